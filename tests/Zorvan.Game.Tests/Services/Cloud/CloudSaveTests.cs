/*
 * Checks how the local save and the account's cloud copy are compared, exchanged and kept. The
 * comparing tests call CloudSave directly: RefreshLocalSave reads the local side, then
 * CompareSaves tells whether a cloud file's labels win. Longer tests sign up on one device, which
 * uploads its save, and start a game on the same or another device of that memory server, where
 * Play on the title fetches the copy and the game scene later sends progress back. What passes
 * between these steps is the save on the disk, the ForceDownload preference and the server's bytes
 * and labels.
 */
using System.Globalization;

namespace Zorvan.Game.Tests;

public sealed class CloudSaveTests
{
    private const string SaveFile = FileBasedPrefs.SaveFileName;

    /// <summary>
    /// Ultra ascensions are compared first, then points, then coins, and the first that differs
    /// decides: 2 ultra ascensions against 1 win even with 0 points against 500. A full tie keeps
    /// the local save. The mark overrides all of this, but only when its value is "1".
    /// </summary>
    [Theory]
    [InlineData("all equal", 1, 500, 9000, "1", "500", "9000", null, false)]
    [InlineData("more ultra ascensions, fewer coins", 1, 500, 9000, "2", "0", "10", null, true)]
    [InlineData("fewer ultra ascensions, more of the rest", 2, 500, 9000, "1", "9e9", "9e9", null, false)]
    [InlineData("more points", 1, 500, 9000, "1", "501", "0", null, true)]
    [InlineData("fewer points, more coins", 1, 500, 9000, "1", "499", "9e9", null, false)]
    [InlineData("more coins", 1, 500, 9000, "1", "500", "9001", null, true)]
    [InlineData("labelled in a culture with decimal commas", 1, 500, 9000, "1", "500,5", "0", null, true)]
    [InlineData("labels that are no numbers count as 0", 0, 0, 1, "lots", "", "NaN", null, false)]
    [InlineData("marked to win though behind", 3, 500, 9000, "0", "0", "0", "1", true)]
    [InlineData("marked with something else", 3, 500, 9000, "0", "0", "0", "yes", false)]
    public void The_cloud_copy_wins_when_it_is_further_on_or_marked_to(
        string why, double ua, double zp, double coins, string cloudUa, string cloudZp, string cloudCoins, string? force, bool cloudWins)
    {
        using var game = new TestGame();
        Cloud.LocalSave(coins, ua, zp);
        // CompareSaves is given the cloud side only, so the local side has to be read again after
        // the save is written.
        CloudSave.RefreshLocalSave();
        var labels = new Dictionary<string, string> { ["UA"] = cloudUa, ["ZP"] = cloudZp, ["Coins"] = cloudCoins };
        if (force is not null)
            labels["Force"] = force;
        // Compared by hand rather than with Assert.Equal, so that a failure names its case.
        Assert.True(cloudWins == CloudSave.CompareSaves(new(labels, 100, "7")), why);
    }

    [Fact]
    public void Without_a_running_total_the_points_are_summed_and_without_a_save_the_cloud_wins()
    {
        using var game = new TestGame();
        // With no save on the disk, even a cloud copy with 0 points is further on.
        Assert.False(FileBasedPrefs.DoesSaveFileExist());
        CloudSave.RefreshLocalSave();
        Assert.True(CloudSave.CompareSaves(Labelled(zp: 0)));

        Cloud.LocalSave(coins: 0);
        // A running total of 0 makes the comparison fall back on the sum: 200 + 300 = 500. A cloud
        // copy with 500 therefore ties and loses, and one with 501 wins.
        SaveManager.SetDouble("Current UA ZP", 0);
        SaveManager.SetDouble("Pre Zorvan Points", 200);
        SaveManager.SetDouble("Lifetime Zorvan Points", 300);
        CloudSave.RefreshLocalSave();
        Assert.False(CloudSave.CompareSaves(Labelled(zp: 500)));
        Assert.True(CloudSave.CompareSaves(Labelled(zp: 501)));

        // Leaves out the ultra ascensions and the coins, of which the save has 0 too, so that the
        // points alone decide.
        static CloudFile Labelled(double zp) => new(new Dictionary<string, string> { ["ZP"] = $"{zp}" }, 100, "1");
    }

