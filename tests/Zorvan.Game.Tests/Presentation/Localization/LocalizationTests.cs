/*
 * Loads small tables through ScratchContent, picks a language and checks which one is served,
 * which text a key gives and how complete a table counts as. LocalizationSystem is static, so each
 * test puts its content and device in place first and then calls Init, directly or through Choose.
 * One test uses a full TestGame instead, because it needs a restart and the game's own languages.
 */
namespace Zorvan.Game.Tests;

public sealed class LocalizationTests
{
    private const string Languages = """
        Portugal: { name: Português, file: pt, language: Portuguese }
        Brazil: { name: Português (Brasil), file: pt-BR, language: Portuguese }
        Spain: { name: Español, file: es, language: Spanish, disabled: true }
        England: { name: English, file: en, language: English }
        France: { name: Français, file: fr, language: fr }
        """;

    /// <summary>
    /// The tag may use an underscore and carry an encoding. The region picks between the two
    /// Portuguese files: BR gets pt-BR, while AO falls to pt. Spanish is disabled here, so it ends
    /// at English just like German, which isn't listed.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", "BR", "pt-BR", true)]
    [InlineData("pt_AO.UTF-8", "AO", "pt", true)]
    [InlineData("fr-CA", "CA", "fr", true)]
    [InlineData("es-ES", "ES", "en", false)]
    [InlineData("de-DE", "DE", "en", false)]
    [InlineData("", "", "en", false)]
    public void The_device_decides_until_the_player_has(string tag, string region, string file, bool available)
    {
        using var content = WithTables("");
        (content.Engine.Device.LanguageTag, content.Engine.Device.Region) = (tag, region);
        LocalizationSystem.Init();

        Assert.Equal((file, available), (LocalizationSystem.currentLanguage.file, LocalizationSystem.SystemLanguageAvailable()));
        // Disabled languages are left out, and the rest are sorted, not kept in the order of the
        // file.
        Assert.Equal(["en", "fr", "pt", "pt-BR"], LocalizationSystem.languages.Select(enabled => enabled.file));
        Assert.Equal("en", LocalizationSystem.GetLanguage("es").file);
    }

    [Fact]
    public void A_choice_survives_a_restart_and_is_asked_for_again_once_the_device_language_is_served()
    {
        using var game = new TestGame();
        game.Device.LanguageTag = "de-AT";
        Assert.True(LocalizationSystem.NeedsChoice);

        LocalizationSystem.ChooseLanguage(LocalizationSystem.GetLanguage("es"));
        game.Restart();
        Assert.Equal(("Sí", false), (LocalizationSystem.GetLocalizedValue("popup_generic_yes"), LocalizationSystem.NeedsChoice));

        // Portuguese is served, unlike German, so the question comes back although Spanish was
        // chosen before.
        game.Device.LanguageTag = "pt-PT";
        Assert.True(LocalizationSystem.NeedsChoice);
        LocalizationSystem.ChooseLanguage(LocalizationSystem.GetLanguage("pt-BR"));
        Assert.Equal(("Sim", false), (LocalizationSystem.GetLocalizedValue("popup_generic_yes"), LocalizationSystem.NeedsChoice));
    }

    [Fact]
    public void What_a_translation_lacks_comes_from_the_source()
    {
        // The loader accepts Windows line ends, blank lines and text without quotes, and reads a
        // doubled quote as one.
        using var content = WithTables("greeting,\"Olá, \"\"{0}\"\"\"\r\n\r\nok,OK\r\n");
        Choose("pt");
        var logged = new List<(LogLevel, string)>();
        // Set after Choose, so that only the lookups below are recorded.
        Log.Sink = (level, message) => logged.Add((level, message));

        string[] keys = ["ok", "", "seconds_symbol", "seconds_symbol", "nowhere"];
        // An empty key gives empty text and no log. A key that only the source has gives the
        // source's text and is logged once, though it is asked for twice. A key found nowhere
        // gives the placeholder and a warning.
        Assert.Equal(["OK", "", "s", "s", "MISSING TEXT"], keys.Select(LocalizationSystem.GetLocalizedValue));
        Assert.Equal([(LogLevel.Info, "Key not found: seconds_symbol"), (LogLevel.Warning, "Key not found: nowhere")], logged);
        Assert.Equal("Olá, \"Ana\"", LocalizationSystem.Format("greeting", "Ana"));
        // Of the table's two keys, greeting differs from the source and ok doesn't.
        Assert.Equal(50, LocalizationSystem.CompletedPercent());
    }

    /// <summary>
    /// In the first row "ok" differs from "OK" by case alone and counts, while "K" doesn't: one of
    /// two. In the second, extra counts as different because the source lacks it, and so does
    /// "mil": two of four. English is complete by definition.
    /// </summary>
    [Theory]
    [InlineData("ok,\"ok\"\nthousand_symbol,\"K\"\n", "pt", 50)]
    [InlineData("extra,\"x\"\nok,\"OK\"\nseconds_symbol,\"s\"\nthousand_symbol,\"mil\"\n", "pt", 50)]
    [InlineData("", "pt", 0)]
    [InlineData("", "en", 100)]
    public void Completion_is_the_share_of_the_translations_own_keys_that_differ_from_the_source(string table, string file, double percent)
    {
        using var content = WithTables(table);
        Choose(file);

        Assert.Equal(percent, LocalizationSystem.CompletedPercent());
    }

    [Fact]
    public void Suffixes_and_time_symbols_change_with_the_language()
    {
        using var content = WithTables("seconds_symbol,\" seg.\"\nthousand_symbol,\"mil\"");
        Choose("en");
        content.Engine.Logged(() => Assert.Equal(("5s", "20 K"), Samples()));
        Choose("pt");
        content.Engine.Logged(() => Assert.Equal(("5 seg.", "20 mil"), Samples()));

        static (string, string) Samples()
        {
            AbbreviationUtility.scientificNotation = false;
            return (Utils.ParseTime(5, false), AbbreviationUtility.AbbreviateNumber(20_000, withNobr: false));
        }
    }

    [Theory]
    [InlineData("a,\"1\"\nb\n", ":2: expected a key")]
    [InlineData("a,\"two\r\nlines\"\n\na,\"2\"", ":4: the key \"a\" is already taken")]
    [InlineData("a,\"1\"\nb,\"open\nc,\"3\"\n", ":2: the text goes on after its closing quote")]
    [InlineData("a,\"open\n", ":1: the text has no closing quote")]
    public void A_bad_row_is_reported_with_its_file_and_line(string table, string problem)
    {
        using var content = WithTables(table);

        Assert.StartsWith($"Translations/pt.csv{problem}", Assert.Throws<ContentException>(() => Choose("pt")).Message);
    }

    /// <summary>
    /// Init has to come first, since GetLanguage looks in the languages that it loads.
    /// </summary>
    private static void Choose(string file)
    {
        LocalizationSystem.Init();
        LocalizationSystem.ChooseLanguage(LocalizationSystem.GetLanguage(file));
    }

    private static ScratchContent WithTables(string portuguese) => new(
        ("Languages/languages.yaml", Languages),
        ("Translations/Source/source.csv", "greeting,\"Hello, {0}\"\nok,\"OK\"\nseconds_symbol,\"s\"\nthousand_symbol,\"K\"\n"),
        ("Translations/pt.csv", portuguese),
        ("Translations/pt-BR.csv", ""),
        ("Translations/fr.csv", ""));
}
