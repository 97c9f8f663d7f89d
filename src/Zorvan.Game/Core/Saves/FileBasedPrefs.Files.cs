using System.Globalization;
using System.Text;

namespace Zorvan.Core;

// A save is never lost: a file is replaced in one step or not at all, and one that couldn't be read is never replaced.
public static partial class FileBasedPrefs
{
    public const string SaveFileName = "savedata.sav";
    public const string BackupFileName = "backup.sav";

    private const int ReadAttempts = 3;
    private const string BackupFailed = "BACKUP DIDN'T WORK. SAVE FAILURE.";
    private const double LowBattery = 0.02;

    /// <summary>The files that failed when the store was loaded, and the names that they are kept under once it is written.</summary>
    private static readonly Queue<UnreadableFile> UnreadableFiles = [];

    private static bool lastSaveFailed;

    /// <summary>Why the last save did not reach the main file, or <see cref="SaveFailure.None"/> when it did.</summary>
    public static SaveFailure LastSaveFailure { get; private set; }

    /// <summary>Counts the saves that failed in this process, so that a watcher sees each new one.</summary>
    public static int FailedSaves { get; private set; }

    /// <summary>Where this copy keeps its saves while another copy of the game holds the data folder.</summary>
    public static string? KeptAsideAs { get; private set; }

    /// <summary>Files of the last load that could not be opened, as opposed to damaged ones, and where each will be kept.</summary>
    public static IReadOnlyList<UnreadableFile> LockedOutFiles => lockedOut;

    private static readonly List<UnreadableFile> lockedOut = [];

    public static string GetSaveFilePath() => App.Files.PathOf(SaveFileName);

    public static string GetBackupSaveFilePath() => App.Files.PathOf(BackupFileName);

    public static bool DoesSaveFileExist() => App.Files.Exists(SaveFileName) || App.Files.Exists(BackupFileName);

    /// <summary>Exactly what the save file would hold if it were written now.</summary>
    public static byte[] GetCurrentSaveBytes() => SaveFormat.Encode(Data);

    /// <summary>What the files hold, whatever is in memory.</summary>
    public static FileBasedPrefsSaveFileModel GetFileBasedPrefsSaveFileModel() => ReadFiles(unreadable: []) ?? new();

    /// <summary>The model in memory, or none until the store is first used after a start or a drop.</summary>
    public static FileBasedPrefsSaveFileModel? GetLoadedModel() => _latestData;

    /// <summary>Whether the main file holds a whole save, whatever the backup holds.</summary>
    public static bool IsSaveFileReadable()
    {
        try
        {
            return App.Files.Exists(SaveFileName) && SaveFormat.Decode(App.Files.Read(SaveFileName)) is not null;
        }
        catch (Exception exception) when (exception is IOException or FormatException)
        {
            return false;
        }
    }