    [Theory]
    [InlineData("es-ES")]
    [InlineData("ar-SA")]
    public void The_labels_are_written_alike_in_every_culture(string culture)
    {
        var cloud = new Cloud();
        using var game = Cloud.Start(cloud.Server.NewDevice());
        // Set before the sign-up, because its upload writes the labels. Spanish, for one, would
        // turn 1200.5 into 1200,5 if the labels followed the culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        cloud.SignUp(game.OpenTitle(), coins: 1200.5, zorvanPoints: 2.5e20);
        Assert.Equal("UA 0 ZP 2.5E+20 Coins 1200.5", cloud.Labels);
    }

    [Fact]
    public void A_save_signed_up_with_on_one_device_follows_the_player_to_another_and_back()
    {
        var cloud = new Cloud();

        // Signing up happens off the game scene, where the labels can come only from the save itself.
        var firstDevice = cloud.Server.NewDevice();
        // Outlives the first game, so that the same device can be started again at the end with
        // its old save.
        IDataFolder firstDisk;
        using (var first = Cloud.Start(firstDevice))
        {
            firstDisk = first.Host.Files;
            cloud.SignUp(first.OpenTitle(), coins: 1200, ultraAscensions: 1, zorvanPoints: 40);
            Assert.Equal("UA 1 ZP 40 Coins 1200", cloud.Labels);
            // The upload is the save file byte for byte.
            Assert.Equal(firstDisk.Read(SaveFile), cloud.Server.BytesOf(Cloud.Email));
        }

        // A new device that had a little progress of its own takes the account's copy, and keeps its own aside.
        using (var second = cloud.SignedInDevice())
        {
            Cloud.LocalSave(coins: 10);
            // The state of a device just signed in to: the account's copy is to be taken, whatever
            // the local save holds.
            Prefs.SetInt(LoginForm.ForceDownload, 1);
            second.Play();
            Assert.Equal((1, 1200), (PlayerInventory.instance.ultraAscensions, PlayerInventory.instance.lifetimeCoins));
            Assert.False(Prefs.HasKey(LoginForm.ForceDownload));
            Assert.Equal(10, Cloud.CoinsOf(second.Host.Files.Read(CloudSave.ReplacedFileName)));

            // Played on, it sends its progress on the cloud timer.
            PlayerInventory.instance.AddCoins(50_000);
            // The first upload by the timer comes within about a minute. Any change of the labels
            // shows that it has arrived.
            second.Until(() => cloud.Labels != "UA 1 ZP 40 Coins 1200", withinSeconds: 61);
            // The label and the file must tell the same coins, since other devices judge the copy
            // by its label alone.
            Assert.Equal(Cloud.CoinsOf(cloud.Server.BytesOf(Cloud.Email)!), double.Parse(cloud.Server.MetadataOf(Cloud.Email)!["Coins"]));
            // 1200 from the copy and 50,000 added make 51,200; play itself has earned the rest.
            Assert.True(Cloud.CoinsOf(cloud.Server.BytesOf(Cloud.Email)!) > 51_200);
        }

        // The first device, back in the game behind the cloud, sends nothing over it: it goes to the title, which fetches it.
        using var again = Cloud.Start(firstDevice, firstDisk);
        var ahead = cloud.Server.BytesOf(Cloud.Email);
        // Goes into the game without fetching at the title, so this device still has its 1200
        // coins and is behind.
        again.StartRunning();
        again.Until(() => SceneLoader.ActiveIndex == GameScenes.Title, withinSeconds: 65);
        // Unchanged bytes show that the device did not upload its older save before it turned
        // back.
        Assert.Equal(ahead, cloud.Server.BytesOf(Cloud.Email));
        again.Play();
        Assert.True(PlayerInventory.instance.lifetimeCoins > 51_200);
    }

