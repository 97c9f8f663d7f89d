using Xunit.Abstractions;
using Zorvan.Tools;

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
            game.Owning([.. Sheet.ascensionSkills.Where(skill => skill.newBenefit.benefit == Benefits.list.PitfallCovers && skill.newBenefit.map?.Key == key)]);
        }
        Enter(game, key);
        StartingStages.Slide(game);
        Scene.Add(new("Autoplayer", new Reflexes()));
        var map = (BonusMap)MapController.instance.selectedMap;
        var seconds = new List<double>();
        foreach (var _ in map.bonusSections)
        {
            game.Until(() => GameState.current == GameStates.BonusMode, withinSeconds: 60);
            var (startedAt, full) = (Time.Now, Stage.currentTime);
            game.Until(() => GameState.current != GameStates.BonusMode, withinSeconds: 40);
            seconds.Add(Time.Now - startedAt);
            output.WriteLine($"{key} section {seconds.Count}: {seconds[^1]:0.0} s of {full:0} s");

            // A player who plays it well has a quarter of the clock in hand, for a slip or two.
            Assert.True(seconds[^1] < full * 3 / 4, $"section {seconds.Count} took {seconds[^1]:0.0} s of {full:0} s");
        }
        game.Until(() => Sheet.bonusStageCompleted == 1, withinSeconds: 60);
        game.Until(GameState.IsRunner);

        Assert.Equal((3d, false, false), (Sheet.bonusStageSectionsCompleted, Stage.characterFellOff, Stage.sawHitted));
        Assert.Equal(Maps.list.City, MapController.instance.selectedMap);
        Assert.Equal(1, Sheet.weaponsFound);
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

        // Its top is 8 above the ground: a climb takes the hero's feet past it, and his jumps elsewhere on the course do not.
        var highest = double.NegativeInfinity;
        game.Until(
            () =>
            {
                highest = Math.Max(highest, PlayerMovement.instance.Entity.Y);
                return Sheet.bonusStageCompleted == 1;
            },
            withinSeconds: 180);
        Assert.Equal(boots, highest - TileLayout.GroundLevel > 8);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_wind_needs_the_whole_video_and_comes_once(bool watched)
    {
        using var game = TestGame.Running();
        Enter(game, "BonusStage3");
        StartingStages.Slide(game, share: 0.5);
        Assert.True(PopupSlider.instance.IsVisible());
        StartingStages.Slide(game);
        game.Until(() => game.CanClick("Popup/Confirm"), withinSeconds: 45);
        Assert.Equal(0, Stage.currentTime);
        game.Seconds(0.5).Click("Popup/Confirm").Seconds(1);
        if (watched)
            game.Until(() => GameState.current == GameStates.BonusMode);
        else
            game.Press(Key.Escape);

        game.Until(GameState.IsRunner, withinSeconds: watched ? 45 : 6);
        Assert.Equal(0, Sheet.bonusStageCompleted);
    }

    [Fact]
    public void Covers_carry_an_idle_hero_over_the_pits_of_their_own_stage()
    {
        using var game = TestGame.Running();
        game.Owning(Sheet.ascensionSkills.Single(skill => skill.Key == "SkywayPlanks"));
        Enter(game, "BonusStage");
        StartingStages.Slide(game);

        // The first section's first four segments have three pits, and then a step that an idle hero stops at.
        game.Until(() => GameState.current == GameStates.BonusMode);
        game.Until(() => PlayerMovement.instance.Entity.X > 118, withinSeconds: 12);
        Assert.False(Stage.characterFellOff);
    }

    [Fact]
    public void A_special_box_opens_a_portal_to_a_bonus_stage()
    {
        using var game = TestGame.Running();
        game.HitBox(SpecialRandomBox.PoolName);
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
        for (var tries = 0; tries < 100 && !Stage.spiritBoostEnabled; tries++)
            Enter(game, key);
        StartingStages.Slide(game);
        Scene.Add(new("Autoplayer", new Reflexes()));
        game.Until(() => Sheet.bonusStageCompleted == 51, withinSeconds: 180);
        Assert.True(Sheet.spiritBoosts > 0);
        Assert.False(Stage.characterFellOff);
    }

    private static void Enter(TestGame game, string key)
    {
        var track = MapController.instance;
        track.ChangeMap(Maps.list.City);
        track.ChangeMap(track.maps.Single(map => map.Key == key));
        game.Seconds(1);
    }
}
