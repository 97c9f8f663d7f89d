/*
 * Holds the server's README to the code: its commands are parsed with ReadmeCommands, its settings
 * are read by StartupSettings, and its PostgreSQL example is carried out on a real server. The
 * first test needs no database and reports all the commands at fault together. The second runs the
 * README's SQL under a unique name, starts the server with the example's connection string and
 * then removes the database and role.
 */
using System.Text.RegularExpressions;
using Microsoft.Extensions.Configuration;
using Npgsql;
using Zorvan.Tests;

namespace Zorvan.Server.Tests;

/// <summary>The server's README, followed as an operator would: every command and setting in it is one that the server takes.</summary>
public sealed partial class ReadmeTests
{
    /// <summary>
    /// The tests run from a build folder, so the repository is found by climbing from there.
    /// </summary>
    private static readonly string Root = FindRoot(new(AppContext.BaseDirectory));

    private static string Readme => File.ReadAllText(Path.Combine(Root, "src/Zorvan.Server/README.md"));

    private static List<(int Line, string[] Words)> Commands => ReadmeCommands.Of(Readme);

    [Fact]
    public void Every_command_and_setting_of_the_README_is_one_that_the_server_takes()
    {
        var problems = new List<string>();
        foreach (var (line, words) in Commands)
        {
            try
            {
                switch (words)
                {
                    // List patterns match the leading words of a command; a run of any other
                    // project falls through to the default case.
                    case ["dotnet", "run", ..] when ReadmeCommands.Option(words, "--project") == "src/Zorvan.Server":
                        var arguments = ReadmeCommands.ProgramArguments(words);
                        // Read throws a SettingsException for a mistake, and its result isn't
                        // needed here. The words force-download EMAIL are a command and its
                        // argument, not settings, so they are dropped first.
                        StartupSettings.Read(new ConfigurationBuilder().AddCommandLine(arguments is ["force-download", "EMAIL", .. var rest] ? rest : arguments).Build());
                        break;
                    // Nothing here checks the arguments of these two; the statements given to psql
                    // are run by the PostgreSQL test.
                    case ["dotnet", "publish", "src/Zorvan.Server", ..]:
                    case ["sudo", "-u", "postgres", "psql", ..]:
                        break;
                    default:
                        // A new kind of command in the README fails the test until a case is added
                        // for it.
                        problems.Add($"README.md:{line}: no check knows this command");
                        break;
                }
            }
            catch (SettingsException mistake)
            {
                problems.Add($"README.md:{line}: {mistake.Message}");
            }
        }
        // Environment variables write the colon of a setting's name as two underscores:
        // Database__Provider becomes Database:Provider. A setting given twice makes ToDictionary
        // throw.
        var service = ServiceSettings().ToDictionary(setting => setting.Key.Replace("__", ":", StringComparison.Ordinal), setting => (string?)setting.Value);
        var read = StartupSettings.Read(new ConfigurationBuilder().AddInMemoryCollection(service).Build());

        Assert.Empty(problems);
        // Without this, a parser that found no commands would leave problems empty and the test
        // would pass.
        Assert.True(Commands.Count >= 5, "The README gives fewer commands than it did.");
        Assert.Equal((true, "https://zorvan.example", 1), (read.IsPostgres, read.PublicAddress, read.ForwardedBy.Count));
    }

