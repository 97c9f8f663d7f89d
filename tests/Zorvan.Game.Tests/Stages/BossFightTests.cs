/*
 * Plays boss fights inside a simulated game and checks how they run, end, pay out and are saved. A
 * test first creates a TestGame, because the shared properties read the singletons of the running
 * game, then goes to the boss through Enter, or through StartFight when the fight itself must be
 * under way. From there it either plays by input alone or calls TakeDamage and PlayerHit directly,
 * which reaches a given moment without depending on skill or luck. Waits go through game.Until,
 * whose result is the time waited, and game.Restart shows what survives in the save.
 */
using Zorvan.Tools;

namespace Zorvan.Game.Tests;

public sealed class BossFightTests
{
    private static BossMapController Fight => BossMapController.instance;

    /// <summary>
    /// Read anew at each use, so it follows whichever boss is current. It can only be used while a
    /// boss is present, as currentBossObject is null after a loss has sent the hero back.
    /// </summary>
    private static Animator Boss => Fight.currentBossObject!.animator;

    /// <summary>
    /// Searched for at each use, so after game.Restart() it comes from the inventory then in place,
    /// not from a map held since before the restart.
    /// </summary>
    private static BossMap Echo => PlayerInventory.instance.bossMaps.Single(boss => boss.Key == "AshenEcho");

    /// <summary>
    /// Victor's dialogue starts at 3 in both rows. Beating VictorBossFight must raise it to 10 and
    /// give no chest, while AshenEcho must leave it at 3 and give one weapon.
    /// </summary>
    [Theory]
    [InlineData("VictorBossFight", 10, 0, "VictorPostBossFight")]
    [InlineData("AshenEcho", 3, 1, "City")]
    public void A_boss_can_be_beaten_without_a_bow_by_input_alone_and_only_the_story_boss_moves_the_story_on(string key, int victorState, int chests, string after)
    {
        using var game = TestGame.Running().Owning(CraftableItems.list.Armory);
        NPCs.list.Victor.SetDialog(3);
        var map = Enter(game, key);
        // The new map's key alone does not end the play; the change of map has to be over as well.
        FightingBosses.Play(game, until: () => MapController.instance.selectedMap.Key == after && !MapController.instance.changingMap);
        game.Seconds(8);

        // This is the first win on the map, so the best time has to equal the time of this very
        // kill.
        Assert.Equal((1d, Fight.timeToKill), (map.timesDefeated, map.bestTime));
        Assert.Equal(victorState, NPCs.list.Victor.dialogState);
        Assert.Equal(chests, PlayerInventory.instance.weaponsFound);
        Assert.Equal(after, MapController.instance.selectedMap.Key);
        // The expected value comes from the map just beaten, but the actual one from Echo. A win
        // on a map without upgradeUnlocks must therefore leave Echo's special locked.
        Assert.Equal(map.upgradeUnlocks is not null, Echo.upgradeUnlocks!.specialUnlocked);
    }

    /// <summary>
    /// From 9 the story boss moves Victor to 10, but from 11 he stays at 11 instead of falling back
    /// to 10. AshenEcho leaves him at 9.
    /// </summary>
    [Theory]
    [InlineData("VictorBossFight", 9, 10)]
    [InlineData("VictorBossFight", 11, 11)]
    [InlineData("AshenEcho", 9, 9)]
    public void Only_beating_the_story_boss_moves_Victor_on_and_never_back(string key, int before, int after)
    {
        using var game = TestGame.Running();
        StartFight(game, key);
        // Set once the fight has begun, so this is the state at the moment of the winning blow,
        // whatever happened on the way in.
        NPCs.list.Victor.SetDialog(before);
        // Damage equal to the full health kills in one blow.
        Fight.TakeDamage(Fight.currentBossMap.health, retreatDamage: false);
        game.Until(() => Boss.IsIn("Defeated Ground"), withinSeconds: 10);

        Assert.Equal(after, NPCs.list.Victor.dialogState);
    }

