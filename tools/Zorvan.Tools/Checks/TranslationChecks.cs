/*
 * Checks the translation tables as text and gathers messages that name the place of each mistake,
 * instead of stopping at the first. Problems reads the source table before the others, because
 * translations and the keys named by content are compared with its rows. Read turns a table into
 * rows by key, which Compare and Letters then walk in line order. Unused goes the other way and
 * searches code and YAML for uses of the source's keys. No state outlives a call: the list of
 * problems is handed down, and the helpers add to it.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Zorvan.Tools;

/// <summary>
/// The rules of the translation tables: a row is a key and its quoted text, the rows are sorted by key, the table of every
/// enabled language holds every key of the source with the same placeholders and tags, the font draws every letter, and
/// every key that content names is in the source.
/// </summary>
internal static partial class TranslationChecks
{
    public const string FontFile = "Art/font.txt";

    /// <summary>
    /// An empty list means that no check found anything. A disabled language is filtered out first,
    /// so neither its table nor its name is checked.
    /// </summary>
    public static List<string> Problems(Catalog catalog)
    {
        var problems = new List<string>();
        var languages = Catalog.Load<LanguageObject>("Languages").Where(language => !language.disabled).ToList();
        var (source, _) = Read(CSVLoader.SourceTable, problems);
        var font = new Font(FontFile);
        Letters(CSVLoader.SourceTable, source, font, problems);
        foreach (var language in languages.Where(language => !language.IsSource))
        {
            var (table, broken) = Read(language.file, problems);
            Compare(language.file, table, broken, source, problems);
            Letters(language.file, table, font, problems);
        }
        // Names come from the language objects and not from a table, so Letters has not seen them;
        // the source language's name is checked here too.
        foreach (var language in languages)
        {
            if (Missing(language.name, font) is { Length: > 0 } missing)
                problems.Add(language.Mistake($"name: the font ({FontFile}) has no letter for {missing}").Message);
        }
        problems.AddRange(catalog.TextKeys.Where(use => !source.ContainsKey(use.Key))
            .Select(use => $"{use.Place}: \"{use.Key}\" is no key of {CSVLoader.PathOf(CSVLoader.SourceTable)}; add it there and to every table"));
        return problems;
    }

    /// <summary>
    /// Keys of the source that nothing uses: no code or content names them, no text that code builds, as $"dialog_beer_{served}",
    /// can be them, and none is a used key with a suffix that code appends, as Inflect's "_p".
    /// </summary>
    public static IEnumerable<string> Unused(string sourceFolder)
    {
        // Mistakes in the rows go to a throwaway list, since Problems reports them; a malformed
        // row yields no key to judge here.
        var (source, _) = Read(CSVLoader.SourceTable, []);
        // The files are searched as raw text, comments included, so a key that is mentioned only
        // in a comment counts as used.
        var texts = Directory.EnumerateFiles(sourceFolder, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"))
            .Select(File.ReadAllText)
            .Concat(Content.List("", "*.yaml").Select(Content.ReadText))
            .ToList();
        var names = texts.SelectMany(text => Name().Matches(text).Select(match => match.Value)).ToHashSet();
        var built = texts.SelectMany(text => Interpolated().Matches(text)).Select(match => match.Groups["text"].Value).Distinct()
            .Select(Built).OfType<Regex>().ToList();
        var suffixes = texts.SelectMany(text => Suffix().Matches(text).Select(match => match.Groups["suffix"].Value)).ToHashSet();
        foreach (var (key, (line, _)) in source.OrderBy(row => row.Value.Line))
        {
            // Three ways to be used, the cheapest first. For the last, "apple_p" is cut at its
            // last underscore into "apple" and "_p": it counts if "apple" is a word in the texts
            // and "_p" stands there as a quoted literal.
            var used = names.Contains(key) || built.Exists(pattern => pattern.IsMatch(key))
                || (key.LastIndexOf('_') is > 0 and var cut && suffixes.Contains(key[cut..]) && names.Contains(key[..cut]));
            if (!used)
                yield return $"{CSVLoader.PathOf(CSVLoader.SourceTable)}:{line}: {key}: nothing in the code or the content uses it; use it, or remove it from every table";
        }
    }

    /// <summary>The texts that an interpolated string can make, or null when too little of it is fixed to tell.</summary>
    private static Regex? Built(string interpolated)
    {
        // The fixed parts are kept literally and each hole has to yield at least one character:
        // "dialog_beer_{served}" becomes ^dialog_beer_.+$. Text such as "{a}_{b}" has one fixed
        // character, below the limit of five, and is dropped, as its pattern would match nearly
        // any key and hide the unused ones.
        var parts = Hole().Split(interpolated);
        return parts.Sum(part => part.Length) < 5 ? null : new Regex($"^{string.Join(".+", parts.Select(Regex.Escape))}$", RegexOptions.CultureInvariant);
    }

    /// <summary>The rows of a table by key, each with its line; a row that breaks the rules is reported, and its key is set aside.</summary>
    private static (Dictionary<string, (int Line, string Text)> Rows, HashSet<string> Broken) Read(string table, List<string> problems)
    {
        var path = CSVLoader.PathOf(table);
        var rows = new Dictionary<string, (int Line, string Text)>();
        var broken = new HashSet<string>();
        var lines = Content.ReadText(path).ReplaceLineEndings("\n").Split('\n');
        var (previous, previousLine) = ("", 0);
        // A file that ends in a line break splits into one empty string too many; it is left out,
        // or it would be reported as a blank line.
        for (var i = 0; i < lines.Length - (lines[^1] == "" ? 1 : 0); i++)
        {
            var (line, where) = (lines[i], $"{path}:{i + 1}");
            if (Row().Match(line) is not { Success: true } row)
            {
                problems.Add($"{where}: {Diagnose(line)}");
                // The text before the first comma is taken as the key, so that Compare doesn't
                // also report it as lacking.
                broken.Add(line.Split(',')[0]);
                continue;
            }
            var key = row.Groups["key"].Value;
            if (!KeyForm().IsMatch(key))
                problems.Add($"{where}: the key \"{key}\" has to be lower_snake_case: small letters, digits and underscores");
            if (rows.TryGetValue(key, out var first))
            {
                // The first row wins; the repeated one changes neither the stored text nor the key
                // that the order is checked against.
                problems.Add($"{where}: {key} is on line {first.Line} already");
                continue;
            }
            // Order is ordinal, so "beer_2" precedes "beers", as the underscore sorts before small
            // letters. The misplaced key becomes the next one to compare with: in a, z, b, c only
            // b is reported.
            if (StringComparer.Ordinal.Compare(previous, key) > 0)
                problems.Add($"{where}: {key} comes after {previous} (line {previousLine}); the rows are sorted by key, so it belongs above");
            (previous, previousLine) = (key, i + 1);
            var text = row.Groups["text"].Value.Replace("\"\"", "\"", StringComparison.Ordinal);
            // The row is stored even if its key or braces were reported, so the later checks still
            // cover it.
            rows[key] = (i + 1, text);
            if (!IsFormat(text))
                problems.Add($"{where}: {key}: has a brace that is no placeholder such as {{0}}; write a brace of the text as {{{{ or }}}}");
        }
        return (rows, broken);
    }

    /// <summary>What is wrong with a line that is not a key, a comma and a quoted text.</summary>
    private static string Diagnose(string line)
    {
        if (line.Trim() == "")
            return "a blank line; every line holds a key, a comma and its text in quotes";
        var comma = line.IndexOf(',', StringComparison.Ordinal);
        if (comma < 0)
            return $"\"{line}\" has no comma; a line is a key, a comma and its text in quotes";
        var (key, rest) = (line[..comma], line[(comma + 1)..]);
        if (!rest.StartsWith('"'))
            return rest.Contains(',', StringComparison.Ordinal)
                ? $"{key}: has more than two cells; put the text in quotes, so that its commas belong to it"
                : $"{key}: the text is not in quotes";
        // Looks for the closing quote, starting after the opening one. At a doubled quote the
        // condition itself steps onto the second quote and the body steps past it; ++end > 0 is
        // true and only serves that step. For "a""b" the scan goes 1, 2, 4, 5 and stops at the
        // last quote.
        var end = 1;
        while (end < rest.Length && (rest[end] != '"' || (end + 1 < rest.Length && rest[end + 1] == '"' && ++end > 0)))
            end++;
        return end >= rest.Length ? $"{key}: the text has no closing quote on its line"
            : rest[(end + 1)..].StartsWith(',') ? $"{key}: has a cell after its text; a row has only a key and a text"
            : $"{key}: the text goes on after its closing quote; write a quote inside a text as two quotes";
    }

    /// <summary>
    /// Compares in both directions: first each row of the translation with the source, then the
    /// source's keys with the translation. A row gets at most one message, and the rows of both
    /// passes go by line number.
    /// </summary>
    private static void Compare(
        string table, Dictionary<string, (int Line, string Text)> rows, HashSet<string> broken, Dictionary<string, (int Line, string Text)> source, List<string> problems)
    {
        var path = CSVLoader.PathOf(table);
        foreach (var (key, (line, text)) in rows.OrderBy(row => row.Value.Line))
        {
            if (!source.TryGetValue(key, out var english))
            {
                problems.Add($"{path}:{line}: {key}: the source has no such key; remove it, or add it to {CSVLoader.PathOf(CSVLoader.SourceTable)}");
                continue;
            }
            // As sets, placeholders may change their order, which a translation often needs. Only
            // when the sets agree does Markup compare the finer points: formats, tags and how
            // often each occurs.
            var (wanted, have) = (PlaceholderChecks.Placeholders(english.Text), PlaceholderChecks.Placeholders(text));
            if (!wanted.SetEquals(have))
                problems.Add($"{path}:{line}: {key}: uses {PlaceholderChecks.Show(have)} where the English uses {PlaceholderChecks.Show(wanted)}");
            else if (Markup(english.Text) is var tags && tags != Markup(text))
                problems.Add($"{path}:{line}: {key}: has {Markup(text)} where the English has {tags}; a translation keeps the tags and the formats of its placeholders");
        }
        // Keys in broken are present but malformed, and Read has reported them already.
        foreach (var (key, english) in source.Where(row => !rows.ContainsKey(row.Key) && !broken.Contains(row.Key)).OrderBy(row => row.Value.Line))
            problems.Add($"{path}: lacks {key} ({CSVLoader.PathOf(CSVLoader.SourceTable)}:{english.Line}); every enabled language has every key of the source");
    }

    private static void Letters(string table, Dictionary<string, (int Line, string Text)> rows, Font font, List<string> problems)
    {
        foreach (var (key, (line, text)) in rows.OrderBy(row => row.Value.Line))
        {
            if (Missing(text, font) is { Length: > 0 } missing)
                problems.Add($"{CSVLoader.PathOf(table)}:{line}: {key}: the font ({FontFile}) has no letter for {missing}");
        }
    }

    /// <summary>The characters that the font can't draw, quoted and with their codes, or empty.</summary>
    private static string Missing(string text, Font font) =>
        string.Join(", ", text.Where(character => character is not ('\r' or '\n') && !font.Has(character)).Distinct()
            .Select(character => $"\"{character}\" (U+{(int)character:X4})"));

    /// <summary>
    /// Parsing needs no arguments, so the syntax can be tested without knowing what the game will
    /// fill in: "{0}" and "{{" pass, "{name}" and a lone "{" throw.
    /// </summary>
    private static bool IsFormat(string text)
    {
        try
        {
            CompositeFormat.Parse(text);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>
    /// Sorting makes the result independent of word order, while repeats are kept: a text with {0}
    /// twice differs from one with {0} once. The result is shown in messages as well as compared,
    /// hence the words for an empty one.
    /// </summary>
    private static string Markup(string text)
    {
        var found = MarkupPart().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal).ToList();
        return found.Count == 0 ? "no tag" : string.Join(" ", found);
    }

    /// <summary>
    /// The text may hold commas, and a quote only when doubled, as in beer,"A ""cold"" one"; Read
    /// undoubles them afterwards.
    /// </summary>
    [GeneratedRegex("""^(?<key>[^,"]+),"(?<text>(?:[^"]|"")*)"$""")]
    private static partial Regex Row();

    /// <summary>
    /// Underscores only join parts: "beer_2" passes, while "_beer", "beer_" and "beer__2" fail.
    /// </summary>
    [GeneratedRegex("^[a-z0-9]+(?:_[a-z0-9]+)*$")]
    private static partial Regex KeyForm();

    [GeneratedRegex(@"\{\d+[^}]*\}|<[^>]*>")]
    private static partial Regex MarkupPart();

    /// <summary>
    /// Takes the longest run, so "dialog_beer_2" in the code is no use of the key "dialog_beer".
    /// </summary>
    [GeneratedRegex("[A-Za-z0-9_]+")]
    private static partial Regex Name();

    [GeneratedRegex(@"\$@?""(?<text>(?:[^""\\]|\\.)*)""")]
    private static partial Regex Interpolated();

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Hole();

    /// <summary>
    /// Matches a whole literal with a single leading underscore, such as "_p"; "_a_b" is not taken,
    /// in keeping with Unused cutting at the last underscore.
    /// </summary>
    [GeneratedRegex(@"""(?<suffix>_[a-z0-9]+)""")]
    private static partial Regex Suffix();
}