    [Theory]
    [InlineData(Outage.Down, "Cloud sync failed: Connection refused")]
    [InlineData(Outage.Silent, "Cloud sync failed: the cloud did not answer in time")]
    [InlineData(Outage.DropsTransfers, "Cloud sync failed: The response ended prematurely.")]
    public void A_failed_download_is_shown_and_the_game_opens_on_the_local_save_with_both_copies_whole(Outage outage, string shown)
    {
        var cloud = new Cloud();
        using (var first = Cloud.Start(cloud.Server.NewDevice()))
            cloud.SignUp(first.OpenTitle());
        var cloudCopy = cloud.Server.BytesOf(Cloud.Email);

        using var game = cloud.SignedInDevice();
        Cloud.LocalSave(coins: 77);
        var localCopy = game.Host.Files.Read(SaveFile);
        Prefs.SetInt(LoginForm.ForceDownload, 1);
        game.OpenTitle();
        // Set after the title has opened, so that the request made by Play is the first to meet
        // the outage.
        cloud.Server.Outage = outage;
        game.Click("Menu/Play").Until(() => game.Texts().Contains("Syncing your save…"));
        var waited = game.Until(() => game.Texts().Contains(shown));
        // A silent server is given six seconds to answer for the metadata, while the other outages
        // are reported at once.
        Assert.InRange(waited, outage == Outage.Silent ? 5.9 : 0, outage == Outage.Silent ? 6.2 : 0.1);
        Assert.Equal(localCopy, game.Host.Files.Read(SaveFile));

        // The message stays for a second and a half before the game opens.
        Assert.Equal(1.5, game.Until(() => SceneLoader.ActiveIndex == GameScenes.Game), 0.1);
        Assert.Equal(77, PlayerInventory.instance.lifetimeCoins);
        Assert.Equal(cloudCopy, cloud.Server.BytesOf(Cloud.Email));
        // The mark outlives the failure, so the copy is still owed and the next start tries again.
        Assert.Equal(1, Prefs.GetInt(LoginForm.ForceDownload));
    }

    [Fact]
    public void A_slow_download_is_waited_for_past_the_metadatas_time_limit()
    {
        var cloud = new Cloud();
        using (var first = Cloud.Start(cloud.Server.NewDevice()))
            cloud.SignUp(first.OpenTitle(), coins: 500);

        using var game = cloud.SignedInDevice();
        Cloud.LocalSave(coins: 77);
        Prefs.SetInt(LoginForm.ForceDownload, 1);
        game.OpenTitle();
        cloud.Server.Outage = Outage.SlowTransfers;
        // Well past the six seconds allowed for the metadata. The transfer itself has begun by
        // then, and the title keeps waiting for it.
        game.Click("Menu/Play").Seconds(20);
        Assert.Contains("Syncing your save…", game.Texts());
        Assert.Equal(GameScenes.Title, SceneLoader.ActiveIndex);

        cloud.Server.LetTransfersThrough();
        game.Until(() => SceneLoader.ActiveIndex == GameScenes.Game);
        Assert.Equal(500, PlayerInventory.instance.lifetimeCoins);
    }

    [Fact]
    public void While_the_account_copy_is_owed_to_this_device_nothing_is_sent_over_it()
    {
        var cloud = new Cloud();
        using (var first = Cloud.Start(cloud.Server.NewDevice()))
        {
            cloud.SignUp(first.OpenTitle(), coins: 300);
        }
        var accountCopy = cloud.Server.BytesOf(Cloud.Email);

        // Another player's save, on a device where this account has just been signed in to, and a download that failed.
        using var game = cloud.SignedInDevice();
        // Far ahead of the account's 300 coins, so by comparison alone this save would be sent
        // over the copy. Only the mark set next holds it back.
        Cloud.LocalSave(coins: 9e9, ultraAscensions: 4);
        Prefs.SetInt(LoginForm.ForceDownload, 1);
        game.OpenTitle();
        cloud.Server.Outage = Outage.Down;
        game.Click("Menu/Play").Until(() => SceneLoader.ActiveIndex == GameScenes.Game);
        // The server answers again from here on, so whatever the game tried to send or delete
        // would get through.
        cloud.Server.Outage = Outage.None;

        // Long enough for the timer of about a minute to come round twice. Deleting the data and
        // exiting follow as the other two ways in which the copy could be lost.
        game.Seconds(130);
        SaveManager.DeleteSaveData();
        game.Seconds(1);
        UIManager.instance.ExitGame();
        Assert.True(App.WantsToQuit);
        Assert.Equal(accountCopy, cloud.Server.BytesOf(Cloud.Email));

        // The next start takes it.
        game.Relaunch();
        game.Play();
        Assert.Equal(300, PlayerInventory.instance.lifetimeCoins);
    }

