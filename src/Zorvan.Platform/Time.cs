namespace Zorvan.Platform;

/// <summary>The game's clocks, in seconds; they move only with the engine's frames, so a run replays exactly.</summary>
public static class Time
{
    /// <summary>The length of a physics step. Speeds are tuned to it.</summary>
    public const double Step = 0.02;

    /// <summary>A slower frame than this slows the game down instead of being caught up with.</summary>
    private const double LongestFrame = 0.25;

    private static double frameDelta;
    private static double frameNow;
    private static double unstepped;

    /// <summary>How fast game time runs; 0 stops it, physics included.</summary>
    public static double Scale { get; set; } = 1;

    /// <summary>Game time since the start, as of the physics step or frame under way.</summary>
    public static double Now => InPhysicsStep ? StepCount * Step : frameNow;

    /// <summary>The game time that the physics step or frame under way covers.</summary>
    public static double Delta => InPhysicsStep ? Step : frameDelta;

    /// <summary>Like <see cref="Now"/>, but deaf to <see cref="Scale"/>.</summary>
    public static double RealNow { get; private set; }

    /// <summary>The frame's length, deaf to <see cref="Scale"/>.</summary>
    public static double RealDelta { get; private set; }

    public static long FrameCount { get; private set; }

    internal static long StepCount { get; private set; }

    internal static bool InPhysicsStep { get; private set; }

    /// <summary>How far the frame lies between the last physics step and the next, from 0 to 1.</summary>
    internal static double StepFraction => Math.Clamp(unstepped / Step, 0, 1);

    internal static void Reset()
    {
        frameDelta = frameNow = unstepped = RealNow = RealDelta = 0;
        FrameCount = StepCount = 0;
        InPhysicsStep = false;
        Scale = 1;
    }

    internal static void BeginFrame(double elapsed)
    {
        FrameCount++;
        RealDelta = Math.Clamp(elapsed, 0, LongestFrame);
        RealNow += RealDelta;
        frameDelta = RealDelta * Scale;
        frameNow += frameDelta;
        unstepped += frameDelta;
    }

    /// <summary>Enters the next physics step that the frame owes, or leaves the last one.</summary>
    internal static bool NextStep()
    {
        InPhysicsStep = unstepped >= Step - 1e-9;
        if (InPhysicsStep)
        {
            unstepped -= Step;
            StepCount++;
        }
        return InPhysicsStep;
    }
}
