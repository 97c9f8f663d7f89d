/*
 * Builds a short animated scene that AdsManager places on its clipped screen. Create picks a
 * script, looks up its map and stacks sky, scenery, ground, two runners and two captions. Layer
 * records each scrolling picture in the instance's list, and OnFrame then shifts them, so that
 * same instance must be attached to the returned entity. Everything moves on real time, because
 * AdsManager holds the game's time scale at 0 while the video plays.
 */
namespace Zorvan.Services;

/// <summary>A mock advert from the game's world: a chase across scrolling scenery, a trader's name and a punch line.</summary>
public sealed class Advert : Component
{
    public const double Height = 340;

    private const double GroundHeight = 32;
    private const double UnitsPerSecond = 260;

    /// <summary>
    /// Each place is a function, so the map is looked up when an advert is built, not when this
    /// table is.
    /// </summary>
    private static readonly Script[] Scripts =
    [
        new("video_removals", () => Maps.list.Hills, "tiles/grass_0", Chaser: "hero/run", Chased: "enemies/goblin"),
        new("video_purses", () => Maps.list.City, "tiles/cobble", Chaser: "minions/knight_walk", Chased: "enemies/rat"),
        new("video_boots", () => Maps.list.Hills, "tiles/grass_0", Chaser: "enemies/troll", Chased: "hero/run"),
    ];

    private readonly List<(Image Picture, double Speed)> layers = [];

    /// <summary>The adverts take turns.</summary>
    public static Entity Create(double number)
    {
        // The remainder picks the script: with three of them, number 4 gives index 1. The number
        // must not be negative.
        var (script, advert) = (Scripts[(int)(number % Scripts.Length)], new Advert());
        var map = script.Place();
        return Ui.Stack(
            [
                Ui.Fill(map.skyColor),
                .. map.backgroundConfigs.Select(layer => advert.Layer(layer.background, layer.parallaxSpeed, lift: GroundHeight / 2)),
                advert.Layer(Art.Get(script.Ground), speed: 1, lift: 0),
                Runner(script.Chaser, from: -160, to: 190),
                Runner(script.Chased, from: 200, to: 440),
                Caption($"{script.Text}_name", Theme.Heading, top: 14, at: 0.3),
                Caption($"{script.Text}_slogan", Theme.Body, top: 80, at: 1.8),
            ]).With(advert);
    }

    protected override void OnFrame()
    {
        // At speed 1, a frame of 0.02 s moves the picture 5.2 units, divided by its pixel scale.
        foreach (var (picture, speed) in layers)
            picture.TileOffset += new Vec2(speed * UnitsPerSecond * Time.RealDelta / picture.PixelScale, 0);
    }

    private static Entity Runner(string clip, double from, double to)
    {
        const double Scale = 3;
        var still = Art.Frames(clip)[0];
        // Puts the sprite's pivot on the ground, one scaled pixel deep: with height 20 and pivot
        // 18 the offset is 6 - 32 + 3 = -23, which leaves the pivot 29 above the bottom edge.
        var runner = Ui.Image(out var image, still.Key, Scale).Anchor(Anchor.BottomLeft).Size(still.Size.X * Scale, still.Size.Y * Scale)
            .Offset(-still.Pivot.X * Scale, (still.Size.Y - still.Pivot.Y) * Scale - GroundHeight + Scale);

        // Enemies are drawn facing the hero, and everyone here runs the same way.
        image.FlipX = clip.StartsWith("enemies/", StringComparison.Ordinal);
        // Two animators let the looping run frames and the three-second slide play together.
        return runner.With(
            new Animator { IgnoresTimeScale = true }.State("Run", Clip.Sprites(clip, 0.08).Looping()),
            new Animator { IgnoresTimeScale = true }.State("Enter", new Clip().Move(runner, Ease.Out, (0, new(from, 0)), (3, new(to, 0)))));
    }

    private static Entity Caption(string key, TextStyle style, double top, double at)
    {
        var caption = Ui.Stack(Theme.Plate, Ui.Label(LocalizationSystem.GetLocalizedValue(key), style).Centered())
            .Padding(16, 8).Anchor(Anchor.Top).Margin(top: top);
        // The slogan, starting at 1.8, reaches full size at 2.1 s, well within the five-second
        // video.
        return caption.With(new Animator { IgnoresTimeScale = true }.State("Pop", new Clip().Scale(caption, Ease.Overshoot, (at, 0), (at + 0.3, 1))));
    }

    private Entity Layer(Sprite sprite, double speed, double lift)
    {
        var layer = Ui.Image(out var picture).Anchor(Anchor.BottomEdge).Height(sprite.Size.Y * 2).MinHeight(sprite.Size.Y * 2).Offset(0, -lift);
        (picture.Sprite, picture.Mode) = (sprite, ImageMode.Tile);
        layers.Add((picture, speed));
        return layer;
    }

    private sealed record Script(string Text, Func<BaseMap> Place, string Ground, string Chaser, string Chased);
}
