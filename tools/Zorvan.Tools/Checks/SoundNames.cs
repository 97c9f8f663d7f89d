using System.Reflection;
using System.Text.RegularExpressions;

namespace Zorvan.Tools;

/// <summary>
/// Sounds and songs by name: every name that the code or the content plays has a recipe or a score, and every recipe and score
/// is played by something.
/// </summary>
internal static partial class SoundNames
{
    /// <summary>Content fields of text whose names end so hold the name of a sound, as an enemy type's death sound or a villager's voice.</summary>
    private static readonly string[] NameFields = ["Sound", "Voice"];

    /// <summary>The problems of the clips' names among the assets, and in the code of <paramref name="sourceFolder"/> if there is one.</summary>
    public static IEnumerable<string> Problems(IEnumerable<Asset> assets, string? sourceFolder)
    {
        var sounds = Clips.Sounds.Select(clip => clip.Name).ToHashSet(StringComparer.Ordinal);
        var heard = new HashSet<string>(StringComparer.Ordinal);
        var problems = new List<string>();
        foreach (var asset in assets)
        {
            foreach (var (field, value) in AssetReference.PartsOf(asset).Prepend(asset).SelectMany(Fields))
            {
                if (value is AudioClip clip)
                    heard.Add(clip.Key);
                else if (value is string { Length: > 0 } name && NameFields.Any(end => field.EndsWith(end, StringComparison.OrdinalIgnoreCase)))
                {
                    heard.Add(Clips.SoundPrefix + name);
                    if (!sounds.Contains(name))
                        problems.Add(asset.Mistake($"its {field} \"{name}\" has no recipe").Message);
                }
            }
        }
        if (sourceFolder is null)
            return problems;

        var (plays, literals) = ReadCode(sourceFolder);
        foreach (var play in plays)
        {
            var key = play.Kind.KeyOf(play.Name);
            if (play.IsPrefix)
            {
                var matching = Clips.Sounds.Select(clip => clip.Key).Where(known => known.StartsWith(key, StringComparison.Ordinal)).ToList();
                if (matching.Count == 0)
                    problems.Add($"{play.Where}: plays \"{play.Name}…\", and no recipe's name starts so");
                heard.UnionWith(matching);
            }
            else if (Clips.Find(key) is null || !key.StartsWith(play.Kind.Prefix, StringComparison.Ordinal))
                problems.Add($"{play.Where}: plays \"{play.Name}\", which {play.Kind.Missing}");
            else
                heard.Add(key);
        }

        // A name that the code hands on, as a dialog page's sound or a random event's, is heard wherever the code writes it.
        foreach (var clip in Clips.Sounds.Concat(Clips.Music))
        {
            if (!heard.Contains(clip.Key) && !literals.Contains(clip.Name) && !literals.Contains(clip.Key))
                problems.Add($"{clip.Key}: nothing in the code or the content plays it");
        }
        return problems;
    }

    /// <summary>The public fields of an asset or of a plain object that it holds, with their values.</summary>
    private static IEnumerable<(string Field, object? Value)> Fields(object holder) =>
        holder.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Select(field => (field.Name, field.GetValue(holder)));

    /// <summary>Every call that plays a clip by name, and every string literal in the code.</summary>
    private static (List<Play> Plays, HashSet<string> Literals) ReadCode(string sourceFolder)
    {
        var files = Directory.EnumerateFiles(sourceFolder, "*.cs", SearchOption.AllDirectories)
            .Where(file => file.Split(Path.DirectorySeparatorChar) is var parts && !parts.Contains("obj") && !parts.Contains("bin"))
            .Order(StringComparer.Ordinal)
            .Select(file => (Name: Path.GetRelativePath(sourceFolder, file).Replace('\\', '/'), Code: WithoutComments(File.ReadAllText(file))))
            .ToList();
        var constants = files.SelectMany(file => Constant().Matches(file.Code))
            .ToLookup(match => match.Groups["name"].Value, match => match.Groups["value"].Value);
        var literals = files.SelectMany(file => Literals(file.Code)).Select(literal => literal.Text).ToHashSet(StringComparer.Ordinal);

        var plays = new List<Play>();
        foreach (var (name, code) in files)
        {
            foreach (Match call in PlayCall().Matches(code))
            {
                var where = $"{name}:{PlaceholderChecks.LineOf(code, call.Index)}";
                var kind = PlayKind.Of(call.Groups["call"].Value);
                var argument = PlaceholderChecks.Arguments(code, call.Index + call.Length)[0];
                var named = Word().Matches(QuotedText().Replace(argument, "")).SelectMany(word => constants[word.Value]).Select(value => (Text: value, IsInterpolated: false));
                plays.AddRange(named.Concat(Literals(argument))
                    .Where(literal => literal.Text.Length > 0)
                    .Select(literal => new Play(where, kind, literal.Text, literal.IsInterpolated)));
            }
        }
        return (plays, literals);
    }

