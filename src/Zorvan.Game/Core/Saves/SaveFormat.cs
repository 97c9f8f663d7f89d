using System.Text;

namespace Zorvan.Core;

/// <summary>The bytes of a save file: its JSON, scrambled with the configured codeword, as UTF-8.</summary>
public static class SaveFormat
{
    /// <summary>With more bits, a codeword could turn a character into one that UTF-8 can't hold.</summary>
    private const int AsciiBits = 0x7f;

    /// <summary>Throws a <see cref="FormatException"/> for a state that the writer can't hold, such as a text of a billion characters.</summary>
    public static byte[] Encode(FileBasedPrefsSaveFileModel model)
    {
        try
        {
            return Encoding.UTF8.GetBytes(Scramble(model.ToJson()));
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
        {
            throw new FormatException($"The save can't be put into words: {exception.Message}", exception);
        }
    }

    /// <summary>Throws a <see cref="FormatException"/> for anything but a complete save.</summary>
    public static FileBasedPrefsSaveFileModel Decode(byte[] bytes) =>
        FileBasedPrefsSaveFileModel.FromJson(Scramble(Encoding.UTF8.GetString(bytes)));

    /// <summary>Its own inverse. It discourages casual editing and protects nothing.</summary>
    public static string Scramble(string text)
    {
        var codeword = App.Settings.SaveCodeword;
        if (codeword.Length == 0)
            return text;
        var characters = text.ToCharArray();
        for (var i = 0; i < characters.Length; i++)
            characters[i] ^= (char)(codeword[i % codeword.Length] & AsciiBits);
        return new(characters);
    }
}
