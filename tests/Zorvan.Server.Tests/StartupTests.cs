using System.Net;
using Microsoft.Extensions.DependencyInjection;
using Npgsql;

namespace Zorvan.Server.Tests;

public sealed class StartupTests
{
    [Theory]
    [InlineData("--Database:Provider=Mongo", "Database:Provider is \"Mongo\"; it takes Sqlite or Postgres.")]
    [InlineData("--ConnectionStrings:Zorvan=postgres://zorvan:secret@db.example/zorvan", "ConnectionStrings:Zorvan is no Postgres connection string", "Postgres")]
    [InlineData("--ConnectionStrings:Zorvan=Port=5432;Database=zorvan", "ConnectionStrings:Zorvan is no Postgres connection string (it names no Host)", "Postgres")]
    [InlineData("--ConnectionStrings:Zorvan=Mode=Memory", "ConnectionStrings:Zorvan is no Sqlite connection string (it names no Data Source)")]
    [InlineData("--ConnectionStrings:Zorvan=Data Source=/nowhere/at/all/zorvan.db", "The SQLite database /nowhere/at/all/zorvan.db can't be used")]
    [InlineData("--Limits:Window=soon", "'soon' at 'Limits:Window'")]
    [InlineData("--Mail:Port=smtp", "'smtp' at 'Mail:Port'")]
    [InlineData("--PublicAddress=zorvan.example", "PublicAddress is \"zorvan.example\"; it takes the address that players reach")]
    [InlineData("--ForwardedBy=127.0.0.1, proxy.example", "ForwardedBy holds \"proxy.example\"")]
    public async Task A_wrong_setting_ends_the_start_in_one_line_that_names_it(string setting, string problem, string provider = "Sqlite")
    {
        var folder = Directory.CreateTempSubdirectory("zorvan-server-");
        try
        {
            var (errors, output) = (new StringWriter(), new StringWriter());
            string[] args = [$"--Database:Provider={provider}", $"--ConnectionStrings:Zorvan=Data Source={folder.FullName}/zorvan.db", setting, "--Urls=http://127.0.0.1:0"];

            Assert.Equal(1, await Program.Run(args, output, errors));
            Assert.Contains(problem, errors.ToString(), StringComparison.Ordinal);
            Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task An_address_that_is_taken_ends_the_start_in_one_line()
    {
        await using var first = await RunningServer.Start("Sqlite");
        var folder = Directory.CreateTempSubdirectory("zorvan-server-");
        var errors = new StringWriter();

        Assert.Equal(1, await Program.Run([$"--ConnectionStrings:Zorvan=Data Source={folder.FullName}/zorvan.db", $"--Urls={first.Address}"], TextWriter.Null, errors));
        Assert.StartsWith($"The server can't listen on {first.Address}", errors.ToString(), StringComparison.Ordinal);
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        folder.Delete(recursive: true);
    }

    /// <summary>A role that can't create databases is told what to ask for, and starts once its database is made for it.</summary>
    [PostgresFact]
    public async Task A_role_without_CREATEDB_starts_on_a_database_that_it_owns()
    {
        var admin = new NpgsqlConnectionStringBuilder(Store.PostgresServer) { Database = "postgres", Pooling = false };
        var (role, database) = ($"zorvan_role_{Guid.NewGuid():N}", $"zorvan_test_{Guid.NewGuid():N}");
        var server = new NpgsqlConnectionStringBuilder(Store.PostgresServer) { Username = role, Password = "a secret", Database = database };
        string[] settings = ["--Database:Provider=Postgres", $"--ConnectionStrings:Zorvan={server.ConnectionString}"];
        await Admin($"CREATE ROLE \"{role}\" LOGIN PASSWORD 'a secret' NOCREATEDB");
        try
        {
            var errors = new StringWriter();
            Assert.Equal(1, await Program.Run([.. settings, "--Urls=http://127.0.0.1:0"], TextWriter.Null, errors));
            Assert.Equal(
                $"The database \"{database}\" does not exist, and the role \"{role}\" may not create it: create it once as an administrator " +
                $"(CREATE DATABASE \"{database}\" OWNER \"{role}\"), or let the role create databases (ALTER ROLE \"{role}\" CREATEDB)",
                errors.ToString().Trim());

            await Admin($"CREATE DATABASE \"{database}\" OWNER \"{role}\"");
            await using var app = ZorvanServer.Create([.. settings, "--Urls=http://127.0.0.1:0"]);
            await ZorvanServer.Prepare(app);
            await using var scope = app.Services.CreateAsyncScope();
            Assert.Equal(0, scope.ServiceProvider.GetRequiredService<ServerDb>().Users.Count());
        }
        finally
        {
            NpgsqlConnection.ClearAllPools();
            await Admin($"DROP DATABASE IF EXISTS \"{database}\" WITH (FORCE)");
            await Admin($"DROP ROLE IF EXISTS \"{role}\"");
        }

        async Task Admin(string statement)
        {
            await using var connection = new NpgsqlConnection(admin.ConnectionString);
            await connection.OpenAsync();
            await using var command = new NpgsqlCommand(statement, connection);
            await command.ExecuteNonQueryAsync();
        }
    }

    /// <summary>Behind the proxies named, the limits count each player's own address; anyone else's header is ignored.</summary>
    [Theory]
    [InlineData("127.0.0.1", HttpStatusCode.OK)]
    [InlineData("", HttpStatusCode.TooManyRequests)]
    [InlineData("127.0.0.9", HttpStatusCode.TooManyRequests)]
    public async Task The_limits_per_address_believe_only_the_proxies_named(string proxies, HttpStatusCode secondPlayer)
    {
        await using var server = await RunningServer.Start("Sqlite", "--Limits:AccountRequestsPerClient=1", $"--ForwardedBy={proxies}");

        Task<HttpResponseMessage> SignUp(string player) => server.Send(HttpMethod.Post, "/accounts", new { email = $"{Guid.NewGuid():N}@example.com", password = "the secret!" },
            adjust: request => request.Headers.Add("X-Forwarded-For", player));

        Assert.Equal(HttpStatusCode.OK, (await SignUp("203.0.113.1")).StatusCode);
        Assert.Equal(secondPlayer, (await SignUp("203.0.113.2")).StatusCode);
        Assert.Equal(HttpStatusCode.TooManyRequests, (await SignUp("203.0.113.1")).StatusCode);
    }
}
