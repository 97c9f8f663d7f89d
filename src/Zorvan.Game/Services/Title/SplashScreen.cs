namespace Zorvan.Services;

/// <summary>The title: it opens with a cut, waits for the player, and then brings up the game.</summary>
public sealed partial class SplashScreen : Component
{
    /// <summary>Logged when the title takes the player's wish to play, by which the wait for the game is timed from outside.</summary>
    public const string PlayTakenMessage = "Title: play";

    /// <summary>The speed of the fade that closes the title once play is taken.</summary>
    public const double PlayFadeSpeed = 0.6;

    private const double ConnectingSeconds = 6;
    private const double WellTranslatedPercent = 90;
    private const double QuitHintSeconds = 2.5;

    /// <summary>How long a failed sync is shown before the game opens on the local save.</summary>
    private const double CloudSyncFailedSeconds = 1.5;

    /// <summary>How long the corrupted title ignores the player, and how long it lasts before the game gives out.</summary>
    private const double CorruptedDeafSeconds = 8, CorruptedSeconds = 40;

    private readonly TitleBackdrop backdrop;
    private readonly Fader fader;

    /// <summary>Whether a key or a tap is heard at all.</summary>
    private bool pressAnyKey = true;

    /// <summary>Another scene has been asked for.</summary>
    private bool leaving;

    private SplashScreen(TitleBackdrop backdrop, Fader fader) => (this.backdrop, this.fader) = (backdrop, fader);

    public static Entity Create(TitleBackdrop backdrop, Fader fader)
    {
        var title = new SplashScreen(backdrop, fader);
        var layout = title.Layout();
        title.animator = title.Graph();
        return layout.With(title.musicSource, title.loopClip, title, title.animator);
    }

    /// <summary>Starts the wait for trusted time, if that is required, and then the loading of the game.</summary>
    public void ChangeGameScene(bool forceOnline = true)
    {
        status.SetActive(true);
        Run(LoadGameScene(forceOnline));
    }

    protected override void OnStart()
    {
        if (LocalizationSystem.NeedsChoice)
            SceneLoader.Load(GameScenes.Language);
        else
            SceneLoader.PrepareAhead(GameScenes.Game);
        ApplyVolumes();
        OnApplicationFocus(App.IsFocused);
        playOfflineButton.SetActive(FileBasedPrefs.DoesSaveFileExist());
        if (LocalizationSystem.CompletedPercent() >= WellTranslatedPercent)
            translationButton.SetActive(false);
        if (Corrupted)
            OpenCorrupted();
    }

    private static bool Corrupted => CorruptionManager.instance.corrupted;

    /// <summary>Something else holds the title: it will not listen for a while, and then the game gives out.</summary>
    private void OpenCorrupted()
    {
        translationButton.SetActive(false);
        pressAnyKey = false;
        After(CorruptedDeafSeconds, () => pressAnyKey = true);
        After(CorruptedSeconds, App.Quit);
    }

    protected override void OnFrame()
    {
        if (ShouldSignIn)
            GoToLoginForm();
        if (Controls.AnyWentDown)
            OnAnyKey();
        if (fadeOutMusic)
            LowerMusic();
    }

    /// <summary>The backend is up and nobody is signed in, and the player has not put it off.</summary>
    private bool ShouldSignIn =>
        !leaving && Prefs.GetInt(LoginForm.CloudSaveLater) != 1 && CloudBackendInitializer.afterInitialization && Authentication.Exists
        && !Authentication.SignedIn && !LocalizationSystem.NeedsChoice;

    private void GoToLoginForm()
    {
        leaving = true;
        SceneLoader.Load(GameScenes.Login);
    }

    private static string Text(string key) => LocalizationSystem.GetLocalizedValue(key);

    private void OnAnyKey()
    {
        if (!pressAnyKey || fader.IsCovering || animator.IsIn("Starting"))
            return;
        var (accepts, escapes) = (Controls.WentDown(Key.Enter) || Controls.WentDown(Key.Space), Controls.WentDown(Key.Escape));
        if (cantConnect.ActiveSelf)
        {
            if (accepts)
                StartGame(forceOnline: true);
            else if (escapes)
                CloseCantConnect();
        }
        else if (!animator.IsIn("Menu"))
            animator.SetTrigger("Play");
        else if (accepts)
            StartGame(forceOnline: true);
        else if (escapes)
            OfferToQuit();
    }

