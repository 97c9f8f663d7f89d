/*
 * Exercises ascensions, which end a run and turn its pending points into banked ones, and ultra
 * ascensions, which also give up points, skills and quests for ultra points. Some tests go through
 * the menu and its confirmation popup, others call AscensionManager or AscensionReset directly to
 * look at the reset alone. Game state is shared through static instances, so each test starts its
 * own TestGame before touching them. A restart before the assertions shows that the outcome was
 * saved and not just held in memory.
 */
namespace Zorvan.Game.Tests;

public sealed class AscensionTests
{
    /// <summary>
    /// Looked up at each use, so an assertion after a restart doesn't read an object held from
    /// before it.
    /// </summary>
    private static PlayerInventory Sheet => PlayerInventory.instance;

    private static AscensionSkills Skills => AscensionSkills.list;

    [Fact]
    public void Ascending_banks_the_points_and_takes_the_run_away_for_good()
    {
        using var game = TestGame.Running(coins: 5_000);
        game.Owning(Upgrades.list.StartAdventure).WithLevel(Powers.list.Sword, 12);
        ZorvanPoints.AddZorvanPoints(500);

        OpenMenu(game).Click("Ascend Page/Ascend").Seconds(0.3).Click("Popup/Confirm").Seconds(0.3);
        Assert.False(UIManager.instance.ascensionMenu.isOpen);
        game.Restart();

        Assert.Equal((500, 500, 0, 1), (ZorvanPoints.points, ZorvanPoints.lifetime, ZorvanPoints.pre, Sheet.ascensions));
        Assert.Equal((0, false), (Powers.list.Sword.level, Upgrades.list.StartAdventure.bought));
        // A range instead of zero leaves room for coins that the new run brings in before the
        // check.
        Assert.InRange(Sheet.currentAscensionCoinsRecord, 0, 100);
    }

    [Theory]
    [InlineData(0, GameStates.RunnerMode, false)]
    [InlineData(1, GameStates.RunnerMode, true)]
    [InlineData(1, GameStates.Cutscene, false)]
    public void A_few_points_are_banked_only_on_the_run_and_not_the_first_time(int ascensions, GameStates mode, bool banked)
    {
        using var game = TestGame.Running();
        Sheet.ascensions = ascensions;
        // One point below the suggested amount for a first ascension, so with no ascension behind
        // the player the confirmation must not bank it, while after one ascension the same amount
        // goes through.
        ZorvanPoints.AddZorvanPoints(AscensionManager.firstAscensionZPSuggestion - 1);

        OpenMenu(game).Click("Ascend Page/Ascend").Seconds(0.3);
        // The state changes only once the popup is open, so the check has to happen on confirming
        // and not just on opening.
        GameState.current = mode;
        game.Click("Popup/Confirm");

        Assert.Equal(banked, ZorvanPoints.points > 0);
    }

    [Fact]
    public void What_is_protected_outlives_an_ascension_and_keeps_its_enemy_evolved()
    {
        using var game = TestGame.Running();
        var evolutions = Sheet.upgrades.Where(upgrade => upgrade.newBenefit.benefit == Benefits.list.IncreaseEnemyLevel).ToArray();
        // Both raise an enemy's level and both are bought; only the first gets the permanent flag,
        // which makes the second the control.
        var (kept, lost) = (evolutions[0], evolutions[1]);
        kept.permanentUpgrade = true;
        game.Owning(kept, lost, Skills.PermanentQuests, Skills.GathererBundle, Upgrades.list.RookieQuests, Upgrades.list.SoulsFlask);
        Powers.list.Sword.levelAfterAscend = 2.9;

        AscensionManager.instance.Ascend(isUltra: false);

        Assert.True(kept.bought && Upgrades.list.RookieQuests.bought && Upgrades.list.SoulsFlask.bought);
        Assert.True(kept.newBenefit.enemy!.evolutionBackward!.isEvolved);
        Assert.False(lost.bought || lost.newBenefit.enemy!.evolutionBackward!.isEvolved);
        // The promised 2.9 levels become 2, as the fraction is cut off and not rounded.
        Assert.Equal(2, Powers.list.Sword.level);
    }

