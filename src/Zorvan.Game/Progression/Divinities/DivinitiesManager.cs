namespace Zorvan.Progression;

/// <summary>Switches divinities on and off, and turns minions' levels into the points that they reserve.</summary>
public sealed partial class DivinitiesManager : Singleton<DivinitiesManager>
{
    private const double resetDivinitiesCost = 10;

    /// <summary>Minions were turned into divinity points.</summary>
    public event Action? Prestiged;

    private static PlayerInventory Sheet => PlayerInventory.instance;

    private static bool DarkResetCounts => Divinities.CheckUnlocked(Divinities.list.DarkReset);

    /// <summary>The total, less what the active divinities reserve.</summary>
    public static double CalculateDivinityPointsLeft()
    {
        var left = Sheet.divinityPoints;
        foreach (var divinity in Sheet.divinities)
            left -= divinity.unlocked ? divinity.cost : 0;
        return left;
    }

    public static double GetResetDivinityCost() => DarkResetCounts ? Divinities.list.DarkReset.newBenefit.value : resetDivinitiesCost;

    /// <summary>Counts the active divinities for their achievements whether or not this one could be switched on.</summary>
    public static void ActivateDivinity(Divinity divinity)
    {
        if (!divinity.unlocked && CalculateDivinityPointsLeft() >= divinity.cost)
        {
            divinity.Switch(on: true);
            Sheet.CalculateValues();
            NotificationText.instance.Show(LocalizationSystem.Format("ui_notification_text_divinitiy_activated", divinity.localizedName));
            AudioManager.Play("Ascension Upgrade Bought");
            AudioManager.Play("Divinity Activated");
            if (divinity.isDark)
                AudioManager.Play("Dark Divinity Activated");
        }
        AchievementManager.CheckUnlockByType(AchievementType.Divinities, Sheet.divinities.Count(one => one is { unlocked: true, isDark: false }));
        AchievementManager.CheckUnlockByType(AchievementType.DarkDivinities, Sheet.divinities.Count(one => one is { unlocked: true, isDark: true }));
    }

    public static void DeactivateDivinity(Divinity divinity) => SwitchOff([divinity]);

    /// <summary>The fee comes out of the total, which the reset frees, so it can be paid with points that were reserved.</summary>
    public static void ResetDivinities()
    {
        if (Sheet.divinityPoints < GetResetDivinityCost())
            return;
        Sheet.divinityPoints -= GetResetDivinityCost();
        if (Divinities.list.DarkReset.unlocked)
        {
            UltraZorvanPoints.points += Sheet.stonesOfTime.Sum(stone => stone.currentUZP);
            Array.ForEach(Sheet.stonesOfTime, stone => stone.RemoveUZP());
        }
        SwitchOff(Sheet.divinities);
    }

    /// <summary>Returns the divinity points gained.</summary>
    public double PrestigeMinions(bool sound, bool isUltraAscension)
    {
        var factor = isUltraAscension && Divinities.CheckUnlocked(Divinities.list.UltraPrestige) ? 2 : 1;
        return Gain(factor * Sheet.minions.Sum(minion => minion.Prestige(single: false)), sound);
    }

    public void PrestigeMinion(Minion minion) => Gain(minion.Prestige(single: true), sound: true);

    protected override void OnCreate() => UIManager.instance.ascensionMenu.Add(
        new("Divinities", "icons/divinities", "divinities_tab", new DivinitiesPage().Entity) { isShown = () => Divinities.AreInForce });

    private static void SwitchOff(Divinity[] divinities)
    {
        Array.ForEach(divinities, divinity => divinity.Switch(on: false));
        Sheet.CalculateValues();
        AudioManager.Play("Divinities Respec");
    }

    private double Gain(double points, bool sound)
    {
        Sheet.divinityPoints += points;
        if (sound)
            AudioManager.Play("Minions Prestiged");
        Prestiged?.Invoke();
        return points;
    }
}
