/*
 * Checks the events that reach the analytics and attribution services when the player ascends,
 * buys something or watches a video. Online starts a running game on a device of a memory server,
 * the test acts in it, and Arrived turns what the server collected into lines that can be compared
 * whole. A second test puts RefusingEvents in place of the event sink, to show that a service that
 * fails to start receives nothing and does not stop play.
 */
namespace Zorvan.Game.Tests;

public sealed class EventTests
{
    /// <summary>
    /// Looked up at each use, because each test starts a game of its own.
    /// </summary>
    private static PlayerInventory Sheet => PlayerInventory.instance;

    /// <summary>A new game that talks to a server; the player has chosen to sign in later.</summary>
    public static TestGame Online(MemoryServer server) => TestGame.Running(coins: 1000, adjust: host => host with
    {
        Online = server.NewDevice(),
        FirstStartPrefs = new Dictionary<string, int>(host.FirstStartPrefs) { ["Cloud Save Later"] = 1 },
    });

    /// <summary>Each event as "Service name parameter=value:type ...".</summary>
    public static string[] Arrived(MemoryServer server, string? only = null) =>
    [
        .. server.Events.Where(arrived => only is null || arrived.Name == only).Select(arrived => string.Join(' ', [
            arrived.Service.ToString(), arrived.Name,
            .. arrived.Parameters.Select(parameter => $"{parameter.Key}={parameter.Value}:{parameter.Value.GetType().Name}"),
        ])),
    ];

    /// <summary>
    /// Each expected line also holds the type of the value, so a number sent as text (500:String)
    /// is told apart from a real one (5:Int32).
    /// </summary>
    [Theory]
    [InlineData("ascension", "Analytics ascension zorvan_points=500:String")]
    [InlineData("first ultra ascension", "Analytics ultra_ascension ultra_zorvan_points=1:String", "Analytics first_ultra_ascension days=0:Double")]
    [InlineData("second ultra ascension", "Analytics ultra_ascension ultra_zorvan_points=1:String")]
    [InlineData("FivefoldCoins", "Analytics paid_cps_bonus multiplier=5:Int32")]
    [InlineData("DoubleSouls", "Analytics paid_souls_bonus multiplier=2:Int32")]
    [InlineData("PortalReset", "Analytics paid_portal_cooldown")]
    [InlineData("HeirloomRing", "Analytics paid_upgrade_bought upgradeName=upgrade_heirloom_ring:String")]
    [InlineData("HireKristof", "Analytics paid_character_skin characterName=skin_kristof:String")]
    [InlineData("materials", "Analytics paid_materials materialName=material_bat_wing:String")]
    [InlineData(
        "video",
        "Attribution rewarded_ad_clicked content_id=daily_minion_bonus:String",
        "Attribution rewarded_ad_view content_id=daily_minion_bonus:String")]
    public void Each_event_arrives_once_with_its_parameters(string what, params string[] events)
    {
        // The character has to be in the store's configuration before the game starts, for the
        // HireKristof case to buy it.
        var server = new MemoryServer { Config = { ["characters_store"] = "skin_kristof" } };
        using var game = Online(server);
        // Prepares all cases at once: jewels to pay with, and a portal still cooling down for
        // PortalReset to act on.
        game.Owning(Upgrades.list.JewelsOfSoul, Upgrades.list.SoulGatherer, Upgrades.list.SoulsFlask, AscensionSkills.list.Portals, AscensionSkills.list.UltraAscension);
        (Sheet.jewelsOfSoul, PortalButton.instance.currentCd) = (1000, 600);
        game.Seconds(1);

        switch (what)
        {
            case "ascension":
                ZorvanPoints.AddZorvanPoints(500);
                AscensionManager.instance.Ascend(isUltra: false);
                break;
            case "first ultra ascension" or "second ultra ascension":
                // Only the ascension made from a count of 0 also sends first_ultra_ascension.
                Sheet.ultraAscensions = what.StartsWith("first", StringComparison.Ordinal) ? 0 : 1;
                ZorvanPoints.AddZorvanPoints(700_000);
                AscensionManager.instance.Ascend(isUltra: true);
                game.Seconds(4);
                break;
            case "materials":
                game.Holding(TestGame.Material("BatWing"), 0).OpenBag("Materials").Click("BatWing/Buy").Seconds(0.3);
                game.Click("Quarter").Click("Buy Materials Popup/Confirm");
                break;
            case "video":
                DailyMinionBonus.instance.ShowAd();
                // The click is reported as soon as the video starts and the view only once it is
                // over, so just the first event may be here yet.
                Assert.Equal([events[0]], Arrived(server));
                game.Until(() => !AdsManager.instance.IsVisible());
                break;
            default:
                // The case's name is also the name of the shop item, so a further item needs only
                // its line of data.
                game.OpenJewels().Click($"{what}/Buy").Seconds(0.4).Click("Popup/Confirm").Seconds(0.5);
                break;
        }
        game.Seconds(1);

        // Comparing the whole list also catches a duplicate, a stray event or a wrong order.
        Assert.Equal(events, Arrived(server));
    }

    [Fact]
    public void A_service_that_refuses_to_start_is_logged_and_gets_nothing_while_play_goes_on()
    {
        var refusing = new RefusingEvents(new MemoryServer().NewDevice());
        using var game = new TestGame(host => host with { Online = refusing });
        // Announced before the game starts running, as the refusal is logged on the way.
        game.ExpectLogged("Failed to initialize Analytics Service: no consent");
        game.StartRunning();
        ZorvanPoints.AddZorvanPoints(500);

        AscensionManager.instance.Ascend(isUltra: false);
        game.Seconds(61);

        // An ascension normally sends an event, so a count of 0 shows that it was held back, while
        // the 1 shows that the ascension itself went through.
        Assert.Equal((0, 1), (refusing.Sent, Sheet.ascensions));
    }

    /// <summary>
    /// Passes the other services on to the real device and stands in only as the event sink.
    /// </summary>
    private sealed class RefusingEvents(IOnlineServices online) : IOnlineServices, IEventSink
    {
        public int Sent { get; private set; }

        public IAccountService Accounts => online.Accounts;
        public ICloudStore Cloud => online.Cloud;
        public IRemoteConfigService Config => online.Config;
        public IEventSink Events => this;

        public Task<BackendStatus> CheckDependencies(CancellationToken cancellation) => online.CheckDependencies(cancellation);

        /// <summary>
        /// Fails through the returned task rather than by throwing at the call, so the error shows
        /// when the task is awaited.
        /// </summary>
        public Task Start(string environment, CancellationToken cancellation) => Task.FromException(new InvalidOperationException("no consent"));

        public void Send(GameEvent gameEvent) => Sent++;
    }
}
