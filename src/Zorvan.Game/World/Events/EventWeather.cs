namespace Zorvan.World;

/// <summary>What a running event does to the scenery: a wash of colour, and something that drifts across it.</summary>
public sealed class EventWeather
{
    /// <summary>Over the scenery and under everything that is played with.</summary>
    public const int Order = DrawOrder.Ground - 1;

    private static readonly Color[] FadeInAndOut = [Color.White.WithAlpha(0), Color.White, Color.White, Color.White, Color.White.WithAlpha(0)];

    public required Sprite[] sprites;

    /// <summary>Particles a second.</summary>
    public double rate = 20;

    /// <summary>In degrees: 90 rises, 270 falls.</summary>
    public double angle = 270;

    public double speed = 3;
    public Color tint = Color.White;

    /// <summary>How much of the scenery the tint covers, from 0 to 1.</summary>
    public double tintStrength;

    public Particles CreateParticles() => new()
    {
        Sprites = sprites,
        FillsView = true,
        Rate = rate,
        Lifetime = (1.2, 2),
        Speed = (speed * 0.7, speed * 1.3),
        Angle = (angle - 6, angle + 6),
        ColorOverLife = FadeInAndOut,
        Order = Order,
    };
}
