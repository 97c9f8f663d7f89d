namespace Zorvan.Services;

/// <summary>The signed-in player's save in the cloud: fetched on the title when it is further on, sent while playing, wiped with the save.</summary>
/// <remarks>
/// Exists only after the backend started. Each run has its own cancellation source; the store answers on worker threads and
/// every answer is handled on the main thread. Nothing is retried: the next timer, start or quit tries again.
/// </remarks>
public sealed partial class CloudSave : Singleton<CloudSave>
{
    /// <summary>Beside the save: the file that the last download replaced.</summary>
    public const string ReplacedFileName = "savedata-before-cloud.sav";

    /// <summary>A preference: the forced cloud copy that this device has already taken, which wins no comparison after that.</summary>
    private const string TakenForcedCopyKey = "Cloud Forced Copy Taken";

    private const long MaxDownloadBytes = 10 * 1024 * 1024;
    private const double DownloadSeconds = 6, UploadSeconds = 8;

    /// <summary>The local save that the comparison reads; none until refreshed, or when there is no save at all.</summary>
    private static FileBasedPrefsSaveFileModel? localFile;

    private static ICloudStore storage => App.Online!.Cloud;

    /// <summary>Replaces the local save by the cloud copy when that is further on, or always when <paramref name="force"/> is set.</summary>
    /// <remarks>Exactly one of the callbacks is called, on the main thread, also when nobody is signed in (success).</remarks>
    public void GetSave(Action successCallback, Action<string> errorCallback, Action authErrorCallback, bool force)
    {
        if (Authentication.auth?.CurrentUser is not { } account)
        {
            successCallback();
            return;
        }
        var run = new CloudRun(this, DownloadSeconds, () => errorCallback(TimedOut));
        try
        {
            RefreshLocalSave();
            AskForMetadata(run, PathOf(account), successCallback, errorCallback, authErrorCallback, force);
        }
        catch (CloudException exception)
        {
            run.End();
            var text = $"Storage Exception ({exception.Code}): {exception.Message} ";
            Log.Info(text);
            errorCallback(text);
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            run.End();
            Log.Error("Internal error: " + exception.StackTrace);
            errorCallback(exception.Message);
        }
    }

    private void AskForMetadata(
        CloudRun run, string path, Action successCallback, Action<string> errorCallback, Action authErrorCallback, bool force)
    {
        run.Await(token => storage.GetMetadata(path, token), metadata =>
        {
            if (!metadata.IsCompletedSuccessfully)
            {
                run.End();
                if (Find(metadata, CloudError.ObjectNotFound))
                {
                    Log.Info("File not found.");
                    successCallback();
                }
                else if (IsAuthError(metadata))
                    authErrorCallback();
                else
                    errorCallback(MetadataFailed(metadata));
                return;
            }
            var file = metadata.Result;

            // A blank backup matters only when it is all that is left: beside a sound save further on, it would let a lesser copy over it.
            var localIsLost = FileBasedPrefs.IsBackupBlank() && !FileBasedPrefs.IsSaveFileReadable();
            if (!force && !CompareSaves(file) && !localIsLost)
            {
                run.End();
                Log.Info("Local file progress is better. Not downloading from cloud.");
                successCallback();
                return;
            }
            run.Await(token => storage.GetBytes(path, MaxDownloadBytes, token), download =>
            {
                run.End();
                Downloaded(file, download, successCallback, errorCallback, authErrorCallback);
            }, limited: false);
        }, refusedAtOnce: true);
    }

