namespace Zorvan.Core;

/// <summary>Brings a save of an older version up to date, once. It runs on the store, before anything has read it.</summary>
/// <param name="saveString">The key that marks it as done.</param>
public abstract class OneTimeFixer(string saveString)
{
    public static void RunAll(Catalog catalog)
    {
        OneTimeFixer[] fixers = [new FixDates(), new BetaAnniversaryBreak(catalog), new BetaAnniversaryBreakFix2(), new ArmoryEquipmentBarFix(catalog)];
        foreach (var fixer in fixers)
            fixer.RunOnce();
    }

    protected static void SetAll(double amount, params ReadOnlySpan<string> keys)
    {
        foreach (var key in keys)
            SaveManager.SetDouble(key, amount);
    }

    protected abstract void OneTimeFix();

    private void RunOnce()
    {
        if (SaveManager.GetInt(saveString) != 0)
            return;
        try
        {
            OneTimeFix();
            SaveManager.SetInt(saveString, 1);
        }
        catch (Exception unreadable) when (unreadable is FormatException or System.Text.Json.JsonException)
        {
            Log.Error($"{GetType().Name} failed, and will be tried again at the next start: {unreadable.Message}");
        }
    }
}
