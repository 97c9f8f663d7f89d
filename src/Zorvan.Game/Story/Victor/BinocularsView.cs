namespace Zorvan.Story;

/// <summary>
/// The screen as seen through the binoculars: two round lenses over whatever the camera follows, dark all around, under the
/// dialog box.
/// </summary>
public sealed class BinocularsView : Component
{
    public const string Art = "ui/binoculars";

    /// <summary>Canvas units to a pixel of the lenses: the world's own pixel where the screen is wide, less where it is tall.</summary>
    private const double WideScale = 4, TallScale = 3;

    /// <summary>The lenses' picture, in pixels.</summary>
    private static readonly Vec2 Lenses = new(208, 128);

    /// <summary>World units over the feet of the one watched: about his middle.</summary>
    private const double Middle = 1.2;

    /// <summary>How far the dark reaches under the lenses' own dark edge, so that no seam opens between them.</summary>
    private const double Tuck = 4;

    private Entity lenses = null!, above = null!, below = null!, before = null!, after = null!;

    /// <summary>The camera that was live when the binoculars went up, and how it framed before.</summary>
    private VirtualCamera? aimed;

    private Vec2 aimedOffset;
    private Rect? aimedConfines;

    public static Entity Create()
    {
        var view = new BinocularsView();
        return Ui.Canvas("Binoculars", CanvasOrder.Binoculars,
                Dark(out view.above), Dark(out view.below), Dark(out view.before), Dark(out view.after),
                Ui.Image(BinocularsView.Art, WideScale).Named("Lenses").Anchor(Anchor.TopLeft).As(out view.lenses))
            .With(view).Inactive();

        static Entity Dark(out Entity fill) => Ui.Fill(Theme.Ink).Anchor(Anchor.TopLeft).As(out fill);
    }

    /// <summary>
    /// Everything outside the lenses is dark, so the camera may look straight at the one watched, past the map's edges:
    /// the lenses then sit in the middle of a tall screen too, instead of low where the room's floor holds the camera.
    /// </summary>
    protected override void OnEnable()
    {
        aimed = CameraManager.instance.currentCamera;
        (aimedOffset, aimedConfines) = (aimed.Offset, aimed.Confines);
        (aimed.Offset, aimed.Confines) = (new(0, Middle), null);
        Camera.Cut();
        OnFrameEnd();
    }

    /// <summary>Gives the camera back its framing; bounds that a new map has set meanwhile are kept.</summary>
    protected override void OnDisable()
    {
        if (aimed is null)
            return;
        aimed.Offset = aimedOffset;
        aimed.Confines ??= aimedConfines;
        aimed = null;
    }

    protected override void OnFrameEnd()
    {
        var scale = Screen.IsLandscape ? WideScale : TallScale;
        var size = Lenses * scale;
        var focus = CameraManager.instance.currentCamera.Follow is { } watched ? watched.DrawPosition + new Vec2(0, Middle) : Camera.Center;
        var screen = Screen.Size;

        // Where the camera can follow no further, the lenses keep to the screen rather than drift off it.
        var centre = Camera.WorldToScreen(focus) - size / 2;
        var corner = new Vec2(Math.Clamp(centre.X, 0, Math.Max(0, screen.X - size.X)), Math.Clamp(centre.Y, 0, Math.Max(0, screen.Y - size.Y))).Rounded();
        var far = corner + size;
        lenses.Set<Image>(image => image.PixelScale = scale);
        Place(lenses, corner, size);
        Place(above, Vec2.Zero, new(screen.X, corner.Y + Tuck));
        Place(below, new(0, far.Y - Tuck), new(screen.X, screen.Y - far.Y + Tuck));
        Place(before, new(0, corner.Y), new(corner.X + Tuck, size.Y));
        Place(after, new(far.X - Tuck, corner.Y), new(screen.X - far.X + Tuck, size.Y));
    }

    private static void Place(Entity box, Vec2 at, Vec2 size)
    {
        box.LocalPosition = at;
        box.Size(Math.Max(0, size.X), Math.Max(0, size.Y));
    }
}
