using System.Collections.Concurrent;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Zorvan.Platform.Assets;

/// <summary>A value of a YAML file with its place: a text, a list or a map.</summary>
internal sealed class ContentNode(string file, long line, string? tag)
{
    private static readonly ConcurrentDictionary<string, ContentNode> Parsed = [];

    public string File => file;
    public long Line => line;
    public string? Tag => tag;
    public string? Text { get; private init; }
    public List<ContentNode>? Items { get; private init; }
    public List<(ContentNode Key, ContentNode Value)>? Entries { get; private init; }

    /// <summary>A file is parsed once per process; the assets made from it are new every time.</summary>
    public static ContentNode Of(string path) => Parsed.GetOrAdd(Path.Combine(Content.Folder, path), _ => Parse(path));

    public ContentException Mistake(string problem) => new(file, line, problem);

    private static ContentNode Parse(string path)
    {
        try
        {
            var parser = new Parser(new StringReader(Content.ReadText(path)));
            parser.Consume<StreamStart>();
            return parser.TryConsume<DocumentStart>(out _) ? Read(parser, path) : new(path, 1, null) { Entries = [] };
        }
        catch (YamlException exception)
        {
            throw new ContentException(path, exception.Start.Line, exception.Message);
        }
        catch (InvalidOperationException)
        {
            throw new ContentException($"{path}: is not YAML; look for a bracket or a quote that is never closed");
        }
    }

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
                    if (key.Text is null || map.Entries.Exists(entry => entry.Key.Text == key.Text))
                        throw key.Mistake(key.Text is null ? "a key has to be plain text" : $"\"{key.Text}\" is given twice");
                    map.Entries.Add((key, Read(parser, path)));
                }
                return map;
        }
    }
}
