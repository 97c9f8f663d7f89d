/*
 * Takes Joey's story from the first talk to the walk into the dark underground, and checks what
 * each step opens in the village. A saved story is written before the game starts, and a
 * StoryDriver then puts the hero in the village, walks, talks and answers, and keeps the pages it
 * has read. Most checks pair Joey's dialog state with something it controls, such as the mill's or
 * the orchard's point of use. Where he is spoken to twice, the hero first walks off to the mill
 * and back.
 */
namespace Zorvan.Game.Tests;

public sealed class JoeyTests
{
    private static NPC Npc => NPCs.list.Joey;

    /// <summary>
    /// Looked up at each use, so it answers for the Joey of the map the hero is on at that moment.
    /// </summary>
    private static Joey Villager => StoryDriver.Thing("Joey").Get<Joey>();

    /// <summary>
    /// The columns are Joey's state, Villager1's, Victor's, Joey's state afterwards and whether he
    /// walks. From 4 he moves on when Villager1 is at 8 but not at 7, from 6 when Victor is at 7
    /// but not at 10, and from 7 when Victor is at 10. Each layout takes one step at most: 6 with
    /// Victor at 10 stays 6 and does not run on to 8.
    /// </summary>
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
        // The states are saved before the game starts, so they are loaded like any earlier story
        // and not changed in a running one.
        using var game = TestGame.Running(save: SavedStory.At((SavedStory.Joey, joey), (SavedStory.Villager1, villager1), (SavedStory.Victor, victor)));
        new StoryDriver(game).In(Maps.list.Village, -4);
        VillagerTests.ReadAll(game);

