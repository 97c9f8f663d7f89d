/*
 * Feeds damaged saves to the game in two ways. The first test spoils the stored bytes and checks
 * that loading picks the right file, stays quick and keeps what it couldn't read; the second
 * leaves the structure whole, puts absurd values in it and plays on. Both start from RealSave, and
 * SaveFormat.Scramble turns stored text into JSON and JSON back into stored text. Each test draws
 * from a single Random in a fixed order, so adding or removing a draw changes the trials after it.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;

namespace Zorvan.Game.Tests;

/// <summary>Damaged saves of every kind, made from a real one by a seeded generator, so that a failure replays.</summary>
public sealed class MutatedSaveTests
{
    private const string Main = FileBasedPrefs.SaveFileName;
    private const string Backup = FileBasedPrefs.BackupFileName;
    private const string NumberComplaint = "can't be read as a number";

    /// <summary>
    /// Covers the whole of one trial: loading, reading the values in several ways and saving again.
    /// </summary>
    private static readonly TimeSpan LongestLoad = TimeSpan.FromSeconds(1);

    /// <summary>
    /// These serve both as values in a valid save and, in Damage, pasted raw between quotes, where
    /// some of them, such as the null character, also break the JSON. The 400 nines are a number
    /// beyond the range of a double.
    /// </summary>
    private static readonly string[] OddTexts =
    [
        "NaN", "Infinity", "-Infinity", "∞", "1e400", "-1e400", "1e308", "-5", "0x10", "abc", "", " ", "#", "##1#x#", "1,5",
        new string('9', 400), "\ud83d", "\0",
    ];

    /// <summary>
    /// Pasted into the JSON unquoted, so some are not JSON at all, such as NaN. 2147483648 is one
    /// more than an int holds, and the 5,000 nested arrays go far deeper than the 64 levels that
    /// System.Text.Json reads by default.
    /// </summary>
    private static readonly string[] OddJsonValues =
    [
        "null", "true", "[]", "{}", "\"x\"", "1e999", "-1e999", "NaN", "Infinity", "2147483648", "-0", "1.5", "\"NaN\"",
        new string('[', 5000) + new string(']', 5000), "{\"Key\":\"a\",\"Value\":1}",
    ];

    [Fact]
    public void Thousands_of_damaged_files_load_without_a_crash_a_hang_or_a_lost_file()
    {
        var folder = new MemoryFolder();
        using var game = new TestGame(host => host with { Files = folder });
        var good = RealSave(game);
        var goodJson = SaveFormat.Scramble(Encoding.UTF8.GetString(good));
        var rng = new Random(20261229);

        for (var trial = 0; trial < 3000; trial++)
        {
            // Files set aside in an earlier trial would otherwise pass for the ones this trial has
            // to keep.
            folder.Files.Clear();
            // The four cases are a damaged main file with a good backup, both damaged, no main
            // file with a damaged backup, and a good main file beside a damaged backup.
            var (main, backup) = rng.Next(4) switch
            {
                0 => (Damage(good, goodJson, rng), good),
                1 => (Damage(good, goodJson, rng), Damage(good, goodJson, rng)),
                2 => (null, Damage(good, goodJson, rng)),
                _ => (good, Damage(good, goodJson, rng)),
            };
            if (main is not null)
                folder.Files[Main] = main;
            folder.Files[Backup] = backup;

            var clock = Stopwatch.StartNew();
            // Makes the next read go to the files, since the model of the trial before is still in
            // memory.
            FileBasedPrefs.DropCachedModel();
            var complaints = game.Logged(ReadEverything);
            var saved = false;
            complaints = [.. complaints, .. game.Logged(() => saved = FileBasedPrefs.ManualySave(createBackup: rng.Next(2) == 0))];
            Assert.True(clock.Elapsed < LongestLoad, $"Trial {trial} took {clock.Elapsed}.");

            // The main file wins if it can be decoded, then the backup, and with neither the game
            // must hold an empty save.
            var expected = Readable(main) ?? Readable(backup) ?? SaveFormat.Encode(new());
            Assert.True(saved, $"Trial {trial}: {string.Join(" | ", complaints)}");
            Assert.True(expected.AsSpan().SequenceEqual(FileBasedPrefs.GetCurrentSaveBytes()), $"Trial {trial} loaded the wrong file.");
            // The backup is read only when the main file fails; until then it is a copy that the next save refreshes. A blank
            // file holds nothing to keep.
            foreach (var file in Readable(main) is null ? new[] { main, backup } : [])
            {
                // A file is lost when it exists, can't be decoded, isn't blank, and its exact
                // bytes are no longer stored under any name.
                if (file is not null && Readable(file) is null && !string.IsNullOrWhiteSpace(Encoding.UTF8.GetString(file))
                    && !folder.Files.Values.Any(kept => kept.AsSpan().SequenceEqual(file)))
                    Assert.Fail($"Trial {trial} lost {Convert.ToHexString(file[..Math.Min(60, file.Length)])}; left {string.Join(", ", folder.Files.Keys)}.");
            }
        }
    }

    [Fact]
    public void A_game_starts_and_plays_on_from_saves_whose_values_are_out_of_all_reason()
    {
        var folder = new MemoryFolder();
        using var game = TestGame.Running(coins: 5000, adjust: host => host with { Files = folder });
        var good = RealSave(game);
        var rng = new Random(7);
        // Odd texts end up under keys that the game reads as numbers, so this complaint belongs to
        // a good run.
        game.ExpectLogged(NumberComplaint);

        for (var trial = 0; trial < 60; trial++)
        {
            var save = JsonNode.Parse(SaveFormat.Scramble(Encoding.UTF8.GetString(good)))!;
            // Each list gets values of its own JSON kind, so the file still loads as a save and
            // the odd values really reach the game. They come from functions because a JsonNode
            // can have only one parent, so every item needs a new one.
            foreach (var (list, values) in new (string, Func<JsonNode>)[]
            {
                ("StringData", () => JsonValue.Create(OddTexts[rng.Next(OddTexts.Length)])),
                ("IntData", () => JsonValue.Create(new[] { -1, int.MinValue, int.MaxValue, 1_000_000, rng.Next() }[rng.Next(5)])),
                ("FloatData", () => JsonValue.Create(new[] { -1f, float.MaxValue, -float.MaxValue, 1e-30f }[rng.Next(4)])),
                ("BoolData", () => JsonValue.Create(rng.Next(2) == 0)),
            })
            {
                foreach (var item in save[list]!.AsArray().Where(_ => rng.Next(10) == 0))
                    item!["Value"] = values();
            }
            // With no backup left, the game can't fall back on a good file and hide the effect of
            // the odd values.
            folder.Files.Clear();
            folder.Files[Main] = Encoding.UTF8.GetBytes(SaveFormat.Scramble(save.ToJsonString()));

            try
            {
                // An ordinary Restart saves on the way out and would write over the file just
                // placed here.
                game.CrashAndRestart();
                game.Seconds(3);
                Assert.True(double.IsFinite(PlayerInventory.instance.coins) && PlayerInventory.instance.coins >= 0);
            }
            catch (Exception failure)
            {
                // Carries the full JSON of the save, so a failing trial can be looked at without
                // running the ones before it.
                throw new InvalidOperationException($"Trial {trial} from {save.ToJsonString()}", failure);
            }
        }
    }

    /// <summary>The save of a game that has just begun, with every key that the game writes at its start.</summary>
    private static byte[] RealSave(TestGame game)
    {
        // The first test arrives here with no game running and the second with one, which is used
        // as it is.
        if (SceneLoader.ActiveIndex != GameScenes.Game)
            game.StartRunning(coins: 5000);
        game.Seconds(2);
        Assert.True(FileBasedPrefs.ManualySave(createBackup: false));
        return FileBasedPrefs.GetCurrentSaveBytes();
    }

    /// <summary>Reads each value as every kind that the game could ask for, as a late reader of a changed key would.</summary>
    private static void ReadEverything()
    {
        // The keys come from the model that was loaded, not from the damaged file, which may not
        // parse.
        var json = JsonNode.Parse(SaveFormat.Scramble(Encoding.UTF8.GetString(FileBasedPrefs.GetCurrentSaveBytes())))!;
        foreach (var list in json.AsObject())
        {
            foreach (var item in list.Value!.AsArray())
            {
                var key = (string)item!["Key"]!;
                // Whatever kind a key was stored as, it must read as a finite number; the int,
                // string and bool reads below need only return without throwing.
                Assert.True(double.IsFinite(SaveManager.GetDouble(key)), $"{key} reads as {SaveManager.GetDouble(key)}.");
                Assert.True(float.IsFinite(SaveManager.GetFloat(key)), $"{key} reads as {SaveManager.GetFloat(key)}.");
                _ = (SaveManager.GetInt(key), SaveManager.GetString(key), FileBasedPrefs.GetBool(key));
            }
        }
    }

    /// <summary>
    /// Gives the bytes that a load of this file should lead to, or null if it is missing or can't
    /// be decoded. Only FormatException counts as undecodable, so any other exception from Decode
    /// fails the trial.
    /// </summary>
    private static byte[]? Readable(byte[]? file)
    {
        if (file is null)
            return null;
        try
        {
            return SaveFormat.Encode(SaveFormat.Decode(file));
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// Cases 0 to 3 spoil the stored bytes, 4 to 6 spoil the JSON before it is scrambled, 7 swaps
    /// in or adds whole contents, and the last stores the JSON unscrambled. Work is done on a copy
    /// because the good bytes are used again in later trials. The result may still be readable, for
    /// example when two flips hit the same bit, so callers judge it with Readable.
    /// </summary>
    private static byte[] Damage(byte[] good, string json, Random rng)
    {
        var bytes = good.ToList();
        switch (rng.Next(9))
        {
            case 0:
                for (var flips = rng.Next(1, 9); flips > 0; flips--)
                    bytes[rng.Next(bytes.Count)] ^= (byte)(1 << rng.Next(8));
                break;
            case 1:
                return good[..rng.Next(good.Length)];
            case 2:
                var inserted = new byte[rng.Next(1, 40)];
                rng.NextBytes(inserted);
                bytes.InsertRange(rng.Next(bytes.Count + 1), inserted);
                break;
            case 3:
                var start = rng.Next(bytes.Count);
                // The count may be 0, which leaves the file whole. The upper bound keeps the range
                // inside the list even when start is the last byte.
                bytes.RemoveRange(start, rng.Next(Math.Min(50, bytes.Count - start)));
                break;
            case 4:
                return Scrambled(ReplaceValue(json, OddJsonValues[rng.Next(OddJsonValues.Length)], rng));
            case 5:
                return Scrambled(ReplaceValue(json, $"\"{OddTexts[rng.Next(OddTexts.Length)]}\"", rng));
            case 6:
                // At most 4,999 objects are opened but 5,000 are closed, so the second form can't
                // balance. The third gives the save an empty IntData and moves the real list under
                // an unknown member X.
                return Scrambled(rng.Next(3) switch
                {
                    0 => new string('[', rng.Next(10, 100_000)),
                    1 => string.Concat(Enumerable.Repeat("{\"a\":", rng.Next(10, 5000))) + "1" + new string('}', 5000),
                    _ => json.Replace("\"IntData\"", "\"IntData\":[],\"X\"", StringComparison.Ordinal),
                });
            case 7:
                return rng.Next(4) switch
                {
                    0 => [],
                    1 => " \r\n\t"u8.ToArray(),
                    2 => [0xef, 0xbb, 0xbf, .. good],
                    _ => Scrambled(json + json),
                };
            default:
                return Encoding.UTF8.GetBytes(json);
        }
        return [.. bytes];
    }

    /// <summary>Puts the text in place of one of the save's values, keys or punctuation.</summary>
    private static string ReplaceValue(string json, string replacement, Random rng)
    {
        // Searches from a random place for the next colon and replaces what follows up to the next
        // comma or closing bracket. In "StringData":[{"Key":"b","Value" the first colon makes it
        // swallow [{"Key":"b" as well, so structure is damaged along with values. After the last
        // colon the replacement becomes the whole text.
        var at = json.IndexOf(':', rng.Next(json.Length));
        if (at < 0)
            return replacement;
        var end = json.IndexOfAny([',', '}', ']'], at + 1);
        return json[..(at + 1)] + replacement + json[(end < 0 ? json.Length : end)..];
    }

    private static byte[] Scrambled(string json) => Encoding.UTF8.GetBytes(SaveFormat.Scramble(json));
}
