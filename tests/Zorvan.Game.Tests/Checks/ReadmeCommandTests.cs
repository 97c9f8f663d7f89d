/*
 * Reads the commands out of README.md and holds them against the repository, so that the text
 * can't drift from the projects and options it names. One test sorts each command by its first
 * words and collects the problems, so a single run reports them together with their lines. The
 * other takes the README's art command and runs it for real, into a temporary folder.
 */
using Zorvan.Tests;
using Zorvan.Tools;

namespace Zorvan.Game.Tests;

/// <summary>The commands of the README, as a new contributor would type them; the server's are checked by its own tests.</summary>
public sealed class ReadmeCommandTests
{
    /// <summary>What the README writes in capitals where the reader puts a value of their own.</summary>
    private static readonly Dictionary<string, string> Placeholders = new() { ["FILE"] = "es" };

    private static readonly string[] Systems = ["linux-x64", "win-x64", "osx-arm64", "osx-x64"];

    /// <summary>
    /// The README is read and parsed again at each use.
    /// </summary>
    private static List<(int Line, string[] Words)> Commands =>
        ReadmeCommands.Of(File.ReadAllText(Path.Combine(Repository.Root, "README.md")));

    [Fact]
    public void Every_command_of_the_README_names_a_project_a_verb_and_options_that_exist()
    {
        var problems = new List<string>();
        foreach (var (line, written) in Commands)
        {
            // Words before the command itself are dropped, and a placeholder gets a value that can
            // be parsed: FILE becomes es, while other words stay as they are.
            var words = written.SkipWhile(word => word is not ("dotnet" or "./test.sh")).Select(word => Placeholders.GetValueOrDefault(word, word)).ToArray();
            // A null means that the command is in order. A command of a shape not listed here is a
            // problem too, so a new kind in the README needs an arm of its own.
            var problem = words switch
            {
                ["./test.sh"] => File.Exists(Path.Combine(Repository.Root, "test.sh")) ? null : "there is no test.sh",
                ["dotnet", "run", ..] => Run(words),
                ["dotnet", "publish", var project, ..] => !Directory.Exists(Path.Combine(Repository.Root, project)) ? $"there is no project {project}"
                    : !Systems.Contains(ReadmeCommands.Option(words, "-r")) ? "it builds for no system that the game is made for"
                    : null,
                _ => "no check knows this command",
            };
            if (problem is not null)
                problems.Add($"README.md:{line}: {string.Join(' ', written)}: {problem}");
        }

        // Without this floor, a parser that found no commands would leave the list of problems
        // empty and the test would pass.
        Assert.True(Commands.Count >= 8, "The README gives fewer commands than it did.");
        Assert.Empty(problems);
    }

    /// <summary>The README's look at a new enemy's art, drawn for real.</summary>
    [Fact]
    public void The_art_command_of_the_enemy_recipe_draws_the_sheet_that_it_names()
    {
        // Single throws unless exactly one command of the README starts its program arguments with
        // art.
        var words = Commands.Select(command => command.Words).Single(words => ReadmeCommands.ProgramArguments(words) is ["art", ..]);
        var folder = Directory.CreateTempSubdirectory("zorvan-art-").FullName;
        try
        {
            // Only the output folder is swapped, so the drawing stays out of the repository.
            var arguments = ReadmeCommands.ProgramArguments(words).Select(word => word == "out/art" ? folder : word).ToArray();
            Assert.Equal(0, Workshop.Create().Parse(arguments).Invoke());
            Assert.True(File.Exists(Path.Combine(folder, "enemies.png")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string? Run(string[] words)
    {
        var project = ReadmeCommands.Option(words, "--project") ?? "";
        if (!Directory.Exists(Path.Combine(Repository.Root, project)))
            return $"there is no project {project}";
        // Only the tools project has its arguments checked. They are parsed and not invoked, so
        // the command has no effect here.
        if (project != "tools/Zorvan.Tools")
            return null;
        var parsed = Workshop.Create().Parse(ReadmeCommands.ProgramArguments(words));
        return parsed.Errors.Count == 0 ? null : string.Join("; ", parsed.Errors.Select(error => error.Message));
    }
}
