/*
 * Starts a game on saves that still hold old-shaped values and checks what the start turned them
 * into. A conversion leaves a marker key in the save, so a test that changes the save after the
 * first start deletes the marker and then calls Restart to have the step run again. Other tests
 * hand the values to the start through the save callback. Results are read back through
 * SaveManager and the live game objects, and Sheet looks up the current PlayerInventory at every
 * use because a restart may replace it.
 */
namespace Zorvan.Game.Tests;

public class MigrationTests
{
    private static PlayerInventory Sheet => PlayerInventory.instance;

    [Fact]
    public void Dates_kept_as_days_become_moments()
    {
        using var game = TestGame.Running(save: () => SaveManager.SetString("Started Date", "20/05/2026"));

        // The day comes first in the text, so 20/05/2026 is 20 May, and it turns into midnight UTC
        // of that day in Unix seconds, 1779235200.
        Assert.Equal(new DateTimeOffset(2026, 5, 20, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), SaveManager.GetDouble("Started Date"));
    }

    [Fact]
    public void An_armory_item_that_was_marked_as_equipped_moves_to_the_bar_and_one_that_no_weapon_matches_is_dropped()
    {
        using var game = TestGame.Running();
        var id = TestGame.Weapon("Sunwall").id;
        // The first start has already set this marker to 1, and with it in place the restart would
        // leave the list below as it is.
        SaveManager.DeleteKey("Armory Equipment Bar Fix");
        SaveManager.SetString(
            WeaponsManager.InventoryKey,
            $$"""{"list":[{"itemID":"{{id}}","slot":3,"equipped":true},{"itemID":"melted0down0long0ago","slot":5},{"itemID":"{{id}}","slot":4}]}""");

        game.Restart();

        // The equipped item goes from slot 3 to -1, the unequipped one keeps slot 4, and the
        // unknown one between them is gone from both the loaded list and the saved text.
        Assert.Equal([-1, 4], WeaponsManager.instance.currentItems.Select(owned => owned.slot));
        Assert.DoesNotContain("melted0down0long0ago", SaveManager.GetString(WeaponsManager.InventoryKey));
    }

    [Fact]
    public void A_runaway_save_starts_a_new_life_once_with_the_grant()
    {
        using var game = TestGame.Running(coins: 1e40, save: () =>
        {
            SaveManager.SetDouble("Weapons Found", 3);
            SaveManager.SetDouble("Ultra Ascensions", 6);
            SaveManager.SetDouble(BetaAnniversaryBreak.StoneIds[0], 200);
            SaveManager.SetInt(BetaAnniversaryBreak.SkillIds[0], 1);
        });

        Assert.Equal((7, 75, BetaAnniversaryBreak.GrantedPoints), (Sheet.ultraAscensions, UltraZorvanPoints.points, ZorvanPoints.points));
        Assert.All(BetaAnniversaryBreak.StoneIds, id => Assert.Equal(0, Sheet.stonesOfTime.Single(stone => stone.id == id).currentUZP));
        Assert.All(BetaAnniversaryBreak.SkillIds, id => Assert.False(Sheet.ascensionSkills.Single(skill => skill.id == id).unlocked));

        // A second grant would show here, as 7 would become 8 and the 500 would be replaced.
        UltraZorvanPoints.points = 500;
        game.Restart();
        Assert.Equal((7, 500), (Sheet.ultraAscensions, UltraZorvanPoints.points));
    }

    /// <summary>
    /// The rows change one condition at a time: 2e7 points without the ultra ascension skill are
    /// repaired, the same points with it are kept, and 1e7 without it is kept too. The limit
    /// therefore lies at 1e7 or above and below 2e7.
    /// </summary>
    [Theory]
    [InlineData(2e7, false, BetaAnniversaryBreak.GrantedPoints)]
    [InlineData(2e7, true, 2e7)]
    [InlineData(1e7, false, 1e7)]
    public void Only_a_rich_save_with_stones_but_no_ultra_ascension_is_repaired(double lifetime, bool canUltraAscend, double after)
    {
        using var game = TestGame.Running().Owning(AscensionSkills.list.StonesOfTime);
        if (canUltraAscend)
            game.Owning(AscensionSkills.list.UltraAscension);
        SaveManager.SetDouble("Lifetime Zorvan Points", lifetime);
        SaveManager.DeleteKey("Beta Anniversary Break Fix 2");

        game.Restart();

        Assert.Equal(after, ZorvanPoints.lifetime);
    }

    [Fact]
    public void A_fix_that_fails_is_logged_and_tried_again_at_the_next_start()
    {
        using var game = new TestGame();

        // There is no month 31, so the date can't be converted and the step fails during the
        // start.
        var logged = game.Logged(() => game.StartRunning(save: () => SaveManager.SetString("Started Date", "31/31/2020")));

        Assert.Contains(logged, line => line.Contains(nameof(FixDates), StringComparison.Ordinal));
        // The date marker stays 0, which lets the next start try again, while the 1 shows that one
        // failing step doesn't stop another from finishing.
        Assert.Equal((0, 1), (SaveManager.GetInt("Fixed Dates"), SaveManager.GetInt("Armory Equipment Bar Fix")));
    }
}
