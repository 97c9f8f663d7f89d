using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Core;

/// <summary>Tells the player when the save store could not be written or read, and stands between them and a quit that would lose progress.</summary>
public sealed class SaveProblems : Singleton<SaveProblems>
{
    private int failuresSeen;
    private bool failing, asking;

    /// <summary>Whether the last save failed even when tried once more; the quit that asks this then asks the player.</summary>
    public bool StillUnsaved()
    {
        if (FileBasedPrefs.LastSaveFailure == SaveFailure.None)
            return false;
        SaveManager.instance.SaveGame(isAutomatic: false, createBackup: false);
        return FileBasedPrefs.LastSaveFailure != SaveFailure.None;
    }

    /// <summary>Asks whether to quit although the progress since the last good save would be lost.</summary>
    public void AskBeforeQuitting(Action quit)
    {
        failuresSeen = FileBasedPrefs.FailedSaves;
        if (asking)
            return;
        asking = true;
        UIManager.instance.DisplayInfo(new PopupData
        {
            sprite = Art.Get("icons/warning"),
            title = GetLocalizedValue("popup_quit_unsaved_title"),
            subtitle = Reason(FileBasedPrefs.LastSaveFailure),
            description = $"{GetLocalizedValue("popup_quit_unsaved_description")}<br><br>{WhatToDo(FileBasedPrefs.LastSaveFailure)}",
            centeredDescription = true,
            cancelActionText = GetLocalizedValue("popup_quit_unsaved_stay"),
            cancelAction = () => asking = false,
            overrideCurrentPopup = true,
        }.ConfirmWith("popup_quit_unsaved_quit", quit));
    }

    protected override void OnStart()
    {
        failuresSeen = FileBasedPrefs.FailedSaves;
        foreach (var file in FileBasedPrefs.LockedOutFiles)
            ShowLockedOut(file);

        // The save on the way here, as the language changed, may have failed before this scene could say so.
        if (FileBasedPrefs.LastSaveFailure != SaveFailure.None)
            ShowFailure(FileBasedPrefs.LastSaveFailure);
        failing = FileBasedPrefs.LastSaveFailure != SaveFailure.None;
    }

    protected override void OnFrame()
    {
        App.HoldsUnsavedWork = FileBasedPrefs.LastSaveFailure != SaveFailure.None;
        if (App.TakeCloseRequest())
            CloseWindow();
        if (failing && !App.HoldsUnsavedWork)
            NotificationText.instance.Show(GetLocalizedValue("notification_saved_again"));
        if (FileBasedPrefs.FailedSaves != failuresSeen && !failing)
            ShowFailure(FileBasedPrefs.LastSaveFailure);
        (failing, failuresSeen) = (App.HoldsUnsavedWork, FileBasedPrefs.FailedSaves);
    }

    // A scene without this component has nobody to ask, and the window must then close as it always does.
    protected override void OnDestroy() => App.HoldsUnsavedWork = false;

    private void CloseWindow()
    {
        if (StillUnsaved())
            AskBeforeQuitting(App.Quit);
        else
            App.Quit();
    }

    private void ShowFailure(SaveFailure failure) => UIManager.instance.DisplayInfo(new PopupData
    {
        sprite = Art.Get("icons/error"),
        title = GetLocalizedValue("popup_save_failed_title"),
        subtitle = Reason(failure),
        description = $"{WhatToDo(failure)}<br><br>{GetLocalizedValue("popup_save_failed_kept")}",
        centeredDescription = true,
    }.ConfirmWith("popup_save_failed_retry", Retry));

    private void Retry()
    {
        if (!SaveManager.instance.SaveGame(isAutomatic: false, createBackup: false))
            ShowFailure(FileBasedPrefs.LastSaveFailure);
        failuresSeen = FileBasedPrefs.FailedSaves;
    }

    private static void ShowLockedOut(UnreadableFile file) => UIManager.instance.DisplayInfo(new PopupData
    {
        sprite = Art.Get("icons/warning"),
        title = GetLocalizedValue("popup_save_locked_out_title"),
        subtitle = GetLocalizedValue("popup_save_locked_out_subtitle"),
        description = $"{Shown(App.Files.PathOf(file.Name))}<br><br>{GetLocalizedValue("popup_save_locked_out_description")}"
            + $"<br>{Shown(App.Files.PathOf(file.Aside))}",
        centeredDescription = true,
    });

    private static string Reason(SaveFailure failure) => GetLocalizedValue(failure switch
    {
        SaveFailure.DiskFull => "popup_save_failed_disk_full",
        SaveFailure.FolderTaken => "popup_save_failed_taken",
        SaveFailure.Unwritable => "popup_save_failed_unwritable",
        _ => "popup_save_failed_folder",
    });

    private static string WhatToDo(SaveFailure failure) => failure switch
    {
        SaveFailure.DiskFull => $"{GetLocalizedValue("popup_save_failed_free_space")}<br>{Shown(Folder)}",
        SaveFailure.FolderTaken =>
            $"{GetLocalizedValue("popup_save_failed_close_other")}<br>{Shown(App.Files.PathOf(FileBasedPrefs.KeptAsideAs ?? ""))}",
        SaveFailure.Unwritable => $"{GetLocalizedValue("popup_save_failed_last_good")}<br>{Shown(Folder)}",
        _ => $"{GetLocalizedValue("popup_save_failed_check_folder")}<br>{Shown(Folder)}",
    };

    private static string Folder => Path.GetDirectoryName(FileBasedPrefs.GetSaveFilePath()) ?? "";

    private static string Shown(string path) => RichText.Escape(path);
}
