namespace Zorvan.Services;

/// <summary>The account screen: signing up, signing in, asking for a new password, and the word that it worked.</summary>
/// <remarks>Without an account object, because no server is set up or the backend did not start, it says so and leads back.</remarks>
public sealed partial class LoginForm : Singleton<LoginForm>
{
    /// <summary>1: the player chose to sign in later, and the title lets them be.</summary>
    public const string CloudSaveLater = "Cloud Save Later";

    /// <summary>1: the next cloud download replaces the local save, whichever is further.</summary>
    public const string ForceDownload = "Force Download";

    private readonly Fader fader;
    private readonly List<Control> controls = [];
    private string errorStatus = "", emailSentText = "", successTextContent = "";
    private bool enabledButtons = true, userLoginSuccess, isReauthentication, leaving;

    private LoginForm(Fader fader) => this.fader = fader;

    public static Entity Create(Fader fader)
    {
        var form = new LoginForm(fader);
        return form.Layout().With(form);
    }

    /// <summary>Sends the shown form: a sign-in, or a sign-up once the two passwords agree.</summary>
    public void Confirm()
    {
        errorStatus = "";
        if (loginForm.ActiveSelf)
        {
            HoldControls();
            var renewing = isReauthentication;
            Authentication.instance.Login(Email(loginEmail), loginPassword.Text,
                () => Succeeded("cloud_save_user_logged_in", renewing), Refused);
        }
        else if (registerPassword.Text == registerReenterPassword.Text)
        {
            HoldControls();
            Authentication.instance.CreateUser(Email(registerEmail), registerPassword.Text,
                () => Succeeded("cloud_save_user_created", renewed: false), Refused);
        }
        else
            errorStatus = Text("cloud_save_error_1");
    }

    public void SwitchMode()
    {
        ShowRegister(!registerForm.ActiveSelf);
        errorStatus = "";
    }

    public void ShowForgottenPassword(bool show)
    {
        forgottenPasswordForm.SetActive(show);
        forgottenPasswordButtons.SetActive(show);
        loginForm.SetActive(!show);
        buttons.SetActive(!show);
        (emailSentText, errorStatus) = ("", "");
        if (!show)
            FocusShownForm();
        else
        {
            // The address is most likely the one that was just refused a sign-in.
            if (forgottenPasswordEmail.Text == "")
                forgottenPasswordEmail.Text = loginEmail.Text;
            forgottenPasswordEmail.Focus();
        }
    }

    public void SendForgottenPasswordEmail()
    {
        HoldControls();
        (emailSentText, errorStatus) = ("", "");
        Authentication.instance.ResetPassword(Email(forgottenPasswordEmail),
            () => (enabledButtons, emailSentText) = (true, Text("cloud_save_email_sent")), Refused);
    }

    /// <summary>Back to the title; <paramref name="later"/> signs out and keeps the title from asking again.</summary>
    public void Continue(bool later)
    {
        if (leaving)
            return;
        if (later)
        {
            Prefs.SetInt(CloudSaveLater, 1);
            Authentication.Logout();
        }
        else
            Prefs.SetInt(CloudSaveLater, 0);
        BackToTitle();
    }

    protected override void OnCreate() => controls.AddRange(Entity.AllBelow<Control>());

    protected override void OnStart()
    {
        if (!Authentication.Exists)
        {
            foreach (var hidden in new[] { registerForm, buttons, status.Entity })
                hidden.SetActive(false);
            noServerPanel.SetActive(true);
            return;
        }

        // The cloud refused the kept sign-in: the same player proves it is them again.
        if (Authentication.user is { } user)
        {
            isReauthentication = true;
            later.Entity.SetActive(false);
            loginDescription.Text = Text("cloud_save_reauthenticate_description");
            loginEmail.Text = user.Email;
        }
        ShowRegister(!isReauthentication);
    }

    protected override void OnFrame()
    {
        status.Text = errorStatus;
        emailSent.Text = emailSentText;
        SetEnabledButtons(enabledButtons);
        if (userLoginSuccess && !successPanel.ActiveSelf)
        {
            successPanel.SetActive(true);
            foreach (var hidden in new[] { buttons, registerForm, loginForm, status.Entity })
                hidden.SetActive(false);
            successText.Text = successTextContent;
        }
        if (fader.IsCovering)
            return;
        if (Controls.WentDown(Key.Enter))
            PressFirstShown(confirm, confirmForgottenPassword, successContinue, backToTitle);

        // Escape is the game's back key: out of the mail for a new password, or out of the form for now.
        else if (Controls.WentDown(Key.Escape))
            PressFirstShown(backForgottenPassword, backToTitle, later);
    }

    private static string Text(string key) => LocalizationSystem.GetLocalizedValue(key);

    // Spaces around an address are never part of it, and a pasted one often brings some.
    private static string Email(TextField field) => field.Text.Trim();

    private static void PressFirstShown(params ReadOnlySpan<Button> choices)
    {
        foreach (var button in choices)
        {
            if (button.Box.IsShown && button.Interactable)
            {
                button.Press();
                return;
            }
        }
    }

    private static void FocusFirstEmpty(params ReadOnlySpan<TextField> fields)
    {
        foreach (var field in fields)
        {
            if (field.Text == "" || field == fields[^1])
            {
                field.Focus();
                return;
            }
        }
    }

    private void SetEnabledButtons(bool enabled)
    {
        foreach (var control in controls)
            control.Interactable = enabled;

        // Leaving, the button that was pressed is spent; the fade keeps the pointer from the rest.
        if (leaving)
            successContinue.Interactable = later.Interactable = backToTitle.Interactable = false;
    }

    private void ShowRegister(bool register)
    {
        registerForm.SetActive(register);
        loginForm.SetActive(!register);
        switchModeText.Text = Text(register ? "cloud_save_login_instead" : "cloud_save_register_instead");
        confirmText.Text = Text(register ? "cloud_save_register" : "cloud_save_login");
        FocusShownForm();
    }

    private void FocusShownForm()
    {
        if (registerForm.ActiveSelf)
            FocusFirstEmpty(registerEmail, registerPassword, registerReenterPassword);
        else
            FocusFirstEmpty(loginEmail, loginPassword);
    }

    /// <summary>Holds every control until the service answers, at once, so that a second click in the same frame sends nothing.</summary>
    private void HoldControls() => SetEnabledButtons(enabledButtons = false);

    private void Succeeded(string textKey, bool renewed)
    {
        // A new sign-in brings the account's own cloud copy at the next play. Proving the same one again changes nothing: a copy
        // still owed to this device since its sign-in stays owed, or the save from before would go over the account's.
        if (!renewed)
            Prefs.SetInt(ForceDownload, 1);
        successTextContent = Text(textKey);
        userLoginSuccess = true;
        enabledButtons = true;
    }

    private void Refused(Exception failure)
    {
        SetErrorMessage(failure);
        enabledButtons = true;
    }

    private void BackToTitle()
    {
        if (leaving)
            return;
        leaving = true;
        fader.FadeIn(() => SceneLoader.LoadInBackground(GameScenes.Title));
    }
}
