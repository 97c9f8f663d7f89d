namespace Zorvan.Services;

/// <summary>The landscape that passes behind the title, and what the hero meets in it.</summary>
public class TitleScenery : Asset
{
    public const string Folder = "Title Screen";

    public required Color backgroundColor;
    public required BackgroundRepeat.BackgroundConfig[] backgroundConfigs;

    /// <summary>Tile maps, which follow one another and make up one lap.</summary>
    public required string[] ground;

    public string particles = "";

    /// <summary>Where in the lap the hero takes off to jump through an arc of coins.</summary>
    public double[] coinArcs = [];

    public Foe[] enemies = [];

    public override IEnumerable<string> Mistakes()
    {
        if (ground.Length < 2)
            yield return "ground needs at least two segments to fill a wide view";
        if (particles != "" && !ParticlesManager.Knows(particles))
            yield return $"there is no ambient effect \"{particles}\"";
    }

    /// <summary>An enemy that waits for the hero's sword.</summary>
    public sealed class Foe
    {
        public required Sprite[] frames;

        /// <summary>From the start of the lap, and above the ground.</summary>
        public required Vec2 at;
    }
}
