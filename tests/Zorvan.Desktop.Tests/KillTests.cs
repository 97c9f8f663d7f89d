using System.Diagnostics;
using System.Globalization;
using Zorvan.Core;
using Zorvan.Platform.UI;

namespace Zorvan.Desktop.Tests;

public sealed class KillTests : ExecutableTest
{
    /// <summary>Set ZORVAN_KILLS for a longer run than the suite's.</summary>
    private const int KillsInTheSuite = 4;

    /// <summary>Past the title and the first autosave of a game.</summary>
    private const double LongestLifeSeconds = 14;

    private const int MillisecondsBetweenClicks = 250;

    private const int ProcessEndMilliseconds = 2000;

    private static readonly Vec2 Size = new(1280, 720);

    /// <summary>
    /// Half of the kills come at random moments, from the process's start to well into a game; the other half as soon as a
    /// save has begun to be written. Each start must then find a whole save, or none if none was ever written.
    /// </summary>
    [Fact]
    public void A_game_killed_at_any_moment_starts_again_from_a_whole_save()
    {
        var kills = int.TryParse(Environment.GetEnvironmentVariable("ZORVAN_KILLS"), CultureInfo.InvariantCulture, out var count)
            ? count : KillsInTheSuite;
        var (confirm, play) = PlayTests.Rehearse(View.Fit(Size, WindowShape.Free));
        var rng = new Random(kills);
        var (saved, midWrite) = (false, 0);

        for (var kill = 0; kill < kills; kill++)
        {
            var atASave = kill % 2 == 1;
            var lifetime = rng.NextDouble() * LongestLifeSeconds;
            var startedAt = DateTime.UtcNow;
            using (var game = Start(PlayTests.AsFromATerminal))
            using (var watcher = new FileSystemWatcher(Data.Path, "*.tmp"))
            {
                // Within a millisecond of the temporary file's appearance, while its bytes may still be on their way.
                watcher.Created += (_, _) =>
                {
                    if (!atASave)
                        return;
                    var spin = Stopwatch.StartNew();
                    while (spin.Elapsed.TotalMilliseconds < Random.Shared.NextDouble())
                    {
                    }
                    game.Process.Kill();
                };
                watcher.EnableRaisingEvents = true;
                var deadline = game.StartedAt.AddSeconds(lifetime);
                game.Until(() => game.Process.HasExited || Drive(game, confirm, play, atASave, deadline), "the moment to kill it", MillisecondsBetweenClicks);
                watcher.EnableRaisingEvents = false;
                game.Process.Kill();
                game.Process.WaitForExit();
                Assert.DoesNotContain(game.LogLines, line => line.Contains("Z Error ") || line.Contains("Z Warning "));
            }

            // A temporary file that this run began and never moved into place.
            midWrite += Directory.EnumerateFiles(Data.Path, "*.tmp").Any(file => File.GetLastWriteTimeUtc(file) >= startedAt) ? 1 : 0;
            var save = Data.PathOf(FileBasedPrefs.SaveFileName);
            Assert.True(!saved || File.Exists(save), $"Kill {kill} left no save.");
            if (File.Exists(save))
            {
                saved = true;
                var broken = Record.Exception(() => SaveFormat.Decode(File.ReadAllBytes(save)));
                Assert.True(broken is null, $"Kill {kill} left a broken save: {broken?.Message}");
            }
        }

        using var last = Start(PlayTests.AsFromATerminal);
        last.Until(() => Drive(last, confirm, play, atASave: false, DateTime.MaxValue) || last.TimesLogged("Scene: Game") > 0, "the game");
        last.CloseWindow();
        AssertEndsWell(last);
        Console.WriteLine($"{kills} kills, {midWrite} of them between the start of a write and its rename");
    }

    /// <summary>Clicks on towards the game, as a player would, and tells whether the moment to kill it has come.</summary>
    private bool Drive(GameProcess game, Vec2 confirm, Vec2 play, bool atASave, DateTime deadline)
    {
        if (!atASave && DateTime.UtcNow >= deadline)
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
        else if (atASave)
        {
            // Out of the window and back: the game saves as it is minimised, and may be killed before it is back.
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
