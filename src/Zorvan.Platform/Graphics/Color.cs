using System.Globalization;

namespace Zorvan.Platform.Graphics;

/// <summary>A colour with straight alpha; each part runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(int rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>Reads "#rgb", "#rgba", "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. var digits] || digits.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value))
            return false;
        var bits = digits.Length <= 4 ? 4 : 8;
        var full = (1u << bits) - 1;
        if (digits.Length % 3 == 0)
            value = value << bits | full;
        color = new(Part(3), Part(2), Part(1), Part(0));
        return true;

        float Part(int index) => (value >> index * bits & full) / (float)full;
    }

    public static Color Lerp(Color from, Color to, double t)
    {
        var share = (float)Math.Clamp(t, 0, 1);
        return new(
            float.Lerp(from.R, to.R, share),
            float.Lerp(from.G, to.G, share),
            float.Lerp(from.B, to.B, share),
            float.Lerp(from.A, to.A, share));
    }

    public Color WithAlpha(double alpha) => this with { A = (float)alpha };

    /// <summary>Eight digits, as rich text's colour tag takes them after a "#".</summary>
    public string ToHex() => $"{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}{Byte(A):X2}";

    /// <summary>Premultiplied, red in the lowest byte. With no alpha left in it, the colour adds light instead of covering.</summary>
    public uint Pack(bool additive = false) =>
        Byte(R * A) | Byte(G * A) << 8 | Byte(B * A) << 16 | (additive ? 0 : Byte(A) << 24);

    private static uint Byte(float part) => (uint)(Math.Clamp(part, 0, 1) * 255 + 0.5f);
}