    /// <summary>The code with its comments blanked out, so that its lines keep their numbers.</summary>
    private static string WithoutComments(string code)
    {
        var kept = code.ToCharArray();
        for (var i = 0; i < code.Length; i++)
        {
            var end = code.AsSpan(i) switch
            {
                var rest when rest.StartsWith("//") => code.IndexOf('\n', i) is var line and >= 0 ? line : code.Length,
                var rest when rest.StartsWith("/*") => code.IndexOf("*/", i + 2, StringComparison.Ordinal) is var close and >= 0 ? close + 2 : code.Length,
                _ => -1,
            };
            if (end >= 0)
            {
                for (var blank = i; blank < end; blank++)
                    kept[blank] = kept[blank] == '\n' ? '\n' : ' ';
                i = end - 1;
            }
            else if (code.AsSpan(i).StartsWith("\"\"\""))
                i = code.IndexOf("\"\"\"", i + 3, StringComparison.Ordinal) is var close and >= 0 ? close + 2 : code.Length;
            else if (code[i] is '"' or '\'')
                i = PlaceholderChecks.EndOfLiteral(code, i);
        }
        return new(kept);
    }

    /// <summary>The string literals of some code without comments; of an interpolated one, the text before its first hole.</summary>
    private static IEnumerable<(string Text, bool IsInterpolated)> Literals(string code)
    {
        for (var i = 0; i < code.Length; i++)
        {
            if (code.AsSpan(i).StartsWith("\"\"\""))
                i = code.IndexOf("\"\"\"", i + 3, StringComparison.Ordinal) is var end and >= 0 ? end + 2 : code.Length;
            else if (code[i] is '"' or '\'')
            {
                var close = PlaceholderChecks.EndOfLiteral(code, i);
                if (code[i] == '"')
                {
                    var interpolated = i > 0 && (code[i - 1] == '$' || (i > 1 && code[i - 1] == '@' && code[i - 2] == '$'));
                    var text = code[(i + 1)..Math.Min(close, code.Length)];
                    yield return interpolated && text.IndexOf('{') is var hole and >= 0 ? (text[..hole], true) : (text, false);
                }
                i = close;
            }
        }
    }

    [GeneratedRegex(@"(?<call>AudioManager\.(?:Play|PlayIfNotPlaying|Stop)|SongManager\.instance\.(?:Play|PlayMiscSong|IsPlayingMiscSong|GetClip)|Clips\.(?:Get|Find))\(")]
    private static partial Regex PlayCall();

    [GeneratedRegex(@"const\s+string\s+(?<name>\w+)\s*=\s*""(?<value>[^""\\]*)""")]
    private static partial Regex Constant();

    [GeneratedRegex(@"""(?:[^""\\]|\\.)*""")]
    private static partial Regex QuotedText();

    [GeneratedRegex(@"\b[A-Za-z_]\w*\b")]
    private static partial Regex Word();

    private sealed record Play(string Where, PlayKind Kind, string Name, bool IsPrefix);

    /// <summary>Where the clips that a call plays live, and how a missing one is told.</summary>
    private sealed record PlayKind(string Prefix, string Missing)
    {
        public static PlayKind Of(string call) => call switch
        {
            _ when call.StartsWith("AudioManager", StringComparison.Ordinal) => new(Clips.SoundPrefix, "no recipe has"),
            _ when call.EndsWith("MiscSong", StringComparison.Ordinal) => new($"{Clips.MusicPrefix}misc/", "no score of Music/misc has"),
            _ when call.StartsWith("SongManager", StringComparison.Ordinal) => new($"{Clips.MusicPrefix}jingles/", "no score of Music/jingles has"),
            _ => new("", "no recipe or score has"),
        };

        public string KeyOf(string name) => Prefix + name;
    }
}
