namespace Zorvan.Services;

/// <summary>The title after the creature in the forest has been seen: the sky turns, the picture glitches and the creature looks out
/// over the logo, once.</summary>
public sealed class CorruptionManager : Singleton<CorruptionManager>
{
    /// <summary>The device preference that the creature leaves, until the title has been glitched once.</summary>
    public const string Key = "help";

    private const int Bands = 7;

    public Color backgroundColor = Color.Hex(0x1a0508);
    public Color logoColor = new(0.8f, 0, 0.1f, 0.25f);
    public Color layerColor = new(0.1f, 0, 0, 0.3f);
    public Color mountainsColor = Color.Hex(0x8a2a3a);

    public Glitch glitchSlowMaterial = null!, glitchFastMaterial = null!, glitchVeryFastMaterial = null!;

    private readonly List<Entity> bands = [];
    private double nextBandsAt;

    public bool corrupted { get; private set; }

    public required Image logo;

    /// <summary>Where the creature shows over the logo.</summary>
    public required Image layer;

    public required Sprite thing;

    /// <summary>The title's words, which the glitch wipes.</summary>
    public required Func<IEnumerable<Label>> screenTexts;

    /// <summary>The strips that tear across the backdrop.</summary>
    public required Entity tears;

    public static Entity Create(SplashScreen title)
    {
        var layer = Ui.Image(out var image, null, Cut.Pixel * 2).Named("Thing").Floating(Anchor.Center).Inactive();
        title.LogoPicture.Entity.Parent!.AddChild(layer);
        var manager = new CorruptionManager
        {
            logo = title.LogoPicture,
            layer = image,
            thing = Art.Get("npcs/thing/scream_0"),
            screenTexts = () => title.Entity.AllBelow<Label>(),
            tears = new Entity("Tears", new Box()),
        };
        return new Entity("Corruption", manager).WithChildren(Ui.Canvas("Tears", -1, manager.tears));
    }

    /// <summary>Known from the start, so that the title can open in its corrupted way.</summary>
    protected override void OnCreate() => corrupted = Prefs.GetInt(Key) == 1;

    protected override void OnStart()
    {
        if (!corrupted)
            return;
        (glitchSlowMaterial, glitchFastMaterial, glitchVeryFastMaterial) = (new(3, logoColor), new(9, logoColor), new(20, layerColor));
        logo.Effect = glitchFastMaterial;
        logo.Color = Color.Lerp(Color.White, mountainsColor, 0.3f);
        foreach (var backdrop in BackgroundManager.instance.Entity.AllBelow<SpriteRenderer>())
            backdrop.Color = mountainsColor;
        Camera.Background = backgroundColor;
        (layer.Sprite, layer.Effect) = (thing, glitchVeryFastMaterial);
        layer.Entity.SetActive(true);
        foreach (var label in screenTexts())
            label.Color = new(0, 0, 0, 0);
        for (var i = 0; i < Bands; i++)
            bands.Add(tears.AddChild(Ui.Fill(i % 2 == 0 ? mountainsColor.WithAlpha(0.35f) : layerColor).Floating(Anchor.TopLeft)));
        Prefs.DeleteKey(Key);
    }

    protected override void OnFrame()
    {
        if (!corrupted || Time.RealNow < nextBandsAt)
            return;
        nextBandsAt = Time.RealNow + Rng.Effects.Between(0.05, 0.3);
        foreach (var band in bands)
        {
            var shown = Rng.Effects.Between(0, 1) < 0.6;
            band.SetActive(shown);
            band.Offset(Rng.Effects.Between(-Screen.Width / 3, Screen.Width / 3), Rng.Effects.Between(0, Screen.Height))
                .Size(Screen.Width * Rng.Effects.Between(0.4, 1.2), Rng.Effects.Between(2, 18));
        }
    }
}
