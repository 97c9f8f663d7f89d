/*
 * Pins down how language tags and names become a SystemLanguage. FromTag reads what a system
 * reports and is lenient, with Unknown for what it can't read; Parse reads what content files say
 * and is strict, with null for a mistake.
 */
namespace Zorvan.Platform.Tests;

public sealed class SystemLanguagesTests
{
    /// <summary>
    /// For Chinese the script decides if there is one, so zh-Hans-HK is simplified; without one the
    /// region does, so zh_TW is traditional. The code iw is the old one for Hebrew, and C and POSIX
    /// are locales without a language.
    /// </summary>
    [Theory]
    [InlineData("de-DE", SystemLanguage.German)]
    [InlineData("de_AT.UTF-8", SystemLanguage.German)]
    [InlineData("fr", SystemLanguage.French)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("nb-NO", SystemLanguage.NorwegianBokmal)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("iw-IL", SystemLanguage.Hebrew)]
    [InlineData("", SystemLanguage.Unknown)]
    [InlineData("C", SystemLanguage.Unknown)]
    [InlineData("POSIX", SystemLanguage.Unknown)]
    [InlineData("xx-YY", SystemLanguage.Unknown)]
    public void A_reported_tag_is_read_by_its_language_whatever_its_region_script_or_encoding(string tag, SystemLanguage language) =>
        Assert.Equal(language, SystemLanguages.FromTag(tag));

    /// <summary>
    /// Enum.TryParse alone would accept "7" and "French, German", so Parse must refuse both.
    /// Unknown is a valid name and differs from null.
    /// </summary>
    [Theory]
    [InlineData("French", SystemLanguage.French)]
    [InlineData("fr", SystemLanguage.French)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("Unknown", SystemLanguage.Unknown)]
    [InlineData("french", null)]
    [InlineData("Klingon", null)]
    [InlineData("7", null)]
    [InlineData("French, German", null)]
    [InlineData("fr-FR", null)]
    [InlineData("", null)]
    public void Content_names_a_language_by_its_English_name_or_its_tag(string text, SystemLanguage? language) =>
        Assert.Equal(language, SystemLanguages.Parse(text));

    /// <summary>
    /// GetValues lists by value, so Skip(1) leaves out Unknown only as long as it has the lowest
    /// one. A new language needs an entry in both directions.
    /// </summary>
    [Fact]
    public void Every_language_but_Unknown_has_a_tag_that_reads_back_as_itself() =>
        Assert.All(Enum.GetValues<SystemLanguage>().Skip(1), language => Assert.Equal(language, SystemLanguages.FromTag(SystemLanguages.TagOf(language))));
}
