using System.Text;
using System.Text.RegularExpressions;

namespace Zorvan.Tests;

/// <summary>The shell commands that a README gives: each line of its sh blocks, and each inline command that starts with dotnet.</summary>
internal static partial class ReadmeCommands
{
    /// <summary>Each command as its words, with continued lines joined and quotes taken off, and the line on which it starts.</summary>
    public static List<(int Line, string[] Words)> Of(string markdown)
    {
        var commands = new List<(int, string[])>();
        var lines = markdown.ReplaceLineEndings("\n").Split('\n');
        var (inShell, inOther) = (false, false);
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.StartsWith("```", StringComparison.Ordinal))
            {
                (inShell, inOther) = inShell || inOther ? (false, false) : (line == "```sh", line != "```sh");
                continue;
            }
            if (inShell)
            {
                var (start, text) = (i + 1, line);
                while (text.EndsWith('\\') && i + 1 < lines.Length)
                    text = text[..^1] + " " + lines[++i].Trim();
                text = text.Split(" # ")[0].Trim();
                if (text.Length > 0 && !text.StartsWith('#'))
                    commands.Add((start, Words(text)));
            }
            else if (!inOther)
            {
                commands.AddRange(InlineCommand().Matches(line).Select(match => (i + 1, Words(match.Groups[1].Value))));
            }
        }
        return commands;
    }

    /// <summary>The words of a command as a shell splits them, for the quoting that the READMEs use.</summary>
    public static string[] Words(string command)
    {
        var (words, word, quote, any) = (new List<string>(), new StringBuilder(), '\0', false);
        foreach (var character in command)
        {
            if (quote != '\0')
            {
                if (character == quote)
                    quote = '\0';
                else
                    word.Append(character);
            }
            else if (character is '"' or '\'')
            {
                (quote, any) = (character, true);
            }
            else if (character == ' ')
            {
                if (word.Length > 0 || any)
                    words.Add(word.ToString());
                (word, any) = (new StringBuilder(), false);
            }
            else
            {
                word.Append(character);
            }
        }
        if (word.Length > 0 || any)
            words.Add(word.ToString());
        return [.. words];
    }

    /// <summary>What follows "--" in a command: the arguments that it hands to the program.</summary>
    public static string[] ProgramArguments(string[] words) => Array.IndexOf(words, "--") is >= 0 and var dashes ? words[(dashes + 1)..] : [];

    /// <summary>The value of an option such as --project, or null.</summary>
    public static string? Option(string[] words, string name) => Array.IndexOf(words, name) is >= 0 and var at && at + 1 < words.Length ? words[at + 1] : null;

    [GeneratedRegex("`((?:dotnet|Zorvan[.]Tools) [^`]+)`")]
    private static partial Regex InlineCommand();
}
