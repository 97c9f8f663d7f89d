namespace Zorvan.World;

/// <summary>Places a running camera's target on the screen, in shares of its size from the top left, to suit the screen's shape.</summary>
public sealed class WidescreenCameraFix(VirtualCamera camera, Vec2 portrait, Vec2 widescreen) : Component
{
    private const double GroundLineAboveMenu = 0.36;

    protected override void OnEnable() => OnFrame();

    protected override void OnFrame() => (camera.ScreenX, camera.ScreenY) = Screen.IsLandscape
        ? widescreen
        : portrait with { Y = double.Lerp(portrait.Y, GroundLineAboveMenu, CameraManager.instance.MenuLift) };
}
