/*
 * Plays the story of Cristino, his Albert and the oak in the running village, and checks the
 * dialog pages, the dialog states and the scene's objects against each other. Every test gets its
 * game from Entered, which saves the given states before the hero enters the map, so that the
 * checks made on entry already see them. From there TalkTo, Read and Answer hold a conversation
 * step by step, while the last test lets a StoryDriver do it by keys or mouse. The tests share no
 * state beyond the lookups at the top, which need a game that is already in the village.
 */
using static Zorvan.Game.Tests.InTheVillage;

namespace Zorvan.Game.Tests;

public sealed class CristinoTests
{
    private static NPC Cristino => NPCs.list.Cristino;

    /// <summary>
    /// Looked up by name at each use and not kept, so after the village is entered again it answers
    /// for the tree that stands there now.
    /// </summary>
    private static Tree Oak => Thing("Tree").Get<Tree>();

    private static Albert Dog => Oak.albert!;

    [Fact]
    public void At_the_first_talk_the_hero_learns_Albert_s_name_from_his_bark_and_Cristino_s_from_his_last_line()
    {
        using var game = Entered(30);
        TalkTo(game, "Cristino");

        Assert.Equal(
            [
                .. Pages("???", "dialog_cristino_1_1", "dialog_cristino_1_2", "dialog_cristino_1_3"),
                .. Pages(Header("Albert"), "dialog_albert_1_1"),
                .. Pages("???", "dialog_cristino_1_4", "dialog_cristino_1_5"),
                .. Pages(Header("Cristino"), "dialog_cristino_1_6"),
            ],
            Read(game));
        // Cristino's name counts as known only by the end of this talk, which is why his earlier
        // pages carry "???" and only the sixth line carries his name.
        Assert.Equal((1, true, true), (Cristino.dialogState, Cristino.NameKnown(), NPCs.list.Albert.NameKnown()));
    }

