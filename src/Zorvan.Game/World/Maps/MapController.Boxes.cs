/*
 * Decides when a random box is due and of which kind, and places boxes and armory chests just
 * beyond the right edge of the screen. SpawnWhatIsDue calls SpawnBoxIfDue, which counts a timer
 * down and then has SpawnRandomBox choose: special first, then silver while the stock lasts, then
 * normal. A special box comes from a promise, made when an absence is settled, or from a roll that
 * a saved cooldown holds back.
 */
namespace Zorvan.World;

public sealed partial class MapController
{
    private const string SpecialBoxTimeKey = "Special Random Box Time";
    private const double specialRandomBoxCooldown = 8 * 60;
    private const double BoxHeight = 2;

    private double spawnRandomBoxTimer;

    /// <summary>The next box is a special one, as a welcome after a long absence.</summary>
    public bool specialPromise { get; private set; }

    /// <summary>In a tall or square window an open menu leaves too little room to jump for anything.</summary>
    private static bool IsTrackInView => Screen.IsLandscape || !UIManager.instance.isMenuOpen;

    /// <summary>
    /// A saved time later than the present one gives a negative difference, which counts as rested,
    /// so a clock set back doesn't block the box.
    /// </summary>
    private static bool IsSpecialBoxRested =>
        TimeManager.lastWorkingTime - Saved.Amount(SpecialBoxTimeKey) is < 0 or >= specialRandomBoxCooldown;

    /// <summary>
    /// With a bonus of 50, the 38 to 120 become about 25 to 80.
    /// </summary>
    public void ResetRandomBoxTimer() => spawnRandomBoxTimer = Gap(38, 120, Sheet.randomBoxChanceBonus);

    /// <summary>Places a box of whichever kind is due.</summary>
    public void SpawnRandomBox(Vec2 pos)
    {
        var running = GameState.current == GameStates.RunnerMode;
        // A chance of 0 rules out even a promised box, and the promise is kept for later. A
        // promise skips the mode, the cooldown and the roll.
        if (Sheet.specialRandomBoxChance > 0
            && (specialPromise || (running && IsSpecialBoxRested && Sheet.specialRandomBoxChance >= Rng.Game.Integer(0, 100))))
        {
            specialPromise = false;
            // A promised box restarts the cooldown too.
            Saved.Keep(SpecialBoxTimeKey, TimeManager.lastWorkingTime);
            SpawnRandomBox(pos, RandomBox.Type.Special, isFree: false);
            return;
        }
        var silver = running && SilverRandomBoxManager.instance.silverBoxesLeft > 0;
        SpawnRandomBox(pos, silver ? RandomBox.Type.Silver : RandomBox.Type.Normal, isFree: false);
    }

    /// <param name="isFree">A silver box is not taken from the stock.</param>
    public void SpawnRandomBox(Vec2 pos, RandomBox.Type type, bool isFree)
    {
        var place = pos + new Vec2(SpawnX, BoxHeight);
        if (type == RandomBox.Type.Silver)
            SilverRandomBoxManager.instance.SpawnSilverRandomBox(place, isFree);
        else
            ObjectPooler.instance.SpawnFromPool(type == RandomBox.Type.Special ? SpecialRandomBox.PoolName : RandomBox.NormalPool, place);
    }

    public ArmoryItemChest SpawnArmoryChest(Vec2 pos = default) =>
        ObjectPooler.instance.SpawnFromPool(ArmoryItemChest.PoolName, pos + new Vec2(SpawnX, TileLayout.GroundLevel))!.Get<ArmoryItemChest>();

    private void PromiseSpecialBox(double secondsAway)
    {
        var promise = Divinities.list.SpecialPromise;
        // The benefit is in hours: a value of 2 asks for 7200 seconds away. An unspent promise
        // survives a shorter absence.
        specialPromise |= Divinities.CheckUnlocked(promise) && secondsAway >= promise.newBenefit.value * 3600;
    }

    private void SpawnBoxIfDue()
    {
        // A box that comes due out of view or in another mode waits, with the timer at or below
        // zero, and appears once both allow it.
        if (spawnRandomBoxTimer <= 0 && IsTrackInView && GameState.current == GameStates.RunnerMode)
        {
            ResetRandomBoxTimer();
            SpawnRandomBox(Vec2.Zero);
        }
        if (Upgrades.list.RandomBox.bought)
            spawnRandomBoxTimer -= Time.Delta;
    }
}
