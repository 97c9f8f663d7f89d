using Npgsql;

namespace Zorvan.Server.Tests;

/// <summary>A database of its own for one test: a SQLite file, or a fresh database on the PostgreSQL server of ZORVAN_TEST_POSTGRES.</summary>
public sealed class Store : IAsyncDisposable
{
    public const string Variable = "ZORVAN_TEST_POSTGRES";

    private readonly string? folder;

    private Store(string provider, string connection, string? folder)
    {
        Provider = provider;
        Connection = connection;
        this.folder = folder;
    }

    public static string? PostgresServer => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } server ? server : null;

    /// <summary>The kinds of database that every test of the server runs on here.</summary>
    public static TheoryData<string> Kinds
    {
        get
        {
            var kinds = new TheoryData<string> { "Sqlite" };
            if (PostgresServer is not null)
                kinds.Add("Postgres");
            return kinds;
        }
    }

    public string Provider { get; }

    public string Connection { get; }

    public string[] Settings => [$"--Database:Provider={Provider}", $"--ConnectionStrings:Zorvan={Connection}"];

    public static Store Create(string kind)
    {
        if (kind == "Sqlite")
        {
            var folder = Directory.CreateTempSubdirectory("zorvan-server-").FullName;
            return new("Sqlite", $"Data Source={Path.Combine(folder, "zorvan.db")}", folder);
        }
        var server = PostgresServer ?? throw new InvalidOperationException($"{Variable} names no PostgreSQL server.");
        // The server itself makes the database, as it would on a first start.
        var connection = new NpgsqlConnectionStringBuilder(server) { Database = $"zorvan_test_{Guid.NewGuid():N}" };
        return new("Postgres", connection.ConnectionString, null);
    }

    public async ValueTask DisposeAsync()
    {
        if (folder is not null)
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
            return;
        }
        NpgsqlConnection.ClearAllPools();
        var database = new NpgsqlConnectionStringBuilder(Connection).Database;
        await using var maintenance = new NpgsqlConnection(new NpgsqlConnectionStringBuilder(Connection) { Database = "postgres" }.ConnectionString);
        await maintenance.OpenAsync();
        await using var drop = new NpgsqlCommand($"DROP DATABASE IF EXISTS \"{database}\" WITH (FORCE)", maintenance);
        await drop.ExecuteNonQueryAsync();
    }
}

/// <summary>A test that needs a PostgreSQL server, skipped where ZORVAN_TEST_POSTGRES names none.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (Store.PostgresServer is null)
            Skip = $"{Store.Variable} names no PostgreSQL server.";
    }
}
