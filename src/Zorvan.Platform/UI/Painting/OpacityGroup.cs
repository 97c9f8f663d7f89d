namespace Zorvan.Platform.UI;

/// <summary>Fades an element with all that is in it; faded to nothing, it no longer catches the pointer.</summary>
public sealed class OpacityGroup : Component, IFaded, IChangesPaint
{
    public double Opacity { get; set; } = 1;

    /// <summary>When off, the pointer passes through the element and all that is in it.</summary>
    public bool CatchesPointer { get; set; } = true;

    internal bool LetsPointerThrough => !CatchesPointer || Opacity <= 0;

    void IChangesPaint.Change(Painter painter) => painter.Tint = painter.Tint.WithAlpha(painter.Tint.A * Math.Clamp(Opacity, 0, 1));
}
