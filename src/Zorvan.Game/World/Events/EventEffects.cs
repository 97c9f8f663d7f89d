/*
 * Shows the running events around the hero. OnCreate hangs the box burst, the prize icon and one
 * particle stream for each event with particle frames on the hero's entity. BurstBox fires the
 * burst and the prize when called, while OnFrame polls the events to switch the streams and to
 * colour the coins-per-second text. The hero and the event manager must exist before OnCreate
 * runs.
 */
namespace Zorvan.World;

/// <summary>Makes the events seen: an icon out of the box, particles from the hero and a tint on the income.</summary>
public sealed class EventEffects : Singleton<EventEffects>
{
    private static readonly Color[] FadesOut = [Color.White, Color.White, Color.White.WithAlpha(0)];

    private readonly List<(RandomEvent Event, Particles Stream)> streams = [];
    private readonly SpriteRenderer prize = new() { Order = DrawOrder.Effect, Color = Color.Clear };
    private readonly Animator prizeAnimator = new();

    private readonly Particles randomBoxParticles = new()
    {
        Sprites = Art.Frames("effects/sparkle_medium"),
        Animates = true,
        Lifetime = (0.4, 0.8),
        Speed = (3, 9),
        Drag = 2,
        Order = DrawOrder.Effect,
        Carried = true,
    };

    public void BurstBox(Vec2 position, RandomEvent? found)
    {
        randomBoxParticles.Emit(16, position);
        if (found is null)
            return;
        (prize.Sprite, prize.Glow) = (found.icon, found.color);
        // Sprite and glow are set first, as the clip only moves, scales and tints what the prize
        // already holds; after its last key, at 1.4 seconds, it falls back to Hidden.
        prizeAnimator.Play("Rise");
    }

    protected override void OnCreate()
    {
        // The burst and the prize keep pace with the hero, who would leave them behind before they could be made out.
        var hero = PlayerMovement.instance.Entity;
        hero.AddChild(new Entity("Box Burst", randomBoxParticles));
        var holder = new Entity("Prize", prize);
        hero.AddChild(holder.With(prizeAnimator
            .State("Hidden", new Clip().Drive(_ => prize.Enabled = false, Ease.Hold, (0, 0)))
            .State("Rise", new Clip().At(0, () => prize.Enabled = true)
                .Move(holder, Ease.Out, (0, new(0, 2.2)), (0.5, new(0, 3.4)))
                .Scale(holder, Ease.Overshoot, (0, 0.2), (0.35, 1.5))
                .Tint(prize, (1.1, Color.White), (1.4, Color.White.WithAlpha(0))))
            .Go("Rise", "Hidden", When.Finished)));

        foreach (var one in RandomEventManager.instance.randomEvents.Where(one => one.particle is not null))
            streams.Add((one, hero.AddChild(new Entity(one.name).At(0, 1)).Add(Stream(one.particle!))));
    }

    protected override void OnFrame()
    {
        // Starts from the plain colour each frame, so the tint goes when its event ends; if
        // several such events run, the last in the list wins.
        var income = Theme.Body.Color;
        foreach (var (one, stream) in streams)
        {
            // Only the streams stop outside the runner; the tint below goes by the event alone.
            if (one.IsActive() && GameState.IsRunner())
                stream.Play();
            else
                stream.Stop();
            if (one is MultiplierEvent { RaisesCps: true } && one.IsActive())
                income = one.color;
        }
        CPSText.instance.SetColor(income);
    }

    private static Particles Stream(Sprite[] frames) => new()
    {
        Sprites = frames,
        Animates = true,
        Rate = 5,
        Area = new(1, 1.6),
        Lifetime = (0.5, 0.8),
        Speed = (1, 2.5),
        Angle = (60, 120),
        ColorOverLife = FadesOut,
        Order = Hero.Order - 5,
    };
}
