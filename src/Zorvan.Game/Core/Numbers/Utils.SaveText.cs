using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Zorvan.Core;

public static partial class Utils
{
    private const int LongestQuotedText = 60;

    /// <summary>The text under which a number is saved; <see cref="ParseDouble"/> reads it back exactly, in any culture.</summary>
    public static string ToSaveText(double number) => FiniteOrZero(number).ToString("R", CultureInfo.InvariantCulture);

    // A NaN, an infinity, or a number too large for the type reads as zero, as it would have been saved.
    public static double ParseDouble(string? text) => FiniteOrZero(Parse<double>(text, NumberStyles.Float));

    public static float ParseFloat(string? text) => FiniteOrZero(Parse<float>(text, NumberStyles.Float));

    public static int ParseInt(string? text) => Parse<int>(text, NumberStyles.Integer);

    /// <summary>A saved NaN or infinity would spoil every sum that it entered, in every later sitting.</summary>
    internal static T FiniteOrZero<T>(T number)
        where T : INumber<T> => T.IsFinite(number) ? number : T.Zero;

    private static T Parse<T>(string? text, NumberStyles style)
        where T : struct, INumber<T>
    {
        if (string.IsNullOrEmpty(text))
            return T.Zero;
        var cleaned = PlusSignsAndInvisibles().Replace(text.Replace(',', '.'), "");
        if (T.TryParse(cleaned, style, CultureInfo.InvariantCulture, out var number))
            return number;
        Log.Error($"\"{cleaned[..Math.Min(cleaned.Length, LongestQuotedText)]}\" can't be read as a number ({typeof(T).Name}).");
        return T.Zero;
    }

    [GeneratedRegex(@"[+\p{C}]+")]
    private static partial Regex PlusSignsAndInvisibles();
}
