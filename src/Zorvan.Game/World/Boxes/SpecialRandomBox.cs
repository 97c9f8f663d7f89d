/*
 * Holds a portal instead of an event, so Open returns null to WingedBox. ChooseDestination begins
 * with the current bonus map, then lets the temple, a boss and a skin's stage replace it in that
 * order; the last to succeed wins.
 */
namespace Zorvan.World;

/// <summary>A box that opens a portal.</summary>
public sealed class SpecialRandomBox : WingedBox
{
    public const string PoolName = "Special Random Box";

    private const double SkinStageChance = 7;

    /// <summary>The temple calls only a hero who has run a good many bonus stages.</summary>
    private const double TempleChance = 10;

    private const int StagesBeforeTemple = 20;

    protected override AscensionSkill Magnet => AscensionSkills.list.SpecialRandomBoxMagnet;

    protected override Upgrade VerticalMagnet => Upgrades.list.SpecialRandomBoxVerticalMagnet;

    /// <summary>
    /// The hook's time stands still during rage, so a hooked box stays with the hero until the rage
    /// is over.
    /// </summary>
    protected override bool HookRunsDown => base.HookRunsDown && GameState.current != GameStates.RageMode;

    public static Entity Create() => new SpecialRandomBox().Build(PoolName, "pickups/special_box");

    /// <summary>
    /// A box in play opens as the rage ends; Activate passes over one that is inactive or already
    /// hit.
    /// </summary>
    protected override void OnCreate() => RageModeManager.instance.OnRageModeFinished += Activate;

    protected override RandomEvent? Open()
    {
        if (MapController.instance.SpawnPortal(ChooseDestination()))
            AudioManager.Play("Bonus Stage Portal Appeared");
        return null;
    }

    public static BaseMap ChooseDestination()
    {
        var destination = MapController.CurrentBonusMap();
        if (PlayerInventory.instance.bonusStageCompleted >= StagesBeforeTemple && Rng.Game.Percent() <= TempleChance && StoryLine.TempleCalls)
            destination = Maps.list.TempleOfAscendants1;
        destination = RollBoss() ?? destination;
        // The pattern also rules out skins without a bonus map, which is why the result below
        // can't be null.
        var skins = Array.FindAll(PlayerInventory.instance.characterSkins, skin => skin is { unlocked: false, unlockedWithBonusMap.canSpawnRandomly: true });
        return skins.Length > 0 && Rng.Game.Percent() <= SkinStageChance ? Rng.Game.Pick(skins).unlockedWithBonusMap! : destination;
    }

    /// <summary>A boss leaves an item, so none comes while the armory is full.</summary>
    private static BaseMap? RollBoss()
    {
        var chances = PlayerInventory.instance.specialBossesChance;
        if (chances.Count == 0 || !WeaponsManager.instance.HasFreeSlot())
            return null;
        // One boss is drawn evenly, then its own chance is rolled: of two bosses at 10 percent,
        // each comes about 5 percent of the time.
        var (map, chance) = chances.ElementAt(Rng.Game.Integer(0, chances.Count));
        return chance >= Rng.Game.Percent() ? map : null;
    }
}
