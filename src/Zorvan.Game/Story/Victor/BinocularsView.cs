namespace Zorvan.Story;

/// <summary>The screen as seen through the binoculars: two round lenses in the dark, over everything but the dialog box.</summary>
public static class BinocularsView
{
    public const string Art = "ui/binoculars";

    /// <summary>Canvas units to a pixel of the lenses: the world's own pixel where the screen is wide, less where it is tall.</summary>
    private const double WideScale = 4, TallScale = 3;

    public static Entity Create()
    {
        var lenses = Ui.Image(Art, WideScale).Named("Lenses")
            .Oriented(portrait: image => image.Set<Image>(picture => picture.PixelScale = TallScale), landscape: image => image.Set<Image>(picture => picture.PixelScale = WideScale));
        return Ui.Canvas("Binoculars", CanvasOrder.Binoculars,
            Ui.Column(
                Dark(),
                Ui.Row(Dark(), lenses, Dark()),
                Dark())).Inactive();

        static Entity Dark() => Ui.Fill(Theme.Ink).Grow();
    }
}
