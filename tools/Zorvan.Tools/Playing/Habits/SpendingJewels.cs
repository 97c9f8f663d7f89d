namespace Zorvan.Tools;

/// <summary>Saves its jewels of soul for the upgrades that are kept for good, the cheapest first.</summary>
internal sealed class SpendingJewels() : Habit(everySeconds: 120)
{
    protected override void Attend(Autoplayer player)
    {
        var wanted = JewelsOfSoulManager.instance.offers.OfType<JewelsOfSoulUpgrade>()
            .Where(JewelsOfSoulManager.CanBuy).MinBy(offer => offer.cost);
        if (wanted is null || !Upgrades.list.JewelsOfSoul.bought)
            return;
        if (player.TryOpen(UIManager.instance.shopMenu, "Shop", "Jewels") && player.TryConfirm($"{wanted}/Buy"))
            player.Note($"jewels for {wanted}");
    }
}
