using System.Runtime.InteropServices;

namespace Zorvan.Platform.Graphics;

/// <summary>Emits small sprites that live on in the world; their paths are formulas of their age, so only drawing costs.</summary>
public sealed class Particles : Renderer
{
    private const int MostAlive = 2000;

    /// <summary>How far outside the view weather wraps round, in world units.</summary>
    private const double WrapMargin = 1;

    private readonly List<Particle> alive = [];
    private bool startsPlaying;
    private double owed;
    private double nextDeath = double.PositiveInfinity;

    /// <summary>With none, a particle is a square of <see cref="Size"/> pixels.</summary>
    public Sprite[] Sprites { get; set; } = [];

    /// <summary>Plays <see cref="Sprites"/> once over each life; otherwise each particle keeps one of them.</summary>
    public bool Animates { get; set; }

    /// <summary>Particles a second while playing.</summary>
    public double Rate { get; set; }

    /// <summary>Particles emitted at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    public bool PlaysOnEnable { get; set; }

    /// <summary>Starts as if it had been playing for a lifetime already.</summary>
    public bool Prewarms { get; set; }

    /// <summary>The size of the box around the entity in which particles are born.</summary>
    public Vec2 Area { get; set; }

    /// <summary>For weather: particles are born all over the view and wrap round it, however fast the camera moves.</summary>
    public bool FillsView { get; set; }

    /// <summary>The particles move with the entity, as sparks about a runner do, rather than staying where they were born.</summary>
    public bool Carried { get; set; }

    public Interval Lifetime { get; set; } = 1;
    public Interval Speed { get; set; }

    /// <summary>In degrees, anticlockwise from the entity's right.</summary>
    public Interval Angle { get; set; } = (0, 360);

    /// <summary>Downwards, in units a second squared.</summary>
    public Interval Gravity { get; set; }

    /// <summary>How quickly speed is lost: with 4, two thirds of it in a quarter of a second.</summary>
    public Interval Drag { get; set; }

    /// <summary>How far a particle swings to either side.</summary>
    public Interval Sway { get; set; }

    public Interval SwaysPerSecond { get; set; } = (0.3, 0.6);

    /// <summary>A factor on the sprite's size.</summary>
    public Interval Size { get; set; } = 1;

    /// <summary>Factors on the size, spread evenly from birth to death.</summary>
    public double[] SizeOverLife { get; set; } = [1];

    /// <summary>Tints, spread evenly from birth to death.</summary>
    public Color[] ColorOverLife { get; set; } = [Color.White];

    public bool Additive { get; set; }

    public bool IsPlaying { get; private set; }

    public int Count => alive.Count;

    public void Play()
    {
        Reserve();
        if (Prewarms && !IsPlaying && alive.Count == 0)
            EmitOver(Lifetime.Max);
        (IsPlaying, startsPlaying) = (true, false);
        Emit(Burst);
    }

    /// <summary>Emits no more; the living ones play out.</summary>
    public void Stop() => IsPlaying = startsPlaying = false;

    public void Clear() => alive.Clear();

    public void Emit(int count) => Emit(count, Entity.Position);

    public void Emit(int count, Vec2 position)
    {
        for (var i = 0; i < count && alive.Count < MostAlive; i++)
            Add(position, Time.Now);
    }

