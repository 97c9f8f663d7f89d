using System.Globalization;
using System.Text;

namespace Zorvan.Server;

/// <summary>Checks on the texts that come from outside, and the form in which they go into the log.</summary>
internal static class Texts
{
    /// <summary>Whether the text can be stored as it is on every database: no NUL, which PostgreSQL refuses, and no half of a
    /// surrogate pair, which no encoding can write.</summary>
    public static bool Storable(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var character = text[i];
            if (character == '\0')
                return false;
            if (char.IsHighSurrogate(character) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            else if (char.IsSurrogate(character))
                return false;
        }
        return true;
    }

    /// <summary>The text on one line of the log: control characters, line separators and halves of surrogate pairs are written
    /// as \uXXXX, and the backslash as \\, so that nothing sent can start a line of its own or pass for an escape.</summary>
    public static string ForLog(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        StringBuilder? escaped = null;
        for (var i = 0; i < text.Length; i++)
        {
            var character = text[i];
            var paired = char.IsHighSurrogate(character) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
            var plain = paired || (!char.IsControl(character) && !char.IsSurrogate(character) && character is not ('\\' or '\u2028' or '\u2029'));
            if (plain && escaped is null)
            {
                if (paired)
                    i++;
                continue;
            }
            escaped ??= new StringBuilder(text.Length + 16).Append(text, 0, i);
            if (paired)
                escaped.Append(character).Append(text[++i]);
            else if (plain)
                escaped.Append(character);
            else if (character == '\\')
                escaped.Append(@"\\");
            else
                escaped.Append(@"\u").Append(((int)character).ToString("X4", CultureInfo.InvariantCulture));
        }
        return escaped?.ToString() ?? text;
    }
}