    [Fact]
    public void A_hero_who_never_dodges_loses_and_is_sent_back_to_the_run_that_he_left()
    {
        using var game = TestGame.Running();
        var map = Enter(game, "AshenEcho");
        (map.returnMapIfLoss, map.returnPositionIfLoss) = (new() { wholeMap = "boss/hall/warmup", boundsMin = new(-10, -5), boundsMax = new(10, 5) }, new(5, TileLayout.GroundLevel));
        // Enter passes through City, so that is the run to return to after the loss, although
        // returnMapIfLoss names another place. Nothing steers the hero from here on, and the hits
        // he takes end the fight.
        StartingStages.Slide(game);
        game.Until(() => DialogManager.instance.isVisible, withinSeconds: 40);
        Assert.Equal(0, Fight.HeartsLeft);
        Assert.True(Boss.IsIn("Gloat"));
        // Presses Space every half second until the dialogue closes. The cap of 20 presses, about
        // 10 seconds, keeps a dialogue that never closes from hanging the test.
        for (var i = 0; i < 20 && DialogManager.instance.isVisible; i++)
            game.Seconds(0.5).Press(Key.Space);
        game.Until(GameState.IsRunner, withinSeconds: 10);

        Assert.Equal((Maps.list.City, 0d), (MapController.instance.selectedMap, map.timesDefeated));
        Assert.Equal(5, PlayerMovement.instance.Entity.X, 0.5);
        Assert.Null(Fight.currentBossObject);
        Assert.Null(game.Find("Boss Fight/Heart"));
    }

    [Fact]
    public void A_win_sends_the_hero_to_the_place_that_the_boss_names_for_it_and_not_back_to_the_run()
    {
        using var game = TestGame.Running();
        // Kept in a variable because the check below is by reference: the hero must arrive on this
        // very object.
        var place = new StationaryMap { wholeMap = "boss/hall/warmup", boundsMin = new(-10, -5), boundsMax = new(10, 5) };
        (Maps.list.VictorBossFight.returnMapIfWin, Maps.list.VictorBossFight.returnPositionIfWin) = (place, new(4, TileLayout.GroundLevel));
        StartFight(game, "VictorBossFight");
        Fight.TakeDamage(Fight.currentBossMap.health, retreatDamage: false);
        // The hero is not sent on until the result screen is closed, so the test has to wait for
        // its button and click it.
        game.Until(() => game.CanClick("Boss Result/Close"), withinSeconds: 15);
        game.Click("Boss Result/Close");
        game.Until(() => GameState.current == GameStates.FreeRoam, withinSeconds: 10);

        Assert.Same(place, MapController.instance.selectedMap);
        Assert.Equal((4, TileLayout.GroundLevel), (Math.Round(PlayerMovement.instance.Entity.X, 1), Math.Round(PlayerMovement.instance.Entity.Y, 1)));
    }

    [Fact]
    public void A_wins_loop_starts_on_the_sample_where_the_fanfares_bars_end()
    {
        using var game = TestGame.Running();
        StartFight(game, "VictorBossFight");
        Fight.TakeDamage(Fight.currentBossMap.health, retreatDamage: false);
        game.Until(() => game.CanClick("Boss Result/Close"), withinSeconds: 15);

        var fanfare = game.Speakers.Played.Last(play => play.Clip.Key == "music/jingles/Boss Defeated");
        var loop = game.Speakers.Played.Last(play => play.Clip.Key == "music/jingles/Boss Defeated Loop");
        // Both sides are moments on the same clock. If a fanfare of 4 seconds were asked for at
        // 100, a loop asked for at 101 would need a delay of 3 to start at 104.
        Assert.Equal(fanfare.Asked + fanfare.Clip.Length, loop.Asked + loop.Delay, 9);
        // Waits only for what is left of the fanfare, plus a tenth of a second to be past the
        // seam.
        game.Seconds(fanfare.Clip.Length - (Time.RealNow - fanfare.Asked) + 0.1);
        Assert.Contains("music/jingles/Boss Defeated Loop", game.Speakers.Audible);
    }

