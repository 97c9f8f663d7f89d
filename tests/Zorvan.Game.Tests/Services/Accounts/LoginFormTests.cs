/*
 * Plays the login form against a server held in memory and checks the texts shown, the controls
 * left pressable, the stored preferences and the server's own records. OpenForm starts the game on
 * the device field and loads the login scene. Accounts made beforehand with SignUp decide how the
 * form opens: one made on that device is signed in and has to prove itself again, while one made
 * on another device merely exists on the server. Tests then type, tab and click, and let frames
 * pass before they read a reply.
 */
namespace Zorvan.Game.Tests;

public sealed class LoginFormTests : IDisposable
{
    private const string Mail = "mira@example.com";
    private const string Password = "lantern42";

    /// <summary>
    /// xUnit builds a new instance for each test, so accounts, sessions and mails do not carry over
    /// from one test to the next.
    /// </summary>
    private readonly MemoryServer server = new();
    private readonly MemoryOnline device;
    /// <summary>
    /// Stays null until the test starts a game, mostly through OpenForm. Dispose relies on that
    /// having happened.
    /// </summary>
    private TestGame game = null!;

    public LoginFormTests() => device = server.NewDevice();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_account_is_signed_in_and_continue_leads_to_the_title_to_fetch_its_cloud_copy()
    {
        OpenForm();
        // The local save exists before the account does, so there is something to upload once the
        // title is reached.
        Cloud.LocalSave(coins: 5);
        game.Type(Mail).Press(Key.Tab);
        game.Type(Password).Press(Key.Tab);
        game.Type(Password);
        game.Click("Confirm").Frames();

        Assert.Contains(Text("cloud_save_user_created"), game.Texts());
        Assert.False(game.CanClick("Confirm") || game.CanClick("Later"));
        Assert.True(game.CanClick("Continue"));
        // The mark is set at sign-in and stays while the form is open; the title and the upload
        // after it clear it further down.
        Assert.Equal(1, Prefs.GetInt("Force Download"));
        Assert.Equal(Mail, Authentication.user?.Email);

        game.Click("Continue");
        game.Until(() => SceneLoader.ActiveIndex == GameScenes.Title);
        // The default of -1 tells a stored 0 from a missing key, so this proves that Continue
        // wrote the value.
        Assert.Equal(0, Prefs.GetInt("Cloud Save Later", -1));
        Assert.True(Authentication.SignedIn);

        // Once the save has become the account's copy, this device owes it nothing, and its uploads go on.
        game.Until(() => server.MetadataOf(Mail) is not null);
        game.Frames();
        Assert.False(Prefs.HasKey("Force Download"));
    }

    [Fact]
    public void Differing_passwords_are_caught_before_anything_is_sent()
    {
        OpenForm();
        game.Type(Mail).Press(Key.Tab);
        game.Type(Password).Press(Key.Tab);
        game.Type("lantern24");
        game.Click("Confirm");

        Assert.Contains(Text("cloud_save_error_1"), game.Texts());
        // Signing in from a second device finds no such user, which proves that the mismatched
        // form created no account on the server.
        Assert.Equal(AccountError.UserNotFound, Refusal(server.NewDevice().SignIn(Mail, Password, CancellationToken.None)));
        game.Click("Switch Mode");
        Assert.DoesNotContain(Text("cloud_save_error_1"), game.Texts());
    }

    /// <summary>
    /// Calls the form's error display directly, with no request sent. Failure and
    /// NetworkRequestFailed share one text; the other errors listed have a key of their own.
    /// </summary>
    [Theory]
    [InlineData(AccountError.Failure, "cloud_save_error_11")]
    [InlineData(AccountError.NetworkRequestFailed, "cloud_save_error_11")]
    [InlineData(AccountError.AccountExistsWithDifferentCredentials, "cloud_save_error_2")]
    [InlineData(AccountError.EmailAlreadyInUse, "cloud_save_error_6")]
    [InlineData(AccountError.InvalidEmail, "cloud_save_error_7")]
    [InlineData(AccountError.WrongPassword, "cloud_save_error_5")]
    [InlineData(AccountError.TooManyRequests, "cloud_save_error_9")]
    [InlineData(AccountError.UserNotFound, "cloud_save_error_10")]
    [InlineData(AccountError.WeakPassword, "cloud_save_error_4")]
    [InlineData(AccountError.MissingEmail, "cloud_save_error_8")]
    [InlineData(AccountError.MissingPassword, "cloud_save_error_3")]
    public void Each_refusal_of_the_service_reads_as_its_own_text(AccountError error, string key)
    {
        OpenForm();
        Show(new AccountException(error, "refused"));
        Assert.Equal(Text(key), Status());
    }

