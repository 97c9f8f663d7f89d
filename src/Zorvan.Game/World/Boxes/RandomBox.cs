/*
 * Gives the winged box a random event chosen by its type. WingedBox handles the flight, the hit
 * and the magnet, and calls Open when the box is struck.
 */
namespace Zorvan.World;

/// <summary>A box with a random event in it, which a silver box doubles.</summary>
public sealed class RandomBox(RandomBox.Type type) : WingedBox
{
    public const string NormalPool = "Random Box", SilverPool = "Silver Random Box";

    public enum Type
    {
        Normal,
        Silver,
        Special,
    }

    protected override AscensionSkill Magnet => AscensionSkills.list.RandomBoxMagnet;

    protected override Upgrade VerticalMagnet => Upgrades.list.RandomBoxVerticalMagnet;

    protected override double SolidAfterHit => 0.2;

    /// <summary>
    /// The special box is listed here too, though it has a class of its own and is not built from
    /// Type.Special.
    /// </summary>
    public static Pool[] Pools() =>
    [
        new(NormalPool, size: 2, () => new RandomBox(Type.Normal).Build(NormalPool, "pickups/box")),
        new(SilverPool, size: 1, () => new RandomBox(Type.Silver).Build(SilverPool, "pickups/silver_box")),
        new(SpecialRandomBox.PoolName, size: 1, SpecialRandomBox.Create),
    ];

    protected override RandomEvent? Open()
    {
        QuestManager.AddProgress(QuestType.HitRandomBoxes, 1);
        // A silver box counts towards both quests.
        if (type == Type.Silver)
            QuestManager.AddProgress(QuestType.HitRandomSilverBoxes, 1);
        return RandomEventManager.instance.TriggerEvent(type);
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        // In full flight a box in play opens by itself; Activate ignores one already hit, so
        // calling it at each step opens it once.
        if (RageModeManager.instance.currentState == RageModeManager.RageModeStates.Execution)
            Activate();
    }
}
