namespace Zorvan.World;

/// <summary>Owns the place that the hero is in: sets it up, changes it, lays its ground and fills its track.</summary>
public sealed partial class MapController(Catalog catalog, Entity hero) : Singleton<MapController>
{
    public const string CurrentMapKey = "Current Map ID";

    private readonly Collectable[] collectables = catalog.All<Collectable>();

    public BaseMap[] maps { get; } = catalog.All<BaseMap>();

    public BaseMap selectedMap { get; private set; } = null!;

    public Entity player => hero;

    /// <summary>From an accepted change of map until the screen is covered.</summary>
    public bool changingMap { get; private set; }

    private static PlayerMovement Movement => PlayerMovement.instance;

    public void Init()
    {
        var savedId = SaveManager.GetString(CurrentMapKey);
        selectedMap = Array.Find(maps, map => map.id == savedId) ?? Maps.list.Hills;
        SongManager.instance.Init(maps, () => selectedMap);
        SetupMap();
        InitMapCycle();
        Sheet.AbsenceSettled += PromiseSpecialBox;
    }

    /// <summary>Starts the selected map afresh.</summary>
    public void SetupMap()
    {
        GlobalProperties.ApplyOptions();
        selectedMap.SetupMap();
        PlayerSkinManager.instance.RefreshSkin();
        CollectablePooler.instance.SetupCollectables(collectables);
        Camera.Background = selectedMap.skyColor;
        if (GameState.current is not (GameStates.PreBonusMode or GameStates.PreBossMode))
            SongManager.instance.StartZoneMusic();
        if (GameState.current != GameStates.FreeRoam)
            player.Teleport(new(0, TileLayout.GroundLevel));
        Movement.rigidBody.Velocity = Vec2.Zero;
        Movement.trail.Clear();
        BackgroundManager.instance.SetMap(selectedMap.backgroundConfigs, selectedMap.backgroundYPosition);
        RestartGround();
        PlanSpawns();
    }

    /// <summary>The only way to change place. The new map sets the game mode, unless the callback sets another.</summary>
    /// <param name="fadeInSpeed">0 changes at once; any other speed covers the screen first.</param>
    public void ChangeMap(BaseMap newMap, Action? callback = null, double fadeInSpeed = 0, bool fadeToBlack = false)
    {
        GameState.current = GameStates.Cutscene;
        if (changingMap)
            return;
        changingMap = true;
        if (newMap is Map)
            SaveManager.SetString(CurrentMapKey, newMap.id);

        var songChanges = newMap.song != selectedMap.song;
        if (fadeInSpeed == 0)
        {
            if (songChanges)
                SongManager.instance.StopWithoutFade();
            Enter(newMap, callback, uncover: false);
            return;
        }
        SongManager.instance.fadeOut |= songChanges;

        // A large picture is read from its file when it is first shown: the fade gives the time to read the new place's aside.
        MainThread.Offload(() =>
        {
            foreach (var picture in newMap.Pictures())
                _ = picture.Texture.Pixels;
        });
        UIManager.instance.FadeIn(() => Enter(newMap, callback, uncover: true), fadeInSpeed, fadeToBlack);
    }

    /// <summary>The bonus stage that special boxes lead to.</summary>
    public static BaseMap CurrentBonusMap()
    {
        var level = AscensionSkills.list.BonusStage3.IsActive() ? 3 : AscensionSkills.list.BonusStage2.IsActive() ? 2 : 1;
        if (Divinities.CheckUnlocked(Divinities.list.Regret))
            level--;
        return level switch { 3 => Maps.list.BonusStage3, 2 => Maps.list.BonusStage2, _ => Maps.list.BonusStage };
    }

    protected override void OnFrame()
    {
        if (GameState.IsRunner() && !Movement.forceIdle)
            SpawnWhatIsDue();
    }

    protected override void OnFrameEnd()
    {
        if (IsGroundDue())
            LayGround();
    }

    private void Enter(BaseMap newMap, Action? callback, bool uncover)
    {
        CameraManager.instance.TurnOffAllCamerasToSkipBlend();
        changingMap = false;
        Movement.Enabled = true;
        if (newMap is StationaryMap && selectedMap is Map left)
            StationaryMapManager.instance.previousZone = left;
        if (selectedMap is Map)
            BonusMapController.instance.previousZone = selectedMap;
        BossMapController.instance.previousMap = newMap is BossMap ? selectedMap as Map : null;
        RandomEventManager.instance.horde.End();
        selectedMap = newMap;
        SetupMap();
        if (uncover)
            UIManager.instance.FadeOut();

        // Only a change of place takes back what is on the track; a fresh start of the same map, as at an ascension, keeps it.
        ObjectPooler.instance.SetAllActiveFalse();
        Movement.animator.Play("Idle");
        if (newMap is { name: not "" } and not BossMap)
            NotificationText.instance.Show(LocalizationSystem.Format("ui_now_entering", newMap.localizedName));
        Boost.instance.boostSpeed = Boost.instance.currentCd = 0;
        callback?.Invoke();
        Movement.trail.Clear();
        PlayerInventory.instance.CalculateValues();
    }
}