    /// <summary>
    /// With true the game restarts while the result is still on screen; with false the hero first
    /// collects the item. Both must end with exactly one item, so a lost one and a doubled one both
    /// fail.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_keeps_its_item_when_the_window_is_closed_on_the_result_screen_and_gives_it_only_once(bool quitsOnTheResult)
    {
        using var game = TestGame.Running();
        StartFight(game, "AshenEcho");
        Fight.TakeDamage(Fight.currentBossMap.health, retreatDamage: false);
        game.Until(() => game.CanClick("Boss Result/Close"), withinSeconds: 15);
        if (!quitsOnTheResult)
        {
            game.Click("Boss Result/Close");
            for (var i = 0; i < 40 && !GameState.IsRunner(); i++)
                game.Seconds(0.5).Press(Key.Space);
            // The item reaches currentItems only once the hero gets to it on the track, so an
            // autoplayer runs for him until then.
            Scene.Add(new("Autoplayer", new Reflexes()));
            game.Until(() => WeaponsManager.instance.currentItems.Count > 0, withinSeconds: 30);
        }

        game.Restart();
        var won = Assert.Single(WeaponsManager.instance.currentItems);
        Assert.Contains(won.item, Echo.itemsDrop);
        Assert.True(won.isExcellent);
        Assert.Equal(1, PlayerInventory.instance.weaponsFound);
    }

    [Fact]
    public void The_saved_record_counts_wins_keeps_the_best_time_and_is_read_back()
    {
        using var game = TestGame.Running();
        var map = Maps.list.VictorBossFight;
        // The best time goes 40, 40, 30.5, 30.5: a slower win and an equal one leave it alone, yet
        // each raises the count. Only the first call passes isFirstTime as true.
        foreach (var time in new[] { 40, 55, 30.5, 30.5 })
            map.BossDefeated(time, isFirstTime: map.timesDefeated == 0);
        // The record is saved as the number of wins, a hash sign and the best time.
        Assert.Equal("4#30.5", SaveManager.GetString(map.id));

        game.Restart();
        Assert.Equal((4d, 30.5), (Maps.list.VictorBossFight.timesDefeated, Maps.list.VictorBossFight.bestTime));
    }

    [Fact]
    public void A_win_unlocks_the_upgrade_and_the_dark_divinity_that_wait_for_that_boss()
    {
        using var game = TestGame.Running().Owning(AscensionSkills.list.Divinities, AscensionSkills.list.SacredTomeOfDeathPact);
        Assert.Same(Echo, Divinities.list.ShadowSword.bossDefeatedRequired);
        Assert.False(Divinities.list.ShadowSword.IsOffered);
        Assert.False(Echo.upgradeUnlocks!.specialUnlocked);

        Echo.BossDefeated(50, isFirstTime: true);
        // The unlocks are read only after a restart, so they must follow from what was saved.
        game.Restart();
        Assert.True(Divinities.list.ShadowSword.IsOffered);
        Assert.True(Echo.upgradeUnlocks!.specialUnlocked);
    }

    [Fact]
    public void Thirteen_sword_blows_send_the_boss_back_and_arrows_never_do()
    {
        using var game = TestGame.Running();
        StartFight(game, "VictorBossFight");
        // Thirty arrows and twelve sword blows make 42 hits, but only the twelve with
        // retreatDamage count towards the retreat, which comes at thirteen.
        for (var i = 0; i < 30; i++)
            Fight.TakeDamage(1, retreatDamage: false);
        for (var i = 0; i < 12; i++)
            Fight.TakeDamage(8, retreatDamage: true);
        Assert.False(Fight.bossRetreat);

        Fight.TakeDamage(8, retreatDamage: true);
        Assert.True(Fight.bossRetreat);
        // Both kinds count as hits, 30 + 13 = 43, and both take health, 30 + 13 * 8 = 134.
        Assert.Equal((43, Fight.currentBossMap.health - 30 - 13 * 8), (Fight.hits, Fight.currentBossHealth));
    }

