using static Zorvan.Game.Tests.VillageWalk;

namespace Zorvan.Game.Tests;

public sealed class JoeyTests
{
    private static NPC Npc => NPCs.list.Joey;

    private static Joey Villager => Thing("Joey").Get<Joey>();

    public static TheoryData<int, int, int, int, bool> Layouts => new()
    {
        { 3, 8, 10, 3, false },
        { 4, 7, 0, 4, true },
        { 4, 8, 7, 5, true },
        { 6, 0, 7, 7, true },
        { 6, 0, 10, 6, true },
        { 7, 0, 10, 8, true },
        { 8, 8, 10, 8, true },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Joey_moves_on_with_the_village_when_his_place_is_laid_out_and_walks_about_from_four_on(int joey, int villager1, int victor, int after, bool walks)
    {
        using var game = TestGame.Running(save: SavedStory((JoeyId, joey), (Villager1Id, villager1), (VictorId, victor)));
        game.Enter(Maps.list.Village, -4);
        VillagerTests.ReadAll(game);

        Assert.Equal(after, Npc.dialogState);
        Assert.Equal(walks ? NPCObject.NPCMovementType.WalkAndStare : NPCObject.NPCMovementType.StareToThePlayer, Villager.movementType);
        if (walks)
            Assert.Equal((2.0, 3.0, 2.0), (Villager.baseSpeed, Villager.timeToStare, Villager.timeWalking));
    }

    [Fact]
    public void The_first_talk_leads_into_the_mill_question_which_comes_back_until_he_hears_yes()
    {
        using var game = TestGame.Running(save: SavedStory((SabrinaId, 0)));
        game.Enter(Maps.list.Village, 12);
        var mill = Thing("Mill").Get<UpgradableBuildingObject>();

        game.TalkTo("Joey");
        Assert.Equal("???", game.Texts("Dialog/Header").Single());
        game.Answer(1).ReadAll();
        Assert.Equal((1, true), (Npc.dialogState, Npc.NameKnown()));
        Assert.False(mill.interactivePoint.ActiveSelf);

        game.WalkTo(12).TalkTo("Joey");
        Assert.Equal(Npc.localizedName.ToUpperInvariant(), game.Texts("Dialog/Header").Single());
        game.Answer(0).ReadAll();
        Assert.Equal(2, Npc.dialogState);
        Assert.True(mill.interactivePoint.ActiveSelf);
    }

    [Fact]
    public void Once_victor_has_fallen_joey_leads_the_hero_underground_and_walks_off_into_the_dark()
    {
        using var game = TestGame.Running(save: SavedStory((JoeyId, 8), (VictorId, 10)));
        game.Enter(Maps.list.Village, 12);
        game.TalkTo("Joey").Answer(1).ReadAll();
        Assert.Equal((8, Maps.list.Village), (Npc.dialogState, Track.Map.selectedMap));

        game.WalkTo(12).TalkTo("Joey").Answer(0);
        game.Until(() => Track.Map.selectedMap == Maps.list.Underground);
        game.Frames(2);
        Assert.Equal((Joey.UndergroundArrival, GameStates.Cutscene), (Player.Position, GameState.current));

        game.Seconds(3.5);
        var joey = Thing("Joey");
        Assert.True(DialogManager.instance.isVisible);
        for (var i = 0; i < 200 && GameState.current == GameStates.Cutscene; i++)
        {
            if (game.CanClick("Answers/Answer"))
                game.Click(game.Find("Answers")!.Children[0]);
            game.Seconds(0.3).Press(Key.Space);
            Assert.True(GameState.current == GameStates.Cutscene || Npc.dialogState == 9, "the hero is held until Joey has gone");
        }

        Assert.Equal((9, GameStates.FreeRoam, false), (Npc.dialogState, GameState.current, joey.ActiveSelf));
        Assert.True(joey.X <= JoeyCutscene.GoneAt);
        Assert.True(game.Speakers.Heard("sounds/Door Open"));
    }
}
