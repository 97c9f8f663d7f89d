namespace Zorvan.Core;

public sealed partial class PlayerInventory
{
    /// <summary>A gain, or a spending when negative; the caller checks that it can be afforded.</summary>
    public void AddCoins(double amount)
    {
        if (!double.IsFinite(amount))
            return;
        coins += amount;
        if (amount <= 0)
            return;
        lifetimeCoins += amount;
        AchievementManager.CheckUnlockByType(AchievementType.CoinsAmount, coins);
    }

    /// <summary>One coin on the track is worth a second of income, plus one.</summary>
    public double GetCoinValue() => Raised(coinsPerSecond + 1, coinValueModifierList);
}
