using System.Globalization;

namespace Zorvan.Core;

/// <summary>The short text of a number that is shown again and again, made anew only when it would read differently.</summary>
public sealed class NumberText(bool withNobr = true, double fromValue = AbbreviationUtility.UsuallyFrom)
{
    private (int Form, double Shown, int Digits, string? Suffix) shown;
    private CultureInfo? culture;
    private string? text;

    /// <summary>What <see cref="AbbreviationUtility.AbbreviateNumber"/> writes, without garbage while that reads the same.</summary>
    public string Of(double number)
    {
        var key = AbbreviationUtility.ShownAs(number, fromValue);
        if (text is null || key != shown || culture != CultureInfo.CurrentCulture)
            (shown, culture, text) = (key, CultureInfo.CurrentCulture, AbbreviationUtility.AbbreviateNumber(number, withNobr, fromValue));
        return text;
    }
}