    internal override void Draw(in WorldCanvas canvas)
    {
        var field = canvas.View.Grown(WrapMargin);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(alive))
        {
            var age = Math.Max(0, Time.Now - particle.Birth);
            var life = Math.Min(1, age / particle.Lifetime);
            var position = particle.PositionAt(age);
            if (Carried)
                position += Entity.DrawPosition;
            if (FillsView)
                position = Wrap(position, field);
            var size = particle.Size * Sample(SizeOverLife, life, double.Lerp);
            var color = Color * Sample(ColorOverLife, life, Color.Lerp);

            // Squares shrink by whole pixels, like the art around them.
            if (Sprites.Length == 0)
                size = Math.Ceiling(size - 0.25);
            canvas.Draw(SpriteOf(particle, life), position, new(size, size), 0, color.Pack(Additive));
        }
    }

    // Room for as many as can live at once is taken here, at load for a pooled emitter, rather than by doubling on frames of play.
    protected override void OnCreate()
    {
        base.OnCreate();
        Reserve();
    }

    protected override void OnEnable()
    {
        base.OnEnable();

        // Not at once: a pool switches a thing on before it places it.
        startsPlaying = PlaysOnEnable;
    }

    protected override void OnAnimate()
    {
        if (startsPlaying)
            Play();
        if (IsPlaying && Rate > 0)
            EmitOver(Time.Delta);
        if (Time.Now >= nextDeath)
            RemoveDead();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        Clear();
    }

    private static Vec2 Wrap(Vec2 point, Rect area) =>
        area.Min + new Vec2(Maths.Wrap(point.X - area.X, area.Width), Maths.Wrap(point.Y - area.Y, area.Height));

    private static T Sample<T>(T[] stops, double life, Func<T, T, double, T> blend)
    {
        var place = life * (stops.Length - 1);
        var index = (int)place;
        return blend(stops[index], stops[Math.Min(index + 1, stops.Length - 1)], place - index);
    }

    private Sprite SpriteOf(in Particle particle, double life) =>
        Sprites.Length == 0
            ? Art.Pixel
            : Sprites[Math.Min(Sprites.Length - 1, (int)((Animates ? life : particle.Chance) * Sprites.Length))];

    /// <summary>Emits what the rate owes for the seconds that have just passed.</summary>
    private void EmitOver(double seconds)
    {
        // Weather keeps its density where the world goes on into the bars.
        var rate = FillsView ? Rate * Camera.ShownView.Height / Camera.View.Height : Rate;
        for (owed += rate * seconds; owed >= 1; owed--)
            Add(Entity.DrawPosition, Time.Now - (owed - 1) / rate);
    }

    /// <summary>Makes room for the burst and all that the rate keeps alive, over the view as it is now shown.</summary>
    private void Reserve()
    {
        var rate = FillsView && Camera.View.Height > 0 ? Rate * Camera.ShownView.Height / Camera.View.Height : Rate;
        // The newborn of a frame are added before the dead of it are taken away: a quarter more, for a long frame or two.
        var most = Burst + Math.Ceiling(rate * Lifetime.Max * 1.25) + 4;
        alive.EnsureCapacity((int)Math.Min(MostAlive, most));
    }

    private void Add(Vec2 origin, double birth)
    {
        var lifetime = Lifetime.Roll();
        if (alive.Count >= MostAlive || birth + lifetime <= Time.Now)
            return;
        var area = FillsView ? Camera.ShownView.Grown(WrapMargin) : Rect.Around(Carried ? origin - Entity.DrawPosition : origin, Area);
        nextDeath = Math.Min(nextDeath, birth + lifetime);
        alive.Add(new()
        {
            Birth = birth,
            Lifetime = lifetime,
            Origin = new(Rng.Effects.Between(area.X, area.MaxX), Rng.Effects.Between(area.Y, area.MaxY)),
            Velocity = Vec2.FromAngle(Angle.Roll() + Entity.Rotation) * Speed.Roll(),
            Gravity = Gravity.Roll(),
            Drag = Drag.Roll(),
            Sway = Sway.Roll(),
            SwaysPerSecond = SwaysPerSecond.Roll(),
            Size = Size.Roll(),
            Chance = Rng.Effects.Between(0, 1),
        });
    }

    private void RemoveDead()
    {
        alive.RemoveAll(static particle => particle.Death <= Time.Now);
        nextDeath = double.PositiveInfinity;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(alive))
            nextDeath = Math.Min(nextDeath, particle.Death);
    }
}
