/*
 * Checks the shop's statistics page and what opens from it: the grids of achievements and
 * upgrades, the skins, the credits, the wiki link and the deletion of the save. Most tests start
 * from OnTheStatsPage, act through clicks and then compare the screen with the game state behind
 * it. The test of number formats skips the screen and reads the lines from Statistics.Sections.
 */
namespace Zorvan.Game.Tests;

public sealed class InfoPanelTests
{
    [Fact]
    public void Achievements_take_turns_on_the_toast_and_one_is_found_in_the_grid()
    {
        using var game = OnTheStatsPage();
        // Achievements already waiting at the start would take their turn first, so the test lets
        // the queue and the toast empty before it unlocks its own.
        game.Until(() => AchievementManager.instance.unlockedToShow.Count == 0 && !game.CanClick("Achievement"));
        Achievements.list.NiceJump.Unlock();
        Achievements.list.BoostedBoost.Unlock();
        Assert.Contains(Achievements.list.NiceJump.localizedName, game.Seconds(1).Texts("Achievement"));
        // This is 4.5 seconds after the unlocks, when the first toast has made way for the second.
        Assert.Contains(Achievements.list.BoostedBoost.localizedName, game.Seconds(3.5).Texts("Achievement"));

        game.Click("Stats Page/Achievements").Seconds(0.3);
        var (unlocked, all) = (AchievementManager.GetUnlockedAmount(), PlayerInventory.instance.achievements.Length);
        Assert.Equal($"{LocalizationSystem.GetLocalizedValue("popup_achievements_list")}\n{unlocked}/{all}", UIManager.instance.popupGridComponent.title.Text);
        // Opening this achievement's own info is what unlocks it.
        game.Click("Grid Popup/YouveFoundIt");

        Assert.True(Achievements.list.YouveFoundIt.unlocked);
    }

    [Fact]
    public void A_skin_is_only_tried_on_until_it_is_applied_and_is_then_worn_after_a_restart()
    {
        using var game = OnTheStatsPage();
        CharacterSkins.list.Agnis.Unlock();

        game.Click("Skins").Seconds(0.3).Click("Skins Popup/Agnis");
        // Trying a skin on leaves the worn one unchanged, but already takes away its mark as new.
        Assert.Equal((CharacterSkins.list.Hero, false), (PlayerSkinManager.instance.skin, CharacterSkins.list.Agnis.isNew));
        game.Click("Apply");
        game.Restart();

        Assert.EndsWith(":skin_agnis", PlayerMovement.instance.playerSprite.Sprite!.Key);
    }

    [Theory]
    [InlineData(2, -1, false)]
    [InlineData(3, 0.02, false)]
    [InlineData(3, -1, true)]
    public void The_save_is_wiped_only_after_three_confirmations_and_never_on_an_empty_battery(int confirmations, double battery, bool wiped)
    {
        // The level here and the points and cooldown set next are all above zero, so that a wipe
        // shows in each of them.
        using var game = OnTheStatsPage().WithLevel(Powers.list.Axe, 9);
        (game.Device.BatteryLevel, ZorvanPoints.points, Boost.instance.currentCd) = (battery, 40, 20);

        game.Click("Delete");
        // Each confirmation leads to a further question, which gets 0.3 seconds to appear before
        // the next click.
        for (var i = 0; i < confirmations; i++)
            game.Seconds(0.3).Click("Popup/Confirm");
        game.Seconds(0.3);

        Assert.Equal(wiped ? (0, 0, false) : (9, 40, true), (Powers.list.Axe.level, ZorvanPoints.points, Boost.instance.currentCd > 0));
        // Only the row with a battery of 0.02 expects this message; stopping after two
        // confirmations shows none.
        Assert.Equal(battery > 0, game.Texts().Any(text => text.StartsWith("Nothing was deleted", StringComparison.Ordinal)));
        Assert.Equal(wiped, PlayerInventory.instance.lifetimeCoins < 1);
    }

    [Fact]
    public void Ten_clicks_on_the_credits_logo_play_the_hidden_song_and_ten_more_end_it()
    {
        using var game = OnTheStatsPage();
        game.Click("Credits").Seconds(0.3);

        // Select is lazy: the clicks happen when ToList runs the query, so it must be run exactly
        // once and before the achievement is checked.
        var playing = Enumerable.Range(0, 20).Select(_ => game.Click("Logo") is not null && SongManager.instance.IsPlayingMiscSong("Super Brimvex"));

        // The tenth click starts the song and the twentieth ends it, so it plays after clicks 10
        // to 19.
        Assert.Equal(Enumerable.Range(1, 20).Select(click => click is >= 10 and < 20), playing.ToList());
        Assert.True(Achievements.list.HiddenSong.unlocked);
    }

