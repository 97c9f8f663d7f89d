namespace Zorvan.Services;

/// <summary>Sets the frame rate that holds until the player's settings are applied.</summary>
public sealed class DefaultTargetFramerate : Component
{
    private const int FramesPerSecond = 120;

    protected override void OnCreate() => App.Window.TargetFrameRate = FramesPerSecond;
}
