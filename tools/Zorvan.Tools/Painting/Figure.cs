namespace Zorvan.Tools.Painting;

/// <summary>Something built of flat facets around one point, which can lean and be scaled as a whole.</summary>
internal sealed record Figure(Canvas Canvas, double X, double Y, double Lean = 0, double Scale = 1)
{
    public (double X, double Y) At(double x, double y) =>
        (X + (x * Math.Cos(Lean) - y * Math.Sin(Lean)) * Scale, Y + (x * Math.Sin(Lean) + y * Math.Cos(Lean)) * Scale);

    public void Facet(char colour, params double[] outline) =>
        Canvas.Polygon(0, 0,
            [.. outline.Chunk(2).Select(pair => At(pair[0], pair[1])).SelectMany(at => new[] { at.X, at.Y })], colour);

    /// <summary>A facet on the right and its mirror image on the left. Ramp: left, right.</summary>
    public void Pair(string ramp, params double[] outline)
    {
        Facet(ramp[0], [.. outline.Select((value, i) => i % 2 == 0 ? -value : value)]);
        Facet(ramp[1], outline);
    }

    public void Box(char colour, double left, double top, double width, double height) =>
        Facet(colour, left, top, left + width, top, left + width, top + height, left, top + height);

    public void Line(char colour, params double[] path)
    {
        for (var i = 2; i < path.Length; i += 2)
        {
            var (from, to) = (At(path[i - 2], path[i - 1]), At(path[i], path[i + 1]));
            Canvas.Line(from.X, from.Y, to.X, to.Y, colour);
        }
    }
}
