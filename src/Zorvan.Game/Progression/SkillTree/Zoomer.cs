namespace Zorvan.Progression;

/// <summary>Zooms its entity's scroll view from stop to stop; at each of them a pixel of the art is a whole number of units.</summary>
public sealed class Zoomer : Component, IWheelListener
{
    private const double zoomScaleMin = 0.25, zoomScaleMax = 1.25, Step = 0.25;

    /// <summary>How fast the scale closes in on its stop, per second, and how near it has to come to settle there.</summary>
    private const double Briskness = 18, Near = 0.004;

    private double target = 1, notches;
    private Vec2? about;

    public double currentValue => View.Content.LocalScale.X;

    private ScrollView View => field ??= Entity.Get<ScrollView>();

    public void JumpTo(double scale) => View.Zoom(target = scale);

    /// <summary>Glides some stops in, or out when negative, about a point of the canvas or else the middle of the view.</summary>
    public void Zoom(int stops, Vec2? point = null) => (target, about) = (Math.Clamp(target + stops * Step, zoomScaleMin, zoomScaleMax), point);

    // A touchpad turns the wheel by fractions of a notch.
    void IWheelListener.OnWheel(PointerEvent pointer)
    {
        notches += pointer.Notches;
        Zoom((int)notches, pointer.Position);
        notches %= 1;
    }

    protected override void OnFrame()
    {
        if (currentValue == target)
            return;
        var scale = double.Lerp(target, currentValue, Math.Exp(-Briskness * Time.RealDelta));
        View.Zoom(Math.Abs(scale - target) < Near ? target : scale, about);
    }
}
