using Zorvan.Tools;

namespace Zorvan.Game.Tests;

public sealed class BossFightTests
{
    private static BossMapController Fight => BossMapController.instance;

    [Theory]
    [InlineData("VictorBossFight", 10, 0)]
    [InlineData("AshenEcho", 0, 1)]
    public void A_boss_can_be_beaten_without_a_bow_by_input_alone(string key, int victorState, int chests)
    {
        using var game = TestGame.Running().Owning(CraftableItems.list.Armory);
        var map = Enter(game, key);
        FightingBosses.Play(game, until: GameState.IsRunner);
        game.Seconds(8);

        Assert.Equal((1d, Fight.timeToKill), (map.timesDefeated, map.bestTime));
        Assert.Equal(victorState, NPCs.list.Victor.dialogState);
        Assert.Equal(chests, PlayerInventory.instance.weaponsFound);
        Assert.Equal(Maps.list.City, MapController.instance.selectedMap);
    }

    [Fact]
    public void A_hero_who_never_dodges_loses_and_is_sent_back()
    {
        using var game = TestGame.Running();
        var map = Enter(game, "AshenEcho");
        StartingStages.Slide(game);
        game.Until(() => DialogManager.instance.isVisible, withinSeconds: 40);
        Assert.Equal(0, Fight.HeartsLeft);
        for (var i = 0; i < 20 && !GameState.IsRunner(); i++)
        {
            FightingBosses.Act(game);
            game.Seconds(1);
        }

        Assert.Equal((Maps.list.City, 0d), (MapController.instance.selectedMap, map.timesDefeated));
        Assert.Null(Fight.currentBossObject);
    }

    [Fact]
    public void The_saved_record_counts_wins_and_keeps_the_best_time()
    {
        using var game = TestGame.Running();
        var map = Maps.list.VictorBossFight;
        foreach (var time in new[] { 40, 30.5, 55 })
            map.BossDefeated(time);
        Assert.Equal("3#30.5", SaveManager.GetString(map.id));
    }

    [Fact]
    public void A_special_box_leads_to_the_boss_that_a_skill_names_and_a_hero_with_every_skill_wins()
    {
        using var game = TestGame.Running().Owning(CraftableItems.list.Armory);
        var sheet = PlayerInventory.instance;
        var skill = sheet.ascensionSkills.Single(skill => skill.newBenefit.benefit == Benefits.list.BossFightFromSpecialRandomBox);
        skill.newBenefit.value = 100;
        foreach (var skin in sheet.characterSkins)
            skin.unlockedWithBonusMap?.canSpawnRandomly = false;
        game.Owning(skill).HitBox(SpecialRandomBox.PoolName);
        game.Until(PopupSlider.instance.IsVisible);
        Assert.Same(skill.newBenefit.map, MapController.instance.selectedMap);

        game.Owning(sheet.ascensionSkills).Seconds(1);
        FightingBosses.Play(game, until: GameState.IsRunner);
        Assert.Equal(1, Fight.currentBossMap.timesDefeated);
    }

    private static BossMap Enter(TestGame game, string key)
    {
        var map = PlayerInventory.instance.bossMaps.Single(boss => boss.Key == key);
        MapController.instance.ChangeMap(Maps.list.City);
        MapController.instance.ChangeMap(map);
        game.Seconds(1);
        return map;
    }
}
