/*
 * Paints one house from the ground line upwards, in a style set by its gable shape. Paint lays
 * down the wall, then the roof, then windows and a door storey by storey, and an awning last; each
 * step covers part of the one before. HalfWidth gives the gable's outline row by row, and
 * RoofColour compares a row with the one above to find exposed edges. Variation comes from hashes
 * and from Left, so a house at the same place looks the same.
 */
using static Zorvan.Tools.Painting.MasonryBrushes;
using static Zorvan.Tools.Painting.Tones;

namespace Zorvan.Tools.Painting;

/// <summary>A narrow canal house. Wall: shade, face, trim. Roof: shade, face, light. Accent: shade, face.</summary>
internal sealed record TownHouse(int Left, int Width, int Storeys, TownHouse.Gable Shape, string Wall, string Roof, string Accent)
{
    /// <summary>
    /// Holds a six-row window starting 3 rows down and the floor line in row 11; changing it means
    /// moving those too.
    /// </summary>
    private const int StoreyHeight = 12;

    public enum Gable { Stepped, Bell, Timbered, Hipped }

    private int Centre => Left + Width / 2;

    public void Paint(Canvas canvas, int foot)
    {
        var eaves = foot - Storeys * StoreyHeight - 2;
        canvas.Rect(Left, eaves, Width, foot - eaves,
            (x, y) => x < Left + 2 ? Wall[0] : x == Left + Width - 1 ? Wall[2] : Plaster(x, y));
        PaintRoof(canvas, eaves);
        // One bay per 9 columns: a width of 30 gives 3 bays, centred at -9, 0 and 9 from Centre.
        var bays = (Width - 2) / 9;
        for (var storey = 0; storey < Storeys; storey++)
        {
            var top = eaves + 1 + storey * StoreyHeight;
            canvas.Rect(Left, top + StoreyHeight - 1, Width, 1, Shape == Gable.Timbered ? 'S' : Wall[0]);
            for (var bay = 0; bay < bays; bay++)
            {
                var x = Centre + bay * 9 - (bays - 1) * 9 / 2;
                // Left picks the door's bay on the ground floor: with 3 bays, a house at 20 has
                // its door in bay 2.
                if (storey == Storeys - 1 && bay == Left % bays)
                    PaintDoor(canvas, x, foot);
                else
                    PaintWindow(canvas, x, top + 3);
            }
        }
        // Painted last because it hangs over the top of the door. Accent must have exactly two
        // letters for '6' and '7' to land on the ground stripes.
        if (Shape is Gable.Hipped or Gable.Bell)
            canvas.Awning(Left + 1, foot - 14, Width - 1, 3, 3, Accent + "67");
    }

    /// <summary>
    /// Dividing by 3 gives neighbouring pixels one hash, so the flecks come out as short dashes.
    /// </summary>
    private char Plaster(int x, int y) => Wall[y % 2 == 0 && Hash((x + y) / 3, y) < .1 ? 0 : 1];

    private void PaintDoor(Canvas canvas, int x, int foot)
    {
        // The inner arch is one pixel narrower and lower, which leaves this one showing as a
        // frame.
        canvas.Arch(x, foot - 11, 4, foot, Wall[2]);
        canvas.Arch(x, foot - 10, 3, foot, Accent[0]);
        canvas[x + 1, foot - 5] = 'I';
    }

    private void PaintWindow(Canvas canvas, int x, int top)
    {
        var window = Shape switch
        {
            Gable.Hipped => "a3333a aUUUTa aUUTUa aUUUUa aUUUUa .tttt.",
            Gable.Timbered => ".SSSS. .UUUT. .UUTU. .UUUU. .UUUU. SSSSSS",
            _ => "..tt.. .t33t. .UUUT. .UUTU. .UUUU. tttttt",
        };
        // Only 'a' and 't' are taken from the house's palette; the panes keep their own letters.
        canvas.Put(Stamp(window).Recoloured("at", $"{Accent[1]}{Wall[2]}"), x - 3, top);
        if (Hash(x, top) < .3)
            canvas.Put(Stamp(".sWsW. .SSSS."), x - 3, top + 4);
    }

    private void PaintRoof(Canvas canvas, int eaves)
    {
        var rise = Shape == Gable.Hipped ? 10 : Width * 2 / 3;
        // The chimney goes first, so that the gable hides whatever part of it lies behind the
        // slope.
        canvas.Rect(Left + 4, eaves - 14, 4, 12, Rounded(Roof, Left + 6, 2));
        canvas.Rect(Left + 3, eaves - 15, 6, 1, Wall[2]);
        for (var up = 0; up < rise; up++)
        {
            var (half, halfAbove) = (HalfWidth(up, rise), up + 1 < rise ? HalfWidth(up + 1, rise) : 0);
            canvas.Rect(Centre - half, eaves - 1 - up, 2 * half, 1, (x, y) => RoofColour(x, y, half, halfAbove));
        }
        if (Shape == Gable.Hipped)
        {
            canvas.Rect(Left, eaves, Width, 2, Wall[0]);
            canvas.Put(Stamp("..tt.. .tttt. ttUUtt .tUTt. .tUUt.").Recoloured("t", $"{Wall[2]}"), Centre - 1, eaves - 7);
        }
        else
            PaintWindow(canvas, Centre, eaves - 7);
    }

    /// <summary>
    /// Half the gable's width, up rows above the eaves. A stepped house 30 wide gives 15, 12, 9, 6
    /// and 3, four rows each. The bell's flared curve closes in on 6, where the rounded cap of its
    /// last six rows takes over.
    /// </summary>
    private int HalfWidth(int up, int rise) => Shape switch
    {
        Gable.Stepped => Math.Max(2, Width / 2 - up / 4 * 3),
        Gable.Bell =>
            Round(up > rise - 7 ? Math.Sqrt(40 - Math.Pow(up - rise + 7, 2))
                : 6 + (Width / 2 - 6) * Math.Pow(1 - up / (rise - 6.0), 2.5)),
        Gable.Timbered => Round((Width / 2 + 2) * (1 - (double)up / rise)),
        _ => Width / 2 + 2 - up * 2 / 3,
    };

    /// <summary>
    /// Pixels beyond halfAbove have nothing over them. On a stepped gable whose half drops from 15
    /// to 12, the outer three on each side become coping.
    /// </summary>
    private char RoofColour(int x, int y, int half, int halfAbove)
    {
        var outwards = Math.Abs(x + .5 - Centre);
        return Shape switch
        {
            Gable.Hipped => outwards > halfAbove - 1 && x > Centre || halfAbove == 0 ? Roof[2] : Bricks(Roof, 4, 3)(x, y),
            Gable.Timbered =>
                outwards > half - 4 ? Roof[x < Centre ? 0 : outwards > half - 2 ? 2 : 1]
                    : outwards > half - 5 ? Wall[0] : Wall[1],
            _ => outwards > halfAbove ? Roof[1] : outwards > half - 1 ? Wall[x < Centre ? 0 : 2] : Plaster(x, y),
        };
    }
}
