/*
 * Maps between the platform's language values and their tags by one table and its inverse. FromTag
 * is for what a system reports: it cuts the tag into parts, looks only at the first one for most
 * languages, and uses script and region just to choose between the two kinds of Chinese. Parse is
 * stricter, as it takes a whole name or a whole tag from the tables, so "de-DE" is German to
 * FromTag but null to Parse. Parse admits only letters to the enum lookup, because Enum.TryParse
 * would also accept a number such as "5".
 */
namespace Zorvan.Platform.Device;

/// <summary>Turns the standard language tags that systems report, such as "de-DE" or "zh_TW.UTF-8", into a <see cref="SystemLanguage"/>.</summary>
public static class SystemLanguages
{
    /// <summary>
    /// Each tag may appear only once, since the inverse table below is built from these entries and
    /// ToDictionary throws on a duplicate, which would make the whole class unusable. Apart from
    /// the two Chinese entries the tags have two letters, which FromTag relies on; a longer tag
    /// added here would be found by Parse but not by FromTag.
    /// </summary>
    private static readonly Dictionary<SystemLanguage, string> Tags = new()
    {
        [SystemLanguage.Afrikaans] = "af",
        [SystemLanguage.Akan] = "ak",
        [SystemLanguage.Albanian] = "sq",
        [SystemLanguage.Amharic] = "am",
        [SystemLanguage.Arabic] = "ar",
        [SystemLanguage.Armenian] = "hy",
        [SystemLanguage.Assamese] = "as",
        [SystemLanguage.Azerbaijani] = "az",
        [SystemLanguage.Bambara] = "bm",
        [SystemLanguage.Bangla] = "bn",
        [SystemLanguage.Basque] = "eu",
        [SystemLanguage.Belarusian] = "be",
        [SystemLanguage.Bosnian] = "bs",
        [SystemLanguage.Breton] = "br",
        [SystemLanguage.Bulgarian] = "bg",
        [SystemLanguage.Burmese] = "my",
        [SystemLanguage.Catalan] = "ca",
        [SystemLanguage.Chechen] = "ce",
        [SystemLanguage.ChineseSimplified] = "zh-Hans",
        [SystemLanguage.ChineseTraditional] = "zh-Hant",
        [SystemLanguage.Chuvash] = "cv",
        [SystemLanguage.Cornish] = "kw",
        [SystemLanguage.Croatian] = "hr",
        [SystemLanguage.Czech] = "cs",
        [SystemLanguage.Danish] = "da",
        [SystemLanguage.Dutch] = "nl",
        [SystemLanguage.Dzongkha] = "dz",
        [SystemLanguage.English] = "en",
        [SystemLanguage.Esperanto] = "eo",
        [SystemLanguage.Estonian] = "et",
        [SystemLanguage.Ewe] = "ee",
        [SystemLanguage.Faroese] = "fo",
        [SystemLanguage.Finnish] = "fi",
        [SystemLanguage.French] = "fr",
        [SystemLanguage.Fula] = "ff",
        [SystemLanguage.Galician] = "gl",
        [SystemLanguage.Ganda] = "lg",
        [SystemLanguage.Georgian] = "ka",
        [SystemLanguage.German] = "de",
        [SystemLanguage.Greek] = "el",
        [SystemLanguage.Gujarati] = "gu",
        [SystemLanguage.Hausa] = "ha",
        [SystemLanguage.Hebrew] = "he",
        [SystemLanguage.Hindi] = "hi",
        [SystemLanguage.Hungarian] = "hu",
        [SystemLanguage.Icelandic] = "is",
        [SystemLanguage.Igbo] = "ig",
        [SystemLanguage.Indonesian] = "id",
        [SystemLanguage.Interlingua] = "ia",
        [SystemLanguage.Irish] = "ga",
        [SystemLanguage.Italian] = "it",
        [SystemLanguage.Japanese] = "ja",
        [SystemLanguage.Javanese] = "jv",
        [SystemLanguage.Kalaallisut] = "kl",
        [SystemLanguage.Kannada] = "kn",
        [SystemLanguage.Kashmiri] = "ks",
        [SystemLanguage.Kazakh] = "kk",
        [SystemLanguage.Khmer] = "km",
        [SystemLanguage.Kikuyu] = "ki",
        [SystemLanguage.Kinyarwanda] = "rw",
        [SystemLanguage.Korean] = "ko",
        [SystemLanguage.Kurdish] = "ku",
        [SystemLanguage.Kyrgyz] = "ky",
        [SystemLanguage.Lao] = "lo",
        [SystemLanguage.Latvian] = "lv",
        [SystemLanguage.Lingala] = "ln",
        [SystemLanguage.Lithuanian] = "lt",
        [SystemLanguage.LubaKatanga] = "lu",
        [SystemLanguage.Luxembourgish] = "lb",
        [SystemLanguage.Macedonian] = "mk",
        [SystemLanguage.Malagasy] = "mg",
        [SystemLanguage.Malay] = "ms",
        [SystemLanguage.Malayalam] = "ml",
        [SystemLanguage.Maltese] = "mt",
        [SystemLanguage.Manx] = "gv",
        [SystemLanguage.Maori] = "mi",
        [SystemLanguage.Marathi] = "mr",
        [SystemLanguage.Mongolian] = "mn",
        [SystemLanguage.Nepali] = "ne",
        [SystemLanguage.NorthNdebele] = "nd",
        [SystemLanguage.NorthernSami] = "se",
        [SystemLanguage.Norwegian] = "no",
        [SystemLanguage.NorwegianBokmal] = "nb",
        [SystemLanguage.NorwegianNynorsk] = "nn",
        [SystemLanguage.Odia] = "or",
        [SystemLanguage.Oromo] = "om",
        [SystemLanguage.Ossetic] = "os",
        [SystemLanguage.Pashto] = "ps",
        [SystemLanguage.Persian] = "fa",
        [SystemLanguage.Polish] = "pl",
        [SystemLanguage.Portuguese] = "pt",
        [SystemLanguage.Punjabi] = "pa",
        [SystemLanguage.Quechua] = "qu",
        [SystemLanguage.Romanian] = "ro",
        [SystemLanguage.Romansh] = "rm",
        [SystemLanguage.Rundi] = "rn",
        [SystemLanguage.Russian] = "ru",
        [SystemLanguage.Sango] = "sg",
        [SystemLanguage.Sanskrit] = "sa",
        [SystemLanguage.Sardinian] = "sc",
        [SystemLanguage.ScottishGaelic] = "gd",
        [SystemLanguage.Serbian] = "sr",
        [SystemLanguage.Shona] = "sn",
        [SystemLanguage.SichuanYi] = "ii",
        [SystemLanguage.Sindhi] = "sd",
        [SystemLanguage.Sinhala] = "si",
        [SystemLanguage.Slovak] = "sk",
        [SystemLanguage.Slovenian] = "sl",
        [SystemLanguage.Somali] = "so",
        [SystemLanguage.Spanish] = "es",
        [SystemLanguage.Sundanese] = "su",
        [SystemLanguage.Swahili] = "sw",
        [SystemLanguage.Swedish] = "sv",
        [SystemLanguage.Tajik] = "tg",
        [SystemLanguage.Tamil] = "ta",
        [SystemLanguage.Tatar] = "tt",
        [SystemLanguage.Telugu] = "te",
        [SystemLanguage.Thai] = "th",
        [SystemLanguage.Tibetan] = "bo",
        [SystemLanguage.Tigrinya] = "ti",
        [SystemLanguage.Tongan] = "to",
        [SystemLanguage.Turkish] = "tr",
        [SystemLanguage.Turkmen] = "tk",
        [SystemLanguage.Ukrainian] = "uk",
        [SystemLanguage.Urdu] = "ur",
        [SystemLanguage.Uyghur] = "ug",
        [SystemLanguage.Uzbek] = "uz",
        [SystemLanguage.Vietnamese] = "vi",
        [SystemLanguage.Welsh] = "cy",
        [SystemLanguage.WesternFrisian] = "fy",
        [SystemLanguage.Wolof] = "wo",
        [SystemLanguage.Xhosa] = "xh",
        [SystemLanguage.Yiddish] = "yi",
        [SystemLanguage.Yoruba] = "yo",
        [SystemLanguage.Zulu] = "zu",
    };