        Assert.Equal(after, Npc.dialogState);
        Assert.Equal(walks ? NPCObject.NPCMovementType.WalkAndStare : NPCObject.NPCMovementType.StareToThePlayer, Villager.movementType);
        if (walks)
            Assert.Equal((2.0, 3.0, 2.0), (Villager.baseSpeed, Villager.timeToStare, Villager.timeWalking));
    }

    [Fact]
    public void The_first_talk_leads_into_the_mill_question_which_comes_back_until_he_hears_yes()
    {
        using var game = TestGame.Running();
        var story = new StoryDriver(game).In(Maps.list.Village, 12);
        var mill = StoryDriver.Thing("Mill").Get<UpgradableBuildingObject>();

        story.WalkTo("Joey").Talk().Answer("dialog_generic_option_no").ReadToEnd();
        var name = Npc.localizedName.ToUpperInvariant();
        // The driver keeps a page as its text, a bar and the header. Only the first may show
        // "???", since he gives his name right after it.
        Assert.EndsWith(" | ???", story.Pages[0]);
        Assert.All(story.Pages.Skip(1), page => Assert.Contains($" | {name}", page));
        // Even a no moves him from 0 to 1, because the introduction is over. The mill opens only
        // with 2, which takes the yes.
        Assert.Equal((1, true), (Npc.dialogState, Npc.NameKnown()));
        Assert.False(mill.interactivePoint.ActiveSelf);
        Assert.True(Villager.questFinishedObject.ActiveSelf, "his question still waits");

        story.WalkTo("Mill").WalkTo("Joey").Talk().Answer("dialog_generic_option_yes").ReadToEnd();
        Assert.Equal(2, Npc.dialogState);
        Assert.True(mill.interactivePoint.ActiveSelf);
    }

    [Fact]
    public void Back_from_underground_he_asks_for_the_orchard_until_the_hero_says_yes()
    {
        using var game = TestGame.Running(save: SavedStory.At((SavedStory.Joey, 9)));
        var story = new StoryDriver(game).In(Maps.list.Village, 12);
        var orchard = StoryDriver.Thing("Orchard").Get<UpgradableBuildingObject>();

        // The last two pages after the no are checked from the end, so the lines before them may
        // change freely. His state stays 9, which keeps the question for the next talk.
        story.WalkTo("Joey").Talk().Answer("dialog_generic_option_no").ReadToEnd();
        Assert.Contains(LocalizationSystem.GetLocalizedValue("dialog_joey_10_3"), story.Pages[^2]);
        Assert.Contains(LocalizationSystem.GetLocalizedValue("dialog_joey_1_8"), story.Pages[^1]);
        Assert.Equal((9, false), (Npc.dialogState, orchard.interactivePoint.ActiveSelf));

        story.WalkTo("Mill").WalkTo("Joey").Talk().Answer("dialog_generic_option_yes").ReadToEnd();
        Assert.Contains(LocalizationSystem.GetLocalizedValue("dialog_joey_10_4"), story.Pages[^1]);
        Assert.Equal((10, true), (Npc.dialogState, orchard.interactivePoint.ActiveSelf));
    }

    [Fact]
    public void The_built_mill_opens_its_door_once_the_key_from_his_story_is_bought_and_leads_back_out_to_it()
    {
        using var game = TestGame.Running(save: () =>
        {
            // At only returns an action, so it is called here at once, and this one save action
            // can then write a second entry after it.
            SavedStory.At((SavedStory.Joey, 6))();
            SaveManager.SetString("kx7m3rw0a5pq9nd2ft6e", "1#80#60#15");
        });
        var story = new StoryDriver(game).In(Maps.list.Village, 10);
        Assert.True(Upgrades.list.MillKey.specialUnlocked, "his story has put the key in the shop");

        story.WalkTo("Mill").Act();
        // The page ends with the bar and the header, so only its beginning can be compared with
        // the text.
        Assert.StartsWith(LocalizationSystem.GetLocalizedValue("dialog_door_locked"), story.ReadToEnd().Pages[^1]);
        Assert.Equal(Maps.list.Village, Track.Map.selectedMap);

        // The key alone does not open the door from where he stands: he walks to the well and
        // back, and then uses the door again.
        story.Grant(Upgrades.list.MillKey).WalkTo("Well").WalkTo("Mill").Act().AwaitPlace("InsideMill");
        story.WalkTo("Door").Act().AwaitPlace("Village");
        // He comes out at X 16, with a little room for rounding.
        Assert.Equal(16, StoryDriver.Hero.X, 0.01);
    }

    [Fact]
    public void Once_victor_has_fallen_joey_leads_the_hero_underground_and_walks_off_into_the_dark()
    {
        using var game = TestGame.Running(save: SavedStory.At((SavedStory.Joey, 8), (SavedStory.Victor, 10)));
        var story = new StoryDriver(game).In(Maps.list.Village, 12);
        // This answer is the refusal: the state stays 8 and the hero stays in the village, so the
        // question can be put again.
        story.WalkTo("Joey").Talk().Answer("dialog_joey_6_1_2").ReadToEnd();
        Assert.Equal((8, Maps.list.Village), (Npc.dialogState, Track.Map.selectedMap));

        story.WalkTo("Mill").WalkTo("Joey").Talk().Answer("dialog_joey_6_1_1");
        game.Until(() => Track.Map.selectedMap == Maps.list.Underground);
        // The map is already the new one here. Two more frames pass before the hero's place and
        // the cutscene state are read.
        game.Frames(2);
        Assert.Equal((Joey.UndergroundArrival, GameStates.Cutscene), (StoryDriver.Hero.Position, GameState.current));

        // The scene runs on its own time, so the driver waits for its dialog, reads it, and waits
        // again before the question can be answered.
        story.Wait(3.5).ReadToEnd().Wait(2).Answer("dialog_joey_9_3_1");
        var joey = StoryDriver.Thing("Joey");
        Assert.Equal(GameStates.Cutscene, GameState.current);
        story.AwaitControl();

        Assert.Equal((9, false), (Npc.dialogState, joey.ActiveSelf));
        // He leaves to the left, so having gone far enough means an X at or below the limit.
        Assert.True(joey.X <= JoeyCutscene.GoneAt);
        Assert.True(game.Speakers.Heard("sounds/Door Open"));
        Assert.Contains(story.Pages, page => page.Contains(LocalizationSystem.GetLocalizedValue("dialog_joey_9_7")));
    }
}
