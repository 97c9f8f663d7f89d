/*
 * Builds the game's lists from the catalog as the object is constructed, then brings the saved
 * game to life in OnCreate. There the saved points load first, the assets are initialised next,
 * and the derived values are calculated before the upgrades are sorted and the map starts. From
 * OnStart on, a repeating timer pays out the income in small portions. OnFrame runs beside it,
 * raising the coin records and noting the time of play.
 */
namespace Zorvan.Core;

/// <summary>The player's state sheet: the wallet, the counters, the derived stats and the catalog. It starts the game scene up.</summary>
public sealed partial class PlayerInventory(Catalog catalog) : Singleton<PlayerInventory>
{
    /// <summary>
    /// The income is split so that the wallet climbs smoothly. With 100 coins per second, a payment
    /// of 5 coins falls due every 0.05 seconds.
    /// </summary>
    private const int PaymentsPerSecond = 20;

    public Boost boost => Boost.instance;

    public Power[] powers { get; } = [.. catalog.All<Power>().OrderBy(power => power.baseCost)];
    /// <summary>
    /// Starts in catalog order; OnCreate replaces it with an array sorted by cost, which is why it
    /// has a setter.
    /// </summary>
    public Upgrade[] upgrades { get; private set; } = catalog.All<Upgrade>();
    public AscensionSkill[] ascensionSkills { get; } = catalog.All<AscensionSkill>();
    public Enemy[] enemies { get; } = catalog.All<Enemy>();
    public EnemyType[] enemyTypes { get; } = catalog.All<EnemyType>();
    public Minion[] minions { get; } = [.. catalog.All<Minion>().OrderBy(minion => minion.baseTaskTime)];
    public Achievement[] achievements { get; } = AchievementManager.Sorted(catalog.All<Achievement>());
    /// <summary>
    /// The sort reads the bundle's cost, so a quest that is not a RotatingQuest must have its
    /// bundleRequired set, or construction fails here.
    /// </summary>
    public Quest[] quests { get; } = [.. StandingQuests(catalog).OrderBy(quest => quest.bundleRequired!.cost)];
    public DailyQuest[] dailyQuests { get; } = catalog.All<DailyQuest>();
    public WeeklyQuest[] weeklyQuests { get; } = catalog.All<WeeklyQuest>();
    /// <summary>
    /// Weekly quests come first, then daily ones, then the standing ones in catalog order, not in
    /// the cost order of the quests array.
    /// </summary>
    public Quest[] allQuests { get; } = [.. catalog.All<WeeklyQuest>(), .. catalog.All<DailyQuest>(), .. StandingQuests(catalog)];
    public Divinity[] divinities { get; } = [.. catalog.All<Divinity>().OrderBy(divinity => divinity.cost)];
    public Drop[] drops { get; } = catalog.All<Drop>();

    public PermanentCraftableItem[] permanentCraftableItems { get; } =
        [.. catalog.All<PermanentCraftableItem>().OrderBy(item => item.coinsRequired)];

    /// <summary>
    /// False sorts before true, so items that need no ascension skill come first. The sort is
    /// stable and keeps the catalog order within both groups.
    /// </summary>
    public TemporaryCraftableItem[] temporaryCraftableItems { get; } =
        [.. catalog.All<TemporaryCraftableItem>().OrderBy(item => item.ascensionSkillsRequired.Length > 0)];

    public CharacterSkin[] characterSkins { get; } = [.. catalog.All<CharacterSkin>().OrderByDescending(skin => skin.rarity)];
    public StoneOfTime[] stonesOfTime { get; } = [.. catalog.All<StoneOfTime>().OrderBy(stone => stone.unlockedWith.cost)];
    public UpgradableBuilding[] buildings { get; } = catalog.All<UpgradableBuilding>();
    public NPC[] npcs { get; } = catalog.All<NPC>();
    public WeaponItem[] weaponItems { get; } = [.. catalog.All<WeaponItem>().Where(item => item is not KeyWeaponItem)];
    public NewBenefit[] benefits { get; } = catalog.All<NewBenefit>();
    public BossMap[] bossMaps { get; } = catalog.All<BossMap>();

    public int GetBoughtUpgradesAmount() => upgrades.Count(upgrade => upgrade.bought);

    protected override void OnCreate()
    {
        LoadPrefs();
        foreach (var asset in catalog.All<DataObject>())
            asset.Init();
        UltraZorvanPoints.CalculateLifetimeUltraZorvanPoints();
        PlayerSkinManager.instance.LoadSkin();
        CheckDates();
        CalculateValues();
        // The order is that of the costs at this moment; a cost that changes later does not move
        // its upgrade by itself.
        upgrades = [.. upgrades.OrderBy(upgrade => upgrade.GetCost())];
        MapController.instance.Init();
        RandomEventManager.instance.LoadAll();

        // Once more, for what was restored after the first time: it must count before the clock has answered.
        CalculateValues();
        idleRewards = Run(IdleRewards(atStart: true));
        CutsceneCheck();
        AchievementManager.CheckAchievementsRetroactively();
    }

    /// <summary>A game whose story has not begun opens with the intro; a player who left during it sees it again.</summary>
    public static void CutsceneCheck()
    {
        if (StoryLine.Stage == StoryLine.NotBegun)
            MapController.instance.ChangeMap(Maps.list.Intro, fadeInSpeed: 0, fadeToBlack: true);
    }

    protected override void OnStart() => Every(1.0 / PaymentsPerSecond, CoinsPerSecond);

    protected override void OnFrame()
    {
        CheckStats();
        UpdateLastTimePlayed();
    }

    /// <summary>
    /// Static because the property initialisers call it, and those can't use the instance.
    /// </summary>
    private static IEnumerable<Quest> StandingQuests(Catalog catalog) => catalog.All<Quest>().Where(quest => quest is not RotatingQuest);

    private void LoadPrefs()
    {
        ZorvanPoints.Load();
        UltraZorvanPoints.Load();
        SabrinaSpecialDrinkManager.instance.Init();
        RepairDates();
    }

    private void CoinsPerSecond() => AddCoins(coinsPerSecond / PaymentsPerSecond);

    /// <summary>
    /// Both records only rise here. They are compared once a frame, so coins that are gained and
    /// spent between two frames leave no trace in this check.
    /// </summary>
    private void CheckStats()
    {
        if (coins > coinsRecord)
            coinsRecord = coins;
        if (coins > currentAscensionCoinsRecord)
            currentAscensionCoinsRecord = coins;
    }
}