    [Fact]
    public void The_third_hit_ends_the_fight_and_hits_while_the_hero_is_flashing_are_ignored()
    {
        using var game = TestGame.Running();
        StartFight(game, "VictorBossFight");
        // The second call comes while the hero still flashes from the first, so just one of three
        // hearts is lost.
        Fight.PlayerHit();
        Fight.PlayerHit();
        Assert.Equal(2, Fight.HeartsLeft);
        // Outlasts the flashing, so that the next hit counts.
        game.Seconds(2.1);
        Fight.PlayerHit();
        game.Seconds(2.1);
        Assert.Equal(GameStates.BossMode, GameState.current);

        Fight.PlayerHit();
        Assert.Equal((0, GameStates.Cutscene), (Fight.HeartsLeft, GameState.current));
    }

    [Theory]
    [InlineData("VictorBossFight", false, 3.0)]
    [InlineData("AshenEcho", false, 2.5)]
    [InlineData("AshenEcho", true, 2.5 / 3)]
    public void The_boss_rests_between_attacks_a_third_as_long_once_enraged(string key, bool enraged, double seconds)
    {
        using var game = TestGame.Running();
        StartFight(game, key);
        // Both flags are set together, so the boss counts as having played its enrage animation
        // and goes on with its attacks.
        Boss.SetBool(BossObject.Enraged, enraged);
        Boss.SetBool(BossObject.EnrageAnimationPlayed, enraged);
        // The rest already under way has an unknown part behind it. It is waited out together with
        // the attack that follows, so that the time measured next is a whole rest.
        game.Until(() => !Boss.IsIn("Idle"), withinSeconds: 10);
        game.Until(() => Boss.IsIn("Idle"), withinSeconds: 10);
        var rest = game.Until(() => !Boss.IsIn("Idle"), withinSeconds: 10);

        Assert.Equal(seconds, rest, 0.05);
    }

    [Fact]
    public void The_boss_waits_out_the_countdown_and_telegraphs_each_charge_for_over_a_second()
    {
        using var game = TestGame.Running();
        Enter(game, "VictorBossFight");
        StartingStages.Slide(game);
        game.Until(() => GameState.current == GameStates.BossMode, withinSeconds: 10);
        Assert.True(Boss.IsIn("Idle"));

        // Had the rest run down during the countdown, the first charge would come at once.
        Assert.Equal(3, game.Until(() => Boss.IsIn("Charge Attack 1"), withinSeconds: 10), 0.05);
        var boss = Fight.currentBossObject!;
        Assert.True(boss.warning.Entity.ActiveSelf);
        // Measured just as the charge begins, so the launch still lies the full charge time ahead.
        Assert.Equal(BossObject.ChargeSeconds, boss.launchAt - Time.Now, 0.05);
        var charge = game.Until(() => Boss.IsIn("Attack 1"), withinSeconds: 3);
        Assert.Equal(BossObject.ChargeSeconds, charge, 0.05);
        Assert.False(boss.warning.Entity.ActiveSelf);
        // Balls waiting in the pool are inactive, so counting the active ones shows that a single
        // ball was fired.
        Assert.Single(ObjectPooler.instance.Entity.AllBelow<BossProjectile>(), ball => ball.Entity.ActiveSelf);
    }

    [Fact]
    public void Below_half_health_the_boss_retreats_then_taunts_unskippably_and_enrages_once()
    {
        using var game = TestGame.Running();
        StartFight(game, "VictorBossFight");
        Fight.TakeDamage(Fight.currentBossMap.health / 2, retreatDamage: false);
        // The distance must be back to 0 before the taunt counts, which puts the retreat ahead of
        // it.
        game.Until(() => Fight.distanceCloseToTheBoss == 0 && Boss.IsIn("Pre Enrage"), withinSeconds: 10);
        Assert.False(DialogManager.instance.canBeFastforwarded);
        Assert.Equal(GameStates.BossMode, GameState.current);

        // Space still closes the taunt even though it cannot be fast-forwarded, so the presses go
        // on until it is gone.
        while (DialogManager.instance.isVisible)
            game.Seconds(0.5).Press(Key.Space);
        game.Frames(2);
        Assert.True(Boss.IsIn("Enrage"));
        Assert.True(DialogManager.instance.canBeFastforwarded);
        Assert.NotNull(Fight.currentBossObject!.Entity.FindBelow<BossExplosion>());

        game.Until(() => Boss.IsIn("Idle"), withinSeconds: 5);
        // Leaves time for a second taunt to show itself before the check that the boss stays
        // enraged without repeating it.
        game.Seconds(6);
        Assert.True(Fight.currentBossObject.enraged);
        Assert.False(Boss.IsIn("Pre Enrage") || Boss.IsIn("Enrage"));
    }