    /// <summary>Whether the backup exists and holds nothing but white space.</summary>
    public static bool IsBackupBlank()
    {
        try
        {
            return App.Files.Exists(BackupFileName) && string.IsNullOrWhiteSpace(Encoding.UTF8.GetString(App.Files.Read(BackupFileName)));
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>Puts a whole save, such as one from the cloud, in place of the save file; the next use reads it.</summary>
    /// <param name="asideName">Where the replaced file is kept, in case the new one was not what the player wanted.</param>
    /// <exception cref="FormatException">The bytes are no whole save; nothing has changed.</exception>
    /// <exception cref="IOException">The files could not be written; the save file is whole, old or new.</exception>
    public static void ReplaceSaveFile(byte[] bytes, string asideName)
    {
        SaveFormat.Decode(bytes);
        SetUnreadableFilesAside();
        if (App.Files.Exists(SaveFileName))
            App.Files.WriteAtomically(asideName, App.Files.Read(SaveFileName));
        App.Files.WriteAtomically(SaveFileName, bytes);
        (_latestData, lastSaveFailed) = (null, false);
    }

    /// <summary>Makes the next use read the files again, unless memory holds progress that they could not take.</summary>
    public static void DropCachedModel()
    {
        if (!lastSaveFailed)
            _latestData = null;
    }

    /// <summary>Writes the store, and tells whether the main file now holds it; the store in memory is kept either way.</summary>
    public static bool ManualySave(bool createBackup)
    {
        LastSaveFailure = Write(createBackup);
        lastSaveFailed = LastSaveFailure != SaveFailure.None;
        FailedSaves += lastSaveFailed ? 1 : 0;
        return !lastSaveFailed;
    }

    /// <summary>Empties the save once dated copies of it are safe, and tells whether it did.</summary>
    public static bool DeleteAll(string reason)
    {
        if (App.Device.BatteryLevel is >= 0 and <= LowBattery)
            return false;
        var empty = new FileBasedPrefsSaveFileModel();
        try
        {
            var current = GetCurrentSaveBytes();
            SetUnreadableFilesAside();
            App.Files.WriteAtomically(DatedName(reason), current);
            if (App.Files.Exists(BackupFileName))
                App.Files.WriteAtomically(DatedName($"{reason}-backup"), App.Files.Read(BackupFileName));
            App.Files.WriteAtomically(SaveFileName, SaveFormat.Encode(empty));
        }
        catch (Exception exception) when (exception is IOException or FormatException)
        {
            Log.Error($"The save was not deleted: {exception.Message}");
            return false;
        }
        (_latestData, lastSaveFailed) = (empty, false);
        return true;
    }

    internal static void Reset()
    {
        (_latestData, lastSaveFailed, LastSaveFailure, FailedSaves, KeptAsideAs) = (null, false, SaveFailure.None, 0, null);
        lockedOut.Clear();
    }

    private static SaveFailure Write(bool createBackup)
    {
        byte[] bytes;
        try
        {
            bytes = GetCurrentSaveBytes();
        }
        catch (Exception exception) when (exception is FormatException or OutOfMemoryException)
        {
            // A value that was read may still be too large for the writer; what was played must not be lost without a word.
            Log.Error(exception.Message);
            return SaveFailure.Unwritable;
        }
        if (App.Files.IsClaimedByAnother())
            return KeepAside(bytes);
        if (createBackup)
            TryWrite(BackupFileName, bytes);
        return TryWrite(SaveFileName, bytes);
    }

    // Writing over the other copy's save would lose its progress; one file of this run's own keeps this copy's.
    private static SaveFailure KeepAside(byte[] bytes)
    {
        KeptAsideAs ??= DatedName("kept-aside-while-another-copy-ran");
        Log.Error($"Another copy of the game holds the data folder; this copy's save is kept as {KeptAsideAs}.");
        try
        {
            App.Files.WriteAtomically(KeptAsideAs, bytes);
        }
        catch (IOException exception)
        {
            Log.Error($"{KeptAsideAs} can't be written: {exception.Message}");
        }
        return SaveFailure.FolderTaken;
    }

    private static FileBasedPrefsSaveFileModel Open()
    {
        UnreadableFiles.Clear();
        lockedOut.Clear();
        var saved = ReadFiles(UnreadableFiles);
        lockedOut.AddRange(UnreadableFiles.Where(file => file.OutOfReach));
        if (saved is not null)
            return saved;
        var empty = new FileBasedPrefsSaveFileModel();
        if (UnreadableFiles.Count == 0)
            TryWrite(SaveFileName, SaveFormat.Encode(empty));
        return empty;
    }

    private static FileBasedPrefsSaveFileModel? ReadFiles(Queue<UnreadableFile> unreadable)
    {
        var model = TryRead(SaveFileName, "SAVE FILE IN WRONG FORMAT, RESTORING BACKUP :", unreadable)
            ?? TryRead(BackupFileName, BackupFailed, unreadable);
        if (model is null && unreadable.Count > 0 && !unreadable.Any(file => file.Name == BackupFileName))
            Log.Error($"{BackupFailed} There is no {BackupFileName}.");
        return model;
    }

    private static FileBasedPrefsSaveFileModel? TryRead(string name, string complaint, Queue<UnreadableFile> unreadable)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                if (!App.Files.Exists(name))
                    return null;
                var bytes = App.Files.Read(name);

                // A file that was cut short before its first byte holds nothing to keep: the next file is read quietly.
                return IsBlank(bytes) ? null : SaveFormat.Decode(bytes);
            }
            catch (IOException exception) when (attempt < ReadAttempts)
            {
                Log.Info($"Reading {name} again: {exception.Message}");
            }
            catch (IOException exception)
            {
                // Not damaged, only out of reach: the player is told where it is, and it is kept.
                Log.Error($"{BackupFailed} {name} can't be opened: {exception.Message}");
                unreadable.Enqueue(new(name, AsideName(name), OutOfReach: true));
                return null;
            }
            catch (FormatException exception)
            {
                Log.Error($"{complaint} {exception.Message}");
                unreadable.Enqueue(new(name, AsideName(name), OutOfReach: false));
                return null;
            }
        }
    }

    private static bool IsBlank(byte[] bytes) => string.IsNullOrWhiteSpace(Encoding.UTF8.GetString(bytes));

    private static SaveFailure TryWrite(string name, byte[] bytes)
    {
        try
        {
            SetUnreadableFilesAside();
            App.Files.WriteAtomically(name, bytes);
            return SaveFailure.None;
        }
        catch (IOException exception)
        {
            Log.Error($"{name} can't be written: {exception.Message}");
            return IsDiskFull(exception) ? SaveFailure.DiskFull : SaveFailure.FolderRefused;
        }
    }

    /// <summary>ENOSPC and EDQUOT on Linux and macOS, and Windows' two kinds of full disk.</summary>
    private static bool IsDiskFull(IOException exception) =>
        exception.HResult is 28 or 122 or 69 or unchecked((int)0x80070070) or unchecked((int)0x80070027);

    // Not before the first write, so that another load can still succeed. But then all of them: once there is a sound
    // main file, no later start would look at an unread backup before replacing it.
    private static void SetUnreadableFilesAside()
    {
        while (UnreadableFiles.TryPeek(out var file))
        {
            var (name, aside, _) = file;
            if (App.Files.Exists(name))
            {
                App.Files.Move(name, aside);
                Log.Info($"{name} could not be read, and is kept as {aside}.");
            }
            UnreadableFiles.Dequeue();
        }
    }

    private static string AsideName(string name) => DatedName($"unreadable-{Path.GetFileNameWithoutExtension(name)}");

    /// <summary>A file name with the local time in it, which no file has yet.</summary>
    private static string DatedName(string prefix)
    {
        var now = TimeZoneInfo.ConvertTimeFromUtc(App.Device.UtcNow, App.Device.TimeZone);
        var stem = $"{prefix}-{now.ToString("yyyyMMdd-HH-mm-ss", CultureInfo.InvariantCulture)}";
        var name = $"{stem}.sav";
        for (var copy = 2; App.Files.Exists(name); copy++)
            name = $"{stem}-{copy}.sav";
        return name;
    }
}
