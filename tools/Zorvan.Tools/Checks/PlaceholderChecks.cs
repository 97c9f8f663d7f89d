using System.Text.RegularExpressions;

namespace Zorvan.Tools;

/// <summary>Calls that format a text with more or fewer arguments than its English has {n} placeholders.</summary>
internal static partial class PlaceholderChecks
{
    /// <summary>
    /// Every call that formats a text under a literal key, as <c>LocalizationSystem.Format("key", ...)</c> or
    /// <c>string.Format(LocalizationSystem.GetLocalizedValue("key"), ...)</c> or a random event's <c>Notice("key", ...)</c>, passes one argument for each placeholder of its English.
    /// </summary>
    public static IEnumerable<string> Callers(IReadOnlyDictionary<string, string> english, string sourceFolder)
    {
        foreach (var file in Directory.EnumerateFiles(sourceFolder, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (file.Split(Path.DirectorySeparatorChar) is var parts && (parts.Contains("obj") || parts.Contains("bin")))
                continue;
            var code = File.ReadAllText(file);
            foreach (Match call in FormatCall().Matches(code))
            {
                var key = call.Groups["key"].Value;
                var where = $"{Path.GetRelativePath(sourceFolder, file).Replace('\\', '/')}:{LineOf(code, call.Index)}";
                if (!english.TryGetValue(key, out var text))
                {
                    yield return $"{where}: formats \"{key}\", which the English table does not have";
                    continue;
                }
                var arguments = Arguments(code, call.Index + call.Length).Count - 1;
                var used = Placeholders(text);
                if (used.Any(index => index >= arguments))
                    yield return $"{where}: \"{key}\" uses {Show(used)} but is given {arguments} argument(s)";
                else if (used.Count < arguments)
                    yield return $"{where}: \"{key}\" is given {arguments} argument(s) but uses only {Show(used)}";
            }
        }
    }

    /// <summary>The indices of a text's placeholders; "{{" is a brace, not a placeholder.</summary>
    public static HashSet<int> Placeholders(string text) =>
        [.. Placeholder().Matches(text.Replace("{{", "", StringComparison.Ordinal)).Select(match => int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture))];

    /// <summary>
    /// The texts between the commas of a call, from <paramref name="start"/> to its closing parenthesis, skipping literals and
    /// nested brackets; from just after a call's first argument, the first text is empty and the rest are its further arguments.
    /// </summary>
    public static List<string> Arguments(string code, int start)
    {
        var (depth, from, found) = (0, start, new List<string>());
        for (var i = start; i < code.Length; i++)
        {
            switch (code[i])
            {
                case '"' or '\'':
                    i = EndOfLiteral(code, i);
                    break;
                case '(' or '[' or '{':
                    depth++;
                    break;
                case ')' or ']' or '}' when depth > 0:
                    depth--;
                    break;
                case ')' or ',' when depth == 0:
                    found.Add(code[from..i]);
                    if (code[i] == ')')
                        return found;
                    from = i + 1;
                    break;
            }
        }
        found.Add(code[from..]);
        return found;
    }

    /// <summary>The index of the quote that closes the string or character literal opened at <paramref name="open"/>.</summary>
    public static int EndOfLiteral(string code, int open)
    {
        var (quote, verbatim) = (code[open], open > 0 && code[open - 1] == '@');
        for (var i = open + 1; i < code.Length; i++)
        {
            if (code[i] == '\\' && !verbatim)
                i++;
            else if (code[i] == quote)
                return i;
        }
        return code.Length;
    }

    public static int LineOf(string code, int index) => code.AsSpan(0, index).Count('\n') + 1;

    public static string Show(HashSet<int> placeholders) =>
        placeholders.Count == 0 ? "no placeholder" : string.Join(" ", placeholders.Order().Select(index => $"{{{index}}}"));

    [GeneratedRegex(@"\{(\d+)(?:[,:][^{}]*)?\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"(?:(?:LocalizationSystem\.Format|\bNotice)\(\s*""(?<key>[^""]+)""|string\.Format\(\s*LocalizationSystem\.GetLocalizedValue\(\s*""(?<key>[^""]+)""\s*\))")]
    private static partial Regex FormatCall();
}
