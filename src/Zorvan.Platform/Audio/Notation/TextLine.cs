using System.Globalization;

namespace Zorvan.Platform.Audio;

/// <summary>A line of an audio file, split into words, which can say what is wrong with it.</summary>
internal sealed record TextLine(string File, int Number, string Text)
{
    public string[] Words { get; } = Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The lines that are neither blank nor comments. A comment starts its line, since "#" is also a sharp.</summary>
    public static IEnumerable<TextLine> Split(string file, string text) =>
        text.Split('\n')
            .Select((line, index) => new TextLine(file, index + 1, line.Trim()))
            .Where(line => line.Text.Length > 0 && line.Text[0] != '#');

    public ContentException Mistake(string problem) => new(File, Number, problem);

    public string Word(int index, string meaning) => index < Words.Length ? Words[index] : throw Mistake($"{meaning} is missing");

    public double ToNumber(string word, double min = -1e5, double max = 1e5) =>
        double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && number >= min && number <= max
            ? number
            : throw Mistake(FormattableString.Invariant($"\"{word}\" is not a number from {min} to {max}"));

    public int ToWhole(string word, int min, int max) =>
        int.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && number >= min && number <= max
            ? number
            : throw Mistake(FormattableString.Invariant($"\"{word}\" is not a whole number from {min} to {max}"));

    /// <summary>The two halves of "name=value".</summary>
    public (string Name, string Value) ToSetting(string word) =>
        word.Split('=') is [var name, var value] ? (name, value) : throw Mistake($"\"{word}\" is not a setting like level=0.5");

    /// <summary>A note such as "F#4".</summary>
    public int ToPitch(string word) =>
        word is [.. var name, >= '0' and <= '9' and var octave] && PitchClass(name) is { } pitchClass
            ? pitchClass + 12 * (octave - '0' + 1)
            : throw Mistake($"\"{word}\" is not a note like C4, F#5 or Bb2");

    /// <summary>Semitones above C of a note's name without its octave.</summary>
    public static int? PitchClass(string name) =>
        name is [>= 'A' and <= 'G' and var letter, .. var sign and ("" or "#" or "b")]
            ? "C D EF G A B".IndexOf(letter) + (sign == "#" ? 1 : sign == "b" ? -1 : 0)
            : null;
}
