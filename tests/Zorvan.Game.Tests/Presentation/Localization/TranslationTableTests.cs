using Zorvan.Tools;

namespace Zorvan.Game.Tests;

/// <summary>The rules of the translation tables, as the catalog checks them; the game's own tables pass them in <see cref="CatalogChecksTests"/>.</summary>
public sealed class TranslationTableTests
{
    [Fact]
    public void Each_broken_rule_of_a_table_is_named_with_its_file_line_and_key()
    {
        using var content = new ScratchContent(
            ("Art/font.txt", File.ReadAllText(Path.Combine(Repository.ContentFolder, "Art/font.txt"))),
            ("Art/palette.txt", File.ReadAllText(Path.Combine(Repository.ContentFolder, "Art/palette.txt"))),
            ("Languages/languages.yaml", """
                English: { name: English, file: en, language: English }
                French: { name: Français, file: fr, language: French }
                German: { name: Deutsch, file: de, language: German, disabled: true }
                Greek: { name: Ωmega, file: el, language: el }
                """),
            ("Translations/Source/source.csv", "enemy_bat,\"Bat\"\nenemy_slug,\"Slug\"\nui_coins,\"{0} coins\"\nui_stage,\"<color=#fff>{0:N0}</color>\"\n"),
            ("Translations/fr.csv", """
                enemy_bat,Dusk, Bat
                ui_coins,"{1} pieces"
                enemy_slug,Limace
                ui_stage,"{0}"

                ui_extra,"En trop"
                ui_stage,"<color=#fff>{0:N0}</color>"
                ui_brace,"{x"
                ui_Open,"jamais fini
                """),
            ("Translations/el.csv", "enemy_bat,\"Bat \u03A9\"\r\nenemy_slug,\"Slug\"\r\nui_coins,\"{0} coins\"\r\n"));

        Assert.Equal(
            [
                "Translations/fr.csv:1: enemy_bat: has more than two cells; put the text in quotes, so that its commas belong to it",
                "Translations/fr.csv:3: enemy_slug: the text is not in quotes",
                "Translations/fr.csv:5: a blank line; every line holds a key, a comma and its text in quotes",
                "Translations/fr.csv:6: ui_extra comes after ui_stage (line 4); the rows are sorted by key, so it belongs above",
                "Translations/fr.csv:7: ui_stage is on line 4 already",
                "Translations/fr.csv:8: ui_brace comes after ui_extra (line 6); the rows are sorted by key, so it belongs above",
                "Translations/fr.csv:8: ui_brace: has a brace that is no placeholder such as {0}; write a brace of the text as {{ or }}",
                "Translations/fr.csv:9: ui_Open: the text has no closing quote on its line",
                "Translations/fr.csv:2: ui_coins: uses {1} where the English uses {0}",
                "Translations/fr.csv:4: ui_stage: has {0} where the English has </color> <color=#fff> {0:N0}; a translation keeps the tags and the formats of its placeholders",
                "Translations/fr.csv:6: ui_extra: the source has no such key; remove it, or add it to Translations/Source/source.csv",
                "Translations/fr.csv:8: ui_brace: the source has no such key; remove it, or add it to Translations/Source/source.csv",
                "Translations/el.csv: lacks ui_stage (Translations/Source/source.csv:4); every enabled language has every key of the source",
                "Translations/el.csv:1: enemy_bat: the font (Art/font.txt) has no letter for \"\u03A9\" (U+03A9)",
                "Languages/languages.yaml:4: Greek: name: the font (Art/font.txt) has no letter for \"\u03A9\" (U+03A9)",
            ],
            TranslationChecks.Problems(new Catalog()));
    }
}
