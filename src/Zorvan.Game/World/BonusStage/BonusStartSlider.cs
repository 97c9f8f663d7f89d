namespace Zorvan.World;

/// <summary>A slider that confirms once, when it is let go of near its end, and otherwise slides back.</summary>
public sealed class BonusStartSlider : Slider
{
    private const double Threshold = 0.8, retractSpeed = 8;

    private Action? confirmAction;

    public bool IsMirrored => Entity.LocalScale.X < 0;

    public void SetRandomPuzzle(Action confirm)
    {
        (confirmAction, Value) = (confirm, 0);
        Entity.LocalScale = new(Rng.Game.Percent() <= 50 ? -1 : 1, 1);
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
    }
}
