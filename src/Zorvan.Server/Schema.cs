using System.Data.Common;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Storage;
using Npgsql;

namespace Zorvan.Server;

/// <summary>Readies the database, so that several instances that start at once on one database build it once.</summary>
internal static class Schema
{
    // Any fixed number serves; it only has to be the same in every instance.
    private const long LockKey = 0x5A6F7276616E;

    /// <exception cref="SettingsException">The database can't be reached or readied; the message says what the role needs.</exception>
    public static async Task Prepare(IServiceProvider services, CancellationToken cancellation)
    {
        await using var scope = services.CreateAsyncScope();
        var db = scope.ServiceProvider.GetRequiredService<ServerDb>();
        try
        {
            await Prepare(services, db, cancellation);
        }
        catch (Exception failure) when (failure is DbException || (failure is not SettingsException && failure.InnerException is DbException))
        {
            // A connection that keeps failing comes wrapped in the retries' own exception.
            throw Explain(failure as DbException ?? (DbException)failure.InnerException!, db);
        }
    }

    private static async Task Prepare(IServiceProvider services, ServerDb db, CancellationToken cancellation)
    {
        if (!db.Database.IsNpgsql())
        {
            // SQLite makes its journals with the file's own permissions.
            var file = FileOf(db);
            if (file is not null)
            {
                try
                {
                    OwnerOnly.EnsureFile(file);
                }
                catch (Exception refused) when (refused is IOException or UnauthorizedAccessException)
                {
                    // The file is made here before SQLite opens it, so a folder that isn't there is told here, in SQLite's own words.
                    throw new SettingsException($"The SQLite database {file} can't be used: {refused.Message}", refused);
                }
            }
            await db.Database.EnsureCreatedAsync(cancellation);
            await db.Database.ExecuteSqlRawAsync(SqliteSessions, cancellation);
            // Readers go on while one upload is written.
            await db.Database.ExecuteSqlRawAsync("PRAGMA journal_mode=WAL;", cancellation);
            MakeFirstKey(services);
            if (file is not null)
            {
                foreach (var journal in new[] { "", "-wal", "-shm", "-journal" })
                    OwnerOnly.Narrow(file + journal);
            }
            return;
        }

        var creator = db.GetService<IRelationalDatabaseCreator>();
        if (!await creator.ExistsAsync(cancellation))
            await CreateDatabase(db, creator, cancellation);
        await db.Database.OpenConnectionAsync(cancellation);
        try
        {
            await db.Database.ExecuteSqlAsync($"SELECT pg_advisory_lock({LockKey})", cancellation);
            if (!await creator.HasTablesAsync(cancellation))
                await creator.CreateTablesAsync(cancellation);
            await db.Database.ExecuteSqlRawAsync(PostgresSessions, cancellation);
            // Under the lock too: instances that each made a first key of their own would refuse each other's tokens.
            MakeFirstKey(services);
            await db.Database.ExecuteSqlAsync($"SELECT pg_advisory_unlock({LockKey})", cancellation);
        }
        finally
        {
            await db.Database.CloseConnectionAsync();
        }
    }

    // A database made before sign-ins were kept has every table but this one, which these make as the model would.
    private const string SqliteSessions = """
        CREATE TABLE IF NOT EXISTS "Sessions" (
            "Id" TEXT NOT NULL CONSTRAINT "PK_Sessions" PRIMARY KEY,
            "UserId" TEXT NOT NULL,
            "Generation" INTEGER NOT NULL,
            "Renewed" INTEGER NOT NULL,
            "Expires" INTEGER NOT NULL,
            CONSTRAINT "FK_Sessions_AspNetUsers_UserId" FOREIGN KEY ("UserId") REFERENCES "AspNetUsers" ("Id") ON DELETE CASCADE);
        CREATE INDEX IF NOT EXISTS "IX_Sessions_UserId" ON "Sessions" ("UserId");
        """;

