namespace Zorvan.Tools.Painting;

/// <summary>A path from one point to another that leans towards a third on the way.</summary>
internal readonly record struct Curve(double FromX, double FromY, double ViaX, double ViaY, double ToX, double ToY)
{
    public (double X, double Y) At(double share) => (Along(FromX, ViaX, ToX, share), Along(FromY, ViaY, ToY, share));

    /// <summary>Paints it as a tapering tube lit from the upper right. Ramp: dark to light.</summary>
    public void Paint(Canvas canvas, double fromRadius, double toRadius, string ramp)
    {
        for (var tone = 0; tone < ramp.Length; tone++)
        {
            var inset = (double)tone / ramp.Length;
            for (var share = 0.0; share <= 1; share += .004)
            {
                var ((x, y), radius) = (At(share), double.Lerp(fromRadius, toRadius, share));
                canvas.Oval(x + radius * inset * .8, y - radius * inset * .5, radius * (1 - inset),
                    radius * (1 - inset), ramp[tone]);
            }
        }
    }

    private static double Along(double from, double via, double to, double share) =>
        double.Lerp(double.Lerp(from, via, share), double.Lerp(via, to, share), share);
}
