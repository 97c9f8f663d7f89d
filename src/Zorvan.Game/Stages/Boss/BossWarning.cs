namespace Zorvan.Stages;

/// <summary>
/// Shows where a charged attack will come from, growing and blinking ever faster until it is let go: the fireball swelling at
/// the boss's hand, or the column's flames licking out of the ground before him.
/// </summary>
public sealed class BossWarning : Component
{
    private const double FrameSeconds = 0.08;

    private readonly SpriteRenderer glow = new(Art.Get("effects/glow")) { Order = Hero.Order - 7, Additive = true };
    private readonly SpriteRenderer sign = new() { Order = Hero.Order - 5 };
    private Sprite[] frames = [];
    private bool column;
    private double from, until;

    public BossWarning() => _ = new Entity("Warning", this).WithChildren(new Entity("Glow", glow), new Entity("Sign", sign)).Inactive();

    public void Charge(bool column, double seconds)
    {
        var look = BossMapController.instance.currentBossMap.look;
        (this.column, from, until) = (column, Time.Now, Time.Now + seconds);
        frames = column ? Art.Frames("boss/column_warning") : Art.Frames("boss/fireball" + look);
        glow.Color = (column ? Art.Palette["red"] : Art.Palette["amber"]).WithAlpha(0.8);
        Entity.SetActive(true);
        Show();
    }

    public void Clear() => Entity.SetActive(false);

    protected override void OnFrame() => Show();

    private void Show()
    {
        var share = Math.Clamp((Time.Now - from) / (until - from), 0, 1);
        Entity.LocalPosition = column ? new(-1, TileLayout.GroundLevel - Entity.Parent!.Y) : new(0, 1);

        // The blink quickens from three to twelve a second, so the last moment can be read without counting.
        var blinks = 3 * (Time.Now - from) + 4.5 * (Time.Now - from) * share;
        var lit = blinks % 1 < 0.6;
        glow.Entity.LocalScale = column ? new(0.5 + 0.3 * share, 0.18 + 0.1 * share) : Vec2.One * (0.25 + 0.35 * share);
        glow.Color = glow.Color.WithAlpha(lit ? 0.9 : 0.4);
        sign.Sprite = frames[(int)(Time.Now / FrameSeconds) % frames.Length];
        sign.Entity.LocalScale = Vec2.One * (column ? 0.7 + 0.3 * share : 0.3 + 0.7 * share);
        sign.Flash = lit ? 0 : 0.4;
    }
}
