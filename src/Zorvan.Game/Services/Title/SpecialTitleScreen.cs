namespace Zorvan.Services;

/// <summary>A rare other title: a cover of its music, over scenery of its own.</summary>
public sealed class SpecialTitleScreen : TitleScenery
{
    public new const string Folder = "Special Title Screens";

    public AudioClip? loopStart;
    public AudioClip? loop;
    public required double cutOpenDelay;

    /// <summary>The text key of whom the cover is by.</summary>
    public required string author;
}
