namespace Zorvan.Story;

/// <summary>An answer that the player can give in the dialog box.</summary>
public readonly struct DialogOption(string key, Action? action = null)
{
    public string actionText { get; } = LocalizationSystem.GetLocalizedValue(key);

    public Action? action { get; } = action;
}
