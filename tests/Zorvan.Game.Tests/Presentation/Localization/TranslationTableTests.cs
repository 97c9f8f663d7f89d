using System.Text;
using System.Text.RegularExpressions;

namespace Zorvan.Game.Tests;

public sealed partial class TranslationTableTests : IDisposable
{
    private readonly TestGame game = new();

    private static IEnumerable<string> Tables =>
        LocalizationSystem.languages.Select(language => language.IsSource ? CSVLoader.SourceTable : language.file);

    /// <summary>The tables that must hold every text of the source; a table joins once it is whole.</summary>
    private static readonly string[] completeTables = ["es", "pt-BR"];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Tables_are_sorted_by_key_with_one_quoted_text_a_line() => Assert.All(Tables, table =>
    {
        var rows = Content.ReadText(CSVLoader.PathOf(table)).TrimEnd('\n').Split('\n');
        Assert.All(rows, row => Assert.Matches(QuotedRow(), row));
        var keys = rows.Select(row => row.Split(',')[0]).ToList();
        Assert.Equal(keys.Order(StringComparer.Ordinal), keys);
    });

    [Fact]
    public void Translations_have_no_key_or_placeholder_that_the_source_lacks()
    {
        var source = CSVLoader.GetDictionaryValues(CSVLoader.SourceTable);
        Assert.All(Tables.SelectMany(CSVLoader.GetDictionaryValues), entry =>
        {
            Assert.True(source.ContainsKey(entry.Key), "The source has no such key.");
            Assert.Empty(PlaceholdersOf(entry.Value).Except(PlaceholdersOf(source[entry.Key])));
            Assert.Null(Record.Exception(() => CompositeFormat.Parse(entry.Value)));
        });
    }

    [Fact]
    public void Complete_tables_have_every_key_with_the_same_placeholders_and_tags()
    {
        var source = CSVLoader.GetDictionaryValues(CSVLoader.SourceTable);
        Assert.All(completeTables, table =>
        {
            var texts = CSVLoader.GetDictionaryValues(table);
            Assert.Empty(source.Keys.Except(texts.Keys));
            Assert.All(source, entry => Assert.Equal(
                MarkupOf(entry.Value).Order(StringComparer.Ordinal),
                MarkupOf(texts[entry.Key]).Order(StringComparer.Ordinal)));
        });
    }

    [Fact]
    public void The_font_has_every_character_of_every_text()
    {
        var font = new Font("Art/font.txt");
        var characters = Tables.SelectMany(table => CSVLoader.GetDictionaryValues(table).Values)
            .Concat(LocalizationSystem.languages.Select(language => language.name))
            .SelectMany(text => text);

        Assert.Equal("?", string.Concat(characters.Append('?').Distinct().Where(c => font.ShapeOf(c) == font.ShapeOf('?'))));
    }

    private static IEnumerable<string> PlaceholdersOf(string text) => Placeholder().Matches(text).Select(match => match.Value);

    private static IEnumerable<string> MarkupOf(string text) => Markup().Matches(text).Select(match => match.Value);

    [GeneratedRegex(@"\{\d+[^}]*\}|<[^>]*>")]
    private static partial Regex Markup();

    [GeneratedRegex("""^\w+,"([^"]|"")*"$""")]
    private static partial Regex QuotedRow();

    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();
}
