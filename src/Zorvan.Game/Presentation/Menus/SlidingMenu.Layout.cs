namespace Zorvan.Presentation;

public sealed partial class SlidingMenu
{
    private const double SlideSeconds = 0.22;
    private const double ShareOfWidth = 0.48, LeastWidth = 600, MostWidth = 760;
    private const double ShareOfHeight = 0.6;

    // What a large page leaves for the counters and the buttons of the HUD, and on a tall screen for the notices under them.
    private const double HudWidth = 336, HudHeight = 350;

    private readonly Animator animator;
    private readonly Canvas canvas;
    private readonly Box sheet;
    private readonly Entity tabStrip, pages;
    private double revealed;

    public SlidingMenu(string name)
    {
        animator = Animators.ShowHide(Reveal, SlideSeconds, Open);
        Ui.Canvas(name, CanvasOrder.Menus,
            Ui.Column(
                Ui.Row(
                    Ui.Row().Named("Tabs").Gap(2).Grow().Anchor(Anchor.Fill).As(out tabStrip),
                    Ui.CloseButton(() => Toggle(false)))
                .Gap(4).Height(92).Padding(left: 14, right: 8).Blocking(),
                Ui.Stack(Theme.Panel).Named("Pages").Padding(18, 20).Grow().As(out pages))
            .Gap(-2).Out(out sheet).Inactive())
        .Out(out canvas).With(this, animator);
        canvas.Enabled = false;
    }

    /// <summary>How far the open menu reaches in from the right and from the bottom of the screen.</summary>
    public Vec2 reach
    {
        get
        {
            var (screen, large) = (Screen.Size, selected is { isLarge: true });
            if (!Screen.IsLandscape)
                return new(0, Math.Round(large ? screen.Y - HudHeight : screen.Y * ShareOfHeight));
            var usual = Math.Clamp(Math.Round(screen.X * ShareOfWidth), LeastWidth, MostWidth);
            return new(large ? Math.Max(usual, screen.X - HudWidth) : usual, 0);
        }
    }

    /// <summary>The part of <see cref="reach"/> that the menu covers at this moment of its slide.</summary>
    public Vec2 covered => revealed > 0 ? reach * revealed : Vec2.Zero;

    public bool IsVisible() => animator.IsIn(Open);

    private void Reveal(double share)
    {
        revealed = share;
        canvas.Enabled = isOpen || share > 0;
        sheet.Entity.SetActive(canvas.Enabled);
        FitToScreen();
    }

    private void FitToScreen()
    {
        var (beside, size) = (Screen.IsLandscape, reach);
        sheet.Anchor = beside ? Anchor.RightEdge : Anchor.BottomEdge;
        (sheet.Width, sheet.Height) = (beside ? size.X : null, beside ? null : size.Y);
        sheet.Margin = new(0, beside ? Theme.Gap : 0, 0, 0);
        sheet.Entity.LocalPosition = (size * (1 - revealed)).Rounded();
    }
}
