/*
 * Pins down how numbers, times and saved values are turned into text and back, along with a few
 * small helpers for percentages, shuffling and list saving. The notation is a static switch on
 * AbbreviationUtility, so tests that depend on scientific or suffix form set it before they ask
 * for a text. Shown text may follow the culture, but saved text must read back to the same double
 * whatever the culture is. Several rows sit right at a border, such as just under a million, where
 * a cut digit or a rounding error would show.
 */
using System.Globalization;
using System.Text.Json;

namespace Zorvan.Game.Tests;

public sealed class NumberTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share a
    /// TestGame.
    /// </summary>
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Digits are cut, not rounded, so 1.999e9 reads 1.99 B. 999,999 stays at 999 K, but a double
    /// that misses a million by a rounding error reads 1 M. A small negative number that is cut to
    /// zero loses its sign, and past the last suffix the number in front grows instead, as in
    /// 1234.5 OcVg.
    /// </summary>
    [Theory]
    [InlineData(5.55, "5.5")]
    [InlineData(-1.99, "-1.9")]
    [InlineData(-0.01, "0")]
    [InlineData(950.9, "950")]
    [InlineData(9_999.9, "9,999")]
    [InlineData(15_000, "15 K")]
    [InlineData(100_000, "100 K")]
    [InlineData(999_999, "999 K")]
    [InlineData(999_999.999_999_999_9, "1 M")]
    [InlineData(1_150_000, "1.15 M")]
    [InlineData(1.999e9, "1.99 B")]
    [InlineData(12.39e15, "12.3 Qa")]
    [InlineData(1.23456e90, "1234.5 OcVg")]
    [InlineData(double.NaN, "NaN")]
    public void Large_numbers_are_cut_off_and_get_a_suffix(double number, string text) =>
        Assert.Equal(text, AbbreviationUtility.AbbreviateNumber(number, withNobr: false));

    [Theory]
    [InlineData(false, new[] { 950.2, 950.9, 951, 9_999.4, 10_000, 10_009, 10_010, 999_999, 999_999.999_999_999_9, 1e6, -0.04, 0, 5.55, 5.59 })]
    [InlineData(true, new[] { 12_399, 12_301, 9_999.4, 12_400, 999_999.999_999_999_9, 1e6, 9.999e200, double.PositiveInfinity, double.NaN })]
    public void A_kept_number_text_reads_as_the_number_does_and_makes_no_text_while_it_reads_the_same(bool scientific, double[] numbers)
    {
        AbbreviationUtility.scientificNotation = scientific;
        var kept = new NumberText();

        // The first two of each row read the same, by the same digits.
        Assert.Same(kept.Of(numbers[0]), kept.Of(numbers[1]));
        // One NumberText serves the whole row, so a text kept from the number before must be
        // dropped as soon as the shown digits differ: 12,399 and 12,301 both read 1.23e4, but
        // 12,400 reads 1.24e4.
        foreach (var number in numbers)
        {
            var text = kept.Of(number);
            Assert.Equal(AbbreviationUtility.AbbreviateNumber(number), text);

            // The text was already made above, so the second call has nothing to build and must
            // return the same string object. The counter covers this thread alone, so tests on
            // other threads don't disturb it.
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            Assert.Same(text, kept.Of(number));
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        }

        // A change of notation changes the text of the same number.
        AbbreviationUtility.scientificNotation = !scientific;
        Assert.Equal(AbbreviationUtility.AbbreviateNumber(12_399), kept.Of(12_399));
    }

    /// <summary>
    /// Numbers below 10,000 are written out even in this notation. 9.9999999999999e200 is cut to
    /// 9.99 and doesn't roll over to 10.00, while the number just under a million is close enough
    /// to count as 1.00e6.
    /// </summary>
    [Theory]
    [InlineData(9_999, "9,999")]
    [InlineData(12_399, "1.23e4")]
    [InlineData(999_999.999_999_999_9, "1.00e6")]
    [InlineData(9.999_999_999_999_9e200, "9.99e200")]
    [InlineData(double.MaxValue, "1.79e308")]
    [InlineData(double.PositiveInfinity, "Infinity")]
    public void Scientific_notation_keeps_one_digit_before_the_mark(double number, string text)
    {
        AbbreviationUtility.scientificNotation = true;
        Assert.Equal(text, AbbreviationUtility.AbbreviateNumber(number));
    }

    [Fact]
    public void Every_three_digit_number_shows_its_own_digits_on_every_scale()
    {
        for (var exponent = 6; exponent <= 87; exponent += 3)
        {
            for (var digits = 100; digits < 1000; digits++)
            {
                // Parsing the text gives the double nearest to the wanted number, and the decimal
                // mantissa holds its digits exactly: digits 115 with exponent 6 give 1,150,000 and
                // 1.15. Scaling that lands a hair below the true value would cut the last digit
                // and show 1.14.
                var (number, mantissa) = (double.Parse($"{digits}e{exponent - 2}"), digits / 100m);
                AbbreviationUtility.scientificNotation = false;
                // The space after the mantissa matters, because without it an expected 1.1 would
                // also accept 1.15.
                Assert.StartsWith($"<nobr>{mantissa:0.##} ", AbbreviationUtility.AbbreviateNumber(number));
                AbbreviationUtility.scientificNotation = true;
                Assert.Equal($"{mantissa:0.00}e{exponent}", AbbreviationUtility.AbbreviateNumber(number));
            }
        }
    }

    /// <summary>
    /// The step is counted from the digits shown, not from the exact value: 15,250 is 15.25 on its
    /// scale and shows as 15.2, so the next value is 15.3.
    /// </summary>
    [Theory]
    [InlineData(false, 500, 500, 501)]
    [InlineData(false, 1_140_000, 1.14, 1.15)]
    [InlineData(false, 15_250, 15.25, 15.3)]
    [InlineData(false, 250_500, 250.5, 251)]
    [InlineData(true, 250_500, 2.505, 2.51)]
    public void The_next_value_on_a_scale_is_one_shown_digit_up(bool scientific, double number, double scaled, double next)
    {
        AbbreviationUtility.scientificNotation = scientific;
        Assert.Equal(scaled, AbbreviationUtility.NextScaleNumber(number, next: false), 9);
        Assert.Equal(next, AbbreviationUtility.NextScaleNumber(number, next: true), 9);
    }

    [Fact]
    public void Shown_numbers_follow_the_culture_and_saved_ones_do_not()
    {
        // Under this culture -1234.5 would be written ~1234/5, so a text that takes its marks from
        // the culture is easy to tell from one that doesn't.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "/", NegativeSign = "~" } };

        Assert.Equal("<nobr>1/5 M</nobr>", AbbreviationUtility.AbbreviateNumber(1_500_000));
        // These values need full precision to come back equal: 0.1 + 0.2 is not 0.3 as a double,
        // and 5e-324 is the smallest positive one.
        Assert.All(
            [0.1 + 0.2, -1234.5, 1.2345e87, 5e-324, double.MaxValue],
            number => Assert.Equal(number, Utils.ParseDouble(Utils.ToSaveText(number))));
    }

    [Fact]
    public void Saved_texts_are_read_leniently_and_nonsense_is_logged_as_zero()
    {
        // Texts and results pair up by position. A decimal comma, a plus sign, an invisible
        // direction mark and a line end are accepted, while endless, missing or too large values
        // become 0, so no infinity or NaN gets into play from a save.
        string?[] texts = ["1,2345E+15", "+3", "\u200e-7\r\n", "Infinity", "-Infinity", "NaN", "1e400", "", null];
        Assert.Equal([1.2345e15, 3, -7, 0, 0, 0, 0, 0, 0], texts.Select(Utils.ParseDouble));
        // 1e39 fits a double but is beyond the largest float, about 3.4e38, so it reads as 0 here.
        Assert.Equal((1.5f, 0f, 0f, 12), (Utils.ParseFloat("1,5"), Utils.ParseFloat("NaN"), Utils.ParseFloat("1e39"), Utils.ParseInt("+12")));

        Assert.Single(game.Logged(() => Assert.Equal(0, Utils.ParseDouble("abc"))));
        Assert.Single(game.Logged(() => Assert.Equal(0, Utils.ParseInt("Infinity"))));
    }

    /// <summary>
    /// Parts are cut, never rounded up: 59.9 is 59 seconds. The compact form stops after two units,
    /// so 1,000,000 seconds is 11 days (950,400) and 13 hours (46,800), and the remaining 2,800
    /// seconds are dropped. Zero and negative spans give an empty compact text but a countdown of
    /// 00:00.
    /// </summary>
    [Theory]
    [InlineData(-5, "", "00:00")]
    [InlineData(0, "", "00:00")]
    [InlineData(59.9, "59s", "00:59")]
    [InlineData(60, "1m", "01:00")]
    [InlineData(61, "1m01s", "01:01")]
    [InlineData(3_600, "1h00m", "1:00:00")]
    [InlineData(86_399, "23h59m", "23:59:59")]
    [InlineData(86_400, "1d00h", "1d 0h")]
    [InlineData(1_000_000, "11d13h", "11d 13h")]
    public void Spans_are_written_compactly_or_as_a_countdown(double seconds, string compact, string countdown) =>
        Assert.Equal((compact, countdown), (Utils.ParseTime(seconds, false), Utils.ParseTime(seconds, true)));

    [Fact]
    public void Percentages_compound()
    {
        // Steps multiply instead of adding up: 100 × 1.1 × 1.2 is 132, not 130, and downwards 100
        // × 0.9 × 0.8 is 72, not 70.
        Assert.Equal(132, Utils.GetMultiplicativeValue(100, [10, 20], increase: true), 9);
        Assert.Equal(72, Utils.GetMultiplicativeValue(100, [10, 20], increase: false), 9);
    }

    [Fact]
    public void A_shuffle_gives_every_order_about_equally_often()
    {
        var orders = Enumerable.Range(0, 6_000).CountBy(_ =>
        {
            char[] letters = ['a', 'b', 'c'];
            Utils.Shuffle(letters);
            return new string(letters);
        }).ToList();

        Assert.Equal(6, orders.Count);
        // An even shuffle gives about 1,000 of each order. A shuffle that swaps every place with
        // any place would give about 889 or 1,111, just outside this range.
        Assert.All(orders, order => Assert.InRange(order.Value, 900, 1_100));
    }

    [Fact]
    public void A_list_is_saved_under_one_member() =>
        Assert.Equal("""{"list":[1,2]}""", JsonSerializer.Serialize(new SerializableList<int> { list = [1, 2] }));
}
