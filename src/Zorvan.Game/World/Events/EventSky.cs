/*
 * Polls the events that have weather and turns them into drifting particles and one wash of colour
 * over the view. OnCreate builds a Front for each; every frame OnFrame advances each Front, which
 * plays or stops its particles and eases its presence, and blends the returned strengths into the
 * wash.
 */
namespace Zorvan.World;

/// <summary>Shows the weather of the running events; where several tint the scenery, their colours mix.</summary>
public sealed class EventSky : Component
{
    private const double FadeSeconds = 0.6;

    /// <summary>Covers what a shake of the camera uncovers.</summary>
    private const double Overhang = 4;

    private readonly SpriteRenderer wash = new(Art.Pixel) { Order = EventWeather.Order - 1, Color = Color.Clear };
    private Front[] fronts = [];

    protected override void OnCreate()
    {
        fronts = [.. RandomEventManager.instance.randomEvents.Where(one => one.weather is not null).Select(one => new Front(one))];
        Entity.WithChildren(new Entity("Wash", wash), new Entity("Weather", [.. fronts.Select(front => front.particles)]));
    }

    protected override void OnFrame()
    {
        var (mixed, total, strongest) = (Color.White, 0.0, 0.0);
        foreach (var front in fronts)
        {
            var strength = front.Advance();
            if (strength <= 0)
                continue;
            // A running weighted mean: the first tint has a share of 1, so the initial white drops
            // out; strengths of 0.2 and then 0.6 give the second a share of 0.75, with 0.6 as the
            // alpha.
            total += strength;
            (mixed, strongest) = (Color.Lerp(mixed, front.weather.tint, strength / total), Math.Max(strongest, strength));
        }
        // Set before the early return, so that the last fade ends at alpha 0 and not at the
        // previous frame's colour.
        wash.Color = mixed.WithAlpha(strongest);
        if (strongest <= 0)
            return;
        var view = Camera.ShownView.Grown(Overhang);
        (wash.Entity.Position, wash.Entity.LocalScale) = (view.Center, view.Size * Sprite.PixelsPerUnit);
    }

    private sealed class Front(RandomEvent cause)
    {
        private double presence;

        public EventWeather weather { get; } = cause.weather!;

        public Particles particles { get; } = cause.weather!.CreateParticles();

        /// <summary>Comes or goes with its event, and returns the strength that its tint has now.</summary>
        public double Advance()
        {
            var shown = cause.IsActive() && GameState.IsRunner();
            if (shown)
                particles.Play();
            else
                particles.Stop();
            presence = Maths.MoveTowards(presence, shown ? 1 : 0, Time.Delta / FadeSeconds);
            return presence * weather.tintStrength;
        }
    }
}
