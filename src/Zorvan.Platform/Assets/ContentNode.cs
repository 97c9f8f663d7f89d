/*
 * Parses a YAML file into a tree of nodes that each know their file and line, so that a mistake
 * found later can be reported where it was written. Of hands out the cached tree of a path; on a
 * miss, Parse reads the text and Read builds the nodes from the parser's events. When the parser
 * fails, Explain searches the raw text for the likely cause. Callers share the cached nodes, so
 * their lists must stay as parsed.
 */
using System.Collections.Concurrent;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Zorvan.Platform.Assets;

/// <summary>A value of a YAML file with its place: a text, a list or a map.</summary>
internal sealed class ContentNode(string file, long line, string? tag)
{
    /// <summary>
    /// Keyed by the path with its content folder, so the same relative path under another folder is
    /// parsed anew. A parse that throws leaves no entry, so the next request reads the file again.
    /// </summary>
    private static readonly ConcurrentDictionary<string, ContentNode> Parsed = [];

    public string File => file;
    public long Line => line;
    public string? Tag => tag;
    /// <summary>
    /// Just one of Text, Items and Entries is set, and which one tells the kind of node; an empty
    /// text, list or map is not null.
    /// </summary>
    public string? Text { get; private init; }
    public List<ContentNode>? Items { get; private init; }
    public List<(ContentNode Key, ContentNode Value)>? Entries { get; private init; }

    /// <summary>A file is parsed once per process; the assets made from it are new every time.</summary>
    public static ContentNode Of(string path) => Parsed.GetOrAdd(Path.Combine(Content.Folder, path), _ => Parse(path));

    public ContentException Mistake(string problem) => new(file, line, problem);

    /// <summary>The value at a path of field names and list indices, as "enemies[1].enemy"; null where there is none.</summary>
    public ContentNode? Find(string path)
    {
        var node = this;
        // "enemies[1].enemy" becomes "enemies.[1].enemy", and so the steps enemies, [1] and enemy.
        foreach (var step in path.Replace("[", ".[", StringComparison.Ordinal).Split('.', StringSplitOptions.RemoveEmptyEntries))
        {
            // An index looks in a list and a name in a map; when no entry matches, Find gives a
            // default pair, whose Value is null.
            node = step.StartsWith('[') && int.TryParse(step[1..^1], out var index)
                ? node.Items is { } items && index < items.Count ? items[index] : null
                : node.Entries?.Find(entry => entry.Key.Text == step).Value;
            if (node is null)
                return null;
        }
        return node;
    }

    private static ContentNode Parse(string path)
    {
        var text = Content.ReadText(path);
        try
        {
            var parser = new Parser(new StringReader(text));
            parser.Consume<StreamStart>();
            // A file without a document, such as an empty one, counts as a map without entries.
            return parser.TryConsume<DocumentStart>(out _) ? Read(parser, path) : new(path, 1, null) { Entries = [] };
        }
        catch (Exception exception) when (exception is YamlException or InvalidOperationException)
        {
            // A ContentException from Read is not caught here, so it keeps the place and wording
            // it already has.
            throw Explain(path, text, exception as YamlException);
        }
    }

    /// <summary>
    /// The parser's complaint in a designer's words, at the line where the mistake is rather than where the parser noticed it:
    /// a tab in an indentation, a bracket or quote left open, or a line that doesn't line up with the ones above it.
    /// </summary>
    private static ContentException Explain(string path, string text, YamlException? exception)
    {
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        var tabbed = Array.FindIndex(lines, line => line.TrimStart(' ').StartsWith('\t') && line.Trim().Length > 0);
        if (tabbed >= 0)
            return new(path, tabbed + 1, "a tab indents this line; indent with spaces only");
        if (OpenedAndNeverClosed(lines) is { } open)
            return new(path, open.Line, $"the {open.What} opened on this line is never closed");
        var (line, message) = (exception?.Start.Line ?? 1, exception?.Message ?? "");
        return message.Contains("mapping", StringComparison.OrdinalIgnoreCase) || message.Contains("expected key", StringComparison.Ordinal)
            || message.Contains("indicator", StringComparison.Ordinal) || message.Contains("indentation", StringComparison.Ordinal)
            ? new(path, line, "this line does not line up with the lines above it: the fields of one thing start in one column, deeper than their owner's, and a list's items each start with \"- \" in one column")
            : new(path, line, $"this is not YAML as the content is written ({message.TrimEnd('.')})");
    }

    /// <summary>The first quote or bracket that the text leaves open, and its line; comments and quoted texts are skipped.</summary>
    private static (int Line, string What)? OpenedAndNeverClosed(string[] lines)
    {
        var brackets = new Stack<(int Line, char Bracket)>();
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            for (var at = 0; at < line.Length; at++)
            {
                var character = line[at];
                if (character == '#' && (at == 0 || line[at - 1] == ' '))
                    break;
                // A quote mark opens a text only at the start of a line or after one of these
                // characters, so the apostrophe in don't is passed over.
                if (character is '"' or '\'' && (at == 0 || " [{,:".Contains(line[at - 1], StringComparison.Ordinal)))
                {
                    var close = line.IndexOf(character, at + 1);
                    // Only double quotes know the backslash escape: in "a \" b" the middle mark is
                    // skipped and the last one closes.
                    while (character == '"' && close > 0 && line[close - 1] == '\\')
                        close = line.IndexOf(character, close + 1);
                    if (close < 0)
                        return (i + 1, "quote");
                    at = close;
                }
                else if (character is '[' or '{')
                {
                    brackets.Push((i + 1, character));
                }
                else if (character is ']' or '}' && brackets.Count > 0)
                {
                    brackets.Pop();
                }
            }
        }
        return brackets.Count > 0 ? (brackets.Last().Line, brackets.Last().Bracket == '[' ? "bracket [" : "brace {") : null;
    }

    /// <summary>
    /// Takes one whole node off the parser, children included, so that the next call starts at
    /// whatever follows it.
    /// </summary>
    private static ContentNode Read(IParser parser, string path)
    {
        var start = parser.Consume<NodeEvent>();
        var (line, tag) = (start.Start.Line, start.Tag.IsEmpty ? null : start.Tag.Value.TrimStart('!'));
        switch (start)
        {
            case Scalar scalar:
                return new(path, line, tag) { Text = scalar.Value };
            case SequenceStart:
                var list = new ContentNode(path, line, tag) { Items = [] };
                while (!parser.TryConsume<SequenceEnd>(out _))
                    list.Items.Add(Read(parser, path));
                return list;
            default:
                var map = new ContentNode(path, line, tag) { Entries = [] };
                while (!parser.TryConsume<MappingEnd>(out _))
                {
                    var key = Read(parser, path);
                    // Checked before the value is read, so a repeated key is reported at its
                    // second place, whatever its value holds.
                    if (key.Text is null || map.Entries.Exists(entry => entry.Key.Text == key.Text))
                        throw key.Mistake(key.Text is null ? "a key has to be plain text" : $"\"{key.Text}\" is given twice");
                    map.Entries.Add((key, Read(parser, path)));
                }
                return map;
        }
    }
}