    [Fact]
    public void Of_several_refusals_the_last_one_is_shown_and_a_failure_without_one_reads_as_a_lost_connection()
    {
        OpenForm();
        // The weak password comes first and the invalid address last, so the text for the address
        // must win.
        Show(new AggregateException(new AccountException(AccountError.WeakPassword, ""), new AccountException(AccountError.InvalidEmail, "")));
        Assert.Equal(Text("cloud_save_error_7"), Status());

        Show(new HttpRequestException("Connection refused"));
        Assert.Equal(Text("cloud_save_error_11"), Status());

        // A cancelled request is not a failure to report: it also wipes the text left by the
        // exception before it.
        Show(new OperationCanceledException());
        Assert.Equal("", Status());
    }

    [Fact]
    public void Refusals_come_back_from_the_server_and_give_the_controls_back()
    {
        // The account is made on another device, so the game's own device is still signed out and
        // the form opens for registering.
        SignUp(server.NewDevice(), Mail);
        OpenForm();
        game.Type(Mail).Press(Key.Tab);
        game.Type("lantern").Press(Key.Tab);
        game.Type("lantern");
        game.Click("Confirm").Frames();
        Assert.Equal(Text("cloud_save_error_6"), Status());

        game.Click("Switch Mode").Type(Mail).Press(Key.Tab);
        // One letter differs from the real password, so the address is known and the refusal
        // concerns the password alone.
        game.Type("lanterm42");
        game.Click("Confirm").Frames();
        Assert.Equal(Text("cloud_save_error_5"), Status());
        Assert.False(Authentication.SignedIn);

        // The fields keep their content after a refusal, so pressing Confirm again sends the same
        // request, this time to a server that is down.
        server.Outage = Outage.Down;
        game.Click("Confirm").Frames();
        Assert.Equal(Text("cloud_save_error_11"), Status());
        Assert.True(game.CanClick("Confirm") && game.CanClick("Later") && game.CanClick("Login/Password"));

        // While a request is out nothing can be pressed or typed into.
        server.Outage = Outage.Silent;
        game.Click("Confirm").Frames(30);
        // Sending clears the old refusal at once, and the silent server gives no new one. The
        // controls are still locked after 30 frames because the request has not ended.
        Assert.Equal("", Status());
        Assert.False(game.CanClick("Confirm") || game.CanClick("Switch Mode") || game.CanClick("Later") || game.CanClick("Login/Password"));
    }

    [Fact]
    public void A_player_whose_sign_in_the_cloud_refused_proves_it_is_them_and_the_next_play_keeps_the_local_save()
    {
        // The address contains markup tags. It has to appear letter for letter in the field and in
        // the texts, not be taken as formatting.
        const string odd = "<b>mira</b>@example.com";
        SignUp(device, odd);
        // Both accounts have the same password, so the refusal below can come from nothing but the
        // wrong account.
        SignUp(server.NewDevice(), Mail);
        OpenForm();

        Assert.Equal(odd, Field("Login/Email").Text);
        Assert.Contains(odd, game.Texts());
        Assert.Contains(Text("cloud_save_reauthenticate_description"), game.Texts());

        // Another account's password does not renew this one's sign-in.
        Retype("Login/Email", Mail);
        game.Click("Login/Password").Type(Password).Press(Key.Enter);
        game.Frames();
        Assert.Equal(LocalizationSystem.Format("cloud_save_error_12", "UserMismatch"), Status());

        Retype("Login/Email", odd);
        // The password typed earlier is still in its field, so correcting the address is enough to
        // send the form again.
        game.Press(Key.Enter);
        game.Frames();
        Assert.Contains(Text("cloud_save_user_logged_in"), game.Texts());
        // No download was owed before this sign-in was renewed, so renewing it must not ask for
        // one; that is what keeps the local save.
        Assert.False(Prefs.HasKey("Force Download"));
        Assert.Equal(odd, Authentication.user?.Email);
    }