    /// <summary>
    /// Static fields are initialised in the order they are written, so this has to stay below Tags.
    /// Case is ignored, so "FR" and "zh-hant" are found too. There is no entry for a bare "zh",
    /// which is why FromTag settles Chinese before it looks here, and why Parse returns null for
    /// it.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByTag = Tags.ToDictionary(entry => entry.Value, entry => entry.Key, StringComparer.OrdinalIgnoreCase);

    /// <summary>Tags that were renamed, as some systems still report them.</summary>
    private static readonly Dictionary<string, string> Renamed = new(StringComparer.OrdinalIgnoreCase) { ["iw"] = "he", ["in"] = "id", ["ji"] = "yi" };

    /// <summary>Regions that write Chinese in its traditional characters unless the tag says otherwise.</summary>
    private static readonly string[] TraditionalRegions = ["TW", "HK", "MO"];

    /// <summary>The tag by which the language is known, as "fr" or "zh-Hant"; empty for Unknown.</summary>
    public static string TagOf(SystemLanguage language) => Tags.GetValueOrDefault(language, "");

    /// <summary>The language of a tag as a system reports it (a POSIX locale such as "pt_BR.UTF-8" too), or Unknown.</summary>
    public static SystemLanguage FromTag(string? tag)
    {
        // The encoding or modifier is cut off before the tag is split. Otherwise "zh_TW.UTF-8"
        // would yield the part "TW.UTF", which matches no region, and come out as Simplified. Null
        // and empty tags give a single empty part, so parts[0] exists, and they end as Unknown.
        var parts = (tag ?? "").Split('.', '@')[0].Split('-', '_');
        // An old code is swapped for the current one first, as the table knows only the latter:
        // "iw_IL" becomes "he" and is found as Hebrew.
        var primary = Renamed.GetValueOrDefault(parts[0], parts[0]);
        if (primary.Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            // A script named in the tag outweighs the region. "zh-Hant-CN" is Traditional by its
            // script and "zh_TW" by its region, while in "zh-Hans-HK" the Hans keeps HK from
            // counting. With neither sign, as in "zh" or "zh-CN", the answer is Simplified.
            var traditional = parts.Skip(1).Any(part => part.Equals("Hant", StringComparison.OrdinalIgnoreCase)
                || (TraditionalRegions.Contains(part, StringComparer.OrdinalIgnoreCase) && !parts.Contains("Hans", StringComparer.OrdinalIgnoreCase)));
            return traditional ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
        }
        // The region plays no part here: "pt_BR" and "pt_PT" are both Portuguese. A first part of
        // another length, such as "fil" or the POSIX locale "C", gives Unknown, as does a
        // two-letter code that is not in the table.
        return primary.Length == 2 && ByTag.TryGetValue(primary, out var language) ? language : SystemLanguage.Unknown;
    }

    /// <summary>A language written by its name, as "French", or by its tag, as "fr"; null when it is neither.</summary>
    public static SystemLanguage? Parse(string text) =>
        text.Length > 0 && text.All(char.IsAsciiLetter) && Enum.TryParse<SystemLanguage>(text, out var named) ? named
        : ByTag.TryGetValue(text, out var tagged) ? tagged
        : null;
}
