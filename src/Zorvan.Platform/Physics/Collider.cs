namespace Zorvan.Platform.Physics;

/// <summary>An upright shape that moves and scales with its entity: a solid that stops bodies, or a trigger that only notices.</summary>
public abstract partial class Collider : Component
{
    private List<Collider>? ignored;
    private Vec2 position;
    private Vec2 travel;
    private long travelStep = -1;
    private long enabledInStep = -1;

    /// <summary>From the entity to the middle of the shape.</summary>
    public Vec2 Offset
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The one layer that the collider is on.</summary>
    public Layers Layer { get; init; } = Layers.Default;

    /// <summary>Two colliders meet only if each is on a layer that the other meets.</summary>
    public Layers Meets { get; set; } = Layers.All;

    /// <summary>The box around the shape in the world, kept up while the collider runs.</summary>
    public Rect Bounds { get; private set; }

    internal abstract bool IsSolid { get; }

    /// <summary><see cref="Bounds"/> relative to the entity's position.</summary>
    internal Rect LocalBounds { get; private set; }

    /// <summary>The radius of the corners: none for a box, half the width for a circle.</summary>
    internal virtual double Rounding => 0;

    /// <summary>Covers at least everywhere that the shape has been in this step.</summary>
    internal Rect Reach { get; private set; }

    /// <summary>How far the shape has moved in this step, since any teleport.</summary>
    internal Vec2 Travel => travelStep == Time.StepCount ? travel : Vec2.Zero;

    /// <summary>Grows each time the collider is switched on or off, so that a pooled thing comes back as a stranger.</summary>
    internal int Life { get; private set; }

    /// <summary>From now on the two pass through each other unnoticed.</summary>
    public void Ignore(Collider other) => (ignored ??= []).Add(other);

    internal bool CanMeet(Collider other) =>
        (Meets & other.Layer) != 0 && (other.Meets & Layer) != 0 && other.Entity != Entity
        && ignored?.Contains(other) != true && other.ignored?.Contains(this) != true;

    internal override void OnMoved(bool jumped)
    {
        if (!IsRunning)
            return;

        // A pool switches a thing on before it places it, and that is no journey.
        var (before, sweeps) = (position, !jumped && enabledInStep != Time.StepCount);
        position = Entity.Position;
        (travel, travelStep) = (sweeps ? Travel + position - before : Vec2.Zero, Time.StepCount);
        Measure();
    }

    protected override void OnEnable()
    {
        Life++;
        enabledInStep = Time.InPhysicsStep ? Time.StepCount : -1;
        Entity.ReportMoves();
        OnMoved(jumped: true);
        Space.On(Layer).Add(this);
        ListenIfHeard();
    }

    // Again, for a listener that was added after the collider to an entity that was already active.
    protected override void OnStart() => ListenIfHeard();

    protected override void OnDisable()
    {
        Life++;
        Space.On(Layer).Remove(this);
        StopListening();
    }

    private protected abstract Vec2 SizeAt(Vec2 scale);

    private protected void Reshape<T>(ref T measure, T value)
    {
        if (EqualityComparer<T>.Default.Equals(measure, value))
            return;
        measure = value;
        if (IsRunning)
            Measure();
    }

    private void Measure()
    {
        var scale = Entity.Scale;
        LocalBounds = Rect.Around((Offset * scale).Rotated(Entity.Rotation), SizeAt(new(Math.Abs(scale.X), Math.Abs(scale.Y))));
        Bounds = LocalBounds.Moved(position);
        Reach = Bounds.Union(Bounds.Moved(-Travel));
    }
}
