namespace Zorvan.Presentation;

/// <summary>A language that the game can be played in.</summary>
public sealed class LanguageObject : Asset
{
    /// <summary>What the language calls itself.</summary>
    public required string name;

    /// <summary>The name of its table under Translations, and what is stored as the player's choice.</summary>
    public required string file;

    /// <summary>The device language that it serves.</summary>
    public required SystemLanguage language;

    public bool disabled;
    public Sprite? customLogo;
    public string customWiki = "";

    /// <summary>The game is written in English, so English has no table but the source table.</summary>
    public bool IsSource => language == SystemLanguage.English;

    public override IEnumerable<string> Mistakes()
    {
        if (!disabled && !IsSource && !Content.Exists(CSVLoader.PathOf(file)))
            yield return $"there is no table {CSVLoader.PathOf(file)}";
    }
}