    /// <summary>
    /// The counterpart to the test before: here a download is still owed when the sign-in breaks,
    /// and proving the account again must not drop it. The account's copy has 300 coins and no
    /// ultra ascensions, the local save 9e9 coins and four, so the figures at the end tell which
    /// one was loaded.
    /// </summary>
    [Fact]
    public void A_sign_in_whose_first_download_was_refused_still_takes_the_accounts_copy_once_proved_again()
    {
        // The first game is disposed before the second starts. The account's copy has to be on the
        // server by then, which is why the block waits for its metadata.
        using (var first = new TestGame(host => host with { Online = server.NewDevice() }))
        {
            // Marks the login as put off, so that the title can be opened without being led to the
            // form.
            Prefs.SetInt(LoginForm.CloudSaveLater, 1);
            first.OpenTitle();
            Cloud.LocalSave(coins: 300);
            // A refusal is thrown on, so that a failed sign-up shows as itself and not as a wait
            // that does not end.
            Authentication.instance.CreateUser(Mail, Password, () => { }, failure => throw failure);
            first.Until(() => server.MetadataOf(Mail) is not null);
        }

        // Another player's save, further on than the account's, on the device where the account is now signed in to.
        game = new TestGame(host => host with { Online = device });
        Prefs.SetInt(LoginForm.CloudSaveLater, 1);
        game.OpenTitle();
        Cloud.LocalSave(coins: 9e9, ultraAscensions: 4);
        SceneLoader.Load(GameScenes.Login);
        game.Until(() => SceneLoader.ActiveIndex == GameScenes.Login);
        game.Seconds(0.5);
        game.Click("Switch Mode").Type(Mail).Press(Key.Tab);
        game.Type(Password).Press(Key.Enter);
        game.Frames();

        // The sign-in stops holding before the title has fetched the account's copy: the form asks for the password again.
        server.EndSessions(Mail);
        game.Press(Key.Enter);
        game.Until(() => SceneLoader.ActiveIndex == GameScenes.Title);
        game.OpenTitle().Click("Menu/Play").Until(() => SceneLoader.ActiveIndex == GameScenes.Login);
        game.Seconds(0.5);
        game.Click("Login/Password").Type(Password).Press(Key.Enter);
        game.Frames();
        Assert.Contains(Text("cloud_save_user_logged_in"), game.Texts());
        // The mark from the first sign-in is still there after the second, so the title will take
        // the account's copy over the more advanced local save.
        Assert.Equal(1, Prefs.GetInt(LoginForm.ForceDownload));

        game.Press(Key.Enter);
        game.Until(() => SceneLoader.ActiveIndex == GameScenes.Title);
        game.Play();
        Assert.Equal((0, 300), (PlayerInventory.instance.ultraAscensions, PlayerInventory.instance.lifetimeCoins));
        Assert.False(Prefs.HasKey(LoginForm.ForceDownload));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Later_leaves_the_form_and_the_title_lets_the_player_be(bool byEscape)
    {
        OpenForm();
        if (byEscape)
            game.Press(Key.Escape);
        else
            game.Click("Later");
        game.Until(() => SceneLoader.ActiveIndex == GameScenes.Title);
        // A second on the title gives it time to send the player back to the form, which it must
        // not do once the login was put off.
        game.Seconds(1);
        Assert.Equal(GameScenes.Title, SceneLoader.ActiveIndex);
        Assert.Equal(1, Prefs.GetInt("Cloud Save Later"));
        Assert.False(Authentication.SignedIn);
    }

    [Fact]
    public void A_player_whose_sign_in_the_cloud_refused_is_not_offered_to_put_it_off()
    {
        // Signing up on the game's own device leaves it signed in, so the form opens with the
        // address filled in and the password focused.
        SignUp(device, Mail);
        OpenForm();
        Assert.True(Field("Login/Password").IsFocused);
        Assert.False(game.CanClick("Later"));
        Assert.DoesNotContain(Text("cloud_save_later"), game.Texts());

        // Escape normally means Later. Here it must do nothing: the scene stays, no preference is
        // written and the session on the server lives on.
        game.Press(Key.Escape).Seconds(1);
        Assert.Equal(GameScenes.Login, SceneLoader.ActiveIndex);
        Assert.False(Prefs.HasKey("Cloud Save Later"));
        Assert.True(Authentication.SignedIn);
        Assert.Equal(1, server.SessionsOf(Mail));
    }

    [Fact]
    public void A_forgotten_password_is_mailed_to_the_address_of_the_login_form()
    {
        SignUp(server.NewDevice(), Mail);
        OpenForm();
        // The address typed for the login is carried over to the forgotten-password form, so it
        // need not be typed again.
        game.Click("Switch Mode").Type("nobody@example.com");
        game.Click("Forgotten Password");
        Assert.Equal("nobody@example.com", Field("Forgotten Password Form/Email").Text);

        game.Click("Send").Frames();
        Assert.Equal(Text("cloud_save_error_10"), Status());
        Retype("Forgotten Password Form/Email", Mail);
        game.Click("Send").Frames();
        // The list holds one address, so the earlier attempt for the unknown user sent no mail.
        Assert.Equal(new[] { Mail }, server.ResetMails);
        Assert.Contains(Text("cloud_save_email_sent"), game.Texts());
        // The refusal from the first attempt has to go once a mail is sent, or both messages would
        // stand together.
        Assert.Equal("", Status());

        game.Click("Back");
        Assert.DoesNotContain(Text("cloud_save_email_sent"), game.Texts());
        Assert.True(game.CanClick("Confirm") && game.CanClick("Login/Password"));
        Assert.Null(game.Find("Send"));
    }

    /// <summary>
    /// Return follows the state of the form: it logs in, sends the reset mail, registers, and, once
    /// signed in, continues to the title.
    /// </summary>
    [Fact]
    public void Return_sends_the_shown_form_and_then_continues_and_Escape_steps_back()
    {
        SignUp(server.NewDevice(), Mail);
        OpenForm();
        game.Click("Switch Mode").Type(Mail).Press(Key.Tab);
        game.Type("wrong").Press(Key.Enter);
        game.Frames();
        Assert.Equal(Text("cloud_save_error_5"), Status());

        game.Click("Forgotten Password").Press(Key.Enter);
        game.Frames();
        Assert.Equal(new[] { Mail }, server.ResetMails);

        // Escape leaves the mail form for the login form, not the scene, and puts the focus on the
        // password.
        game.Press(Key.Escape);
        Assert.True(Field("Login/Password").IsFocused);
        game.Click("Switch Mode").Type("new@example.com").Press(Key.Tab);
        game.Type(Password).Press(Key.Tab);
        game.Type(Password).Press(Key.Enter);
        game.Frames();
        Assert.Equal("new@example.com", Authentication.user?.Email);

        game.Press(Key.Enter);
        game.Until(() => SceneLoader.ActiveIndex == GameScenes.Title);
        Assert.Equal(0, Prefs.GetInt("Cloud Save Later", -1));
    }

    [Fact]
    public void Tab_walks_the_fields_of_the_shown_form_only()
    {
        OpenForm();
        // Four letters go into three fields: a, b and c fill them in turn, and the fourth Tab stop
        // wraps around, so d lands behind a and the address reads ad.
        foreach (var typed in "abcd")
            game.Type(typed.ToString()).Press(Key.Tab);
        Assert.Equal(("ad", "b", "c"), (Field("Register/Email").Text, Field("Register/Password").Text, Field("Repeat Password").Text));
        Assert.Equal(["ad", "•", "•"], game.Texts("Register").Where(text => text is "ad" or "•").ToList());

        // The keys are posted as separate events so that Shift is held while Tab goes down. Focus
        // was on the password after the last Tab, so one step back is the address.
        game.Post(InputEvent.KeyDown(Key.Shift), InputEvent.KeyDown(Key.Tab), InputEvent.KeyUp(Key.Tab), InputEvent.KeyUp(Key.Shift));
        Assert.True(Field("Register/Email").IsFocused);

        game.Click("Switch Mode").Type("e").Press(Key.Tab);
        game.Type("f").Press(Key.Tab);
        Assert.Equal(("e", "f"), (Field("Login/Email").Text, Field("Login/Password").Text));
        Assert.True(Field("Login/Email").IsFocused);
    }

    [Fact]
    public void A_long_address_stays_drawn_around_the_caret_wherever_it_is()
    {
        OpenForm();
        var field = Field("Register/Email");
        var inside = field.Box.Rect;
        // Counts the quads whose two opposite corners both lie within the field, so glyphs
        // scrolled out of it do not count.
        int Drawn() => game.Draw().Quads.ToArray().Count(quad =>
            inside.Contains(new(quad.TopLeft.Position.X, quad.TopLeft.Position.Y)) && inside.Contains(new(quad.BottomRight.Position.X, quad.BottomRight.Position.Y)));
        game.Type("m").Frames();
        // The count with one letter is the baseline: it includes whatever else the field draws, so
        // the later comparisons measure added glyphs.
        var oneLetter = Drawn();

        const string Address = "mira.of.the.northern.lanterns.and.the.long.roads.home@a-village-far-away.example";
        // The first letter is already in the field, so the rest of the address makes up the 80
        // characters.
        game.Type(Address[1..]).Frames();
        Assert.Equal(80, field.Text.Length);
        Assert.True(Drawn() > oneLetter + 20, $"{Drawn()} quads in the field at its end, {oneLetter} with one letter");
        game.Press(Key.Home).Frames();
        Assert.True(Drawn() > oneLetter + 20, $"{Drawn()} quads in the field at its start");
        // Forty steps from the start put the caret in the middle of the 80 characters, where text
        // has to be drawn on both sides of it.
        for (var step = 0; step < 40; step++)
            game.Press(Key.Right);
        game.Frames();
        Assert.True(Drawn() > oneLetter + 20, $"{Drawn()} quads in the field at its middle");
    }

    [Fact]
    public void Without_a_server_the_form_says_so_and_only_leads_back()
    {
        OpenForm(withServer: false);
        Assert.Contains(Text("cloud_save_no_server"), game.Texts());
        // Gathers the controls of the whole scene that are shown and usable, so a stray button or
        // field left active would fail the test too.
        var pressable = Scene.Active.AllBelow<Control>().Where(control => control.Box.IsShown && control.Interactable);
        Assert.Equal(["Back To Title"], pressable.Select(control => control.Entity.Name));

        game.Press(Key.Enter);
        game.Until(() => SceneLoader.ActiveIndex == GameScenes.Title);
        // Going back for want of a server is not a choice to put the login off, so that preference
        // must stay unset.
        Assert.False(Prefs.HasKey("Cloud Save Later"));
    }

    /// <summary>
    /// Expected texts are looked up by key in the current language, so the tests do not depend on
    /// wording.
    /// </summary>
    private static string Text(string key) => LocalizationSystem.GetLocalizedValue(key);

    private string Status() => game.Find("Status")!.Get<Label>().Text;

    /// <summary>Makes an account from a device, which stays signed in to it; the memory server has answered when it returns.</summary>
    private static void SignUp(MemoryOnline on, string email) => Assert.True(on.CreateUser(email, Password, CancellationToken.None).IsCompletedSuccessfully);

    /// <summary>
    /// Reads a task without waiting for it, so it suits calls that the memory server has already
    /// answered. A task that is unfinished or did not fail gives null.
    /// </summary>
    private static AccountError? Refusal(Task task) => (task.Exception?.InnerException as AccountException)?.Error;

    private TextField Field(string path) => game.Find(path)!.Get<TextField>();

    private void Show(Exception failure)
    {
        // A frame passes after the message is set, so that the label holds the new text when a
        // test reads it.
        LoginForm.instance.SetErrorMessage(failure);
        game.Frames();
    }

    /// <summary>Clears a field as a player would, and types into it.</summary>
    private void Retype(string path, string text)
    {
        // Ctrl+Backspace deletes backwards from the caret, so End comes first; from the middle,
        // the tail of the old text would remain. The keys are posted one by one to keep Control
        // held.
        game.Click(path).Press(Key.End);
        game.Post(InputEvent.KeyDown(Key.Control), InputEvent.KeyDown(Key.Backspace), InputEvent.KeyUp(Key.Backspace), InputEvent.KeyUp(Key.Control));
        game.Type(text);
    }

    /// <summary>Starts the game and opens the form as the settings' register button does, once the backend has been checked.</summary>
    private void OpenForm(bool withServer = true)
    {
        // Accounts on the device have to be made before this call, because the form opens
        // according to who is signed in. Without a server the game starts with no online service
        // given.
        game = withServer ? new TestGame(host => host with { Online = device }) : new TestGame();
        game.PassLanguage();
        // The login scene is loaded once the backend check is over, so the form already knows
        // whether there is a server. The half second at the end lets it settle before the first
        // key or click.
        game.Until(() => CloudBackendInitializer.afterInitialization);
        SceneLoader.Load(GameScenes.Login);
        game.Until(() => SceneLoader.ActiveIndex == GameScenes.Login);
        game.Seconds(0.5);
    }
}
