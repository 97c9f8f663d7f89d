namespace Zorvan.Presentation;

/// <summary>The invitation to help translate the game, for installations that have a page for it.</summary>
public static class TranslationHelp
{
    /// <summary>Hidden while no page is configured.</summary>
    public static Entity Button()
    {
        var text = LocalizationSystem.GetLocalizedValue("title_screen_help_translate");
        var button = Ui.Button(text, OpenTranslationURL, Theme.BlueButton).Named("Help Translate");
        return App.Settings.TranslationHelpLink == "" ? button.Inactive() : button;
    }

    private static void OpenTranslationURL() => App.Device.OpenLink(App.Settings.TranslationHelpLink);
}
