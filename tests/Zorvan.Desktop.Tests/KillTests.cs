using System.Diagnostics;
using System.Globalization;
using Zorvan.Core;
using Zorvan.Platform.UI;

namespace Zorvan.Desktop.Tests;

public sealed class KillTests : ExecutableTest
{
    /// <summary>Set ZORVAN_KILLS for a longer run than the suite's, which kills once at each moment of a save and twice at random.</summary>
    private const int KillsInTheSuite = 6;

    /// <summary>Past the title and the first autosave of a game.</summary>
    private const double LongestLifeSeconds = 14;

    /// <summary>The first autosave, the one that writes a backup, comes 10 s into the game.</summary>
    private const double LongestWaitForASaveSeconds = 30;

    private const int MillisecondsBetweenClicks = 250;

    private const int ProcessEndMilliseconds = 2000;

    private static readonly Vec2 Size = new(1280, 720);

    /// <summary>Each file of a save, as its bytes are being written and as they are renamed into place.</summary>
    private static readonly (string File, bool AtRename)[] Moments =
    [
        (FileBasedPrefs.SaveFileName, false), (FileBasedPrefs.BackupFileName, false),
        (FileBasedPrefs.SaveFileName, true), (FileBasedPrefs.BackupFileName, true),
    ];

    /// <summary>
    /// A player's game, whose coins grow by the second, killed at random moments from the process's start to well into a
    /// game, and at each moment of a save: within a millisecond of the start of the main file's or the backup's write, and
    /// as soon as either is renamed into place. Each start must then find a whole save and a whole backup, none of them
    /// behind what an earlier start found.
    /// </summary>
    [Fact]
    public void A_game_killed_at_any_moment_starts_again_from_a_whole_save()
    {
        var kills = int.TryParse(Environment.GetEnvironmentVariable("ZORVAN_KILLS"), CultureInfo.InvariantCulture, out var count)
            ? count : KillsInTheSuite;
        var (confirm, play) = PlayTests.Rehearse(View.Fit(Size, WindowShape.Free));
        var sword = StorageTests.WriteAPlayersSave(Data.Path);
        var rng = new Random(kills);
        var (main, backup) = (Data.PathOf(FileBasedPrefs.SaveFileName), Data.PathOf(FileBasedPrefs.BackupFileName));
        var (coins, backupCoins, midWrite) = (Coins(main), 0.0, 0);

        for (var kill = 0; kill < kills; kill++)
        {
            var moment = kill % 3 == 2 ? ((string File, bool AtRename)?)null : Moments[(kill - (kill / 3)) % Moments.Length];
            var startedAt = DateTime.UtcNow;
            var killedAtTheMoment = false;
            using (var game = Start(PlayTests.AsFromATerminal))
            using (var watcher = new FileSystemWatcher(Data.Path))
            {
                void KillAt(string name, bool atRename)
                {
                    if (moment is not { } wanted || wanted.File != name || wanted.AtRename != atRename)
                        return;
                    var spin = Stopwatch.StartNew();
                    while (!atRename && spin.Elapsed.TotalMilliseconds < Random.Shared.NextDouble())
                    {
                    }
                    game.Process.Kill();
                    killedAtTheMoment = true;
                }

                watcher.Created += (_, created) => KillAt(Path.GetFileNameWithoutExtension(created.Name ?? ""), atRename: false);
                watcher.Renamed += (_, renamed) => KillAt(renamed.Name ?? "", atRename: true);
                watcher.EnableRaisingEvents = true;
                var deadline = game.StartedAt.AddSeconds(moment is null ? rng.NextDouble() * LongestLifeSeconds : LongestWaitForASaveSeconds);
                game.Until(
                    () => game.Process.HasExited || Drive(game, confirm, play, moment, deadline),
                    $"kill {kill} at {moment?.ToString() ?? "random"}",
                    MillisecondsBetweenClicks);
                watcher.EnableRaisingEvents = false;
                game.Process.Kill();
                game.Process.WaitForExit();
                Assert.True(moment is null || killedAtTheMoment, $"Kill {kill} never came to {moment}.");
                Assert.DoesNotContain(game.LogLines, line => line.Contains("Z Error ") || line.Contains("Z Warning "));
            }

            // A temporary file that this run began and never moved into place.
            midWrite += Directory.EnumerateFiles(Data.Path, "*.tmp").Any(file => File.GetLastWriteTimeUtc(file) >= startedAt) ? 1 : 0;
            var broken = Record.Exception(() => (coins, backupCoins) = (Ahead(coins, main), File.Exists(backup) ? Ahead(backupCoins, backup) : 0));
            Assert.True(broken is null, $"Kill {kill} at {moment?.ToString() ?? "random"} left a broken save: {broken?.Message}");
            Assert.Equal(25, FileBasedPrefs.GetInt(SaveFormat.Decode(File.ReadAllBytes(main)), sword));
        }

        using var last = Start(PlayTests.AsFromATerminal);
        last.Until(() => Drive(last, confirm, play, null, DateTime.MaxValue) || last.TimesLogged("Scene: Game") > 0, "the game");
        last.CloseWindow();
        AssertEndsWell(last);
        Assert.True(Coins(main) >= coins);
        Console.WriteLine($"{kills} kills, {midWrite} of them between the start of a write and its rename");
    }

    /// <summary>What the save holds, which must be whole and no less than what an earlier start found.</summary>
    private static double Ahead(double earlier, string save)
    {
        var coins = Coins(save);
        return coins >= earlier ? coins : throw new InvalidDataException($"{Path.GetFileName(save)} went back from {earlier} coins to {coins}.");
    }

    private static double Coins(string save) =>
        double.Parse(FileBasedPrefs.GetString(SaveFormat.Decode(File.ReadAllBytes(save)), "Lifetime Coins", "0"), CultureInfo.InvariantCulture);

    /// <summary>Clicks on towards the game, as a player would, and tells whether the moment to kill it has come.</summary>
    private bool Drive(GameProcess game, Vec2 confirm, Vec2 play, (string File, bool AtRename)? moment, DateTime deadline)
    {
        if (DateTime.UtcNow >= deadline)
            return true;
        if (game.LogLines.LastOrDefault(line => line.Contains(" Info Scene: ")) is not { } scene)
            return false;
        if (!scene.EndsWith("Scene: Game", StringComparison.Ordinal))
        {
            if (game.TimesLogged("First frame") > 0)
            {
                if (game.WindowSize != Size)
                    Display.Run($"xdotool windowsize {game.Window} {(int)Size.X} {(int)Size.Y}");
                else
                    game.Click(scene.EndsWith("Scene: Language", StringComparison.Ordinal) ? confirm : play);
            }
        }
        else if (moment?.File == FileBasedPrefs.SaveFileName)
        {
            // Out of the window and back: the game saves as it is minimised, and may be killed before it is back. The backup
            // waits for the first autosave, which a pause would put off.
            try
            {
                game.Minimise();
                game.Restore();
            }
            catch (InvalidOperationException) when (game.Process.WaitForExit(ProcessEndMilliseconds))
            {
            }
        }
        return false;
    }
}
