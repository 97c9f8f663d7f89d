/*
 * Checks on Unix that the server keeps its database, journals and mails readable by its own user
 * alone. One store outlives two servers: the first creates the files, the test then widens their
 * modes, and the second has to narrow them while starting.
 */
using System.Net;
using Microsoft.Data.Sqlite;

namespace Zorvan.Server.Tests;

public sealed class FileModeTests
{
    /// <summary>
    /// Read and write for the owner, read for everyone else (0644). The folder's variant adds the
    /// execute bits (0755).
    /// </summary>
    private const UnixFileMode Wide = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    private const UnixFileMode WideFolder = Wide | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    [Fact]
    public async Task TheDatabaseAndTheMailsAreForTheServersUserAloneOnFirstStartAndAfter()
    {
        // Windows has no Unix file modes, and the calls below would throw there.
        if (OperatingSystem.IsWindows())
            return;
        await using var store = Store.Create("Sqlite");
        var database = new SqliteConnectionStringBuilder(store.Connection).DataSource;
        var mail = Path.Combine(Path.GetDirectoryName(database)!, "mail");
        string[] secrets = [database, database + "-wal", database + "-shm"];
        // Expects 0700 on the mail folder and 0600 on the files. A journal may be missing, but a
        // missing database still fails the test.
        void AllOwnerOnly(string[] files)
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(mail));
            foreach (var file in files)
            {
                // SQLite removes its journals when its last connection closes, and makes them again with the database's mode.
                UnixFileMode mode;
                try
                {
                    mode = File.GetUnixFileMode(file);
                }
                catch (FileNotFoundException) when (file != database)
                {
                    continue;
                }
                Assert.True(mode == (UnixFileMode.UserRead | UnixFileMode.UserWrite), $"{file}: {mode}");
            }
        }

        await using (var first = await RunningServer.Start(store, $"--Mail:Folder={mail}"))
        {
            var player = await first.SignUp();
            Assert.Equal(HttpStatusCode.NoContent, (await first.Send(HttpMethod.Post, "/password-reset", new { player.Email })).StatusCode);
            // Checked while the server runs, since its open connections are what keeps the
            // journals there.
            AllOwnerOnly([.. secrets, Assert.Single(Directory.GetFiles(mail, "*.eml"))]);
        }

        // Made wider by hand, or by an older server: the next start narrows them again.
        string[] written = [.. secrets.Where(File.Exists), .. Directory.GetFiles(mail, "*.eml")];
        foreach (var file in written)
            File.SetUnixFileMode(file, Wide);
        File.SetUnixFileMode(mail, WideFolder);
        // Filtered again, because journals may have gone since the list was made.
        await using (await RunningServer.Start(store, $"--Mail:Folder={mail}"))
            AllOwnerOnly([.. written.Where(File.Exists)]);
    }
}
