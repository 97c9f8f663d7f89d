/*
 * Checks the smaller talks of the village: Emily's story up to her binoculars, the single say of
 * Greta and Wendel, and the place of the action prompt beside a villager's question mark. Each
 * test enters the village through Entered with the states it needs, then talks by TalkTo, Read and
 * Answer and compares pages and state. The prompt test moves the hero itself, because TalkTo would
 * press the key and so use up the prompt it wants to measure.
 */
using static Zorvan.Game.Tests.InTheVillage;

namespace Zorvan.Game.Tests;

public sealed class TownsfolkTests
{
    private static NPC Emily => NPCs.list.Emily;

    /// <summary>
    /// From state 1, Joey's 6 leads to 2 while his 5 and 7 change nothing. From 0 even a 6 has no
    /// effect, and a 2 stays when Joey has moved on to 9.
    /// </summary>
    [Theory]
    [InlineData(1, 6, 2)]
    [InlineData(1, 5, 1)]
    [InlineData(1, 7, 1)]
    [InlineData(0, 6, 0)]
    [InlineData(2, 9, 2)]
    public void Emily_has_her_question_ready_only_when_Joey_s_story_is_at_exactly_6(int emily, int joey, int after)
    {
        using var game = Entered(20, ("Emily", emily), ("Joey", joey));

        Assert.Equal(after, Emily.dialogState);
        // Her mark stands for a talk that brings something new: at 0 her introduction, at 2 her
        // question.
        Assert.Equal(after is 0 or 2, Thing("Emily").Get<Emily>().questFinishedObject.ActiveSelf);
    }

    /// <summary>
    /// One wide and one tall view, since the prompt has to clear the mark in both.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void A_villager_s_question_mark_stays_in_sight_while_the_prompt_over_the_hero_offers_the_talk(int width, int height)
    {
        using var game = Entered(0, ("Sabrina", 0));
        game.Device.ViewSize = new(width, height);
        var sabrina = Thing("Sabrina").Get<Sabrina>();
        // She is held still so that the distance set below stays the same while the mark is
        // watched.
        sabrina.movementType = NPCObject.NPCMovementType.StareLeft;
        TheHero.Teleport(sabrina.Entity.Position + new Vec2(-6, 0));
        game.Seconds(0.2);
        TheHero.Teleport(sabrina.Entity.Position + new Vec2(-StoryDriver.Near, 0));
        game.Seconds(0.4);
        Assert.True(game.CanClick("Action"));

        // Over a whole bob of the mark.
        var mark = sabrina.questFinishedObject.Get<SpriteRenderer>();
        // Thirty steps of 0.05 s watch the mark for 1.5 s, as a single moment could miss the point
        // where it comes closest to the prompt.
        for (var frame = 0; frame < 30; frame++)
        {
            game.Seconds(0.05);
            Assert.True(mark.Entity.IsActive);
            var bounds = mark.Bounds;
            // The mark's bounds are in world units and the prompt's in screen units, so both
            // corners are converted before the two are compared.
            var onScreen = Rect.Between(Camera.WorldToScreen(bounds.Min), Camera.WorldToScreen(bounds.Max));
            Assert.False(game.Find("Action")!.Get<Box>().Rect.Overlaps(onScreen), $"the prompt covers the mark at {onScreen}");
        }

        // Away from any mark, at the well between her and Emily, the bubble sits nearer the hero's head again.
        var overTheMark = game.Find("Action")!.Get<Box>().Rect.MaxY - Camera.WorldToScreen(TheHero.Position).Y;
        new StoryDriver(game).WalkTo("WellDoor");
        Assert.True(game.CanClick("Action"));
        // Taking off the hero's own screen height removes any camera movement. Screen Y grows
        // downwards, so a bubble that was at -80 over the mark must now lie below -70, which is
        // nearer his head.
        Assert.True(game.Find("Action")!.Get<Box>().Rect.MaxY - Camera.WorldToScreen(TheHero.Position).Y > overTheMark + 10);
    }

    [Fact]
    public void Emily_introduces_herself_after_her_first_line()
    {
        using var game = Entered(20);
        TalkTo(game, "Emily");

        Assert.Equal(
            [
                .. Pages("???", "dialog_emily_1_1"),
                .. Pages(Header("Emily"), "dialog_emily_1_2", "dialog_emily_1_3", "dialog_emily_1_4", "dialog_emily_1_5", "dialog_emily_1_6",
                    "dialog_generic_three_dots", "dialog_emily_1_7"),
            ],
            Read(game));
        Assert.Equal((1, true), (Emily.dialogState, Emily.NameKnown()));

        // The second talk falls into state 1, where she has one line to repeat and the state
        // stays.
        TalkTo(game, "Emily");
        Assert.Equal(Pages(Header("Emily"), "dialog_emily_2_1"), Read(game));
        Assert.Equal(1, Emily.dialogState);
    }

    [Fact]
    public void Emily_s_question_can_be_put_off_and_her_second_answer_hands_over_the_binoculars()
    {
        using var game = Entered(20, ("Emily", 2));
        var binoculars = Upgrades.list.Binoculars;

        TalkTo(game, "Emily");
        Assert.Equal(Pages(Header("Emily"), "dialog_emily_3_1"), Read(game));
        Answer(game, "dialog_emily_3_1_1");
        Assert.Equal(Pages(Header("Emily"), "dialog_emily_3_1_1_1"), Read(game));
        Assert.Equal((2, false), (Emily.dialogState, binoculars.specialUnlocked));

        TalkTo(game, "Emily");
        // Read stops at the open question and leaves it for Answer, so its pages are not needed
        // here.
        Read(game);
        Answer(game, "dialog_emily_3_1_2");
        var told = Read(game);
        // The message about the binoculars comes without a header, so it is taken out here and
        // checked on its own below.
        Assert.Equal(Pages(Header("Emily"), "dialog_emily_3_2", "dialog_emily_3_3", "dialog_emily_3_4"), told.Where(page => page.header != ""));
        Assert.Contains(told, page => page.header == "" && page.text.Contains(binoculars.localizedName));
        Assert.Equal((3, true), (Emily.dialogState, binoculars.specialUnlocked));

        TalkTo(game, "Emily");
        Assert.Equal(Pages(Header("Emily"), "dialog_emily_2_1"), Read(game));
    }

    /// <summary>
    /// The name finds the figure in the scene and the npc key finds its state and header. The two
    /// differ for these villagers, so both are given.
    /// </summary>
    [Theory]
    [InlineData("Greta", "Villager2", new[] { "dialog_villager2_1_1", "dialog_villager2_1_2", "dialog_villager2_1_3", "dialog_villager2_1_4" })]
    [InlineData("Wendel", "Villager3", new[] { "dialog_villager3_1_1", "dialog_villager3_1_2" })]
    public void Greta_and_Wendel_have_their_say_in_their_first_state_and_nothing_beyond_it(string name, string npc, string[] keys)
    {
        using var game = Entered(20);
        TalkTo(game, name);
        Assert.Equal(Pages(Header(npc), keys), Read(game));
        Assert.False(Thing(name).Get<NPCObject>().questFinishedObject.ActiveSelf);

        // State 1 lies past their last lines, so the same key press must open no box. The half
        // second below gives one the time to appear.
        Npc(npc).SetDialog(1);
        TalkTo(game, name);
        game.Seconds(0.5);
        Assert.False(DialogManager.instance.isVisible);
    }
}