    // Asks first, because Escape is also what an impatient player presses to skip the opening.
    private void OfferToQuit()
    {
        if (quitHint.ActiveSelf)
            App.Quit();
        quitHint.SetActive(true);
        After(QuitHintSeconds, () => quitHint.SetActive(false));
    }

    private void StartGame(bool forceOnline)
    {
        if (fader.IsCovering)
            return;
        Log.Info(PlayTakenMessage);
        cantConnect.SetActive(false);
        PlaySlashStartGameClip();
        animator.Play("Starting");
        fader.FadeIn(() => ChangeGameScene(forceOnline), fadeSpeedMultiplier: PlayFadeSpeed);
    }

    private void ChooseLanguage()
    {
        FadeOutMusic();
        fader.FadeIn(() => SceneLoader.Load(GameScenes.Language));
    }

    private IEnumerable<Wait> LoadGameScene(bool forceOnline)
    {
        if (forceOnline)
        {
            loading.Text = Text("title_screen_connecting");

            // The player may have put the device's clock right since it last answered.
            if (TimeManager.clockLooksWrong)
                TimeManager.GetOnlineTime();
            var connectingTimeout = Time.Now + ConnectingSeconds;
            yield return Wait.Until(() => TimeManager.isOnline || TimeManager.clockLooksWrong || Time.Now > connectingTimeout);
            if (!TimeManager.isOnline)
            {
                ShowCantConnect();
                yield break;
            }
        }

        // The game reads the save afresh, as a download may replace it now.
        FileBasedPrefs.DropCachedModel();
        if (Authentication.SignedIn)
        {
            var (done, success, authError) = (false, false, false);
            loading.Text = Text("title_screen_cloud_syncing");
            CloudSave.instance.GetSave(
                () => done = success = true,
                reason =>
                {
                    loading.Text = LocalizationSystem.Format("title_screen_cloud_sync_failed", RichText.Escape(reason));
                    done = true;
                },
                () => done = authError = true,
                force: Prefs.GetInt(LoginForm.ForceDownload) == 1);
            yield return Wait.Until(() => done);
            if (authError)
            {
                // The account's sign-in no longer holds: the form proves it again.
                GoToLoginForm();
                yield break;
            }
            if (success)
                Prefs.DeleteKey(LoginForm.ForceDownload);
            else
                yield return Wait.Seconds(CloudSyncFailedSeconds);
        }

        SceneLoader.LoadInBackground(GameScenes.Game);
        for (var shown = -1.0; ;)
        {
            var percent = Math.Round(Math.Min(1, SceneLoader.Progress / 0.9) * 100);
            if (percent != shown)
                loading.Text = LocalizationSystem.Format("title_screen_loading", shown = percent);
            yield return Wait.NextFrame;
        }
    }

    private void ShowCantConnect()
    {
        if (TimeManager.clockLooksWrong)
        {
            // No server would put it right, so nothing but the player can: a new game too may start without the time.
            cantConnectTitle.Text = Text("title_screen_clock_wrong");
            cantConnectText.Text = LocalizationSystem.Format("title_screen_clock_wrong_description", App.Device.UtcNow.ToString("D"));
            playOfflineButton.SetActive(true);
        }
        else
        {
            cantConnectTitle.Text = Text("title_screen_no_connection");
            cantConnectText.Text = $"({TimeManager.response?.Status.ToString() ?? "-1"})<br>{Text("title_screen_cant_connect")}";
        }
        cantConnect.SetActive(true);
        status.SetActive(false);
        animator.Play("Halted");
        fader.FadeOut();
        fadeOutMusic = false;
        ApplyVolumes();
    }

    private void CloseCantConnect()
    {
        cantConnect.SetActive(false);
        animator.Play("Menu");
    }
}