    /// <summary>Sends the save to the cloud unless the cloud copy is further on, in which case the game goes back to the title to fetch it.</summary>
    /// <param name="userRegistered">Sends the save file as stored, for an account just made; otherwise what the store holds now.</param>
    /// <returns>
    /// Whether a run started, whose callbacks will tell how it went; false, and no callback, when there was nothing to send: nobody
    /// is signed in, there is no save yet, or this device has yet to take the account's copy.
    /// </returns>
    public bool UploadSave(bool userRegistered, Action? successCallback = null, Action<string>? errorCallback = null)
    {
        if (Authentication.auth?.CurrentUser is not { } account)
            return false;

        // The local save is still another account's, or one that the account's copy is meant to replace.
        if (!userRegistered && Prefs.GetInt(LoginForm.ForceDownload) == 1)
        {
            Log.Info("The cloud save has yet to be downloaded. Not uploading to cloud.");
            return false;
        }
        if (SaveManager.Exists)
            SaveManager.instance.PreSave();
        if (!FileBasedPrefs.DoesSaveFileExist())
        {
            Log.Info("Save file doesn't exists");
            return false;
        }
        var failed = errorCallback ?? (_ => { });
        byte[] bytes;
        Progress sent;
        try
        {
            bytes = userRegistered ? App.Files.Read(FileBasedPrefs.SaveFileName) : FileBasedPrefs.GetCurrentSaveBytes();

            // Labelled from the bytes sent, so that the labels tell of that copy, also off the game scene where no progress is held.
            sent = Progress.Of(SaveFormat.Decode(bytes));
        }
        catch (Exception exception) when (exception is IOException or FormatException)
        {
            // A damaged save must not become the copy that every device trusts.
            Log.Warning($"The save file can't be read, so it is not uploaded: {exception.Message}");
            failed(exception.Message);
            return true;
        }

        var path = PathOf(account);
        RefreshLocalSave();
        var run = new CloudRun(this, UploadSeconds, () => failed(TimedOut));

        // A late answer still counts: a cloud copy that is further on is fetched all the same. Only what the run has already
        // reported, its time-out, is not reported again; an upload after it is sent with the called-off source.
        run.Await(token => storage.GetMetadata(path, token), metadata =>
        {
            if (metadata.IsCompletedSuccessfully && CompareSaves(metadata.Result))
            {
                run.End();
                Log.Info("Cloud file is better. Not uploading to cloud.");
                GoFetchTheBetterCopy();
            }
            else if (metadata.IsCompletedSuccessfully || Find(metadata, CloudError.ObjectNotFound))
                run.Await(token => storage.PutBytes(path, bytes, sent.ToMetadata(), token), upload =>
                {
                    run.End();
                    Uploaded(upload, bytes.Length, userRegistered, successCallback, failed);
                }, limited: false);
            else
            {
                run.End();
                var reason = MetadataFailed(metadata);
                if (!run.TimedOut)
                    failed(reason);
            }
        }, heardLate: true);
        return true;
    }

    /// <summary>Deletes the signed-in player's cloud copy without waiting; a failure is reported but not retried.</summary>
    public void DeleteSave()
    {
        if (Authentication.auth?.CurrentUser is not { } account)
            return;
        if (Prefs.GetInt(LoginForm.ForceDownload) == 1)
        {
            // What was deleted here is not the account's progress, which this device has never taken.
            Log.Info("The cloud save has yet to be downloaded. Not deleting it from cloud.");
            return;
        }
        var deletion = CloudRun.Start(() => storage.Delete(PathOf(account), CancellationToken.None), Task.FromException);
        MainThread.WhenDone(deletion, deleted =>
        {
            if (deleted.IsCompletedSuccessfully)
            {
                Prefs.DeleteKey(TakenForcedCopyKey);
                Log.Info("Save deleted from cloud.");
            }
            else if (Find(deleted, CloudError.ObjectNotFound))
                Log.Info("There was no save in the cloud to delete.");
            else
                Log.Warning($"The save could not be deleted from the cloud, and may come back from there: {Describe(deleted)}");
        });
    }

    /// <summary>Takes the local save for the comparison: the one in memory, else the one on the disk.</summary>
    /// <remarks>With neither, there is no local save: the one read before it was deleted would still pass for it.</remarks>
    public static void RefreshLocalSave() =>
        localFile = FileBasedPrefs.GetLoadedModel()
            ?? (FileBasedPrefs.DoesSaveFileExist() ? FileBasedPrefs.GetFileBasedPrefsSaveFileModel() : null);

