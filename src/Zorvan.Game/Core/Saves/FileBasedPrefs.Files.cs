using System.Globalization;
using System.Text;

namespace Zorvan.Core;

// A save is never lost: a file is replaced in one step or not at all, and one that couldn't be read is never replaced.
public static partial class FileBasedPrefs
{
    public const string SaveFileName = "savedata.sav";
    public const string BackupFileName = "backup.sav";

    private const int ReadAttempts = 3;
    private const double LowBattery = 0.02;

    /// <summary>The files that failed when the store was loaded. They may hold more progress than it does.</summary>
    private static readonly Queue<string> UnreadableFiles = [];

    private static bool lastSaveFailed;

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

    /// <summary>Writes the store, and tells whether the main file now holds it.</summary>
    public static bool ManualySave(bool createBackup)
    {
        var bytes = GetCurrentSaveBytes();
        if (createBackup)
            TryWrite(BackupFileName, bytes);
        lastSaveFailed = !TryWrite(SaveFileName, bytes);
        return !lastSaveFailed;
    }

    /// <summary>Empties the save once dated copies of it are safe, and tells whether it did.</summary>
    public static bool DeleteAll(string reason)
    {
        if (App.Device.BatteryLevel is >= 0 and <= LowBattery)
            return false;
        var (current, empty) = (GetCurrentSaveBytes(), new FileBasedPrefsSaveFileModel());
        try
        {
            SetUnreadableFilesAside();
            App.Files.WriteAtomically(DatedName(reason), current);
            if (App.Files.Exists(BackupFileName))
                App.Files.WriteAtomically(DatedName($"{reason}-backup"), App.Files.Read(BackupFileName));
            App.Files.WriteAtomically(SaveFileName, SaveFormat.Encode(empty));
        }
        catch (IOException exception)
        {
            Log.Error($"The save was not deleted: {exception.Message}");
            return false;
        }
        (_latestData, lastSaveFailed) = (empty, false);
        return true;
    }

    internal static void Reset() => (_latestData, lastSaveFailed) = (null, false);

    private static FileBasedPrefsSaveFileModel Open()
    {
        UnreadableFiles.Clear();
        if (ReadFiles(UnreadableFiles) is { } saved)
            return saved;
        var empty = new FileBasedPrefsSaveFileModel();
        if (UnreadableFiles.Count == 0)
            TryWrite(SaveFileName, SaveFormat.Encode(empty));
        return empty;
    }

    private static FileBasedPrefsSaveFileModel? ReadFiles(Queue<string> unreadable)
    {
        const string backupFailed = "BACKUP DIDN'T WORK. SAVE FAILURE.";
        var model = TryRead(SaveFileName, "SAVE FILE IN WRONG FORMAT, RESTORING BACKUP :", unreadable)
            ?? TryRead(BackupFileName, backupFailed, unreadable);
        if (model is null && unreadable.Count > 0 && !unreadable.Contains(BackupFileName))
            Log.Error($"{backupFailed} There is no {BackupFileName}.");
        return model;
    }

    private static FileBasedPrefsSaveFileModel? TryRead(string name, string complaint, Queue<string> unreadable)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return App.Files.Exists(name) ? SaveFormat.Decode(App.Files.Read(name)) : null;
            }
            catch (IOException exception) when (attempt < ReadAttempts)
            {
                Log.Info($"Reading {name} again: {exception.Message}");
            }
            catch (Exception exception) when (exception is IOException or FormatException)
            {
                Log.Error($"{complaint} {exception.Message}");
                unreadable.Enqueue(name);
                return null;
            }
        }
    }

    private static bool TryWrite(string name, byte[] bytes)
    {
        try
        {
            SetUnreadableFilesAside();
            App.Files.WriteAtomically(name, bytes);
            return true;
        }
        catch (IOException exception)
        {
            Log.Error($"{name} can't be written: {exception.Message}");
            return false;
        }
    }

    // Not before the first write, so that another load can still succeed. But then all of them: once there is a sound
    // main file, no later start would look at an unread backup before replacing it.
    private static void SetUnreadableFilesAside()
    {
        while (UnreadableFiles.TryPeek(out var name))
        {
            if (App.Files.Exists(name))
            {
                var aside = DatedName($"unreadable-{Path.GetFileNameWithoutExtension(name)}");
                App.Files.Move(name, aside);
                Log.Info($"{name} could not be read, and is kept as {aside}.");
            }
            UnreadableFiles.Dequeue();
        }
    }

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