    [Theory]
    [InlineData(true, "Storage Exception (-13021): User does not have permission to access this object. ")]
    [InlineData(false, "The store is not ready.")]
    public void A_download_that_the_store_refuses_before_asking_is_reported_as_a_failure(bool byTheStore, string reported)
    {
        var store = new StoreInBetween(Cloud.Account(new Cloud().Server.NewDevice()));
        using var game = new TestGame(host => host with { Online = store });
        // GetSave is called on the instance, which is there only once the game has set it up.
        game.Until(() => CloudSave.Exists);
        // Throws at the call itself, before there is a task that could carry the failure.
        store.Metadata = _ => throw (byTheStore
            ? new CloudException(CloudError.NotAuthorized, "User does not have permission to access this object.")
            : new InvalidOperationException("The store is not ready."));
        // Only the exception that is not a CloudException is also logged as an internal error, so
        // the log entry is announced for that case alone.
        if (!byTheStore)
            game.ExpectLogged("Internal error: ");

        var answers = new List<string>();
        // All three callbacks write to one list, so the single entry expected below also proves
        // that no other callback ran and that none ran twice.
        CloudSave.instance.GetSave(() => answers.Add("success"), answers.Add, () => answers.Add("sign in again"), force: false);
        // Longer than the six-second limit, so that a second answer from a late timeout would be
        // caught.
        game.Seconds(7);
        Assert.Equal([reported], answers);
    }

    [Fact]
    public void A_cloud_file_that_is_no_save_never_replaces_the_local_one()
    {
        var cloud = new Cloud();
        var device = cloud.Server.NewDevice();
        using var game = Cloud.Start(device);
        cloud.SignUp(game.OpenTitle());
        // The label of 99 makes the copy win the comparison, so it is downloaded and only its
        // content can turn it away.
        Cloud.Put(device, [1, 2, 3], new Dictionary<string, string> { ["UA"] = "99" });
        Cloud.LocalSave(coins: 5);
        var local = game.Host.Files.Read(SaveFile);

        game.Click("Menu/Play").Until(() => game.Texts().Any(text => text.StartsWith("Cloud sync failed", StringComparison.Ordinal)));
        game.Until(() => SceneLoader.ActiveIndex == GameScenes.Game);
        Assert.Equal(local, game.Host.Files.Read(SaveFile));
        // The local save is set aside only when it is replaced, and here it was not.
        Assert.False(game.Host.Files.Exists(CloudSave.ReplacedFileName));
    }

    [Fact]
    public void A_copy_marked_to_win_is_taken_once_and_then_replaced_by_the_progress_made_on_it()
    {
        var cloud = new Cloud();
        using var game = Cloud.Start(cloud.Server.NewDevice());
        cloud.SignUp(game.OpenTitle(), coins: 1000);
        // With 8000 coins against 1000 the local save would win, so only the server's mark can
        // bring the 1000 back.
        Cloud.LocalSave(coins: 8000);
        cloud.Server.ForceDownload(Cloud.Email);

        game.Play();
        Assert.Equal(1000, PlayerInventory.instance.lifetimeCoins);
        PlayerInventory.instance.AddCoins(2000);
        // Gives the game time to go on after the coins are added, yet far less than the cloud
        // timer needs, so the mark is still on the server at the relaunch.
        game.Seconds(1);

        // Back before any upload, the player finds their progress rather than the marked copy again.
        game.Relaunch();
        game.Play();
        Assert.True(PlayerInventory.instance.lifetimeCoins >= 3000);

        // The next upload writes its labels anew, without the mark. That the game scene is still
        // open shows that the mark did not send the player back to the title.
        game.Until(() => !cloud.Server.MetadataOf(Cloud.Email)!.ContainsKey("Force"), withinSeconds: 61);
        Assert.Equal(GameScenes.Game, SceneLoader.ActiveIndex);
        Assert.True(Cloud.CoinsOf(cloud.Server.BytesOf(Cloud.Email)!) >= 3000);
    }