    /// <summary>Whether the cloud copy is further on than the local save, or is marked to win and has not been taken yet.</summary>
    /// <remarks>A marked copy wins once only: winning every time, it would send each upload back to the title to take it again.</remarks>
    public static bool CompareSaves(CloudFile file) =>
        localFile is null || localFile.IsEmpty
        || (IsForced(file) && Prefs.GetString(TakenForcedCopyKey) != Identity(file))
        || Progress.Of(file).CompareTo(Progress.Of(localFile)) > 0;

    private static string PathOf(Account account) => $"saves/{account.UserId}/savedata.sav";

    /// <summary>Marked by the game's support to win every comparison, such as to undo a loss.</summary>
    private static bool IsForced(CloudFile file) => file.Metadata.GetValueOrDefault("Force") == "1";

    private static string Identity(CloudFile file) => $"{Authentication.auth?.CurrentUser?.UserId}#{file.Version}";

    private static string TimedOut => LocalizationSystem.GetLocalizedValue("title_screen_cloud_sync_timed_out");

    private static void Downloaded(
        CloudFile file, Task<byte[]> download, Action successCallback, Action<string> errorCallback, Action authErrorCallback)
    {
        if (download.IsCompletedSuccessfully && download.Result.Length > 0)
        {
            try
            {
                FileBasedPrefs.ReplaceSaveFile(download.Result, ReplacedFileName);
            }
            catch (FormatException exception)
            {
                Log.Info($"The cloud file is not a whole save, so the local save stays: {exception.Message}");
                errorCallback(exception.Message);
                return;
            }
            catch (IOException exception)
            {
                Log.Warning($"The cloud save could not be written over the local save: {exception.Message}");
                errorCallback(exception.Message);
                return;
            }
            Log.Info("File downloaded. Size: " + download.Result.Length);
            if (IsForced(file))
                Prefs.SetString(TakenForcedCopyKey, Identity(file));
            successCallback();
        }
        else if (IsAuthError(download))
            authErrorCallback();
        else
        {
            var text = download.IsCompletedSuccessfully ? "The cloud file is empty." : Describe(download);
            Log.Info("GetFileAsync encountered an error: " + text);
            Log.Info("File not downloaded.");
            errorCallback(text);
        }
    }

    private static void Uploaded(Task<CloudFile> upload, int size, bool userRegistered, Action? successCallback, Action<string> errorCallback)
    {
        if (!upload.IsCompletedSuccessfully)
        {
            var text = Describe(upload);
            Log.Info("PutBytesAsync encountered an error: " + text);
            errorCallback(text);
            return;
        }
        Log.Info("File uploaded. Size: " + size);

        // The new copy carries no mark, and a new account's copy is the local save itself.
        Prefs.DeleteKey(TakenForcedCopyKey);
        if (userRegistered)
            Prefs.DeleteKey(LoginForm.ForceDownload);
        successCallback?.Invoke();
    }

    /// <summary>Leaves the game for the title, whose play fetches the better copy; elsewhere nothing more happens.</summary>
    private static void GoFetchTheBetterCopy()
    {
        if (!UIManager.Exists || !SaveManager.Exists)
            return;
        UIManager.instance.FadeIn(
            () =>
            {
                SaveManager.instance.SaveGame(isAutomatic: false, createBackup: false);
                SceneLoader.Load(GameScenes.Title);
            },
            fadeSpeedMultiplier: 1,
            fadeToBlack: true);
    }

    private static string MetadataFailed(Task metadata)
    {
        var error = Errors(metadata).FirstOrDefault();
        Log.Info($"GetMetadataAsync error code: {(error as CloudException)?.Code ?? (int)CloudError.Unknown} - {Describe(metadata)}");
        Log.Info("Can't get metadata.");
        return Describe(metadata);
    }

    private static IEnumerable<Exception> Errors(Task task) => task.Exception?.Flatten().InnerExceptions ?? [];

    private static bool Find(Task task, CloudError kind) => Errors(task).Any(error => error is CloudException cloud && cloud.Error == kind);

    private static bool IsAuthError(Task task) => Find(task, CloudError.NotAuthenticated) || Find(task, CloudError.NotAuthorized);

    private static string Describe(Task task) =>
        task.IsCanceled ? "The request was cancelled." : Errors(task).FirstOrDefault()?.Message ?? "The request failed.";
}
