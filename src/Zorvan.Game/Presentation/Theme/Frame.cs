namespace Zorvan.Presentation;

/// <summary>What lies under a frame's text, which decides the text's colours.</summary>
public enum Surface
{
    Dark,
    Parchment,
    Button,
}

/// <summary>A nine-sliced background, with the room that its border needs.</summary>
public sealed record Frame(string Key, Insets Padding, Surface Surface = Surface.Dark)
{
    public Sprite Sprite => Art.Get(Key);
}