    /// <summary>
    /// Joey's 8, 9 and 10 surround the one value that counts: from state 1 only 9 moves Cristino on
    /// to 2. The row with 2 and 3 shows that once he is at 2 Joey no longer matters, and from 3 on
    /// the top of the tree is gone.
    /// </summary>
    public static TheoryData<int, int, int, bool, bool> Looks => new()
    {
        // Cristino's state and Joey's at entry; Cristino's state after his start check, Albert up the tree, the top standing.
        { 0, 9, 0, false, true },
        { 1, 8, 1, false, true },
        { 1, 9, 2, true, true },
        { 1, 10, 1, false, true },
        { 2, 3, 2, true, true },
        { 3, 9, 3, false, false },
        { 4, 0, 4, false, false },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Each_entry_shows_the_tree_by_Cristino_s_story_and_only_Joey_at_exactly_9_sends_Albert_up_it(
        int cristino, int joey, int after, bool albertUp, bool topStanding)
    {
        // Both states have to be in place before the map is entered, because the step from 1 to 2
        // is taken on entry and not in a talk.
        using var game = Entered(20, ("Cristino", cristino), ("Joey", joey));
        var cristinoObject = Thing("Cristino").Get<Cristino>();

        Assert.Equal((after, albertUp, topStanding), (Cristino.dialogState, Dog.isHanging, Oak.restOfTree.ActiveSelf));
        if (albertUp)
        {
            Assert.Equal(Oak.restOfTree, Dog.Entity.Parent);
            Assert.Equal(global::Zorvan.Story.Cristino.AlbertInTheTree, Dog.Entity.Position);
            Assert.Equal(Albert.HangState, Dog.animator!.CurrentState);
            // He waits under the tree that Albert hangs in, calling, and turns about every 0.4 s.
            Assert.Equal((34.5, NPCObject.NPCMovementType.StareChangingDirection, 0.4, 0.0),
                (cristinoObject.Entity.X, cristinoObject.movementType, cristinoObject.timeToChangeDirection, cristinoObject.timeWalking));
            Assert.Equal(global::Zorvan.Story.Cristino.CallState, cristinoObject.animator!.CurrentState);
            var turns = 0;
            // The loop covers 40 steps of 0.05 s, so 2 s. The facing is stored after each
            // comparison, so a step is measured against the one before it. At a turn every 0.4 s
            // that makes 5 turns, or 4 when the last one falls just outside the window.
            for (var (frame, facing) = (0, cristinoObject.Facing); frame < 40; frame++, facing = cristinoObject.Facing)
            {
                game.Seconds(0.05);
                turns += cristinoObject.Facing != facing ? 1 : 0;
            }
            Assert.InRange(turns, 4, 5);
            // With a walking time of 0 he turns on the spot, so his X must not drift at all.
            Assert.Equal(34.5, cristinoObject.Entity.X);
        }
        else
        {
            Assert.Equal(TileLayout.GroundLevel, Dog.Entity.Y);
        }
    }

    /// <summary>
    /// Every case misses something the blow needs: a weapon at all, an excellent one, its place on
    /// the bar, or its being a sword.
    /// </summary>
    public static TheoryData<string> WrongSwords => new() { "none", "plain sword on the bar", "excellent sword in the grid", "excellent shield on the bar" };

    [Theory]
    [MemberData(nameof(WrongSwords))]
    public void Without_an_excellent_sword_on_the_bar_the_blow_only_shakes_the_tree_and_Cristino_asks_again(string armory)
    {
        using var game = Entered(30, ("Cristino", 2));
        var owned = armory switch
        {
            "plain sword on the bar" => TestGame.FindWeapon("Emberbrand"),
            "excellent sword in the grid" => TestGame.FindWeapon("Rimefang", excellent: true),
            "excellent shield on the bar" => TestGame.FindWeapon("Sunwall", excellent: true),
            _ => null,
        };
        // The case's own text decides the slot: only the one with "grid" in it leaves the weapon
        // where FindWeapon put it, so rewording a case can change what it tests.
        if (owned is not null && !armory.Contains("grid"))
            owned.slot = WeaponAdapter.OnTheBar;

        TalkTo(game, "Cristino");
        Assert.Equal(Pages(Header("Cristino"), "dialog_cristino_3_1", "dialog_cristino_3_2", "dialog_cristino_3_3", "dialog_cristino_3_4"), Read(game));
        Answer(game, "dialog_cristino_3_4_1");
        // The order follows the scene: the hero first gets within one unit of the trunk, then the
        // shake starts. Three more frames let the shake move the tree off its starting X before
        // the two are compared.
        game.Until(() => TheHero.X > Oak.Entity.X - 1);
        game.Until(() => Oak.currentShakeTime > 0);
        game.Frames(3);
        Assert.NotEqual(Oak.startingX, Oak.Entity.X);
        Assert.True(game.Speakers.Heard("sounds/Hard Hit 1"));

        // Nothing is pressed here, since the scene opens the box by itself after the blow.
        game.Until(() => DialogManager.instance.isVisible);
        Assert.Equal(Pages(Header("Cristino"), "dialog_generic_three_dots", "dialog_cristino_3_5", "dialog_cristino_3_6"), Read(game));
        game.Frames(2);
        // State 2 is kept and the tree is back at exactly its starting X, so the same question can
        // be asked again, as the next talk does.
        Assert.Equal((GameStates.FreeRoam, 2, true, false), (GameState.current, Cristino.dialogState, Oak.restOfTree.ActiveSelf, Oak.fallTree));
        Assert.Equal(Oak.startingX, Oak.Entity.X);
        Assert.True(Dog.isHanging);

        TalkTo(game, "Cristino");
        Read(game);
        // The other answer leads straight to one closing line, with no blow, and also leaves the
        // state at 2.
        Answer(game, "dialog_cristino_3_4_2");
        Assert.Equal(Pages(Header("Cristino"), "dialog_cristino_3_7"), Read(game));
        Assert.Equal((1, 2), (Thing("Cristino").Get<Cristino>().Facing, Cristino.dialogState));
    }

    [Theory]
    [InlineData(StoryDriver.Hands.Keys)]
    [InlineData(StoryDriver.Hands.Mouse)]
    public void By_input_alone_an_excellent_sword_fells_the_tree_brings_Albert_down_and_earns_the_bow_once(StoryDriver.Hands hands)
    {
        // Cristino at 1 with Joey at 9 becomes 2 on entry, as in the Looks rows, so the first talk
        // already asks about the blow. Albert is listed only to make his name known.
        using var game = Entered(26, ("Cristino", 1), ("Albert", 0), ("Joey", 9));
        TestGame.FindWeapon("Emberbrand", excellent: true).slot = WeaponAdapter.OnTheBar;
        var cristino = Thing("Cristino").Get<Cristino>();
        var story = new StoryDriver(game, hands);

        story.WalkTo("Cristino").Talk().Answer("dialog_cristino_3_4_1");
        game.Until(() => Oak.fallTree);
        Assert.True(game.Speakers.Heard("sounds/Tree Falling"));
        // The top is hidden at the end of the fall. By then the falling flag is cleared and Albert
        // has been set down upright, three units to the right of the trunk.
        game.Until(() => !Oak.restOfTree.ActiveSelf);
        Assert.Equal((false, false, new Vec2(Oak.Entity.X + 3, TileLayout.GroundLevel), 0.0), (Oak.fallTree, Dog.isHanging, Dog.Entity.Position, Dog.Entity.Rotation));
        Assert.Contains(Oak.Entity.Children.ToArray(), child => child.Name == "Tree Dust");
        story.AwaitControl();

        var bow = KeyArmoryItems.list.BatBow;
        string[] told =
        [
            .. new[] { 8, 9, 10, 11, 12, 13 }.Select(line => Said($"dialog_cristino_3_{line}")),
            string.Format(Said("dialog_armory_key_item_unlock"), Cristino.localizedName, bow.localizedName),
            .. new[] { 14, 15 }.Select(line => Said($"dialog_cristino_3_{line}")),
            Said("dialog_albert_1_1"),
            .. new[] { 16, 17 }.Select(line => Said($"dialog_cristino_3_{line}")),
        ];
        // Pages before the first expected line are dropped, and each later page is replaced by the
        // expected line it contains. First throws on a page that contains none of them, so an
        // extra page or a line split over two pages fails the test as well as a wrong order.
        Assert.Equal(told, story.Pages.SkipWhile(page => !page.Contains(told[0])).Select(page => told.First(page.Contains)));
        Assert.Equal((NPCObject.NPCMovementType.StareRight, 3), (cristino.movementType, Cristino.dialogState));
        Assert.True(cristino.Entity.X > Dog.Entity.X - 1);
        Assert.Single(WeaponsManager.instance.currentKeyItems, owned => owned.item == bow);
        Assert.True(game.Speakers.Heard("sounds/Upgrade Reward"));

        // A second unlock of the same bow must leave the list at one entry.
        WeaponsManager.instance.UnlockKeyItem(bow);
        Assert.Single(WeaponsManager.instance.currentKeyItems);

        // No states are passed this time, so the village is laid out from what the talk itself
        // left behind.
        Enter(game, 30);
        Assert.Equal((false, TileLayout.GroundLevel, 3), (Oak.restOfTree.ActiveSelf, Dog.Entity.Y, Cristino.dialogState));
        story.WalkTo("Cristino").Talk().AwaitControl();
        // Albert barks after Cristino's line, so the line is the last page but one.
        Assert.Contains(Said("dialog_cristino_4_1"), story.Pages[^2]);
    }

    /// <summary>
    /// Gives the whole text of a key, where Pages would split it into the pages of the box.
    /// </summary>
    private static string Said(string key) => LocalizationSystem.GetLocalizedValue(key);
}
