/*
 * Supplies one text per call to Some, which picks a kind by percentage and draws on the Known
 * list, on Random, or on both. All chance comes from the caller's Rng.
 */
namespace Zorvan.Tools;

/// <summary>Texts for the monkey to type: ordinary words, random characters, and the kinds that have broken programs before.</summary>
internal static class NaughtyText
{
    /// <summary>
    /// Entries may be empty or hold half a surrogate pair, so code that uses them can't assume a
    /// first character or valid Unicode.
    /// </summary>
    private static readonly string[] Known =
    [
        "", " ", "   ", "\t", "\n", "\r\n", "\0", "\u0007", "\u007f",
        "hero@example.org", "a@b", "@", "no-at-sign", "x@y.z ", " x@y.z", "UPPER@EXAMPLE.ORG",
        "'", "\"", "''", "'; DROP TABLE saves; --", "\" OR \"1\"=\"1", "1; SELECT pg_sleep(5)",
        "<b>bold</b>", "<color=red>red</color>", "<size=999>big", "</noparse>", "<br><br><br>", "&amp; &lt; &#0;",
        "<script>alert(1)</script>", "{0}", "{0:N}", "%s%s%n%d", "$(reboot)", "`id`", "${HOME}", "\\\\server\\share",
        "../../../../etc/passwd", "C:\\CON", "NUL", "null", "undefined", "NaN", "Infinity", "-0", "1e309", "0x7fffffff",
        "-2147483649", "99999999999999999999999999", "1,5", "١٢٣", "ñandú", "ação", "straße", "İı", "ǅ",
        "日本語のテキスト", "한국어", "עברית", "مرحبا", "\u202Ereversed", "\u200B\u200B", "\uFEFF", "e\u0301\u0301\u0301",
        "🦊🏰⚔️", "👩‍👩‍👧‍👦", "🏳️‍🌈", "\uD83D", "\uDE00", "Z̴̡̨̛a̸̧l̵g̸o̷",
    ];

    /// <summary>
    /// Bounds are tried from the top: a draw of 60 gives a short random text, 75 one character
    /// repeated a hundred times or more. That repeating case filters out empty entries because it
    /// indexes the first character.
    /// </summary>
    public static string Some(Rng rng) => rng.Percent() switch
    {
        < 55 => rng.Pick(Known),
        < 70 => Random(rng, rng.Integer(1, 12)),
        < 80 => new string(rng.Pick(Known.Where(text => text.Length > 0).ToArray())[0], rng.Integer(100, 400)),
        < 90 => string.Concat(Enumerable.Range(0, rng.Integer(2, 5)).Select(_ => rng.Pick(Known))),
        _ => Random(rng, rng.Integer(200, 1200)),
    };

    /// <summary>Characters from anywhere in the basic plane, surrogates and controls included.</summary>
    private static string Random(Rng rng, int length) =>
        new([.. Enumerable.Range(0, length).Select(_ => (char)rng.Integer(0, 0x10000))]);
}
