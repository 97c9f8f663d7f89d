/*
 * Drives the cloud save from within a running game: the reminder to sign in, the account row in
 * the settings and the upload that quitting waits for. All tests but the one without a backend
 * make a Cloud, whose memory server holds the account, and start a game on one of its devices.
 * They step the game's time with Seconds or Until, then read the texts on screen, App.WantsToQuit
 * and the server's copy. Server.Outage is switched between steps, so that a request meets the
 * outage only from that point on.
 */
namespace Zorvan.Game.Tests;

public sealed class CloudInGameTests
{
    private const string Reminder = "Keep your progress safe";
    /// <summary>
    /// In seconds, because the dates in the save are Unix times.
    /// </summary>
    private const double Day = 86_400;

    [Theory]
    [InlineData(5, null, false, false)]
    [InlineData(6, null, false, true)]
    [InlineData(6, 1.9, false, false)]
    [InlineData(6, 2.1, false, true)]
    [InlineData(40, null, true, false)]
    public void The_reminder_comes_after_five_days_and_then_two_days_after_each_put_off(
        int daysPlayed, double? daysSincePutOff, bool signedIn, bool shown)
    {
        // Cloud.Start also puts the sign-in off, as the title would otherwise lead to the login
        // form.
        var cloud = new Cloud();
        using var game = signedIn ? cloud.SignedInDevice(Cloud.Account(cloud.Server.NewDevice())) : Cloud.Start(cloud.Server.NewDevice());
        var now = TimeManager.GetUnixTimeStampFromDate(game.Device.UtcNow);
        // The dates are counted back from the device's own clock. A put-off of 1.9 days lies
        // 164,160 seconds back, short of the 172,800 that make two days, so the reminder stays
        // away.
        game.StartRunning(save: () =>
        {
            SaveManager.SetDouble("Started Date", now - daysPlayed * Day);
            SaveManager.SetDouble("Last Played Date", now);
            if (daysSincePutOff is { } days)
                SaveManager.SetString(CloudSaveReminder.DateKey, Utils.ToSaveText(now - days * Day));
        });
        // The same wait serves the cases that expect no reminder: one that came wrongly would be
        // on screen by now.
        game.Seconds(1.5);
        Assert.Equal(shown, game.Texts().Contains(Reminder));
        if (!shown)
            return;

        game.Click("Cancel").Seconds(0.5);
        Assert.DoesNotContain(Reminder, game.Texts());
        // Cancel stores the moment of the click, and the clock ran on for half a second after it.
        // The stored date may thus lie up to 0.6 seconds back, which leaves 0.1 for the frames.
        Assert.InRange(Utils.ParseDouble(SaveManager.GetString(CloudSaveReminder.DateKey)), TimeManager.lastWorkingTime - 0.6, TimeManager.lastWorkingTime);
    }

    /// <summary>
    /// Only a silent server uses up the eight seconds that quitting allows. The other two outages
    /// fail at once, and their reason is shown as it came.
    /// </summary>
    [Theory]
    [InlineData(Outage.Down, "Connection refused", 0)]
    [InlineData(Outage.Silent, "the cloud did not answer in time", 8)]
    [InlineData(Outage.DropsTransfers, "The response ended prematurely.", 0)]
    public void Quitting_from_the_menu_sends_the_save_first_and_a_failure_lets_the_player_choose(Outage outage, string reason, double seconds)
    {
        // An account that has no cloud copy yet: the title finds nothing to take, and the first upload makes one.
        var cloud = new Cloud();
        using var game = cloud.SignedInDevice(Cloud.Account(cloud.Server.NewDevice()));
        Cloud.LocalSave(coins: 20);
        // Marks the account's copy as owed to this device. Nothing is uploaded while the mark
        // stands, so the title must first find that there is no copy and clear it.
        Prefs.SetInt(LoginForm.ForceDownload, 1);
        game.Play().Seconds(2);
        Assert.Equal(20, PlayerInventory.instance.lifetimeCoins);
        Assert.False(Prefs.HasKey(LoginForm.ForceDownload));
        // Makes 4020 with the 20 of the save. Play may earn more meanwhile, hence the lower bound
        // at the end.
        PlayerInventory.instance.AddCoins(4000);

        // Set only now, so that the title's own request has already been answered.
        cloud.Server.Outage = outage;
        Quit(game);
        Assert.Contains("Sending your save to the cloud…", game.Texts());
        var waited = game.Until(() => game.Texts().Contains($"Your progress is safe on this computer, but its copy in the cloud was not updated.\n{reason}"));
        Assert.Equal(seconds, waited, 0.2);
        // Cancel goes back to the game: it neither quits nor leaves anything on the server.
        game.Click("Cancel").Seconds(0.5);
        Assert.False(App.WantsToQuit);
        Assert.Null(cloud.Server.BytesOf(Cloud.Email));

        cloud.Server.Outage = Outage.None;
        Quit(game);
        game.Seconds(0.2);
        Assert.True(App.WantsToQuit);
        // Equal coins show that the upload holds the progress at the moment of quitting, not an
        // older save.
        Assert.Equal(PlayerInventory.instance.lifetimeCoins, Cloud.CoinsOf(cloud.Server.BytesOf(Cloud.Email)!));
        Assert.True(PlayerInventory.instance.lifetimeCoins >= 4020);
    }

