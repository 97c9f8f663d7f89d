using Zorvan.Tools;

namespace Zorvan.Game.Tests;

public sealed class TextFitTests
{
    /// <summary>
    /// Every moment that "shots" can take, in every language and both orientations: no text runs out of its box, and none
    /// has to halve its letters to fit, which is what a longer translation does first.
    /// </summary>
    [Fact]
    public void Every_text_of_every_moment_fits_its_box_at_a_readable_size()
    {
        var faults = new List<string>();
        foreach (var (language, machine) in ShotsCommand.Machines)
        {
            foreach (var moment in Moments.All)
            {
                foreach (var size in (Vec2[])[FakeDevice.Landscape, FakeDevice.Portrait])
                {
                    using var game = ShotsCommand.Reach(moment, machine, size);
                    faults.AddRange(game.Labels()
                        .Where(label => label.Overflows || IsHalved(label))
                        .Select(label => $"{language} {moment.Name} {size.X}x{size.Y}: \"{label.PlainText}\""));
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>Its lines are as short as the smallest letters make them, though its style asks for larger ones.</summary>
    private static bool IsHalved(Label label) =>
        label.Style.Scale > 1 && !label.Text.Contains("<size", StringComparison.Ordinal)
        && label.TextSize.Y / label.LineCount < Font.Height * 1.5;
}
