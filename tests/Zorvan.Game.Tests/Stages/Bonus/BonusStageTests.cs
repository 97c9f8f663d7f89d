/*
 * Plays the bonus stages from the slide that starts them to the return to the runner, and checks
 * the clock, falls, spheres, second chance, status text, gains counter and skills. Enter selects a
 * stage, StartingStages.Slide confirms it, and the mode then turns to BonusMode for each section
 * and back to PreBonusMode between them. IntoTheStage does all this up to the first section, where
 * tests call the controller directly; others add an Autoplayer that plays by input. Skills and
 * divinities are set before entering.
 */
using Xunit.Abstractions;
using Zorvan.Tools;
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Game.Tests;

public sealed class BonusStageTests(ITestOutputHelper output)
{
    private static BonusMapController Stage => BonusMapController.instance;

    private static PlayerInventory Sheet => PlayerInventory.instance;

    [Theory]
    [InlineData("BonusStage", false, false)]
    [InlineData("BonusStage", true, false)]
    [InlineData("BonusStage", true, true)]
    [InlineData("BonusStage2", false, false)]
    [InlineData("BonusStage2", true, false)]
    [InlineData("BonusStage2", true, true)]
    [InlineData("BonusStage3", false, false)]
    [InlineData("BonusStage3", true, false)]
    [InlineData("BonusStage3", true, true)]
    [InlineData("Lilypond", false, false)]
    [InlineData("Lilypond", true, false)]
    [InlineData("Lilypond", true, true)]
    public void Every_section_can_be_finished_unhurt_by_input_alone_with_time_to_spare(string key, bool hardest, bool skilled)
    {
        using var game = TestGame.Running().Owning(AscensionSkills.list.Divinities, CraftableItems.list.Armory);
        Divinities.list.HardMode.Switch(hardest);
        Divinities.list.SilverDeath.Switch(hardest);

        // The boots, and the covers where the map has a skill for them: walls and planks change the course.
        if (skilled)
        {
            game.Owning(AscensionSkills.list.ClimbingBoots);
            // Takes only the covers made for this map; a map that has none adds nothing, and the
            // boots alone make the difference.
            game.Owning([.. Sheet.ascensionSkills.Where(skill => skill.newBenefit.benefit == Benefits.list.PitfallCovers && skill.newBenefit.map?.Key == key)]);
        }
        // The drops belong to the selected map, so they can be replaced only after entering. With
        // a single weapon in the list, the one found at the end is known beforehand.
        Enter(game, key);
        ((BonusMap)MapController.instance.selectedMap).itemDrops = [TestGame.Weapon("Rimefang")];
        StartingStages.Slide(game);
        Scene.Add(new("Autoplayer", new Reflexes()));
        var map = (BonusMap)MapController.instance.selectedMap;
        var seconds = new List<double>();
        // The sections only set the number of rounds. Each round waits for the run to begin and
        // then to end, and takes the time in between.
        foreach (var _ in map.bonusSections)
        {
            game.Until(() => GameState.current == GameStates.BonusMode, withinSeconds: 60);
            // The clock is read as the section begins, while it still shows its full time, because
            // it runs down from there.
            var (startedAt, full) = (Time.Now, Stage.currentTime);
            game.Until(() => GameState.current != GameStates.BonusMode, withinSeconds: 40);
            seconds.Add(Time.Now - startedAt);
            // Written before the check, so the time of a slow section is in the output even when
            // the test stops there.
            output.WriteLine($"{key} section {seconds.Count}: {seconds[^1]:0.0} s of {full:0} s");

            // A player who plays it well has a quarter of the clock in hand, for a slip or two.
            Assert.True(seconds[^1] < full * 3 / 4, $"section {seconds.Count} took {seconds[^1]:0.0} s of {full:0} s");
        }
        game.Until(() => Sheet.bonusStageCompleted == 1, withinSeconds: 60);
        game.Until(GameState.IsRunner);

        // Three finished sections with both flags down mean that no hit or fall was made good by a
        // second try.
        Assert.Equal((3d, false, false), (Sheet.bonusStageSectionsCompleted, Stage.characterFellOff, Stage.sawHitted));
        Assert.Equal(Maps.list.City, MapController.instance.selectedMap);
        Assert.Equal("Rimefang", WeaponsManager.instance.currentItems.Single().item.Key);
        // Puddock is won only on Lilypond. Fayar takes hard mode and silver death together on one
        // of the other stages, so the easy rounds and Lilypond leave him locked.
        Assert.Equal(key == "Lilypond", Sheet.characterSkins.Single(skin => skin.Key == "Puddock").unlocked);
        Assert.Equal(hardest && key != "Lilypond", CharacterSkins.list.Fayar.unlocked);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Climbing_boots_take_the_hero_up_the_clock_towers_belfry(bool boots)
    {
        using var game = TestGame.Running();
        if (boots)
            game.Owning(AscensionSkills.list.ClimbingBoots);
        Enter(game, "BonusStage3");
        StartingStages.Slide(game);
        Scene.Add(new("Autoplayer", new Reflexes()));

        // Its roof is 7 above the ground, higher than anything else of the course that he can stand on.
        var highest = double.NegativeInfinity;
        // The condition runs as the game goes on, so it is also used to keep the highest point.
        // Only heights on the ground count; otherwise the top of a jump could pass for the roof.
        game.Until(
            () =>
            {
                if (PlayerMovement.instance.IsOnGround)
                    highest = Math.Max(highest, PlayerMovement.instance.Entity.Y);
                return Sheet.bonusStageCompleted == 1;
            },
            withinSeconds: 180);
        // The limit of 6.5 lies just below the roof at 7, so only standing on the roof itself
        // passes it.
        Assert.Equal(boots, highest - TileLayout.GroundLevel > 6.5);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_wind_needs_the_whole_video_and_comes_once(bool watched)
    {
        using var game = TestGame.Running();
        Enter(game, "BonusStage3");
        // Half a slide must leave the popup open; the full one after it starts the stage.
        StartingStages.Slide(game, share: 0.5);
        Assert.True(PopupSlider.instance.IsVisible());
        StartingStages.Slide(game);
        // No automatic player is added, so the section is lost when the clock runs out, and the
        // offer of a second wind comes up.
        game.Until(() => game.CanClick("Popup/Confirm"), withinSeconds: 45);
        Assert.Equal(0, Stage.currentTime);
        var section = Stage.currentSectionIndex;
        game.Seconds(0.5).Click("Popup/Confirm").Seconds(1);
        if (!watched)
        {
            // Escape breaks off the video: the stage ends without being counted as completed.
            game.Press(Key.Escape);
            game.Until(GameState.IsRunner, withinSeconds: 6);
            Assert.Equal(0, Sheet.bonusStageCompleted);
            return;
        }

        game.Until(() => GameState.current == GameStates.BonusMode);
        // The second try starts the same section over, with the spheres back at none.
        Assert.Equal((section, 0), (Stage.currentSectionIndex, Stage.bonusSpheresPickedUp));
        game.Until(() => GameState.current == GameStates.PreBonusMode, withinSeconds: 45);
        var offered = false;
        // Steps one frame at a time, because an offer that came and went on the way back to the
        // runner would be missed by a check at the end. The way back may take ten seconds at most.
        for (var frame = 0; !GameState.IsRunner(); frame++, game.Frames())
        {
            Assert.True(frame < 10 * 60);
            offered |= UIManager.instance.popupComponent.IsVisible();
        }
        Assert.False(offered);
    }

    [Fact]
    public void A_fall_costs_two_seconds_once_and_blinks_the_clock_red()
    {
        using var game = TestGame.Running();
        IntoTheStage(game);
        Assert.Equal(GetLocalizedValue("bonus_stage_start"), Stage.Status);
        Stage.CharacterFellOff();
        Assert.Equal(30 - 2, Stage.currentTime, 0.01);
        // The blinking from the first fall must be over by now, and the status has changed from
        // the start text to the spheres.
        game.Seconds(2.1);
        Assert.Contains("<color=#0a98ac>/18</color>", Stage.Status);
        Assert.DoesNotContain("ff0000", Stage.Status);

        var before = Stage.currentTime;
        Stage.CharacterFellOff();
        Assert.Equal(before - 2, Stage.currentTime, 0.01);
        // A second fall at the same moment costs nothing: the clock stays at two seconds less than
        // before, not four.
        Stage.CharacterFellOff();
        Assert.Equal(before - 2, Stage.currentTime, 0.01);
        List<bool> red = [];
        for (var frame = 0; frame < 90; frame++)
        {
            red.Add(Stage.Status.Contains("<color=#ff0000>"));
            game.Frames();
        }
        // Counts each change from plain to red, and one more if the first frame is red already, as
        // no change leads up to that one. Five blinks have to fit into the 90 frames.
        Assert.Equal(5, red.Zip(red.Skip(1)).Count(pair => pair.Second && !pair.First) + (red[0] ? 1 : 0));
        Assert.False(red[^1]);
    }

    [Fact]
    public void The_clock_turns_red_at_five_seconds_and_a_fall_at_the_end_times_out()
    {
        using var game = TestGame.Running();
        Enter(game, "BonusStage3");
        StartingStages.Slide(game);
        game.Until(() => GameState.current == GameStates.BonusMode, withinSeconds: 10);
        // Stops just above five seconds, where the clock must still be plain. The tiny addition
        // absorbs rounding in a clock that is counted down in steps.
        game.Until(() => Stage.currentTime <= 5.1 + 1e-9, withinSeconds: 40);
        Assert.DoesNotContain("ff0000", Stage.Status);
        game.Until(() => Stage.currentTime <= 5);
        game.Frames();
        Assert.Contains("<color=#ff0000>", Stage.Status);
        // Waits until the hero can be hurt again, as a fall would otherwise cost nothing. With at
        // most 1.5 s left, the two seconds of the fall bring the clock below zero.
        game.Until(() => Stage.currentTime <= 1.5 && !PlayerBehaviour.instance.invinsible);
        Stage.CharacterFellOff();
        Assert.True(Stage.currentTime < 0);
        // One frame is enough to set the clock back to zero and end the section; a fall after that
        // takes nothing more.
        game.Frames();
        Assert.Equal((0d, GameStates.PreBonusMode), (Stage.currentTime, GameState.current));
        Stage.CharacterFellOff();
        Assert.Equal(0, Stage.currentTime);
    }

    [Fact]
    public void The_status_makes_no_text_while_the_clock_reads_the_same_and_follows_it_when_it_moves()
    {
        using var game = TestGame.Running();
        IntoTheStage(game);
        game.Seconds(2.5);
        // Brings the text up to date first, so that the measured call below finds the same reading
        // and has nothing to build.
        Stage.ShowStatus();
        var status = Stage.Status;

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Stage.ShowStatus();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        // The very same string must be kept, not an equal one made anew.
        Assert.Same(status, Stage.Status);

        // A quarter of a second is more than the tenth that the clock shows, so the text has to
        // change.
        game.Seconds(0.25);
        Assert.NotEqual(status, Stage.Status);
        Assert.Contains(Stage.currentTime.ToString("0.0"), Stage.Status);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_spheres_bag_asks_fewer_spheres_and_hard_mode_gives_less_time(bool bag, bool hardMode)
    {
        using var game = TestGame.Running().Owning(AscensionSkills.list.Divinities);
        if (bag)
            game.Owning(CraftableItems.list.BonusSpheresBag);
        Divinities.list.HardMode.Switch(hardMode);
        IntoTheStage(game);

        // The stage asks 18 spheres in its first section, and the bag takes its own benefit off
        // that number.
        var required = 18 - (bag ? CraftableItems.list.BonusSpheresBag.newBenefit.value : 0);
        Assert.Equal(30 - (hardMode ? Divinities.list.HardMode.newBenefit.value : 0), Stage.currentTime, 0.05);
        game.Seconds(2.1);
        Assert.Contains($"<color=#0a98ac>/{required}</color>", Stage.Status);
        // Stops one sphere short, where the section must still be running. The next sphere ends it
        // and moves on to section 1, and one picked up after that is not counted.
        while (Stage.bonusSpheresPickedUp < required - 1)
            Stage.AddBonusSphere();
        Assert.Equal(GameStates.BonusMode, GameState.current);
        Stage.AddBonusSphere();
        Assert.Equal((GameStates.PreBonusMode, 1, 1d), (GameState.current, Stage.currentSectionIndex, Sheet.bonusStageSectionsCompleted));
        Stage.AddBonusSphere();
        Assert.Equal(required, Stage.bonusSpheresPickedUp);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Hard_mode_shortens_the_clock_by_itself_and_lengthens_the_rain_only_while_divinities_count(bool inForce, bool hardMode)
    {
        using var game = TestGame.Running();
        if (inForce)
            game.Owning(AscensionSkills.list.Divinities);
        Divinities.list.HardMode.Switch(hardMode);
        IntoTheStage(game);
        // The clock is shortened by the switch alone, even when the Divinities skill is not owned.
        Assert.Equal(30 - (hardMode ? Divinities.list.HardMode.newBenefit.value : 0), Stage.currentTime, 0.05);

        Sheet.bonusStageRewardsModifier.Clear();
        // The modifiers are percentages that multiply: 50 and 20 make 1.5 × 1.2 = 1.8, so two
        // seconds of coins become 3.6 and one second of enemies 1.8.
        Sheet.bonusStageRewardsModifier.AddRange([50, 20]);
        var section = new BonusSection { requiredSpheres = 10, secondsOfCoins = 2, secondsOfEnemies = 1, grounds = [] };
        // Here hard mode adds its factor only when the Divinities skill is owned too. The factor
        // is written out in full because the tolerance is 1e-12, and a plain 1.4 would miss it.
        var factor = 1.5 * 1.2 * (inForce && hardMode ? 1.399999976158142 : 1);
        Assert.Equal(2 * factor, section.GetSecondsOfCoins(), 1e-12);
        Assert.Equal(factor, section.GetSecondsOfEnemies(), 1e-12);
    }

    [Theory]
    [InlineData(0.8, false)]
    [InlineData(0.81, true)]
    public void Only_a_slide_past_four_fifths_starts_the_stage_and_only_once(double share, bool starts)
    {
        using var game = TestGame.Running();
        Enter(game, "BonusStage");
        var slider = PopupSlider.instance.slider;
        var started = 0;
        // Replaces the real action with a count, so the stage does not start and the slider can be
        // tried again.
        slider.confirmAction = () => started++;
        slider.OnPointerDown(new(Vec2.Zero));
        slider.Value = share;
        slider.OnPointerUp(new(Vec2.Zero));
        Assert.Equal(starts ? 1 : 0, started);
        // After either release the slider must have slid back to the start.
        game.Seconds(1.5);
        Assert.Equal(0, slider.Value, 0.001);

        slider.OnPointerDown(new(Vec2.Zero));
        slider.Value = 1;
        slider.OnPointerUp(new(Vec2.Zero));
        // Both cases end at one. After 0.8 the full slide is the first to count, and after 0.81 it
        // comes too late to start anything again.
        Assert.Equal(1, started);
    }

    [Theory]
    [InlineData(120, 0, 0, "+120<sprite index=0>")]
    [InlineData(120, 3, 0, "+3<sprite index=8>\n+120<sprite index=0>")]
    [InlineData(120, 3, 1, "<color=#zp>+1<sprite index=9> ZP</color>\n+3<sprite index=8>\n+120<sprite index=0>")]
    [InlineData(12345, 3, 2, "<color=#zp>+2<sprite index=9> ZP</color>\n+<nobr>12.3 K</nobr><sprite index=0>")]
    public void The_gains_counter_shows_points_souls_and_coins_by_what_was_gained(double coins, double souls, double points, string shown)
    {
        using var game = TestGame.Running();
        var counter = Stage.pickUpCounter;
        counter.ResetAllCounters();
        counter.AddPickUp(0, 0, 0);
        // The coins come in two parts, 100 and 20 in the first case, so the text has to show their
        // sum. The gain of nothing before them must leave no line of its own.
        counter.AddPickUp(coins - 20, souls, points);
        counter.AddPickUp(20, 0, 0);
        // The colour is replaced by a short mark, so the expected texts do not depend on its
        // value.
        Assert.Equal(shown, counter.Text.Replace(Colors.zorvanPoints.ToHex(), "zp"));
    }

    [Fact]
    public void The_gains_counter_fades_only_once_the_gains_stop()
    {
        using var game = TestGame.Running();
        Enter(game, "BonusStage");
        var counter = Stage.pickUpCounter;
        counter.Show();
        counter.AddPickUp(5, 0, 0);
        counter.Hide();
        game.Seconds(2);
        // This gain comes after Hide and must put off the fading. Two seconds later, four after
        // Hide, the counter is still fully shown; at 2.75 s after the gain it is fading, and at
        // 3.75 s it is gone.
        counter.AddPickUp(5, 0, 0);
        game.Seconds(2);
        Assert.Equal(1, counter.Opacity);
        game.Seconds(0.75);
        Assert.InRange(counter.Opacity, 0.2, 0.8);
        game.Seconds(1);
        Assert.Equal(0, counter.Opacity);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Climbing_boots_let_the_hero_jump_off_a_wall(bool boots)
    {
        using var game = TestGame.Running();
        if (boots)
            game.Owning(AscensionSkills.list.ClimbingBoots);
        IntoTheStage(game);
        game.Until(() => PlayerMovement.instance.IsOnGround);
        var hero = PlayerMovement.instance.Entity;
        // The wall needs both the ground layer and the tag to be like the stage's own ground, and
        // it is tall enough that the hero cannot get over it.
        var wall = Scene.Add(new Entity("Wall", new BoxCollider { Size = new(1, 30), Layer = Layers.Ground }) { Tag = "Ground" });
        // Lifted off the ground, the hero has no ordinary jump left, so only the wall can give him
        // one. The wall's centre is set half its width from his side, so that the two touch.
        hero.Teleport(new(hero.X, hero.Y + 3));
        wall.Teleport(new(PlayerMovement.instance.playerCollider.Bounds.MaxX + 0.5, hero.Y));
        game.Frames();
        var height = hero.Y;
        Controls.Post(InputEvent.KeyDown(Key.Space));
        game.Frames(6);
        Controls.Post(InputEvent.KeyUp(Key.Space));

        // Without the boots he has only fallen during these six frames and is below where he
        // started.
        Assert.Equal(boots, hero.Y > height);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_golden_invasion_is_announced_and_makes_most_enemies_shiny(bool invasion)
    {
        using var game = TestGame.Running();
        if (invasion)
            game.Owning(AscensionSkills.list.GoldenInvasion);
        Enter(game, "BonusStage2");
        // Whether an invasion comes is settled on entering, partly by chance, so the stage is
        // entered again until it is as the case wants, at most 100 times.
        for (var tries = 0; tries < 100 && Stage.goldenInvasionEnabled != invasion; tries++)
            Enter(game, "BonusStage2");
        StartingStages.Slide(game);
        Scene.Add(new("Autoplayer", new Reflexes()));
        var announced = GetLocalizedValue("bonus_stage_golden_invasion");
        if (invasion)
        {
            game.Until(() => Stage.Status == announced, withinSeconds: 4);
            var status = Stage.Entity.AllBelow<Label>().Single(label => label.Entity.Name == "Status");
            HashSet<Color> colors = [];
            // Collects the label's colour over 60 frames. Exactly two must turn up, yellow and the
            // usual one, so a smooth fade between them would fail.
            for (var frame = 0; frame < 60; frame++, game.Frames())
                colors.Add(status.Color);
            Assert.True(colors.SetEquals([Colors.yellow, status.Style.Color]));
            game.Seconds(1);
            Assert.Equal(status.Style.Color, status.Color);
        }

        // Each enemy of the rain, as it comes.
        List<bool> shiny = [];
        HashSet<EnemyGameObject> seen = [];
        for (var frame = 0; Sheet.bonusStageCompleted == 0; frame++, game.Frames())
        {
            Assert.True(frame < 180 * 60);
            var now = EnemyPooler.instance.Entity.AllBelow<EnemyGameObject>().Where(enemy => enemy.Entity.IsActive).ToHashSet();
            // Only enemies that were not active in the frame before are added, so each is judged
            // once as it appears, and one that comes back from the pool is judged again.
            shiny.AddRange(now.Except(seen).Select(enemy => enemy.enemy.isShiny));
            seen = now;
        }
        // A share means little for a handful of enemies, so more than 20 are asked for first. At
        // least 0.6 of them must then be shiny in an invasion, and at most 0.2 without one.
        Assert.True(shiny.Count > 20);
        Assert.InRange(shiny.Count(one => one) / (double)shiny.Count, invasion ? 0.6 : 0, invasion ? 1 : 0.2);
    }

    [Theory]
    [InlineData("SkywayPlanks", "BonusStage", false)]
    [InlineData("SkywayPlanks", "BonusStage2", true)]
    [InlineData(null, "BonusStage", true)]
    public void Covers_carry_an_idle_hero_over_the_pits_of_their_own_stage(string? skill, string stage, bool falls)
    {
        using var game = TestGame.Running();
        if (skill is not null)
            game.Owning(Sheet.ascensionSkills.Single(one => one.Key == skill));
        Enter(game, stage);
        StartingStages.Slide(game);

        // The first section opens with pits, and then a step that an idle hero stops at.
        game.Until(() => GameState.current == GameStates.BonusMode);
        // Ends at whichever comes first, a fall or the far side of the pits. No key is pressed, so
        // only the covers can bring the hero across; the planks work in BonusStage but not in
        // BonusStage2.
        game.Until(() => Stage.characterFellOff || PlayerMovement.instance.Entity.X > 118, withinSeconds: 12);
        Assert.Equal((!falls, falls), (Stage.pitfallCoversEnabled, Stage.characterFellOff));
    }

    [Fact]
    public void A_special_box_opens_a_portal_to_a_bonus_stage()
    {
        using var game = TestGame.Running();
        game.HitBox(SpecialRandomBox.PoolName);
        // The slider that asks to start a stage comes up by itself here, without a call to Enter,
        // which shows that the box did lead there.
        game.Until(PopupSlider.instance.IsVisible);
        Assert.IsType<BonusMap>(MapController.instance.selectedMap);
    }

    [Theory]
    [InlineData("BonusStage")]
    [InlineData("BonusStage2")]
    [InlineData("BonusStage3")]
    public void A_spirit_boosted_run_counts_its_boosts_and_can_be_finished_unhurt(string key)
    {
        using var game = TestGame.Running();
        Sheet.bonusStageCompleted = 50;
        // A boosted run comes by chance, so the stage is entered up to 100 times until one is
        // drawn. The 50 completed stages are set first, so that they count at each draw.
        for (var tries = 0; tries < 100 && !Stage.spiritBoostEnabled; tries++)
            Enter(game, key);
        StartingStages.Slide(game);
        Scene.Add(new("Autoplayer", new Reflexes()));
        game.Until(() => Sheet.bonusStageCompleted == 51, withinSeconds: 180);
        Assert.True(Sheet.spiritBoosts > 0);
        Assert.False(Stage.characterFellOff);
    }

    /// <summary>Enters the bonus stage and waits out its slide and countdown, until the run is on.</summary>
    private static void IntoTheStage(TestGame game)
    {
        Enter(game, "BonusStage");
        StartingStages.Slide(game);
        game.Until(() => GameState.current == GameStates.BonusMode, withinSeconds: 10);
    }

    /// <summary>
    /// Goes to the City first, so that entering a stage that is already selected is a real change
    /// and starts it afresh; the tests that enter in a loop rely on this. Exactly one map must have
    /// the key, or Single throws. The second at the end gives the change time to finish before
    /// anyone slides.
    /// </summary>
    internal static void Enter(TestGame game, string key)
    {
        var track = MapController.instance;
        track.ChangeMap(Maps.list.City);
        track.ChangeMap(track.maps.Single(map => map.Key == key));
        game.Seconds(1);
    }
}