    [Fact]
    public void The_settings_show_who_is_signed_in_and_lead_to_the_form_to_change_it()
    {
        var cloud = new Cloud();
        using var game = Cloud.Start(cloud.Server.NewDevice());
        game.StartRunning();
        OpenAccount(game);
        Assert.Contains("Cloud save: Off", game.Texts());
        Assert.True(game.CanClick("Register"));
        Assert.Null(game.Find("Change Account"));
        game.Click("Cancel").Seconds(0.5);

        // Returns only when the server holds the upload's labels, so the session counted below
        // exists by then.
        cloud.SignUp(game);
        OpenAccount(game);
        Assert.Contains($"Cloud save: On\n{Cloud.Email}", game.Texts());
        Assert.Null(game.Find("Register"));
        Assert.Equal(1, cloud.Server.SessionsOf(Cloud.Email));
        game.Click("Change Account").Seconds(0.5).Click("Confirm");
        game.Until(() => SceneLoader.ActiveIndex == GameScenes.Login);
        Assert.False(Authentication.SignedIn);
        // The server has ended the session too: a copy of its token renews nothing.
        Assert.Equal(0, cloud.Server.SessionsOf(Cloud.Email));
    }

    [Fact]
    public void Without_a_backend_nobody_is_signed_in_so_the_reminder_comes_and_its_form_says_there_is_no_server()
    {
        using var game = new TestGame();
        var now = TimeManager.GetUnixTimeStampFromDate(game.Device.UtcNow);
        game.StartRunning(save: () =>
        {
            // Six days is past the five after which the reminder comes, and no put-off date is
            // stored.
            SaveManager.SetDouble("Started Date", now - 6 * Day);
            SaveManager.SetDouble("Last Played Date", now);
        });
        game.Seconds(1.5);
        Assert.Contains(Reminder, game.Texts());

        game.Click("Popup/Confirm");
        game.Until(() => SceneLoader.ActiveIndex == GameScenes.Login);
        game.Seconds(0.5);
        Assert.Contains(LocalizationSystem.GetLocalizedValue("cloud_save_no_server"), game.Texts());
    }

    [Fact]
    public void A_slow_upload_is_waited_for_as_long_as_it_goes_on()
    {
        var cloud = new Cloud();
        using var game = cloud.SignedInDevice(Cloud.Account(cloud.Server.NewDevice()));
        Cloud.LocalSave(coins: 20);
        Prefs.SetInt(LoginForm.ForceDownload, 1);
        game.Play().Seconds(2);
        PlayerInventory.instance.AddCoins(4000);

        cloud.Server.Outage = Outage.SlowTransfers;
        Quit(game);
        // Far beyond the eight seconds after which a silent server is given up: a transfer under
        // way is not cut off by that limit.
        game.Seconds(30);
        Assert.Contains("Sending your save to the cloud…", game.Texts());
        Assert.False(App.WantsToQuit);

        cloud.Server.LetTransfersThrough();
        game.Seconds(0.5);
        Assert.True(App.WantsToQuit, string.Join(" | ", game.Texts()));
        Assert.True(Cloud.CoinsOf(cloud.Server.BytesOf(Cloud.Email)!) >= 4020);
    }

    [Fact]
    public void A_further_cloud_copy_that_the_upload_hears_of_only_after_its_time_limit_is_still_fetched()
    {
        var cloud = new Cloud();
        var device = Cloud.Account(cloud.Server.NewDevice());
        var store = new StoreInBetween(device);
        using var game = new TestGame(host => host with { Online = store });
        // Done by hand because this game is not made by Cloud.Start, which would set it.
        Prefs.SetInt(LoginForm.CloudSaveLater, 1);
        Cloud.LocalSave(coins: 20);
        game.Play().Seconds(2);
        // The bytes are the game's own save. The label alone, 3 ultra ascensions against 0, puts
        // this copy ahead.
        Cloud.Put(device, game.Host.Files.Read(FileBasedPrefs.SaveFileName), new() { ["UA"] = "3" });

        var held = new TaskCompletionSource();
        // Holds the request back until the test releases it. ContinueWith gives a task within a
        // task, which Unwrap flattens, and the store is asked only after the release.
        store.Metadata = ask => held.Task.ContinueWith(_ => ask(), TaskContinuationOptions.ExecuteSynchronously).Unwrap();
        Quit(game);
        Assert.Equal(8, game.Until(() => game.Texts().Any(text => text.EndsWith("the cloud did not answer in time", StringComparison.Ordinal))), 0.2);
        // The answer arrives after quitting has reported its failure. It must still count: the
        // game goes to the title, where the further copy is fetched.
        held.SetResult();
        game.Until(() => SceneLoader.ActiveIndex == GameScenes.Title, withinSeconds: 3);
        Assert.False(App.WantsToQuit);
    }

    /// <summary>
    /// Leaves the popup open and scrolled, with time after each step for the screen to follow, so
    /// that callers can read the account row and click its buttons.
    /// </summary>
    private static void OpenAccount(TestGame game) => game.Seconds(0.6).Click("Settings").Seconds(0.5).Scroll("Settings Popup", -20).Seconds(0.3);

    /// <summary>
    /// Returns right after the confirming click without waiting for the upload, so callers can
    /// still see it in progress.
    /// </summary>
    private static void Quit(TestGame game)
    {
        game.Press(Key.Escape);
        game.Seconds(0.5).Click("Confirm");
    }
}
