namespace Zorvan.Presentation;

/// <summary>Gives the text of a key in the player's language; it loads itself at its first use.</summary>
public static class LocalizationSystem
{
    public const string PermanentLanguageKey = "Selected Permanent Language";
    public const string TemporaryLanguageKey = "Selected Temporary Language";
    public const string missingText = "MISSING TEXT";

    private const string BrazilianTable = "pt-BR";

    private static LanguageObject[]? loadedLanguages;
    private static Tables? loadedTables;

    /// <summary>The enabled languages, by name.</summary>
    public static IReadOnlyList<LanguageObject> languages => loadedLanguages ??= LoadLanguages();

    public static LanguageObject currentLanguage => Current.language;

    /// <summary>A choice made while the device's language had no translation is asked for again once it has one.</summary>
    public static bool NeedsChoice =>
        !Prefs.HasKey(PermanentLanguageKey) && (SystemLanguageAvailable() || !Prefs.HasKey(TemporaryLanguageKey));

    private static Tables Current => loadedTables ??= new(PreferredLanguage());

    public static string GetLocalizedValue(string key)
    {
        if (string.IsNullOrEmpty(key))
            return "";
        var tables = Current;
        if (tables.localized.TryGetValue(key, out var text))
            return text;
        if (tables.fallbackDictionary.TryGetValue(key, out text))
        {
            // The catalog holds every enabled language's table complete, but a table changed by hand may lag behind the source.
            if (tables.untranslatedSeen.Add(key))
                Log.Info($"Key not found: {key}");
            return text;
        }
        Log.Warning($"Key not found: {key}");
        return missingText;
    }

    /// <summary>The key's text with its placeholders filled.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> args) => string.Format(GetLocalizedValue(key), args);

    /// <summary>Reads the languages and the current one's tables now, so that a mistake in them shows at once.</summary>
    public static void Init()
    {
        loadedLanguages = LoadLanguages();
        SetCurrentLanguage();
    }

    /// <summary>Stores the player's choice and switches to it. Texts that are already on screen stay as they are.</summary>
    public static void ChooseLanguage(LanguageObject language)
    {
        var forGood = SystemLanguageAvailable();
        if (!forGood)
            Prefs.DeleteKey(PermanentLanguageKey);
        Prefs.SetString(forGood ? PermanentLanguageKey : TemporaryLanguageKey, language.file);
        SetCurrentLanguage();
    }

    /// <summary>Switches to the stored choice or, without one, to the device's language.</summary>
    public static void SetCurrentLanguage()
    {
        loadedTables = new(PreferredLanguage());
        AbbreviationUtility.ReloadSymbols();
        Utils.ReloadSymbols();
    }

    public static LanguageObject GetLanguage(SystemLanguage language)
    {
        var serving = languages.Where(candidate => candidate.language == language).ToList();
        if (language == SystemLanguage.Unknown || serving.Count == 0)
            return languages.First(candidate => candidate.IsSource);
        if (language != SystemLanguage.Portuguese)
            return serving[0];
        var inBrazil = App.Device.Region == "BR";
        return serving.Find(candidate => (candidate.file == BrazilianTable) == inBrazil) ?? serving[0];
    }

    public static LanguageObject GetLanguage(string file) =>
        languages.FirstOrDefault(candidate => candidate.file == file) ?? GetLanguage(SystemLanguage.English);

    public static bool SystemLanguageAvailable() =>
        DeviceLanguage != SystemLanguage.Unknown && languages.Any(candidate => candidate.language == DeviceLanguage);

    /// <summary>The device's language, read from the tag that its system reports.</summary>
    public static SystemLanguage DeviceLanguage => SystemLanguages.FromTag(App.Device.LanguageTag);

    /// <summary>The share of the current table's keys that it words differently from the source, from 0 to 100.</summary>
    public static double CompletedPercent()
    {
        if (currentLanguage.IsSource)
            return 100;
        var (localized, source) = (Current.localized, Current.fallbackDictionary);
        var translated = localized.Count(entry => source.GetValueOrDefault(entry.Key) != entry.Value);

        // An empty table has translated nothing, rather than an unknown share that no comparison would catch.
        return localized.Count == 0 ? 0 : 100.0 * translated / localized.Count;
    }

    internal static void Reset() => (loadedLanguages, loadedTables) = (null, null);

    private static LanguageObject[] LoadLanguages()
    {
        var enabled = Array.FindAll(Catalog.Load<LanguageObject>("Languages"), language => !language.disabled);
        return Array.Exists(enabled, language => language.IsSource)
            ? [.. enabled.OrderBy(language => language.name, StringComparer.CurrentCulture)]
            : throw new ContentException("Languages: there is no enabled English for the others to fall back on");
    }

    private static LanguageObject PreferredLanguage() =>
        Prefs.GetString(Prefs.HasKey(PermanentLanguageKey) ? PermanentLanguageKey : TemporaryLanguageKey) is { Length: > 0 } file
            ? GetLanguage(file)
            : GetLanguage(DeviceLanguage);

    private sealed class Tables
    {
        public readonly LanguageObject language;
        public readonly Dictionary<string, string> localized;
        public readonly Dictionary<string, string> fallbackDictionary = CSVLoader.GetDictionaryValues(CSVLoader.SourceTable);
        public readonly HashSet<string> untranslatedSeen = [];

        public Tables(LanguageObject language)
        {
            this.language = language;
            localized = language.IsSource ? fallbackDictionary : CSVLoader.GetDictionaryValues(language.file);
        }
    }
}
