/*
 * Tests the save store itself: its format, its fallback to the backup, and what is left on disk
 * when an operation fails at a bad moment. The TestGame is made but not started, and the tests
 * call SaveManager and FileBasedPrefs directly. Save sets Level and writes it, RestartAndLoad
 * restarts and forces a fresh load, and LevelIn looks into a stored file. Different levels are
 * given to the main file and the backup, so the number read back tells which one was used.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Zorvan.Game.Tests;

public sealed class SaveStoreTests : IDisposable
{
    private const string Main = FileBasedPrefs.SaveFileName;
    private const string Backup = FileBasedPrefs.BackupFileName;

    private readonly FlakyFolder folder = new();
    private readonly TestGame game;

    public SaveStoreTests() => game = new(host => host with { Files = folder });

    private static int Level
    {
        get => SaveManager.GetInt("Level");
        set => SaveManager.SetInt("Level", value);
    }

    private Dictionary<string, byte[]> Files => folder.Disk.Files;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_file_is_scrambled_json_of_four_lists_in_the_order_of_first_use()
    {
        Assert.False(FileBasedPrefs.DoesSaveFileExist());
        SaveManager.SetString("b", "old");
        // This holds as soon as a value is set, before ManualySave is called.
        Assert.True(FileBasedPrefs.DoesSaveFileExist());
        SaveManager.SetString("gone", "x");
        SaveManager.SetDouble("a", 1.5e20);
        SaveManager.SetInt("gone", 1);
        // The key is in both the string and the int list by now, and it has to leave both.
        SaveManager.DeleteKey("gone");
        SaveManager.SetString("c", "");
        // A new value for a known key keeps its place, so b stays ahead of a. The int b set next
        // is a separate entry in another list.
        SaveManager.SetString("b", "new");
        SaveManager.SetInt("b", -3);
        SaveManager.SetFloat("f", 0.1);
        FileBasedPrefs.SetBool("t", true);
        FileBasedPrefs.ManualySave(createBackup: false);

        var stored = Encoding.UTF8.GetString(Files[Main]);
        Assert.DoesNotContain("StringData", stored);
        Assert.Equal(
            """{"StringData":[{"Key":"b","Value":"new"},{"Key":"a","Value":"1.5E+20"},{"Key":"c","Value":""}],"IntData":["""
            + """{"Key":"b","Value":-3}],"FloatData":[{"Key":"f","Value":0.1}],"BoolData":[{"Key":"t","Value":true}]}""",
            SaveFormat.Scramble(stored));
        Assert.False(Files.ContainsKey(Backup));
    }

    [Fact]
    public void Awkward_values_survive_a_restart_and_never_spoil_the_file()
    {
        const string text = "ñ \"quoted\" \\ \0 \n 🗡";
        SaveManager.SetString("text", text);
        // Half of a surrogate pair has no UTF-8 form of its own, and it must not damage the values
        // around it.
        SaveManager.SetString("half a character", "\ud83d");
        SaveManager.SetDouble("exact", 0.1 + 0.2);
        SaveManager.SetDouble("nan", double.NaN);
        SaveManager.SetDouble("endless", double.NegativeInfinity);
        // 1e300 is beyond the range of a float, so it reads back as 0, as NaN and infinity do.
        SaveManager.SetFloat("too large", 1e300);
        Save(7);
        game.CrashAndRestart();

        Assert.Equal((7, text, 0.1 + 0.2), (Level, SaveManager.GetString("text"), SaveManager.GetDouble("exact")));
        Assert.Equal((0, 0, 0), (SaveManager.GetDouble("nan"), SaveManager.GetDouble("endless"), SaveManager.GetFloat("too large")));
        // HasKey finds a key of whatever kind, while GetString gives an empty text for one that is
        // stored as an int.
        Assert.Equal(("", true), (SaveManager.GetString("Level"), SaveManager.HasKey("Level")));
    }

    [Fact]
    public void Setting_a_timer_allocates_nothing()
    {
        // The first round creates the entries and whatever is set up on first use, so the second
        // measures plain updates of known keys.
        SetTimers();
        var before = GC.GetAllocatedBytesForCurrentThread();
        SetTimers();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        static void SetTimers()
        {
            for (var i = 0; i < 100; i++)
            {
                SaveManager.SetDouble("Rage", SaveManager.GetDouble("Rage") + 0.1);
                SaveManager.SetFloat("Boost", i);
            }
        }
    }

    /// <summary>
    /// Without a power cut one operation fails and the later ones work again; with it, everything
    /// after the failing one fails too.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_failure_at_any_operation_of_a_save_leaves_the_old_state_or_the_new(bool powerCut, bool mainWasDamaged)
    {
        var operations = 0;
        // The number of operations is learned along the way. If a save takes 5, the passes run
        // from 1 to 6, and the last one, where nothing fails, ends the loop.
        for (var failing = 1; failing <= operations + 1; failing++)
        {
            Files.Clear();
            game.CrashAndRestart();
            Save(1, createBackup: true);
            // With a damaged main file the load falls back on the backup, so the save under test
            // starts from that state and has a file to set aside.
            if (mainWasDamaged)
                Files[Main] = [1, 2, 3];
            RestartAndLoad();

            var (count, saved) = (0, false);
            folder.Fails = _ => ++count == failing || (powerCut && count > failing);
            var errors = game.Logged(() => saved = Save(2, createBackup: true));
            folder.Fails = _ => false;
            operations = Math.Max(operations, count);

            // An error must be logged exactly when the failing operation was reached.
            Assert.Equal(failing <= count, errors.Count > 0);
            Assert.Contains(LevelIn(Backup), new[] { 1, 2 });
            RestartAndLoad();
            // A save reported as done must load as 2. One reported as failed may still load as 2,
            // because the failure can come after the new file is in place.
            Assert.InRange(Level, saved ? 2 : 1, 2);
            Assert.True(Save(3));
        }
        // Guards against a loop that passes because the folder saw hardly any operations.
        Assert.True(operations >= 4);
    }

    [Fact]
    public void A_damaged_file_gives_way_to_the_backup_and_is_kept()
    {
        Save(1, createBackup: true);
        Save(2);
        var (good, backup) = (Files[Main], Files[Backup]);
        // These parse as JSON but are not a proper save: lists are missing or occur twice, a key
        // is null, a number is too large for an int, or an item has two values.
        string[] wrongShapes =
        [
            "null", "[]", "{}", """{"StringData":[],"IntData":[],"FloatData":[]}""",
            """{"StringData":[{"Key":null,"Value":""}],"IntData":[],"FloatData":[],"BoolData":[]}""",
            """{"StringData":[],"IntData":[{"Key":"Level","Value":1e12}],"FloatData":[],"BoolData":[]}""",
            """{"StringData":[],"IntData":[{"Key":"Level","Value":2}],"FloatData":[],"BoolData":[],"IntData":[]}""",
            """{"StringData":[],"IntData":[{"Key":"Level","Value":2,"Value":3}],"FloatData":[],"BoolData":[]}""",
        ];
        // Cuts the good file at every seventh byte, then adds a file of zeros and one that isn't
        // valid UTF-8.
        byte[][] damages =
        [
            .. Enumerable.Range(0, good.Length).Where(length => length % 7 == 0 && length > 0).Select(length => good[..length]),
            new byte[good.Length], [0xff, 0xfe, 0xed, 0xa0, 0x80],
            .. wrongShapes.Select(json => Encoding.UTF8.GetBytes(SaveFormat.Scramble(json))),
        ];

        foreach (var damaged in damages)
        {
            (Files[Main], Files[Backup]) = (damaged, backup);
            Assert.StartsWith("SAVE FILE IN WRONG FORMAT, RESTORING BACKUP : ", Assert.Single(RestartAndLoad()));
            // The 1 proves that the backup was used, as the main file held 2 before it was
            // damaged.
            Assert.Equal(1, Level);
            Assert.True(Save(3));
        }
        // Files is not cleared between rounds, so the names given to damaged files must differ or
        // a later one would replace an earlier one.
        Assert.All(damages, damaged => Assert.Contains(damaged, Files.Values));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(" \r\n\t ")]
    public void A_missing_or_blank_main_file_gives_way_to_the_backup_quietly(string? main)
    {
        Save(1, createBackup: true);
        Files.Remove(Main);
        if (main is not null)
            Files[Main] = Encoding.UTF8.GetBytes(main);

        // Unlike a damaged file, a missing or blank one is no reason for a complaint.
        Assert.Empty(RestartAndLoad());
        Assert.Equal(1, Level);
    }

    [Fact]
    public void A_read_that_fails_once_is_tried_again()
    {
        Save(5);
        var reads = 0;
        // The counter moves only on reads of the main file, so just the first of them fails.
        folder.Fails = operation => operation == $"Read {Main}" && ++reads == 1;

        Assert.Empty(RestartAndLoad());
        Assert.Equal(5, Level);
    }

    [Fact]
    public void Good_files_that_could_not_be_read_are_never_replaced()
    {
        Save(1, createBackup: true);
        Save(2);
        folder.Fails = operation => operation is $"Read {Main}" or $"Read {Backup}";
        Assert.StartsWith("BACKUP DIDN'T WORK. SAVE FAILURE.", RestartAndLoad()[^1]);
        Assert.Equal(0, Level);

        // The reads work again, but the old file can't be moved aside. The save must then fail
        // rather than write over a file whose content was never seen.
        folder.Fails = operation => operation == $"Move {Main}";
        Assert.NotEmpty(game.Logged(() => Assert.False(Save(9, createBackup: true))));
        Assert.Equal((2, 1), (LevelIn(Main), LevelIn(Backup)));

        folder.Fails = _ => false;
        Assert.True(Save(9));
        game.CrashAndRestart();
        Save(10, createBackup: true);
        // Both old files end up under names of their own with their levels intact; sorting makes
        // the order of the names irrelevant.
        Assert.Equal([1, 2], Files.Keys.Where(name => name.StartsWith("unreadable-")).Select(LevelIn).Order());
    }

    [Fact]
    public void Dropping_the_model_rereads_the_file_unless_that_would_lose_a_failed_save()
    {
        Save(1);
        Level = 2;
        FileBasedPrefs.DropCachedModel();
        Assert.Equal(1, Level);

        // The 3 is in memory only, so rereading the file here would lose it, and the drop must
        // keep the model.
        folder.Fails = _ => true;
        game.Logged(() => Save(3));
        FileBasedPrefs.DropCachedModel();
        Assert.Equal(3, Level);
    }

    [Fact]
    public void A_wipe_leaves_two_copies_named_by_the_local_time()
    {
        // The fixed clock makes the names predictable: 16:05:09 UTC is 18:05:09 two hours east. It
        // also gives both wipes the same time, so the second, which finds nothing but an empty
        // save, must not replace the copies of the first.
        game.Device.UtcNow = new(2024, 1, 31, 16, 5, 9, DateTimeKind.Utc);
        game.Device.TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), null, null);
        Save(1, createBackup: true);
        Level = 2;

        Assert.True(FileBasedPrefs.DeleteAll("manualdel"));
        Assert.True(FileBasedPrefs.DeleteAll("manualdel"));

        Assert.Equal((0, 0), (Level, LevelIn(Main)));
        // The copy of the main save holds 2, which had not been written yet, so it is made from
        // memory and not from the file.
        Assert.Equal((2, 1), (LevelIn("manualdel-20240131-18-05-09.sav"), LevelIn("manualdel-backup-20240131-18-05-09.sav")));
    }

    [Theory]
    [InlineData(0.02, "nothing")]
    [InlineData(-1, "Write manualdel-2")]
    [InlineData(-1, "Write manualdel-backup")]
    [InlineData(-1, "Write savedata")]
    public void A_wipe_is_refused_on_a_flat_battery_or_when_a_file_fails(double battery, string failing)
    {
        Save(1, createBackup: true);
        game.Device.BatteryLevel = battery;
        // Matches by the start of the operation's name: "Write manualdel-2" hits the copy whose
        // date follows directly, not the one with backup in its name. "nothing" matches no
        // operation, so there the battery alone has to stop the wipe.
        folder.Fails = operation => operation.StartsWith(failing);

        game.Logged(() => Assert.False(FileBasedPrefs.DeleteAll("manualdel")));

        Assert.Equal((1, 1), (Level, LevelIn(Main)));
    }

    private static bool Save(int level, bool createBackup = false)
    {
        Level = level;
        return FileBasedPrefs.ManualySave(createBackup);
    }

    /// <summary>
    /// The restart alone does not give the messages; reading Level inside Logged sets off the load
    /// and catches what it reports.
    /// </summary>
    private IReadOnlyList<string> RestartAndLoad()
    {
        game.CrashAndRestart();
        return game.Logged(() => _ = Level);
    }

    /// <summary>
    /// Takes the single item in IntData without looking at its key, so it suits files whose one int
    /// is Level. An empty list gives 0, and a second int makes it throw.
    /// </summary>
    private int LevelIn(string file)
    {
        var save = JsonNode.Parse(SaveFormat.Scramble(Encoding.UTF8.GetString(Files[file])))!;
        return (int?)save["IntData"]!.AsArray().SingleOrDefault()?["Value"] ?? 0;
    }
}