    /// <summary>
    /// A best of 0 means no earlier win, so 40 is a new record. Equalling the best, 30 against 30,
    /// is not. The star needs a time no longer than starTime, so 40 against 40 earns it and 61.4
    /// against 60 does not. The 61.4 is also shown without decimals.
    /// </summary>
    [Theory]
    [InlineData(40, 40, 0, "Time: 40.00s", "New best time!")]
    [InlineData(61.4, 60, 50, "Time: 61s", "Best: 50.00s")]
    [InlineData(30, 60, 30, "Time: 30.00s", "Best: 30.00s")]
    public void The_result_screen_shows_the_star_for_a_quick_kill_and_a_new_best_only_when_beaten(double time, double starTime, double best, string shown, string record)
    {
        using var game = TestGame.Running();
        var screen = new BossResultScreen();
        BossMapController.instance.Entity.AddChild(screen.Entity);
        screen.Setup("Victor", goodTime: time <= starTime, time, hits: 12, healthLeft: 2, best);
        game.Seconds(2);
        var texts = string.Join("\n", game.Texts("Boss Result"));

        Assert.Contains(shown, texts);
        Assert.Contains(record, texts);
        Assert.Contains("Blows landed: 12", texts);
        Assert.Contains("Hearts left: 2", texts);
        Assert.Equal(time <= starTime, game.Labels("Boss Result").Any(label => label.Text.Contains("<sprite=0>")));

        game.Click("Boss Result/Close");
        // The button stops working at once, while the screen itself takes about a second to go, so
        // a second click cannot close it twice.
        Assert.False(game.CanClick("Boss Result/Close"));
        game.Seconds(1.1);
        Assert.True(screen.goingToDestroy);
        Assert.Null(game.Find("Boss Result"));
    }

    [Fact]
    public void A_special_box_leads_to_the_boss_that_a_skill_names_and_a_hero_with_every_skill_wins()
    {
        using var game = TestGame.Running().Owning(CraftableItems.list.Armory);
        var sheet = PlayerInventory.instance;
        var skill = sheet.ascensionSkills.Single(skill => skill.newBenefit.benefit == Benefits.list.BossFightFromSpecialRandomBox);
        // At 100 the one box hit below has to lead to the boss.
        skill.newBenefit.value = 100;
        // Keeps the bonus maps of the skins from turning up at random in place of the boss.
        foreach (var skin in sheet.characterSkins)
            skin.unlockedWithBonusMap?.canSpawnRandomly = false;
        game.Owning(skill).HitBox(SpecialRandomBox.PoolName);
        game.Until(PopupSlider.instance.IsVisible);
        Assert.Same(skill.newBenefit.map, MapController.instance.selectedMap);

        // The remaining skills are given only now, after the check that the one skill was enough
        // to choose the map.
        game.Owning(sheet.ascensionSkills).Seconds(1);
        FightingBosses.Play(game, until: GameState.IsRunner);
        Assert.Equal(1, Fight.currentBossMap.timesDefeated);
    }

    /// <summary>
    /// Goes to City first, so each fight is entered from the same run. The second of play lets the
    /// change of map settle. Single throws if no map, or more than one, has the key.
    /// </summary>
    private static BossMap Enter(TestGame game, string key)
    {
        var map = PlayerInventory.instance.bossMaps.Single(boss => boss.Key == key);
        MapController.instance.ChangeMap(Maps.list.City);
        MapController.instance.ChangeMap(map);
        game.Seconds(1);
        return map;
    }

    /// <summary>
    /// Returns once the countdown is over and the game is in BossMode, so callers can deal or take
    /// damage straight away.
    /// </summary>
    private static void StartFight(TestGame game, string key)
    {
        Enter(game, key);
        StartingStages.Slide(game);
        game.Until(() => GameState.current == GameStates.BossMode, withinSeconds: 10);
    }
}
