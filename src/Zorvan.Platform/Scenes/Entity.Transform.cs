namespace Zorvan.Platform.Scenes;

public sealed partial class Entity
{
    /// <summary>Nothing travels this far in one physics step: a longer move is a jump, and is not smoothed.</summary>
    private const double LongestStride = 6;

    private Vec2 localPosition;
    private Vec2 positionBeforeStep;
    private long movedInStep = -1;
    private bool reportsMoves;

    /// <summary>Relative to the parent. A move made during a physics step is drawn spread over that step.</summary>
    public Vec2 LocalPosition
    {
        get => localPosition;
        set
        {
            if (Time.InPhysicsStep && movedInStep != Time.StepCount)
                (positionBeforeStep, movedInStep) = (localPosition, Time.StepCount);
            localPosition = value;
            var jumped = !Time.InPhysicsStep || (value - positionBeforeStep).Length > LongestStride;
            if (jumped)
                positionBeforeStep = value;
            Moved(jumped);
        }
    }

    public Vec2 LocalScale
    {
        get;
        set
        {
            field = value;
            Moved(jumped: !Time.InPhysicsStep);
        }
    } = Vec2.One;

    /// <summary>In degrees, anticlockwise.</summary>
    public double LocalRotation
    {
        get;
        set
        {
            field = value;
            Moved(jumped: !Time.InPhysicsStep);
        }
    }

    /// <summary>In world units, y up.</summary>
    public Vec2 Position
    {
        get => Parent is null or { isSceneRoot: true } ? localPosition : Parent.Position + Parent.ToWorldOffset(localPosition);
        set => LocalPosition = Parent is null or { isSceneRoot: true } ? value : Parent.ToLocalOffset(value - Parent.Position);
    }

    public double X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public double Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    public Vec2 Scale => Parent is null ? LocalScale : Parent.Scale * LocalScale;

    public double Rotation => Parent is null ? LocalRotation : Parent.Rotation + LocalRotation;

    /// <summary>Where the entity is seen in this frame, between its last two physics steps.</summary>
    public Vec2 DrawPosition
    {
        get
        {
            var local = movedInStep == Time.StepCount ? Vec2.Lerp(positionBeforeStep, localPosition, Time.StepFraction) : localPosition;
            return Parent is null or { isSceneRoot: true } ? local : Parent.DrawPosition + Parent.ToWorldOffset(local);
        }
    }

    /// <summary>Sets the local position and returns the entity, for declaring one in a single expression.</summary>
    public Entity At(double x, double y)
    {
        positionBeforeStep = LocalPosition = new(x, y);
        Moved(jumped: true);
        return this;
    }

    /// <summary>Moves without being drawn on the way.</summary>
    public void Teleport(Vec2 position)
    {
        Position = position;
        positionBeforeStep = localPosition;
        Moved(jumped: true);
    }

    /// <summary>From now on the components hear of every move, which spares them from looking in every step.</summary>
    internal void ReportMoves()
    {
        reportsMoves = true;
        Parent?.ReportMoves();
    }

    private void Moved(bool jumped)
    {
        if (!reportsMoves)
            return;
        foreach (var component in components)
            component.OnMoved(jumped);
        foreach (var child in children)
            child.Moved(jumped);
    }

    private Vec2 ToWorldOffset(Vec2 offset) => (offset * Scale).Rotated(Rotation);

    private Vec2 ToLocalOffset(Vec2 offset)
    {
        var (turned, scale) = (offset.Rotated(-Rotation), Scale);
        return new(scale.X == 0 ? 0 : turned.X / scale.X, scale.Y == 0 ? 0 : turned.Y / scale.Y);
    }
}
