using System.Data.Common;
using Microsoft.EntityFrameworkCore.Diagnostics;

namespace Zorvan.Server;

/// <summary>Readies each SQLite connection for many players at once.</summary>
/// <remarks>A writer waits in SQLite's own short steps while another writes, rather than fail and sleep long between tries. In
/// write-ahead mode, NORMAL syncs the disk at checkpoints rather than at every upload: a power cut can take back the last
/// uploads, never half of one, and the game holds its own save and sends it again on its next upload.</remarks>
internal sealed class SqliteWaits : DbConnectionInterceptor
{
    private const string Pragma = "PRAGMA busy_timeout = 30000; PRAGMA synchronous = NORMAL;";

    public override void ConnectionOpened(DbConnection connection, ConnectionEndEventData eventData)
    {
        using var command = connection.CreateCommand();
        command.CommandText = Pragma;
        command.ExecuteNonQuery();
    }

    public override async Task ConnectionOpenedAsync(DbConnection connection, ConnectionEndEventData eventData,
        CancellationToken cancellationToken = default)
    {
        await using var command = connection.CreateCommand();
        command.CommandText = Pragma;
        await command.ExecuteNonQueryAsync(cancellationToken);
    }
}
