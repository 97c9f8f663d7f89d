namespace Zorvan.Platform.Scenes;

/// <summary>The calls that the engine makes on a component.</summary>
internal enum Hook
{
    // Made on every running component that overrides them.
    PhysicsStep,
    Frame,
    Animate,
    FrameEnd,
    Pause,
    Focus,
    Quit,

    // Made on one component as its life goes on.
    Create,
    Enable,
    Start,
    LeftScreen,
    Disable,
    Destroy,
}
