/*
 * Shows one chest and plays its part of the hunt. A click, or ClearBoard with force, calls Open,
 * which marks the chest and runs OpenChest; after the rattle this reports to
 * ChestHuntManager.ChestOpened, where the find is counted. The manager calls MimicSlayed for a
 * mimic that is beaten, and DelayedDeath then hands it to OnPhysicsStep to fly off. Reveal merely
 * shows the content of a chest and collects nothing.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Stages;

/// <summary>A chest on the board: it rattles, opens or bites, and a slain mimic is sent flying.</summary>
public sealed class ChestObject : Component
{
    /// <summary>The largest that a chest is drawn: four canvas units to a pixel.</summary>
    public const double Side = 112;

    private const double EmptiedSeconds = 0.8;
    private const double DeathDelay = 2;
    /// <summary>
    /// Canvas units per second along one axis; a diagonal has length 1.41 and so moves at about
    /// 3,536.
    /// </summary>
    private const double FlySpeed = 2500;
    private const double FlySpin = 500;

    /// <summary>The ways a slain mimic may fly; the diagonals are the faster.</summary>
    private static readonly Vec2[] flyAwayVector2 = [new(0, 1), new(0, -1), new(1, 1), new(1, -1), new(1, 0), new(-1, 0), new(-1, 1), new(-1, -1)];

    private readonly Image image;

    /// <summary>A slain mimic flies on, out of sight, until the next board replaces it.</summary>
    private bool flyAway;

    private Vec2 flyAwayVector;
    private readonly Label revealText;
    private readonly Animator animator = new Animator()
        .State("Closed", Clip.Sprites("hunt/closed", 1))
        .State("Unlocking", Clip.Sprites("hunt/rattle", 0.06).Looping())
        .State("Open", Clip.Sprites("hunt/open", 0.09))
        .State("Mimic", Clip.Sprites("hunt/mimic", 0.13).Looping())
        .State("Mimic Death", Clip.Sprites("hunt/slain", 0.15).Looping());

    /// <summary>
    /// Chest and view are linked both ways, as the manager and the saver locator reach the view
    /// through the chest.
    /// </summary>
    public ChestObject(Chest chest, int number)
    {
        (this.chest, chest.chestObject) = (chest, this);
        Ui.Stack(
                Ui.Image(out image, "hunt/closed", pixelScale: 4).With(animator),
                Ui.Label(out revealText, Theme.Outlined with { Scale = 3 }).OneLine().Centered())
            .Named($"Chest {number}").OnClick(() => Open()).With(this);
    }

    /// <summary>Raised as the lid goes up.</summary>
    public event Action? additionalOpenAction;

    public Chest chest { get; }

    public Vec2 Center => Entity.Get<Box>().UnclippedRect.Center;

    private static ChestHuntManager Hunt => ChestHuntManager.instance;

    /// <param name="force">Opened by a perfect hunt, not by the player.</param>
    public void Open(bool force = false)
    {
        // The player needs AcceptsChoice; force passes it by, since the hunt is already over when
        // ClearBoard opens chests. A chest opens once in either case.
        if (chest.opened || !(force || Hunt.AcceptsChoice))
            return;
        // Both flags are set before the rattle starts, so a second click meanwhile does nothing.
        // The manager clears isBeingOpened when the find or the fight is done.
        chest.opened = Hunt.isBeingOpened = true;
        if (!force)
        {
            Hunt.ShowStatus("chest_hunt_opening_chest");
            AudioManager.Play("Chest Unlock");
        }
        Run(OpenChest());
    }

    /// <summary>Shows what the player passed over.</summary>
    public void Reveal()
    {
        revealText.Text = RewardText();
        revealText.Color = chest.type == ChestType.Mimic ? Colors.red : Colors.yellow;
        image.Color = Art.Palette["slate"].WithAlpha(0.7);
    }

    /// <summary>
    /// The answer for a special chest depends on the skin at the time of the call: a sprite while
    /// it is locked, the multiplier afterwards. TakeTreasure therefore reads it before unlocking.
    /// </summary>
    public string RewardText() => chest.type switch
    {
        ChestType.Mimic => $"<nobr>{GetLocalizedValue("chest_hunt_mimic")}</nobr>",
        ChestType.Special when !ChestHuntManager.SpecialSkin.unlocked => "<nobr><sprite=2></nobr>",
        ChestType.Special or ChestType.Multiplier => $"<nobr>{Format("chest_hunt_multiplier_x", chest.multiplier)}</nobr>",
        ChestType.CPS => "<sprite=0>",
        ChestType.ZorvanPoints => "<sprite=1>",
        ChestType.Both => "<nobr><sprite=0><sprite=1></nobr>",
        ChestType.Saver => "<sprite=3>",
        ChestType.ArmoryChest => "<sprite=4>",
        _ => "",
    };

    public void MimicSlayed()
    {
        animator.Play("Mimic Death");
        // Runs on the chest itself, so the hunt goes on without waiting for the death.
        Run(DelayedDeath());
    }

    private IEnumerable<Wait> OpenChest()
    {
        animator.Play("Unlocking");
        yield return Wait.Seconds(Hunt.currentOpenChestDelay);
        // Raised before the manager is told, so the saver locator's marker is cleared before the
        // reward is shown.
        additionalOpenAction?.Invoke();
        animator.Play(chest.type == ChestType.Mimic ? "Mimic" : "Open");
        AudioManager.Play(chest.type switch
        {
            ChestType.Mimic => "Chest Open Bad",
            ChestType.Special or ChestType.Multiplier or ChestType.ArmoryChest => "Chest Open Awesome",
            ChestType.Both => "Chest Open Great",
            ChestType.Saver => "Chest Open Saver",
            _ => "Chest Open Good",
        });
        Hunt.ChestOpened(this);
        // A mimic keeps its biting animation until MimicSlayed replaces it, or for good if it
        // ended the hunt.
        if (chest.type == ChestType.Mimic)
            yield break;

        // An emptied chest steps back, so that the closed ones stand out.
        yield return Wait.Seconds(EmptiedSeconds);
        image.Color = Art.Palette["steel"].WithAlpha(0.6);
    }

    private IEnumerable<Wait> DelayedDeath()
    {
        yield return Wait.Seconds(DeathDelay);
        AudioManager.Play("Mimic Death Scream");
        // Counts mimics survived and those slain by a perfect hunt alike, once the delay has
        // passed.
        AchievementManager.CheckUnlockByType(AchievementType.MimicsSlayed, ++PlayerInventory.instance.mimicsSlayed);

        image.Entity.LocalRotation = Rng.Effects.Between(0, 360);
        (flyAwayVector, flyAway) = (Rng.Effects.Pick(flyAwayVector2), true);
    }

    protected override void OnPhysicsStep()
    {
        if (!flyAway)
            return;
        // Scaled by the step's length, so the speed does not depend on the step rate: 0.02 seconds
        // move it 50 units along an axis.
        image.Entity.LocalPosition += flyAwayVector * (FlySpeed * Time.Delta);
        image.Entity.LocalRotation += FlySpin * Time.Delta;
    }
}
