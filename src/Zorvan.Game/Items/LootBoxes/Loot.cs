namespace Zorvan.Items;

/// <summary>A kind of prize: one of those that <see cref="Loots"/> names, or a material.</summary>
public sealed class Loot : Asset
{
    public required Sprite icon;

    /// <summary>Revealed with a fanfare.</summary>
    public bool isSpecial;

    public Drop? drop;

    /// <summary>The player has a use for it, and room.</summary>
    public bool CanBeTaken() => Key switch
    {
        nameof(Loots.Souls) => Upgrades.list.SoulsFlask.bought && Upgrades.list.SoulGatherer.bought,
        nameof(Loots.DivinityPoint) => AscensionSkills.list.Divinities.IsActive() || AscensionSkills.list.BlessingOfCronus.IsActive(),
        _ => drop is not { IsFull: true },
    };
}
