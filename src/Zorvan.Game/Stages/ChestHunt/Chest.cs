/*
 * Holds the mutable state of one chest; chestObject starts as null despite its type, so it must be
 * assigned before anything reads it.
 */
namespace Zorvan.Stages;

public enum ChestType
{
    None,
    Mimic,
    Special,
    Multiplier,
    CPS,
    ZorvanPoints,
    Both,
    Saver,
    ArmoryChest,
}

/// <summary>What one chest of a hunt's board holds.</summary>
public sealed class Chest(ChestType type, int multiplier = 0)
{
    public ChestType type { get; set; } = type;

    public int multiplier { get; set; } = multiplier;

    public bool opened { get; set; }

    public ChestObject chestObject { get; set; } = null!;
}