    private const string PostgresSessions = """
        CREATE TABLE IF NOT EXISTS "Sessions" (
            "Id" character varying(32) NOT NULL,
            "UserId" text NOT NULL,
            "Generation" integer NOT NULL,
            "Renewed" bigint NOT NULL,
            "Expires" bigint NOT NULL,
            CONSTRAINT "PK_Sessions" PRIMARY KEY ("Id"),
            CONSTRAINT "FK_Sessions_AspNetUsers_UserId" FOREIGN KEY ("UserId") REFERENCES "AspNetUsers" ("Id") ON DELETE CASCADE);
        CREATE INDEX IF NOT EXISTS "IX_Sessions_UserId" ON "Sessions" ("UserId");
        """;

    /// <summary>The SQLite database's file, or none when it lives in memory.</summary>
    private static string? FileOf(ServerDb db)
    {
        var connection = new SqliteConnectionStringBuilder(db.Database.GetConnectionString());
        return connection.Mode == SqliteOpenMode.Memory || connection.DataSource is "" or ":memory:"
            ? null
            : Path.GetFullPath(connection.DataSource);
    }

    /// <summary>Makes the database under a lock taken in the server's maintenance database, where it can be taken before.</summary>
    private static async Task CreateDatabase(ServerDb db, IRelationalDatabaseCreator creator, CancellationToken cancellation)
    {
        var maintenance = new NpgsqlConnectionStringBuilder(db.Database.GetConnectionString()) { Database = "postgres", Pooling = false };
        await using var connection = new NpgsqlConnection(maintenance.ConnectionString);
        await connection.OpenAsync(cancellation);
        await using (var take = new NpgsqlCommand($"SELECT pg_advisory_lock({LockKey})", connection))
            await take.ExecuteNonQueryAsync(cancellation);
        if (!await creator.ExistsAsync(cancellation))
        {
            try
            {
                // Made on the connection that holds the lock, so that a refusal is the one line below rather than a failed command in the log.
                await using var create = new NpgsqlCommand($"CREATE DATABASE \"{Names(db).Database.Replace("\"", "\"\"", StringComparison.Ordinal)}\"", connection);
                await create.ExecuteNonQueryAsync(cancellation);
            }
            catch (PostgresException refused) when (refused.SqlState == PostgresErrorCodes.InsufficientPrivilege)
            {
                var (database, role) = Names(db);
                throw new SettingsException(
                    $"The database \"{database}\" does not exist, and the role \"{role}\" may not create it: create it once as an administrator " +
                    $"(CREATE DATABASE \"{database}\" OWNER \"{role}\"), or let the role create databases (ALTER ROLE \"{role}\" CREATEDB)", refused);
            }
        }
        // Closing the connection ends the lock.
    }

    /// <summary>A failure of the database in words that say what the operator can do about it.</summary>
    private static SettingsException Explain(DbException failure, ServerDb db)
    {
        if (!db.Database.IsNpgsql())
        {
            var file = new Microsoft.Data.Sqlite.SqliteConnectionStringBuilder(db.Database.GetConnectionString()).DataSource;
            return new($"The SQLite database {Path.GetFullPath(file)} can't be used: {failure.Message}", failure);
        }
        var (database, role) = Names(db);
        var named = new NpgsqlConnectionStringBuilder(db.Database.GetConnectionString());
        var where = $"{named.Host}:{named.Port}";
        return failure switch
        {
            PostgresException { SqlState: PostgresErrorCodes.InsufficientPrivilege } refused => new(
                $"The role \"{role}\" may not make the server's tables in the database \"{database}\" ({refused.MessageText}): make it the database's " +
                $"owner (ALTER DATABASE \"{database}\" OWNER TO \"{role}\"), or grant it CONNECT on the database and CREATE on its schema public", refused),
            PostgresException other => new($"PostgreSQL at {where} refused the role \"{role}\" on the database \"{database}\": {other.MessageText}", other),
            _ => new($"PostgreSQL at {where} can't be reached: {failure.Message}", failure),
        };
    }

    private static (string Database, string Role) Names(ServerDb db)
    {
        var named = new NpgsqlConnectionStringBuilder(db.Database.GetConnectionString());
        return (named.Database ?? named.Username ?? "", named.Username ?? Environment.UserName);
    }

    /// <summary>Protecting anything makes the key ring load, and create its first key when the database holds none.</summary>
    private static void MakeFirstKey(IServiceProvider services) =>
        services.GetRequiredService<IDataProtectionProvider>().CreateProtector("Zorvan.Server.Start").Protect([0]);
}
