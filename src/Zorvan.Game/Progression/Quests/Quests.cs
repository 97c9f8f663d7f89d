#nullable disable

namespace Zorvan.Progression;

/// <summary>The quests that a skill completes.</summary>
public sealed class Quests : Registry<Quests>
{
    public Quest HandStingers, ChemicalComponents;
}
