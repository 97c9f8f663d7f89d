namespace Zorvan.Game.Tests;

public class JewelsOfSoulTests
{
    private static PlayerInventory Sheet => PlayerInventory.instance;

    private static JewelsOfSoulPurchaseHandler Offer(string key) => JewelsOfSoulManager.instance.offers.Single(offer => $"{offer}" == key);

    [Fact]
    public void A_bought_bonus_is_paid_once_and_outlives_a_power_cut()
    {
        using var game = TestGame.Running(coins: 1000).Owning(Upgrades.list.JewelsOfSoul);
        var left = Sheet.jewelsOfSoul - Offer("FivefoldCoins").cost;

        game.OpenJewels().Click("FivefoldCoins/Buy").Seconds(0.4).Click("Popup/Confirm").Seconds(0.5);
        game.CrashAndRestart();

        Assert.Equal((left, 5), (Sheet.jewelsOfSoul, Sheet.paidCpsMultiplier));
    }

    [Theory]
    [InlineData("HireAzure", 0)]
    [InlineData("HireKristof", 1000)]
    public void A_second_waiting_confirmation_grants_nothing_that_is_unpaid_or_owned(string second, double spare)
    {
        using var game = TestGame.Running();
        game.Seconds(1);
        var purse = Sheet.jewelsOfSoul = Offer(second).cost + spare;

        JewelsOfSoulManager.instance.Purchase(Offer("HireKristof"));
        JewelsOfSoulManager.instance.Purchase(Offer(second));
        game.Seconds(0.5).Click("Popup/Confirm").Seconds(2).Click("Popup/Confirm").Seconds(0.5);

        Assert.Equal(purse - Offer("HireKristof").cost, Sheet.jewelsOfSoul);
        Assert.False(Offer("HireKristof").IsOnOffer);
        Assert.True(Offer("HireAzure").IsOnOffer);
    }
}