    [Fact]
    public void An_ultra_ascension_trades_points_skills_and_quests_for_ultra_points()
    {
        using var game = TestGame.Running();
        game.Owning(Skills.UltraAscension, Skills.PermanentQuests, Upgrades.list.RookieQuests);
        // Held from before the restart to check the reset in memory. The last assertion fetches
        // the quest again from the sheet to check what was loaded.
        var quest = Sheet.quests[0];
        quest.ForceComplete(alsoClaim: true);
        ZorvanPoints.AddZorvanPoints(700_000);

        OpenMenu(game).Click("Ultra Ascend").Seconds(0.3).Click("Popup/Confirm").Seconds(1);
        // The confirmation only starts the cutscene; the ultra ascension is not counted yet, so
        // the test has to wait for the runner to take control again.
        Assert.Equal((GameStates.Cutscene, 0), (GameState.current, Sheet.ultraAscensions));
        game.Until(() => GameState.IsRunner() && !PlayerMovement.instance.forceIdle);
        Assert.False(quest.unlocksUpgrade!.specialUnlocked);
        game.Restart();

        // The first ultra point costs 600,000 and the second 738,000. The 100,000 points left over
        // from 700,000 are not carried over, or the next one would need only 638,000.
        Assert.Equal((1, 0, 738_000), (UltraZorvanPoints.points, UltraZorvanPoints.pre, UltraZorvanPoints.zorvanPointsForNextUZP));
        Assert.Equal((1, 0), (Sheet.ultraAscensions, ZorvanPoints.lifetime + ZorvanPoints.pre));
        Assert.False(Skills.PermanentQuests.unlocked || Upgrades.list.RookieQuests.bought || Sheet.quests[0].isClaimed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_locked_astral_skill_protects_its_ward_at_once_whatever_the_order_of_the_skills(bool reversed)
    {
        // RageMode is made non-astral so that only EternalRage can save it. StonesOfTime is owned
        // in the same way but has no protector, and has to go.
        using var game = TestGame.Running();
        (Skills.EternalRage.isAstral, Skills.EternalRage.astralLock, Skills.RageMode.isAstral) = (true, true, false);
        game.Owning(Skills.RageMode, Skills.StonesOfTime);
        Skills.EternalRage.Unlock();
        // Turning the array round puts the ward on the other side of its protector, so a reset
        // that depends on meeting one before the other fails in one of the two rows.
        if (reversed)
            Array.Reverse(Sheet.ascensionSkills);

        AscensionReset.UltraAscend();

        Assert.Equal((true, false), (Skills.RageMode.IsActive(), Skills.StonesOfTime.IsActive()));
        Assert.Equal(2, SaveManager.GetInt(Skills.EternalRage.id));
    }

    [Fact]
    public void An_ultra_ascension_keeps_the_levels_promised_before_it_and_the_next_ascension_only_those_of_surviving_skills()
    {
        using var game = TestGame.Running();
        var (lost, kept) = (Skill("FamilySword"), Skill("HeirloomDagger"));
        game.Owning(lost, kept);
        Assert.Equal((50, 25), (Powers.list.Sword.levelAfterAscend, Powers.list.Dagger.levelAfterAscend));

        AscensionReset.UltraAscend();
        Assert.False(lost.IsActive());
        // FamilySword is gone by now, yet its 50 levels are granted, so the promise must be read
        // before the skills are taken away.
        Assert.Equal((50, 25), (Powers.list.Sword.level, Powers.list.Dagger.level));
        Assert.Equal(50, SaveManager.GetInt(Powers.list.Sword.id));

        AscensionReset.Ascend();
        // With only HeirloomDagger left, the sword falls to 0 and its save key is removed, while
        // the dagger gets its 25 again.
        Assert.Equal((0, 25), (Powers.list.Sword.level, Powers.list.Dagger.level));
        Assert.False(SaveManager.HasKey(Powers.list.Sword.id));

        static AscensionSkill Skill(string key) => Array.Find(Sheet.ascensionSkills, skill => skill.Key == key)!;
    }

    private static TestEngine OpenMenu(TestGame game) => game.Frames(2).Click("Ascension").Seconds(0.3);
}