    /// <summary>The README's statements make a role that can't create databases, and the server starts on its example with it.</summary>
    [PostgresFact]
    public async Task The_README_alone_starts_the_server_on_PostgreSQL_with_a_role_that_cannot_create_databases()
    {
        // Names both the role and the database, so runs that share a PostgreSQL server don't
        // collide.
        var unique = $"zorvan_readme_{Guid.NewGuid():N}";
        // After the four words matched here come pairs of a flag and a statement, so the
        // statements are at the odd positions: 1, 3 and so on. Single requires exactly one psql
        // command in the README.
        var statements = Commands.Select(command => command.Words).Single(words => words is ["sudo", "-u", "postgres", "psql", ..]).Skip(4)
            .Where((word, i) => i % 2 == 1).Select(statement => Named().Replace(statement, unique)).ToList();
        var example = ReadmeCommands.ProgramArguments(Commands.Select(command => command.Words).First(words => words.Contains("--Database:Provider=Postgres")))
            .Single(word => word.StartsWith("--ConnectionStrings:Zorvan=", StringComparison.Ordinal))["--ConnectionStrings:Zorvan=".Length..];
        var test = new NpgsqlConnectionStringBuilder(Store.PostgresServer);
        // User, password and database come from the README; only host and port are those of the
        // test server.
        var connection = new NpgsqlConnectionStringBuilder(Named().Replace(example, unique)) { Host = test.Host, Port = test.Port };
        try
        {
            // One at a time, because PostgreSQL refuses CREATE DATABASE inside a transaction, and
            // several statements sent together form one.
            foreach (var statement in statements)
                await Admin(statement);
            // Makes sure that the start below is tried with a role that really lacks the right.
            Assert.False(await Admin<bool>($"SELECT rolcreatedb FROM pg_roles WHERE rolname = '{unique}'"));

            await using var app = ZorvanServer.Create(["--Database:Provider=Postgres", $"--ConnectionStrings:Zorvan={connection.ConnectionString}", "--Urls=http://127.0.0.1:0"]);
            await ZorvanServer.Prepare(app);
            await app.StartAsync();
            // Port 0 in the settings means that the real address is known only after StartAsync.
            using var client = new HttpClient { BaseAddress = new Uri(app.Urls.Single()) };
            Assert.True(double.Parse(await client.GetStringAsync("/date"), System.Globalization.CultureInfo.InvariantCulture) > 0);
            await app.StopAsync();
        }
        finally
        {
            // Runs after a failure too, hence IF EXISTS. The database goes before the role, since
            // PostgreSQL won't drop a role that still owns one; FORCE ends sessions that are still
            // open.
            NpgsqlConnection.ClearAllPools();
            await Admin($"DROP DATABASE IF EXISTS \"{unique}\" WITH (FORCE)");
            await Admin($"DROP ROLE IF EXISTS \"{unique}\"");
        }
    }

    /// <summary>
    /// Statements without a result give null, which object? can take and a value type such as bool
    /// can't.
    /// </summary>
    private static async Task Admin(string statement) => await Admin<object?>(statement);

    private static async Task<T> Admin<T>(string statement)
    {
        // Connects to the postgres database because a database can't be dropped from a session
        // inside it. Without pooling, the connection really closes on disposal.
        await using var connection = new NpgsqlConnection(new NpgsqlConnectionStringBuilder(Store.PostgresServer) { Database = "postgres", Pooling = false }.ConnectionString);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(statement, connection);
        return (T)(await command.ExecuteScalarAsync())!;
    }

    private static IEnumerable<KeyValuePair<string, string>> ServiceSettings() =>
        EnvironmentLine().Matches(Readme).Select(match => KeyValuePair.Create(match.Groups["key"].Value, match.Groups["value"].Value));

    /// <summary>
    /// Goes up until a folder holds Zorvan.slnx; above the drive's root the parent is null, and the
    /// search fails with a clear message.
    /// </summary>
    private static string FindRoot(DirectoryInfo? folder) =>
        folder is null ? throw new DirectoryNotFoundException("No Zorvan.slnx above the tests.")
        : File.Exists(Path.Combine(folder.FullName, "Zorvan.slnx")) ? folder.FullName
        : FindRoot(folder.Parent);

    /// <summary>
    /// The key ends at the first equals sign after it, so a value may hold more of them, as a
    /// connection string does.
    /// </summary>
    [GeneratedRegex(@"^Environment=(?<key>\w+)=(?<value>.*)$", RegexOptions.Multiline)]
    private static partial Regex EnvironmentLine();

    /// <summary>The example's name for the role and the database, as a whole word.</summary>
    [GeneratedRegex(@"\bzorvan\b")]
    private static partial Regex Named();
}
