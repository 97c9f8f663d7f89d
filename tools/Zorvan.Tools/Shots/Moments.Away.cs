namespace Zorvan.Tools;

internal static partial class Moments
{
    private static Moment OfflineOffer => new("offline-offer", game => ComeBack(game));

    private static Moment OfflineGains => new("offline-gains", game => ComeBack(game).Click("Popup/Cancel").Seconds(0.4));

    private static Moment Video => new("video", game => ComeBack(game).Click("Popup/Confirm").Seconds(3.2));

    private static TestEngine ComeBack(TestGame game)
    {
        game.StartRunning().WithLevel(Powers.list.Armor, 25).Owning(Upgrades.list.SoulGatherer, Upgrades.list.SoulsFlask).Seconds(1);
        game.Restart(away: TimeSpan.FromHours(8));
        return game.Seconds(0.7);
    }
}