    [Fact]
    public void Deleting_all_data_deletes_the_cloud_copy_and_a_failure_to_is_reported()
    {
        var cloud = new Cloud();
        using var game = Cloud.Start(cloud.Server.NewDevice());
        cloud.SignUp(game.OpenTitle());
        game.Play().Seconds(1);

        cloud.Server.Outage = Outage.Down;
        var logged = game.Logged(() =>
        {
            SaveManager.DeleteSaveData();
            game.Frames(2);
        });
        // The wording warns that the copy may return: the local data is gone, but the server still
        // has its file.
        Assert.Equal(["The save could not be deleted from the cloud, and may come back from there: Connection refused"], logged);
        Assert.NotNull(cloud.Server.BytesOf(Cloud.Email));

        cloud.Server.Outage = Outage.None;
        // Deleting again with no local progress left still reaches the cloud, so a failed deletion
        // can be repeated.
        SaveManager.DeleteSaveData();
        game.Frames(2);
        Assert.Null(cloud.Server.BytesOf(Cloud.Email));
    }

    [Theory]
    [InlineData(false, false, GameScenes.Login)]
    [InlineData(true, false, GameScenes.Title)]
    [InlineData(false, true, GameScenes.Title)]
    public void The_title_asks_for_an_account_until_there_is_one_or_the_player_puts_it_off(bool later, bool signedIn, int scene)
    {
        var cloud = new Cloud();
        var device = cloud.Server.NewDevice();
        using var game = signedIn ? cloud.SignedInDevice(Cloud.Account(device)) : Cloud.Start(device);
        // Overrides the put-off that starting the device has already set.
        Prefs.SetInt(LoginForm.CloudSaveLater, later ? 1 : 0);
        LocalizationSystem.ChooseLanguage(LocalizationSystem.currentLanguage);
        game.Seconds(1);
        Assert.Equal(scene, SceneLoader.ActiveIndex);
    }

    [Fact]
    public void A_sign_in_that_no_longer_holds_sends_the_player_to_the_form_rather_than_into_the_game()
    {
        var cloud = new Cloud();
        using (var first = Cloud.Start(cloud.Server.NewDevice()))
            cloud.SignUp(first.OpenTitle());

        using var game = cloud.SignedInDevice();
        Cloud.LocalSave(coins: 5);
        game.OpenTitle();
        // The device still believes that it is signed in, and learns otherwise only when it asks
        // the server.
        cloud.Server.EndSessions(Cloud.Email);
        // Waits for any other scene rather than for the form, so that wrongly entering the game
        // fails the check below instead of running out of time.
        game.Click("Menu/Play").Until(() => SceneLoader.ActiveIndex != GameScenes.Title);
        Assert.Equal(GameScenes.Login, SceneLoader.ActiveIndex);
    }

    /// <summary>
    /// A blank backup by itself says nothing about the progress. Together with a main file cut down
    /// to "{" it leaves no readable save, and then the cloud copy is taken.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_blank_backup_forces_a_download_only_when_the_save_itself_is_lost(bool mainLost, bool downloaded)
    {
        var cloud = new Cloud();
        using (var first = Cloud.Start(cloud.Server.NewDevice()))
        {
            cloud.SignUp(first.OpenTitle(), coins: 40);
        }
        using var game = cloud.SignedInDevice();
        // Ahead of the cloud's 40 coins, so nothing is downloaded while this save can be read.
        Cloud.LocalSave(coins: 900);
        game.Host.Files.Write(FileBasedPrefs.BackupFileName, " \n"u8.ToArray());
        if (mainLost)
            game.Host.Files.Write(SaveFile, "{"u8.ToArray());
        game.OpenTitle();

        var answered = false;
        // A failure throws and so ends the test with its reason, while a demand to sign in again
        // leaves the flag unset and lets the wait run out.
        CloudSave.instance.GetSave(() => answered = true, reason => throw new InvalidOperationException(reason), () => { }, force: false);
        game.Until(() => answered);
        // The file set aside exists only if a download replaced the save, so it tells which way it
        // went.
        Assert.Equal(downloaded, game.Host.Files.Exists(CloudSave.ReplacedFileName));
    }
}
