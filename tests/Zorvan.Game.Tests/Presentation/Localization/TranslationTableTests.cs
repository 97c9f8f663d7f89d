/*
 * Feeds broken tables to TranslationChecks and compares the complete list of problems, wording and
 * order included. One test covers the form of the rows and their agreement with the source and the
 * font; the other covers keys that nothing uses, for which it also writes a small code folder to
 * be searched. ScratchContent supplies the content that the checks read, so it has to exist before
 * they run.
 */
using Zorvan.Tools;

namespace Zorvan.Game.Tests;

/// <summary>The rules of the translation tables, as the catalog checks them; the game's own tables pass them in <see cref="CatalogChecksTests"/>.</summary>
public sealed class TranslationTableTests
{
    [Fact]
    public void Each_broken_rule_of_a_table_is_named_with_its_file_line_and_key()
    {
        // The real font and palette are copied in, because the checks look up letters in the font.
        // German is disabled and has no table, which must raise no problem. The Greek letter
        // stands both in a text and in the language's name, so it is reported once for each.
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

    [Fact]
    public void A_key_that_no_code_or_content_uses_nor_code_builds_is_named()
    {
        var code = Directory.CreateTempSubdirectory("zorvan-code-");
        try
        {
            // The three ways in which code can use a key: an interpolated string, where the hole
            // matches the 1 of dialog_beer_1; a suffix joined to a variable; and a plain literal
            // that such a suffix completes.
            File.WriteAllText(Path.Combine(code.FullName, "Calls.cs"), """
                class Calls
                {
                    string Served(int served) => GetLocalizedValue($"dialog_beer_{served}");
                    string Inflect(string key, bool plural) => key + (plural ? "_p" : "_s");
                    string Title() => Inflect("ui_title", true);
                }
                """);
            // enemy_bat is used by the enemy's name, and with the suffix _p it also covers
            // enemy_bat_p. The key enemy_bats only begins like a used one, and _x is no suffix
            // that the code joins, so both are reported. ui_title_p counts as used although
            // ui_title itself is no key of the table.
            using var content = new ScratchContent(
                ("Enemies/bats.yaml", "Bat: { name: enemy_bat }\n"),
                ("Translations/Source/source.csv", string.Join('\n', new[]
                {
                    "dialog_beer_1,\"Cheers\"", "dialog_wine_1,\"Salud\"", "enemy_bat,\"Bat\"", "enemy_bat_p,\"Bats\"", "enemy_bats,\"Bats\"",
                    "ui_title_p,\"Titles\"", "ui_title_x,\"Title\"",
                })));

            Assert.Equal(
                [
                    "Translations/Source/source.csv:2: dialog_wine_1: nothing in the code or the content uses it; use it, or remove it from every table",
                    "Translations/Source/source.csv:5: enemy_bats: nothing in the code or the content uses it; use it, or remove it from every table",
                    "Translations/Source/source.csv:7: ui_title_x: nothing in the code or the content uses it; use it, or remove it from every table",
                ],
                TranslationChecks.Unused(code.FullName));
        }
        finally
        {
            // The folder still holds Calls.cs, and a delete that isn't recursive would throw on a
            // folder with files in it.
            code.Delete(recursive: true);
        }
    }
}
