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

    public static async Task Prepare(IServiceProvider services, CancellationToken cancellation)
    {
        await using var scope = services.CreateAsyncScope();
        var db = scope.ServiceProvider.GetRequiredService<ServerDb>();
        if (!db.Database.IsNpgsql())
        {
            // SQLite makes its journals with the file's own permissions.
            var file = FileOf(db);
            if (file is not null)
                OwnerOnly.EnsureFile(file);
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
            await creator.CreateAsync(cancellation);
        // Closing the connection ends the lock.
    }

    /// <summary>Protecting anything makes the key ring load, and create its first key when the database holds none.</summary>
    private static void MakeFirstKey(IServiceProvider services) =>
        services.GetRequiredService<IDataProtectionProvider>().CreateProtector("Zorvan.Server.Start").Protect([0]);
}