    [Fact]
    public void The_open_page_gains_a_section_once_its_feature_is_reached()
    {
        using var game = OnTheStatsPage();
        string[] lines = ["ui_info_stat_bonus_stage_sections_completed", "ui_info_stat_bonus_stage_spirit_boosts"];
        // Counts how many of the two labels the page shows, after 0.6 seconds to take in a change.
        // The page stays open between the calls, so new lines have to appear without reopening it.
        int Shown() => game.Seconds(0.6).Hover("Delete").Texts("Stats Page")
            .Intersect(lines.Select(LocalizationSystem.GetLocalizedValue)).Count();

        Assert.Equal(0, Shown());
        PlayerInventory.instance.bonusStageSectionsCompleted = 1;
        Assert.Equal(1, Shown());
        PlayerInventory.instance.spiritBoosts = 1;
        Assert.Equal(2, Shown());
    }

    /// <summary>
    /// Bonuses multiply and do not add up: 50% and 100% give 1.5 x 2 = 3, which is 200% more, not
    /// 150%. An empty list gives 0%, and 2.6 rounds to 3%.
    /// </summary>
    [Theory]
    [InlineData("ui_info_stat_cps_bonus", new[] { 2.6 }, "3%")]
    [InlineData("ui_info_stat_cps_bonus", new[] { 50.0, 100 }, "200%")]
    [InlineData("ui_info_stat_cps_bonus", new double[0], "0%")]
    [InlineData("ui_info_stat_enemies_slayed_ingame", new[] { 2.5e12 }, "2,500,000,000,000")]
    [InlineData("ui_info_stat_total_zorvan_points", new[] { 7.7e15 }, "7,700,000,000,000,000")]
    [InlineData("ui_info_stat_rage_mode_souls_multiplier", new[] { 12_000.4 }, "x12,000")]
    public void Counts_and_percentages_are_written_out_whole(string label, double[] values, string shown)
    {
        using var game = TestGame.Running();
        var sheet = PlayerInventory.instance;
        if (label == "ui_info_stat_cps_bonus")
        {
            sheet.cpsBonusList.Clear();
            sheet.cpsBonusList.AddRange(values);
        }
        else if (label == "ui_info_stat_enemies_slayed_ingame")
            sheet.enemiesSlayed = values[0];
        else if (label == "ui_info_stat_rage_mode_souls_multiplier")
        {
            // The benefit is the difference to the current multiplier, so that owning the upgrade
            // brings the total to 12,000.4, shown as x12,000.
            sheet.upgrades[0].newBenefit = new(Benefits.list.IncreaseRageModeSoulsMultiplier, values[0] - sheet.rageModeSoulsMultiplier);
            game.Owning(sheet.upgrades[0]);
        }
        else
            ZorvanPoints.lifetime = values[0];

        var line = Statistics.Sections.SelectMany(section => section.Lines).Single(line => line.Label == label);

        Assert.Equal(shown, line.Value());
    }

    [Fact]
    public void The_grid_holds_the_bought_upgrades_and_tells_about_each()
    {
        using var game = OnTheStatsPage().Owning(Upgrades.list.SoulsFlask);

        game.Click("Stats Page/Bought").Seconds(0.3).Click("Grid Popup/SoulsFlask").Seconds(0.3);

        Assert.Contains(Upgrades.list.SoulsFlask.localizedName, game.Texts("Popup"));
        Assert.Null(game.Find("Grid Popup/JewelsOfSoul"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("https://wiki.example/zorvan")]
    public void The_wiki_has_a_button_only_when_it_has_an_address(string address)
    {
        using var game = TestGame.Running(coins: 10, adjust: host => host with { Settings = new() { WikiLink = address } });

        // TryClick lets the test go on when the button is missing, as it should be for an empty
        // address.
        game.Click("Shop").Seconds(0.4).Click("Stats Tab").Frames(2).TryClick("Wiki");

        Assert.Equal(address == "" ? [] : [address], game.Device.OpenedLinks);
    }

    /// <summary>
    /// Ten coins are enough for the shop button, which needs five. The caller receives a running
    /// game and has to dispose of it.
    /// </summary>
    private static TestGame OnTheStatsPage()
    {
        var game = TestGame.Running(coins: 10);
        game.Click("Shop").Seconds(0.4).Click("Stats Tab").Frames(2);
        return game;
    }
}
