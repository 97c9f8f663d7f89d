namespace Zorvan.Stages;

/// <summary>A slider that confirms once, when it is let go of near its end, and otherwise slides back.</summary>
public sealed class BonusStartSlider : Slider
{
    private const double Threshold = 0.8, retractSpeed = 8;

    /// <summary>What a completed slide runs.</summary>
    public Action? confirmAction;

    /// <summary>A slide may still confirm.</summary>
    public bool sliderReady { get; private set; }

    public bool pointerDown { get; private set; }

    public bool IsMirrored => Entity.LocalScale.X < 0;

    public Entity Layout()
    {
        var entity = Ui.Slider(this).Height(56);

        // A sweep along the track shows which way to slide.
        var sweep = Ui.Fill(Art.Palette["gold-pale"]).Height(8).Anchor(Anchor.Across).Margin(12, 0).With(new BonusConfirmIndicator());
        entity.AddChild(sweep).SiblingIndex = 1;
        Handle!.Entity.With(new BonusHandleEffect());
        return entity;
    }

    /// <summary>Arms it, mirrored or not and high or low.</summary>
    public void SetRandomPuzzle()
    {
        (sliderReady, Value) = (true, 0);
        Entity.LocalScale = new(Rng.Game.Percent() <= 50 ? -1 : 1, Entity.LocalScale.Y);
        Entity.Anchor(Rng.Game.Percent() <= 50 ? Anchor.TopEdge : Anchor.BottomEdge);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        pointerDown = true;
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        pointerDown = false;
        if (Value <= Threshold || !sliderReady)
            return;
        sliderReady = false;
        confirmAction?.Invoke();
    }

    protected override void OnFrame()
    {
        if (!pointerDown && Value > 0)
            Value = double.Lerp(Value, 0, Math.Min(1, Time.Delta * retractSpeed));
    }
}
