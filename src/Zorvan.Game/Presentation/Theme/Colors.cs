/*
 * Holds the named colours for text and effects, picks one for a skin's rarity, and wraps text in a
 * colour tag through Paint. Several names are aliases, so changing a base colour changes those
 * too.
 */
namespace Zorvan.Presentation;

/// <summary>The colours that mean something to the player, all made to be read on a dark ground.</summary>
public static class Colors
{
    public static readonly Color green = Color.Hex(0x9fc64b);
    public static readonly Color lightGreen = Color.Hex(0xdbe473);
    public static readonly Color red = Color.Hex(0xe44a4a);
    public static readonly Color white = Color.Hex(0xfffaf0);
    public static readonly Color purple = Color.Hex(0xc77fe9);
    public static readonly Color grey = Color.Hex(0xb3a9c4);
    public static readonly Color orange = Color.Hex(0xf09b35);
    public static readonly Color blue = Color.Hex(0x42a5cf);
    public static readonly Color yellow = Color.Hex(0xfdcf4f);
    public static readonly Color skyBlue = Color.Hex(0xc8fbec);
    public static readonly Color lightPink = Color.Hex(0xeea49e);
    /// <summary>
    /// Static fields are initialised from top to bottom, so an alias must stand below the colour it
    /// copies; above it, it would get the default value.
    /// </summary>
    public static readonly Color upgrade = yellow;
    public static readonly Color zorvanPoints = Color.Hex(0x72dfdc);
    public static readonly Color ultraZorvanPoints = purple;
    public static readonly Color legendaryColor = orange;

    /// <summary>
    /// Rarities without a case of their own get grey.
    /// </summary>
    public static Color GetSkinRarityColor(Rarity rarity) => rarity switch
    {
        Rarity.Uncommon => green,
        Rarity.Rare => blue,
        Rarity.VeryRare => purple,
        Rarity.Legendary => legendaryColor,
        _ => grey,
    };

    /// <summary>The text as rich text in this colour.</summary>
    public static string Paint(this Color color, object text) => $"<color=#{color.ToHex()}>{text}</color>";
}
