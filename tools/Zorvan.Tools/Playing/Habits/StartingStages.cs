/*
 * While the slider popup is visible, drags its handle across and notes the selected map.
 */
namespace Zorvan.Tools;

/// <summary>Slides the slider that starts a special stage.</summary>
internal sealed class StartingStages() : Habit(everySeconds: 1)
{
    protected override bool IsTheMoment => PopupSlider.instance.IsVisible();

    public static void Slide(TestGame game, double share = 1)
    {
        var slider = PopupSlider.instance.slider;
        // At width 100 the full drag runs from 3 to 97, or 97 to 3 when mirrored.
        var across = new Vec2(slider.Box.Size.X * (slider.IsMirrored ? -0.94 : 0.94), 0);
        var start = slider.Box.Rect.Center - across * 0.5;
        game.Drag(start, start + across * share);
    }

    protected override void Attend(Autoplayer player)
    {
        Slide(player.Game);
        player.Note($"start {MapController.instance.selectedMap}");
    }
}
