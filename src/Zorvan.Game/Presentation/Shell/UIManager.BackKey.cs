using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Presentation;

// The back key peels the screen from the front: a popup, then a menu, then the game itself.
public sealed partial class UIManager
{
    /// <summary>Every popup of the scene; each enters itself.</summary>
    internal readonly List<IPopup> popups = [];

    public bool AnyPopupVisible() => popups.Exists(popup => popup.IsVisible());

    public void ExitGamePopup()
    {
        // Quitting now would lose what the disk refused, which is then what the player is asked about.
        if (SaveProblems.Exists && SaveProblems.instance.StillUnsaved())
            SaveProblems.instance.AskBeforeQuitting(ExitGame);
        else
            DisplayInfo(QuitQuestion());
    }

    private PopupData QuitQuestion() => new()
    {
        title = GetLocalizedValue("popup_close_game_title"),
        subtitle = GetLocalizedValue("popup_generic_are_you_sure"),
        description = GetLocalizedValue("popup_close_game_description"),
        centeredDescription = true,
        sprite = Art.Get("icons/exit"),
        confirmActionText = GetLocalizedValue("popup_generic_yes"),
        cancelActionText = GetLocalizedValue("popup_generic_no"),
        confirmAction = ExitGame,
    };

    /// <summary>Quits, once a signed-in player's save has gone to the cloud.</summary>
    public void ExitGame()
    {
        CloseInfo();
        if (!Authentication.SignedIn)
        {
            App.Quit();
            return;
        }
        PopupLoading.instance.Show(GetLocalizedValue("popup_loading_upload_save_and_close"));

        // Without a save, or while the account's copy has yet to come here, there is nothing to send: the local save is kept.
        if (!CloudSave.instance.UploadSave(userRegistered: false, App.Quit, UploadFailed))
            App.Quit();
    }

    private void UploadFailed(string errorMessage)
    {
        PopupLoading.instance.Close();
        DisplayInfo(new PopupData
        {
            sprite = Art.Get("icons/error"),
            title = GetLocalizedValue("popup_error_title"),
            subtitle = GetLocalizedValue("popup_error_subtitle"),
            description = $"{GetLocalizedValue("popup_error_description")}<br>{RichText.Escape(errorMessage)}",
            centeredDescription = true,
            cancelActionText = GetLocalizedValue("popup_generic_cancel"),
        }.ConfirmWith("popup_close_game_title", App.Quit));
    }

    private void GoBack()
    {
        if (popups.Where(popup => popup.IsVisible()).MaxBy(popup => popup.order) is { } frontmost)
            frontmost.Dismiss();
        else if (Array.Find(menus, menu => menu.isOpen) is { } open)
            open.Toggle(false);
        else
            ExitGamePopup();
    }
}
