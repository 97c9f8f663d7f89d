using System.Runtime.CompilerServices;

namespace Zorvan.Core;

/// <summary>Writes large numbers short, with a suffix or an exponent, and never as more than they are.</summary>
public static class AbbreviationUtility
{
    internal const double UsuallyFrom = 10_000;

    /// <summary>From here on a double has no reliable digits after the decimal mark.</summary>
    private const double NoFractionFrom = 1e15;

    private static readonly (double Threshold, string Key)[] Scales =
    [
        (1e3, "thousand_symbol"), (1e6, "million_symbol"), (1e9, "billion_symbol"), (1e12, "trillion_symbol"),
        (1e15, "quadrillion_symbol"), (1e18, "quintillion_symbol"), (1e21, "sextillion_symbol"), (1e24, "septillion_symbol"),
        (1e27, "octillion_symbol"), (1e30, "nonillion_symbol"), (1e33, "decillion_symbol"), (1e36, "undecillion_symbol"),
        (1e39, "duodecillion_symbol"), (1e42, "tredecillion_symbol"), (1e45, "quattuordecillion_symbol"),
        (1e48, "quindecillion_symbol"), (1e51, "sexdecillion_symbol"), (1e54, "septendecillion_symbol"),
        (1e57, "octodecillion_symbol"), (1e60, "novemdecillion_symbol"), (1e63, "vigintillion_symbol"),
        (1e66, "unvigintillion_symbol"), (1e69, "duovigintillion_symbol"), (1e72, "trevigintillion_symbol"),
        (1e75, "quattuorvigintillion_symbol"), (1e78, "quinvigintillion_symbol"), (1e81, "sexvigintillion_symbol"),
        (1e84, "septenvigintillion_symbol"), (1e87, "octovigintillion_symbol"),
    ];

    private static readonly string[] FormatByDecimals = ["N0", "0.#", "0.##"];

    public static bool scientificNotation;

    private static (double Threshold, string Suffix)[]? abbrevations;

    public static string AbbreviateNumber(double number, bool withNobr = true, double fromValue = UsuallyFrom)
    {
        if (InScientific(number, fromValue) is var (mantissa, exponent))
            return $"{FixedRounding(mantissa, 2):0.00}e{exponent}";
        if (WithSuffix(number, fromValue) is var (scaled, suffix))
            return Suffixed(scaled, suffix, withNobr);
        var decimals = number > 100 && number < fromValue ? 0 : 1;
        return FixedRounding(number, decimals).ToString(FormatByDecimals[decimals]);
    }

    /// <summary>All that a number's text depends on but the language: two numbers with the same key read the same.</summary>
    internal static (int Form, double Shown, int Digits, string? Suffix) ShownAs(double number, double fromValue)
    {
        if (InScientific(number, fromValue) is var (mantissa, exponent))
            return (0, FixedRounding(mantissa, 2), exponent, null);
        if (WithSuffix(number, fromValue) is var (scaled, suffix))
            return (1, FixedRounding(scaled, DecimalsOf(scaled)), DecimalsOf(scaled), suffix);
        var decimals = number > 100 && number < fromValue ? 0 : 1;
        return (2, FixedRounding(number, decimals), decimals, null);
    }

    /// <summary>The number on the scale of its text or, with <paramref name="next"/>, the next one it can show.</summary>
    public static double NextScaleNumber(double number, bool next, double fromValue = UsuallyFrom)
    {
        if (InScientific(number, fromValue) is var (mantissa, _))
            return next ? OneDigitUp(mantissa, 2) : mantissa;
        if (WithSuffix(number, fromValue) is var (scaled, _))
            return next ? OneDigitUp(scaled, DecimalsOf(scaled)) : scaled;
        return next ? number + 1 : number;
    }

    /// <summary>Cuts off after at most two decimals; in decimal, because 1.15 is a little less than that in binary.</summary>
    public static double FixedRounding(double number, int decimals)
    {
        if (double.IsNaN(number) || Math.Abs(number) >= NoFractionFrom)
            return number;
        var cut = decimal.Round((decimal)number, decimals is 0 or 1 ? decimals : 2, MidpointRounding.ToZero);
        return cut == 0 ? 0 : (double)cut;
    }

    /// <summary>How many decimals are shown of a number that is followed by a suffix.</summary>
    public static int DecimalsOf(double scaled) => scaled is > 100 and < 1000 ? 0 : scaled > 10 ? 1 : 2;

    /// <summary>From now on, the suffixes are those of the language that is current at their next use.</summary>
    public static void ReloadSymbols() => abbrevations = null;

    internal static void Reset() => (scientificNotation, abbrevations) = (false, null);

    private static (double Mantissa, int Exponent)? InScientific(double number, double fromValue)
    {
        if (!scientificNotation || number < fromValue || number <= 0 || !double.IsFinite(number))
            return null;

        // Next to a power of ten, the logarithm and the shown digits can each fall on either side of it.
        var exponent = (int)Math.Floor(Math.Log10(number));
        var shown = FixedRounding(number / Math.Pow(10, exponent), 2);
        exponent += shown >= 10 ? 1 : shown < 1 ? -1 : 0;
        return (number / Math.Pow(10, exponent), exponent);
    }

    private static (double Scaled, string Suffix)? WithSuffix(double number, double fromValue)
    {
        if (scientificNotation || number < fromValue)
            return null;
        abbrevations ??= Array.ConvertAll(Scales, scale => (scale.Threshold, LocalizationSystem.GetLocalizedValue(scale.Key)));
        for (var i = abbrevations.Length - 1; i >= 0; i--)
        {
            // A number that falls short of a threshold only by binary noise belongs to it, or it would read "1000 K".
            var scaled = number / abbrevations[i].Threshold;
            if (scaled >= 1 || (scaled > 0.999 && FixedRounding(scaled, 0) == 1))
                return (scaled, abbrevations[i].Suffix);
        }
        return null;
    }

    private static double OneDigitUp(double scaled, int decimals) => FixedRounding(scaled + Math.Pow(10, -decimals), decimals);

    private static string Suffixed(double scaled, string suffix, bool withNobr)
    {
        var decimals = DecimalsOf(scaled);
        var text = new DefaultInterpolatedStringHandler(0, 0);
        text.AppendLiteral(withNobr ? "<nobr>" : "");
        text.AppendFormatted(FixedRounding(scaled, decimals), FormatByDecimals[decimals]);
        text.AppendLiteral(" ");
        text.AppendLiteral(suffix);
        text.AppendLiteral(withNobr ? "</nobr>" : "");
        return text.ToStringAndClear();
    }
}
