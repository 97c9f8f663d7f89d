/*
 * Stages what random boxes bring, and the silver offer. WithBoxes prepares a run with the upgrades
 * for it, and Surprise then fixes what the boxes hold, hits one and waits. The event moments
 * differ in the held key and in the wait, which sets how far the event has got.
 */
namespace Zorvan.Tools;

internal static partial class Moments
{
    private static Moment BoxBurst => new("box", game => Surprise(game, "LuckyCoins", seconds: 0.25));

    private static Moment Event => new("event", game => Surprise(game, "CoinValueBonus", seconds: 1));

    private static Moment EventIncome => new("event-income", game => Surprise(game, "CpSBonus", seconds: 2));

    private static Moment EventEquipment => new("event-equipment", game => Surprise(game, "EquipmentBonus", seconds: 2));

    private static Moment EventSouls => new("event-souls", game => Surprise(game, "SoulsBonus", seconds: 2));

    private static Moment EventGems => new("event-gems", game => Surprise(game, "GemstoneRush", seconds: 2));

    private static Moment EventFrenzy => new("event-frenzy", game => Surprise(game, "Frenzy", seconds: 4));

    private static Moment EventHorde => new("event-horde", game => Surprise(game, "Horde", seconds: 4));

    private static Moment SilverOffer => new("silver-offer", game =>
    {
        // The offer waits for a later day, which counts from the next start.
        WithBoxes(game).Restart(away: TimeSpan.FromDays(2));
        game.Seconds(1).Click("Popup/Cancel");
        // This second start is the one from which the later day counts, so the offer can be
        // clicked after it.
        game.Restart();
        game.Seconds(4).Click("Silver Offer").Seconds(0.6);
    });

    private static TestGame WithBoxes(TestGame game)
    {
        game.StartRunning(coins: 4200).WithLevel(Powers.list.Sword, 25);
        string[] owned = ["RandomBox", "StartAdventure", "SoulGatherer", "SoulsFlask", "RedGlint"];
        // Upgrades are matched by key, and a name that matches none is passed over without an
        // error, so a renamed upgrade would just be missing from the run.
        game.Owning(PlayerInventory.instance.upgrades.Where(upgrade => owned.Contains(upgrade.Key))).Seconds(12);
        return game;
    }

    /// <summary>
    /// The seconds run from the hit: 0.25 stops at the burst of the box, while 4 leaves time for a
    /// horde or a frenzy to develop.
    /// </summary>
    private static void Surprise(TestGame game, string held, double seconds)
    {
        WithBoxes(game);
        // The content has to be set before the hit, which is what opens the box.
        TestGame.BoxesHold(held);
        game.HitBox();
        game.Seconds(seconds);
    }
}
