using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zorvan.Platform.Assets;

/// <summary>Turns YAML into the public fields of assets and of the plain records inside them.</summary>
internal sealed class AssetReader(Catalog catalog)
{
    /// <summary>The types that are written as one text: what to call them in a message, and how to read them (null if wrong).</summary>
    private static readonly Dictionary<Type, (string Expected, Func<string, object?> Read)> Converters = new()
    {
        [typeof(string)] = ("a text", text => text),
        [typeof(bool)] = ("true or false", text => bool.TryParse(text, out var flag) ? flag : null),
        [typeof(int)] = ("a whole number", text => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null),
        [typeof(double)] = ("a number", text => Number(text)),
        [typeof(Color)] = ("a palette name or a quoted \"#rrggbb\"", text =>
            Color.TryParse(text, out var color) || Art.Palette.TryGet(text, out color) ? color : null),
        [typeof(Sprite)] = ("the key of a sprite", text => Art.Library.Find(text)),
        [typeof(Sprite[])] = ("the key of a clip of sprites", text => Art.FindFrames(text)),
        [typeof(AudioClip)] = ("the key of a sound or a song", text => Clips.Find(text)),
        [typeof(SystemLanguage)] = ("a language's English name, as French or NorwegianBokmal, or its two-letter tag, as fr", text => SystemLanguages.Parse(text)),
    };

    private static readonly ConcurrentDictionary<Type, Dictionary<string, (FieldInfo Field, bool Required, bool IsTextKey)>> Fields = [];

    /// <summary>The subclass that a tag names, for each type and tag; null where there is none.</summary>
    private static readonly ConcurrentDictionary<(Type Type, string Tag), Type?> Tagged = [];

    /// <summary>An empty object of the type, or of the subclass that the node's tag names.</summary>
    public static object Create(Type type, ContentNode node, string where)
    {
        if (node.Tag is { } tag)
        {
            type = Tagged.GetOrAdd((type, tag), Subclass) ?? throw node.Mistake($"{where}: \"{tag}\" is no kind of {type.Name}");
        }
        return type.IsAbstract
            ? throw node.Mistake($"{where}: needs a tag that says which kind of {type.Name} it is")
            : Activator.CreateInstance(type)!;
    }

    /// <param name="owner">The type of the thing whose field holds the target, for a field that was indented too far.</param>
    public object Fill(object target, ContentNode node, string where, Type? owner = null)
    {
        var fields = Fields.GetOrAdd(target.GetType(), type => type
            .GetFields(BindingFlags.Instance | BindingFlags.Public)
            .ToDictionary(field => field.Name, field => (field, field.IsDefined(typeof(RequiredMemberAttribute)), field.IsDefined(typeof(TextKeyAttribute)))));
        var entries = node.Entries ?? (node.Text == "" ? [] : throw node.Mistake(where.Contains('.') || where.Contains('[')
            ? $"{where}: expected its fields, each on a line of its own indented below it, not \"{node.Text}\""
            : $"{where}: stands at the start of its line, where an entry begins, but has \"{node.Text}\" where its fields would be; if it is a field of the entry above, indent it as far as that entry's other fields"));
        foreach (var (key, value) in entries)
        {
            if (!fields.TryGetValue(key.Text!, out var known))
                throw key.Mistake($"{where}.{key.Text}: {Article(target.GetType().Name)} {target.GetType().Name} has no such field{Misplaced(target.GetType(), key.Text!, owner)}");
            var read = Read(known.Field.FieldType, value, $"{where}.{key.Text}", target.GetType());
            known.Field.SetValue(target, read);
            if (known.IsTextKey && read is string { Length: > 0 } textKey)
                catalog.NoteTextKey(new(textKey, $"{value.File}:{value.Line}: {where}.{key.Text}"));
        }
        foreach (var (name, field) in fields)
        {
            if (field.Required && !entries.Exists(entry => entry.Key.Text == name))
                throw node.Mistake($"{where}.{name}: is missing");
        }
        return target;
    }

    private static Type? Subclass((Type Type, string Tag) named) =>
        named.Type.Assembly.GetTypes().FirstOrDefault(other => other.Name == named.Tag && other.IsAssignableTo(named.Type));

    /// <summary>The values of an enumeration as a designer writes them; a long list is only begun.</summary>
    private static string Choices(Type type)
    {
        var names = Enum.GetNames(type);
        return names.Length <= 12
            ? $"one of {string.Join(", ", names)}"
            : $"one of the {names.Length} kinds of {type.Name}, as {string.Join(", ", names.Take(4))} (the list is {type.Name} in the code)";
    }

    /// <summary>"an" before a vowel, as in "an Upgrade"; "a" otherwise.</summary>
    internal static string Article(string noun) => noun.Length > 0 && "AEIOUaeiou".Contains(noun[0], StringComparison.Ordinal) ? "an" : "a";

    private static double? Number(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number) ? number : null;

    /// <summary>Where a field that its type lacks would belong: in a thing that one of its fields holds, or in the owner.</summary>
    private static string Misplaced(Type type, string name, Type? owner)
    {
        // A field that refers to another asset holds its key, not its fields.
        var inner = type.GetFields(BindingFlags.Instance | BindingFlags.Public)
            .FirstOrDefault(field => ItemType(field.FieldType) is { IsClass: true } item && item != typeof(string) && !item.IsAssignableTo(typeof(Asset)) && HasField(item, name));
        return inner is not null ? $"; {inner.Name} has one, so it may belong indented below {inner.Name}"
            : owner is not null && HasField(owner, name) ? $"; the {owner.Name} that holds it has one, so it may be indented too far"
            : "";

        static bool HasField(Type type, string name) => type.GetField(name, BindingFlags.Instance | BindingFlags.Public) is not null;

        static Type ItemType(Type type) => type.IsArray ? type.GetElementType()! : type.IsGenericType ? type.GetGenericArguments()[0] : type;
    }

    private object Read(Type type, ContentNode node, string where, Type? owner = null)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (Converters.TryGetValue(type, out var converter))
            return (node.Text is null ? null : converter.Read(node.Text)) ?? throw Wrong(converter.Expected);
        if (type.IsEnum)
            return Enum.GetNames(type).Contains(node.Text) ? Enum.Parse(type, node.Text!) : throw Wrong(Choices(type));
        if (type.IsAssignableTo(typeof(Asset)))
            return catalog.Find(type, node.Text ?? "") ?? throw Wrong($"the key of {Article(type.Name)} {type.Name}");
        if (type == typeof(Vec2))
            return node.Items is [var x, var y] && (Number(x.Text), Number(y.Text)) is ({ } a, { } b) ? new Vec2(a, b) : throw Wrong("[x, y]");
        if (type.IsAssignableTo(typeof(IList)))
            return ReadList(type, node.Items ?? throw Wrong("a list"), where, owner);
        return Fill(Create(type, node, where), node, where, owner);

        ContentException Wrong(string expected) =>
            node.Mistake($"{where}: expected {expected}{(node.Text is null ? "" : $", not \"{node.Text}\"")}");
    }

    private object ReadList(Type type, List<ContentNode> nodes, string where, Type? owner)
    {
        var itemType = type.GetElementType() ?? type.GetGenericArguments()[0];
        var items = Array.CreateInstance(itemType, nodes.Count);
        for (var i = 0; i < nodes.Count; i++)
            items.SetValue(Read(itemType, nodes[i], $"{where}[{i}]", owner), i);
        return type.IsArray ? items : Activator.CreateInstance(type, [items])!;
    }
}
