namespace Zorvan.Stages;

/// <summary>A slider that confirms once, when it is let go of near its end, and otherwise slides back.</summary>
public sealed class BonusStartSlider : Slider
{
    private const double Threshold = 0.8, retractSpeed = 8;
    private const double SweepSeconds = 1.2, PulseSpeed = 5;

    private Image indicator = null!;
    private Action? confirmAction;

    public bool IsMirrored => Entity.LocalScale.X < 0;

    public Entity Layout()
    {
        var entity = Ui.Slider(this).Height(56);

        // A sweep along the track shows which way to slide.
        entity.AddChild(Ui.Fill(Colors.yellow).Out(out indicator).Height(10).Anchor(Anchor.Across).Margin(12, 0)).SiblingIndex = 1;
        return entity;
    }

    /// <summary>Arms it, mirrored or not and high or low.</summary>
    public void SetRandomPuzzle(Action confirm)
    {
        (confirmAction, Value) = (confirm, 0);
        Entity.LocalScale = new(Rng.Game.Percent() <= 50 ? -1 : 1, 1);
        Entity.Anchor(Rng.Game.Percent() <= 50 ? Anchor.TopEdge : Anchor.BottomEdge);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        if (Value <= Threshold || confirmAction is not { } confirm)
            return;
        confirmAction = null;
        confirm();
    }

    protected override void OnFrame()
    {
        if (!IsPressed && Value > 0)
            Value *= Math.Max(0, 1 - retractSpeed * Time.Delta);
        var sweep = Time.RealNow % SweepSeconds / SweepSeconds;
        (indicator.Fill, indicator.Color) = (Ease.Out(sweep), Colors.yellow.WithAlpha(1 - sweep));
        Handle!.Color = Color.Lerp(Colors.grey, Color.White, 0.5 + 0.5 * Math.Sin(Time.RealNow * PulseSpeed));
    }
}
