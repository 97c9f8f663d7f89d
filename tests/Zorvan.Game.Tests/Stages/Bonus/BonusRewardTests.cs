/*
 * Plays bonus stages with an automatic player and checks what they pay out: boxes, coins, a hero
 * and the notice about a full armory. The tests own skills first, then enter the stage, slide to
 * start it and add the Autoplayer, in that order. Rewards are found by comparing the active
 * objects under a pooler before and after the stage stops waiting for its reward zone.
 * BoxesOfTheNextReward does this for boxes, and the coin test does it frame by frame.
 */
using Zorvan.Tools;

namespace Zorvan.Game.Tests;

public sealed class BonusRewardTests
{
    private static BonusMapController Stage => BonusMapController.instance;

    private static PlayerInventory Sheet => PlayerInventory.instance;

    /// <summary>
    /// The last three texts have one letter for each box after the first, second and third section:
    /// N for normal, S for silver. Rewards plus gives one box a section and a flawless run two more
    /// at the end, so both together make NNN. After a fall only the N of rewards plus is left.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, "", "", "", "")]
    [InlineData(true, false, false, "", "N", "N", "N")]
    [InlineData(true, false, true, "", "S", "S", "S")]
    [InlineData(false, true, false, "", "", "", "NN")]
    [InlineData(true, true, false, "", "N", "N", "NNN")]
    [InlineData(true, true, true, "", "S", "S", "SSS")]
    [InlineData(true, true, false, "fall", "N", "N", "N")]
    [InlineData(false, true, true, "spike", "", "", "SS")]
    public void Free_boxes_fall_with_the_rain_by_skill_and_the_flawless_ones_only_at_the_end(
        bool rewardsPlus, bool flawless, bool silverDeath, string mishap, string first, string second, string last)
    {
        using var game = TestGame.Running().Owning(AscensionSkills.list.Divinities);
        if (rewardsPlus)
            game.Owning(AscensionSkills.list.BonusRewardsPlus);
        if (flawless)
            game.Owning(AscensionSkills.list.Flawless);
        Divinities.list.SilverDeath.Switch(silverDeath);
        BonusStageTests.Enter(game, "BonusStage");
        StartingStages.Slide(game);
        Scene.Add(new("Autoplayer", new Reflexes()));
        game.Until(() => GameState.current == GameStates.BonusMode, withinSeconds: 10);
        if (mishap == "fall")
            Stage.CharacterFellOff();
        else if (mishap == "spike")
            Stage.SawHitted();
        // Each mishap must raise its own flag alone, and without one neither may be up.
        Assert.Equal((mishap == "fall", mishap == "spike"), (Stage.characterFellOff, Stage.sawHitted));

        // Each call runs the game on to the next reward, so the array is needed: a lazy sequence
        // would play on again whenever it was read.
        var boxes = Enumerable.Range(0, 3).Select(_ => BoxesOfTheNextReward(game)).ToArray();

        Assert.Equal([first, second, last], boxes.Select(found => string.Concat(found.Select(box => box.Kind))));
        Assert.All(boxes[2].Zip(boxes[2].Skip(1)), pair => Assert.Equal(4, pair.Second.X - pair.First.X, 3));
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void Coins_rain_in_rows_every_few_frames_for_the_seconds_of_the_section(bool threeRows, int rows)
    {
        using var game = TestGame.Running();
        if (threeRows)
            game.Owning(AscensionSkills.list.ThreeRows);
        BonusStageTests.Enter(game, "BonusStage");
        StartingStages.Slide(game);
        Scene.Add(new("Autoplayer", new Reflexes()));
        game.Until(() => Stage.waitForRewardZone, withinSeconds: 120);
        // Coins already lying about are noted first, so that only those of the rain are counted.
        var shown = Collectables().ToHashSet();
        game.Until(() => !Stage.waitForRewardZone);

        // Gives the coins that were not active at the last call and remembers the present ones. A
        // pooled coin that was inactive at one call and is back at the next counts as new, as it
        // should.
        List<Entity> Fresh()
        {
            var now = Collectables().ToHashSet();
            var fresh = now.Where(one => !shown.Contains(one)).ToList();
            shown = now;
            return fresh;
        }

        var firstRow = Fresh();
        Assert.Equal(rows, firstRow.Count);
        Assert.Equal(rows, firstRow.Select(one => Math.Round(one.Y)).Distinct().Count());

        // A row every third frame at 60 a second, for the first section's three seconds.
        var rained = firstRow.Count;
        // Four seconds cover the three of the rain with one to spare, so coins that fell for too
        // long would be counted too.
        for (var frame = 0; frame < 4 * 60; frame++)
        {
            game.Frames();
            rained += Fresh().Count;
        }
        // Dividing by the rows gives the number of bursts: 120 coins in two rows or 180 in three
        // are both 60, and one more or less is allowed for the frame at either end.
        Assert.InRange(rained / (double)rows, 3 * 20 - 1, 3 * 20 + 1);
    }

    [Theory]
    [InlineData(99, "Agnis")]
    [InlineData(98, null)]
    public void The_hundredth_stage_unlocks_a_hero_and_says_so(double completedBefore, string? skin)
    {
        using var game = TestGame.Running();
        Sheet.bonusStageCompleted = completedBefore;
        BonusStageTests.Enter(game, "BonusStage");
        StartingStages.Slide(game);
        Scene.Add(new("Autoplayer", new Reflexes()));
        game.Until(() => Sheet.bonusStageCompleted == completedBefore + 1, withinSeconds: 180);

        var agnis = CharacterSkins.list.Agnis;
        // The 99th stage brings no hero, so the test only waits until the stage is left and finds
        // him still locked.
        if (skin is null)
        {
            game.Until(GameState.IsRunner, withinSeconds: 20);
            Assert.False(agnis.unlocked);
            return;
        }
        Assert.True(agnis.unlocked);
        game.Until(() => Stage.Status.Contains(agnis.localizedName), withinSeconds: 6);
        Assert.StartsWith(LocalizationSystem.GetLocalizedValue("bonus_stage_character_unlocked"), Stage.Status);
        Assert.False(CharacterSkins.list.Fayar.unlocked);
    }

    [Fact]
    public void A_full_armory_is_told_so_and_the_stage_waits_for_the_notice_to_close()
    {
        using var game = TestGame.Running().Owning(AscensionSkills.list.Bag, CraftableItems.list.Armory);
        while (WeaponsManager.instance.HasFreeSlot())
            TestGame.FindWeapon("Rimefang");
        // Taken after the slots are filled, so that only a weapon from the stage could change it.
        var found = Sheet.weaponsFound;
        BonusStageTests.Enter(game, "BonusStage");
        StartingStages.Slide(game);
        Scene.Add(new("Autoplayer", new Reflexes()));
        game.Until(() => Sheet.bonusStageCompleted == 1, withinSeconds: 180);
        game.Until(() => UIManager.instance.popupComponent.IsVisible(), withinSeconds: 10);

        // Eight seconds are longer than the six allowed for leaving after the notice is closed, so
        // it must be the open notice that holds the stage.
        game.Seconds(8);
        Assert.IsType<BonusMap>(MapController.instance.selectedMap);
        UIManager.instance.CloseInfo();
        game.Until(GameState.IsRunner, withinSeconds: 6);
        Assert.Equal(found, Sheet.weaponsFound);
    }

    /// <summary>
    /// Waits until the stage is about to give a reward, notes the boxes there are, and returns
    /// those added when the waiting ends, from left to right.
    /// </summary>
    private static (char Kind, double X)[] BoxesOfTheNextReward(TestGame game)
    {
        game.Until(() => Stage.waitForRewardZone, withinSeconds: 120);
        var before = Boxes().ToHashSet();
        game.Until(() => !Stage.waitForRewardZone);
        return [.. Boxes().Where(box => !before.Contains(box)).OrderBy(box => box.X).Select(box => (box.Name == RandomBox.SilverPool ? 'S' : 'N', box.X))];
    }

    /// <summary>
    /// The pattern after "is" covers both pool names, so the active check holds for silver boxes as
    /// well as normal ones.
    /// </summary>
    private static IEnumerable<Entity> Boxes() =>
        ObjectPooler.instance.Entity.AllBelow<WingedBox>().Select(box => box.Entity).Where(box => box.ActiveSelf && box.Name is RandomBox.NormalPool or RandomBox.SilverPool);

    private static IEnumerable<Entity> Collectables() =>
        CollectablePooler.instance.Entity.AllBelow<CollectableGameObject>().Select(one => one.Entity).Where(one => one.ActiveSelf);
}
