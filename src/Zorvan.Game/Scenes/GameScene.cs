/*
 * Lists the entities that make up the playable game, in the order in which they are to be created.
 * Definition hands over the builder method and the preparation of the catalogue folders. Entities
 * loads the catalogue, runs the one-time fixers and makes the hero, then returns the list; the
 * same catalogue object goes to the components that take one. PlayerInventory divides the list:
 * what its start-up works on stands above it, and what reads the restored save and stats stands
 * below. A new entry has to be placed by that rule.
 */
namespace Zorvan.Scenes;

/// <summary>The scene that the game is played in.</summary>
public static class GameScene
{
    /// <summary>
    /// Entities is passed as a method, not called, so initialising this property constructs no
    /// entity.
    /// </summary>
    public static SceneDefinition Definition { get; } = new("Game", Entities)
    {
        Preparations = [() => Catalog.Prepare(GameCatalog.Folders)],
    };

    // Every instance and list is published before anything is created. The order is that of creation.
    private static IEnumerable<Entity> Entities()
    {
        // Comes first because the fixers, the registries and several managers below are all given
        // this one object.
        var catalog = GameCatalog.Load();
        // Runs before the list is evaluated, so before the constructors in it, such as those of
        // SaveManager and PlayerInventory, are called.
        OneTimeFixer.RunAll(catalog);
        // Made ahead of the list because CameraManager and MapController take it as an argument.
        // Its place in the list, after the weapons, still decides its turn in the creation order.
        var hero = Hero.Create();
        return
        [
            GameCatalog.Registries(catalog),
            new("Saves", new SaveManager(), new SaveProblems()),
            AudioManager.Create(),
            SongManager.Create(),

            // What the state sheet's start-up works on.
            new("Abilities", new Boost(), new RageModeManager()),
            new("Achievements", new AchievementManager()),
            new("Materials", new DropsManager()),
            new("Weapons", new WeaponsManager(catalog)),
            hero,
            new("Ghosts", new SpriteGhosting()),
            JumpPanel.Layout(),
            CameraManager.Create(hero),
            new("Backgrounds", new BackgroundManager()),
            new("Ambience", new ParticlesManager()),
            new("Effects", new WorldParticles()),
            new("Ground", new MapPooler()),
            new("Enemies", new EnemyPooler()),
            new("Collectables", new CollectablePooler()),
            new("Objects", new ObjectPooler(Pools())),
            new("Free Roam", new StationaryMapManager()),
            new("Events", new RandomEventManager(catalog), new SabrinaSpecialDrinkManager(catalog)),
            new("Map", new MapController(catalog, hero)),

            // The start-up: it restores the save and computes the stats. What follows it may read both as it is created.
            new("State Sheet", new PlayerInventory(catalog)),

            // The HUD, the menus and the common popups. Features add their tabs as they are created, so in this order.
            new UIManager().Entity,
            new("Shop Manager", new ShopManager()),
            new("Quests", new QuestManager(), new DailyQuestsManager(), new WeeklyQuestsManager()),
            new("Statistics", new StatisticsTab()),
            new("Progression Score", new ProgressionScoreAnalytics()),
            new("Jewels", new JewelsOfSoulManager(catalog), new RemoteConfigManager(catalog)),
            new("Prestige", new AscensionManager(), new SkillTreeManager(), new AskForReview()),
            new("Companions", new NotificationsManager(), new DailyMinionBonus(), new MinionManager(), new DivinitiesManager()),
            new("Crafting", new BagManager(), new TemporaryCraftingManager()),
            new MaterialObtainedNotification().Entity,
            new PopupBuyMaterials().Entity,
            new LootBoxManager().Entity,
            new("Found Item", new ArmoryItemPreview()),
            new PopupStonesOfTime().Entity,
            new AchievementToast().Entity,
            new PopupSkins().Entity,
            new PopupSmithy().Entity,
            new PopupCredits().Entity,
            new PopupOptions().Entity,
            new("Cloud Save Reminder", new CloudSaveReminder()),
            new PopupPortals().Entity,
            new AdsManager().Entity,
            new("Time Away", new DoubleOfflineEarnings()),
            new("Surprises", new EventEffects(), new EventSky(), new SilverRandomBoxManager(), new PortalButton()),
            new ChestHuntManager(catalog).Entity,
            new PopupSlider().Entity,
            new SlashEffect().Entity,
            new BonusMapController().Entity.With(new SecondWind()),
            new BossMapController().Entity,
            new DialogManager().Entity,
            new("Action Prompt", new ActionManager()),
            new("Building Tooltip", new UpgradeBuildingUI()),
            ExclamationMarkManager.Create(),
        ];
    }

    /// <summary>
    /// Pairs a pool's name with its size and the method that makes one object. Arrows get 12, while
    /// the portal, chest and key get 1 apiece; RandomBox supplies its own pools, which are spread
    /// into the same array.
    /// </summary>
    private static Pool[] Pools() =>
    [
        new(Arrow.PoolName, size: 12, Arrow.Create),
        new(Portal.PoolName, size: 1, () => Portal.Create().With(new AutoDisable())),
        new(ArmoryItemChest.PoolName, size: 1, ArmoryItemChest.Create),
        new(ChestHuntKey.PoolName, size: 1, ChestHuntKey.Create),
        .. RandomBox.Pools(),
    ];
}
