namespace Zorvan.Core;

/// <summary>Reads and writes the save's amounts, which are never negative and always finite.</summary>
public static class Saved
{
    public static double Amount(string key) => Sound(SaveManager.GetDouble(key));

    /// <summary>For one field of a "#"-joined text.</summary>
    public static double Parse(string text) => Sound(Utils.ParseDouble(text));

    /// <summary>Stores the amount and returns it as stored.</summary>
    public static double Keep(string key, double amount)
    {
        amount = Sound(Math.Min(amount, double.MaxValue));
        SaveManager.SetDouble(key, amount);
        return amount;
    }

    private static double Sound(double amount) => double.IsFinite(amount) && amount > 0 ? amount : 0;
}
