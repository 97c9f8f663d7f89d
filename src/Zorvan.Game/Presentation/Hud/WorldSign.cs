namespace Zorvan.Presentation;

/// <summary>Keeps a piece of UI standing over an entity of the world.</summary>
public sealed class WorldSign(Entity content) : Component
{
    /// <summary>Returns an entity to make a child of the thing that the sign belongs to.</summary>
    public static Entity Above(Entity content, double height) =>
        new Entity("Sign", new WorldSign(content)).At(0, height)
            .WithChildren(Ui.Canvas("Sign", CanvasOrder.Signs, content.Anchor(Anchor.TopLeft)));

    protected override void OnEnable() => OnFrameEnd();

    protected override void OnFrameEnd()
    {
        var size = content.Get<Box>().Size;
        content.LocalPosition = (Camera.WorldToScreen(Entity.DrawPosition) - new Vec2(size.X / 2, size.Y)).Rounded();
    }
}
