/*
 * Plays to what a player sees on returning after eight hours: the offer itself, and what follows
 * its Cancel or Confirm button. Each picture goes through ComeBack, which gives the hero his
 * powers and upgrades and then restarts the game.
 */
namespace Zorvan.Tools;

internal static partial class Moments
{
    private static Moment OfflineOffer => new("offline-offer", game => ComeBack(game));

    private static Moment OfflineGains => new("offline-gains", game => ComeBack(game).Click("Popup/Cancel").Seconds(0.4));

    /// <summary>The summary after the news of the materials seen for the first time.</summary>
    private static Moment OfflineMaterials => new("offline-materials", game =>
    {
        ComeBack(game, withMaterials: true).Click("Popup/Cancel");
        var notice = NotificationText.instance.Entity.FindBelow<Label>()!;
        // Waits for the notice to change to a text that starts with a plus, so that the picture is
        // not taken during an earlier notice.
        game.Until(() => notice.PlainText.StartsWith('+'), withinSeconds: 10);
        game.Seconds(0.5);
    });

    private static Moment Video => new("video", game => ComeBack(game).Click("Popup/Confirm").Seconds(3.2));

    private static TestEngine ComeBack(TestGame game, bool withMaterials = false)
    {
        game.StartRunning().WithLevel(Powers.list.Armor, 25).Owning(Upgrades.list.SoulGatherer, Upgrades.list.SoulsFlask).Seconds(1);
        if (withMaterials)
            game.Owning(AscensionSkills.list.Bag, AscensionSkills.list.EnchantedArrows);
        // Everything owned is given before the restart, so that the time away is spent with it.
        game.Restart(away: TimeSpan.FromHours(8));
        return game.Seconds(0.7);
    }
}
