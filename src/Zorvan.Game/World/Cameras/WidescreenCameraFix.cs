namespace Zorvan.World;

/// <summary>Puts a running camera's target where the screen's shape calls for, in shares from the top left.</summary>
public sealed class WidescreenCameraFix(VirtualCamera camera, Vec2 portrait, Vec2 widescreen) : Component
{
    private const double GroundLineAboveMenu = 0.36;

    protected override void OnEnable() => OnFrame();

    protected override void OnFrame() => (camera.ScreenX, camera.ScreenY) = Screen.IsLandscape
        ? widescreen
        : portrait with { Y = double.Lerp(portrait.Y, GroundLineAboveMenu, CameraManager.instance.MenuLift) };
}
