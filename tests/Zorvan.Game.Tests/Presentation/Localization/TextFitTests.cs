using System.Globalization;
using System.Text.RegularExpressions;
using Zorvan.Tools;

namespace Zorvan.Game.Tests;

public sealed class TextFitTests
{
    /// <summary>
    /// Every moment that "shots" can take, in every language and both orientations: no text runs out of its box, none has
    /// to halve its letters to fit, which is what a longer translation does first, and every number is written with the
    /// marks of the machine's culture.
    /// </summary>
    [Fact]
    public void Every_text_of_every_moment_fits_its_box_at_a_readable_size_with_the_cultures_numbers()
    {
        var faults = new List<string>();
        foreach (var (language, machine) in ShotsCommand.Machines)
        {
            var foreignNumber = ForeignNumber(machine.Culture.NumberFormat);
            foreach (var moment in Moments.All)
            {
                foreach (var size in (Vec2[])[FakeDevice.Landscape, FakeDevice.Portrait])
                {
                    using var game = ShotsCommand.Reach(moment, machine, size);
                    faults.AddRange(game.Labels()
                        .Where(label => (label.Overflows && !IsTyped(label)) || IsHalved(label) || foreignNumber.IsMatch(label.PlainText))
                        .Select(label => $"{language} {moment.Name} {size.X}x{size.Y}: \"{label.PlainText}\""));
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>The line of a text field, which scrolls along within its box as the player types however much.</summary>
    private static bool IsTyped(Label label) => label.Entity.FindAbove<TextField>() is not null;

    /// <summary>Its lines are as short as the smallest letters make them, though its style asks for larger ones.</summary>
    private static bool IsHalved(Label label) =>
        label.Style.Scale > 1 && !label.Text.Contains("<size", StringComparison.Ordinal)
        && label.TextSize.Y / label.LineCount < Font.Height * 1.5;

    /// <summary>
    /// A number whose group mark is followed by fewer than three digits, or whose decimal mark by three: it was written with
    /// another culture's marks. A version such as 0.1.0 is no number.
    /// </summary>
    private static Regex ForeignNumber(NumberFormatInfo marks)
    {
        var (group, point) = (Regex.Escape(marks.NumberGroupSeparator), Regex.Escape(marks.NumberDecimalSeparator));
        return new($@"(?<![\d.,])\d+(?:{group}\d{{1,2}}|{point}\d{{3}})(?![\d.,])");
    }
}
