namespace Zorvan.Presentation;

/// <summary>What every popup is: a titled frame that pops up over the dimmed game, and that the back key closes.</summary>
public abstract class PopupWindow<TSelf>(CanvasOrder order) : Singleton<TSelf>, IPopup
    where TSelf : PopupWindow<TSelf>
{
    /// <summary>The widest that fits a tall screen.</summary>
    protected const double FullWidth = 680;

    private const string Shown = "Show";
    private const double PopSeconds = 0.16, SmallestScale = 0.85;
    private const double MostHeight = 1040;

    private Animator animator = null!;
    private Canvas canvas = null!;
    private OpacityGroup backdrop = null!;

    public CanvasOrder order { get; } = order;

    public Label title { get; private set; } = null!;

    /// <summary>The frame, a column that starts with <see cref="header"/>.</summary>
    protected Entity window { get; private set; } = null!;

    /// <summary>The row of the title and the cross.</summary>
    protected Entity header { get; private set; } = null!;

    public bool IsVisible() => animator.GetBool(Shown);

    public virtual void Close() => Close(sound: true);

    public void Close(bool sound)
    {
        if (!IsVisible())
            return;
        animator.SetBool(Shown, false);
        backdrop.CatchesPointer = false;
        if (sound)
            AudioManager.Play("Popup Close");
    }

    public virtual void Dismiss() => Close();

    /// <summary>
    /// Builds the popup's entity, once, from the constructor. The window is as tall as its content, up to what the screen allows:
    /// put what may be long in a <c>Ui.Scroll</c>. The content is switched on only while it is on the screen.
    /// </summary>
    protected void Build(string name, string heading, double width, params IEnumerable<Entity> content)
    {
        header = Ui.Row(Ui.Label(out var label, heading, Theme.Heading).Grow(), Ui.CloseButton(Dismiss)).Gap(14);
        window = Ui.Column(Theme.Panel, [header, .. content]).Named("Window").Gap(14).Width(width).MaxHeight(MostHeight);
        (title, animator) = (label, Animators.ShowHide(Reveal, PopSeconds));
        Ui.Canvas(name, order, Ui.Modal(window).Fading(out backdrop).Inactive()).Out(out canvas).With(this, animator);
        canvas.Enabled = false;
    }

    protected void Open()
    {
        animator.SetBool(Shown, true);
        backdrop.CatchesPointer = true;
        Reveal(canvas.Enabled ? backdrop.Opacity : 0);
        AudioManager.Play("Popup Open");
    }

    protected override void OnEnable() => UIManager.instance.popups.Add(this);

    protected override void OnDisable() => UIManager.instance?.popups.Remove(this);

    private void Reveal(double share)
    {
        canvas.Enabled = IsVisible() || share > 0;
        backdrop.Entity.SetActive(canvas.Enabled);

        // Never quite clear, or the first click after opening would pass through.
        backdrop.Opacity = Math.Max(share, 0.01);
        window.LocalScale = Vec2.One * double.Lerp(SmallestScale, 1, Ease.Overshoot(share));
    }
}
