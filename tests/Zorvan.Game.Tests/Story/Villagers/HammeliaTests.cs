/*
 * Follows Hammelia from the note on her cold anvil to the forging of an item, in the running
 * village. Every test starts with AtTheSmithy, which settles whether her hammer is owned before
 * the village is entered, since that decides if she or her note is there. Talk brings the hero to
 * her and opens the box, Read pages through it to the end or to a question, and the answer is then
 * clicked. The smithy popup takes over from the dialog, and its upgrade starts a timed scene.
 */
namespace Zorvan.Game.Tests;

public sealed class HammeliaTests
{
    private static Entity Hero => Track.Map.player;

    private static DialogManager Box => DialogManager.instance;

    private static PopupSmithy Smithy => PopupSmithy.instance;

    private static Entity Thing(string name) => StationaryMapManager.instance.Thing(name)!;

    private static Hammelia Smith => Thing("Hammelia").Get<Hammelia>();

    [Fact]
    public void Her_note_lies_on_her_cold_anvil_until_her_hammer_is_crafted_and_then_she_stands_there_by_her_burning_forge()
    {
        using var game = AtTheSmithy(hammer: false);
        var forge = Thing("Forge").Get<Animator>();
        Assert.Equal((false, true), (Thing("Hammelia").ActiveSelf, Thing("BlacksmithNote").ActiveSelf));
        Assert.Equal((false, "Off"), (forge.GetBool(Forge.OnParameter), forge.CurrentState));

        // He is put right on the note, and the wait lets the prompt come up before the key is
        // pressed. A note has no speaker, hence the null below.
        Hero.Teleport(Thing("BlacksmithNote").Position);
        game.Seconds(0.6).Press(Key.Space);
        Assert.Null(Box.speaker);
        Assert.Equal(Lines("dialog_blacksmith_note_1", "dialog_blacksmith_note_2"), Read(game));

        var hammer = CraftableItems.list.HammeliasHammer;
        PlayerInventory.instance.AddCoins(hammer.coinsRequired);
        game.Seconds(1);
        game.Owning(CraftableItems.list.Armory).HoldingMaterialsFor(hammer).OpenBag("Permanent");
        // Scrolls the page until the craft button can be clicked. After 40 turns it gives up
        // without an error, and the check that the hammer is active then fails instead.
        for (var turns = 0; turns < 40 && !game.TryClick($"{hammer.Key}/Craft"); turns++)
            game.Scroll("Permanent Page", -1);
        game.Seconds(0.5);
        Assert.True(hammer.IsActive());
        UIManager.instance.CloseMenus();
        SavedStory.PastVictorsWelcome();
        // The village is entered again so that it is laid out with the hammer owned. The forge is
        // looked up anew afterwards for the same reason.
        Track.Map.ChangeMap(Maps.list.Village, () => Hero.Teleport(new(40, -2)));
        game.Seconds(1);

        forge = Thing("Forge").Get<Animator>();
        Assert.Equal((true, false), (Thing("Hammelia").ActiveSelf, Thing("BlacksmithNote").ActiveSelf));
        Assert.Equal((true, "On"), (forge.GetBool(Forge.OnParameter), forge.CurrentState));
    }

    [Fact]
    public void She_tells_her_name_in_her_first_talk_and_never_opens_the_smithy_on_an_empty_armory()
    {
        using var game = AtTheSmithy(hammer: true);
        var npc = Smith.npc;
        game.Frames(2);
        Assert.True(Smith.questFinishedObject.ActiveSelf);

        Talk(game);
        List<string> headers = [];
        Assert.Equal(Lines("dialog_hammelia_1_1", "dialog_hammelia_1_2", "dialog_hammelia_1_3", "dialog_hammelia_1_4", "dialog_hammelia_1_5"), Read(game, headers));
        // The header changes between the second and the third page, so her name is learned in the
        // middle of the talk.
        Assert.Equal(["???", "???", .. Enumerable.Repeat(npc.localizedName.ToUpperInvariant(), 3)], headers);
        Assert.Equal((1, true, false), (npc.dialogState, npc.NameKnown(), Smith.questFinishedObject.ActiveSelf));

        Talk(game);
        Assert.Equal(Lines("dialog_hammelia_2_1"), Read(game));
        // Refusing brings a parting line and leaves her state at 1, so the next talk asks again.
        game.Click("Answers/No");
        Assert.Equal(Lines("dialog_hammelia_2_3"), Read(game));

        Talk(game);
        Read(game);
        game.Click("Answers/Yes");
        Assert.Equal(Lines("dialog_hammelia_2_4", "dialog_hammelia_2_5"), Read(game));
        // The popup would come up after the last page, so a full second passes before its absence
        // is checked.
        game.Seconds(1);
        Assert.Equal((1, false), (npc.dialogState, Smithy.IsVisible()));
    }

    [Fact]
    public void Walking_up_and_talking_opens_the_smithy_and_an_improved_item_is_forged_in_a_scene_of_six_seconds()
    {
        using var game = AtTheSmithy(hammer: true);
        // At state 1 she skips the introduction and goes straight to her question.
        Smith.npc.SetDialog(1);
        var item = TestGame.FindWeapon("Emberbrand", level: 2);
        PlayerInventory.instance.divinityPoints = 10;
        Hero.Teleport(new(37, -2));
        game.Seconds(0.6);

        // The key stays down until the prompt is almost fully visible, so he stops wherever her
        // reach begins and not at a set place. It must be let go before the click, or he would
        // walk on.
        game.Post(InputEvent.KeyDown(Key.D));
        game.Until(() => game.Find("Action") is { } action && action.Get<OpacityGroup>().Opacity > 0.9, withinSeconds: 5);
        game.Post(InputEvent.KeyUp(Key.D));
        game.Click("Action");
        Read(game);
        game.Click("Answers/Yes");
        Assert.Equal(Lines("dialog_hammelia_2_2"), Read(game));
        game.Seconds(0.5);
        Assert.True(Smithy.IsVisible());

        game.Click("Smithy Popup/Entry 0").Seconds(0.3).Click("Smithy Popup/Upgrade");
        // The level and the points change at the click, before the scene has played: 10 points
        // less the 4 for level 3 leave 6.
        Assert.Equal((3, 6.0, GameStates.Cutscene), (item.currentLevel, PlayerInventory.instance.divinityPoints, GameState.current));
        // Emptied so that the three anvil hits counted below belong to this scene alone.
        game.Speakers.Played.Clear();
        game.Seconds(1);
        Assert.Equal((Hammelia.ForgingState, 1), (Smith.animator!.CurrentState, Smith.Facing));
        // Until returns the seconds it waited, and the 1 stands for the second already passed
        // above.
        var shown = 1 + game.Until(() => game.Speakers.Heard("sounds/Armory Item Upgraded"));
        Assert.InRange(shown, 4.1, 4.3);
        Assert.Equal(3, game.Speakers.Played.Count(played => played.Clip.Key == "sounds/Anvil Hit"));
        Assert.Equal(Smith.Entity, ArmoryItemPreview.instance.followTarget);
        Assert.Contains($"{item.item.localizedName} +3", game.Seconds(0.1).Texts("Armory Preview"));

        // The 0.1 is the wait inside the check just above. Any wait added in between has to be
        // added here too: 4.2 + 0.1 + 2.1 gives 6.4, within the range.
        var forging = shown + 0.1 + game.Until(() => GameState.current == GameStates.FreeRoam);
        Assert.InRange(forging, 6.3, 6.5);
        Assert.Equal(Lines("dialog_hammelia_2_6"), Read(game));

        // Opened again without her, the smithy still knows whose anvil it is.
        Smithy.Show();
        // No talk comes before this one, and the 6 points left pay for the step from 3 to 4.
        game.Seconds(0.4).Click("Smithy Popup/Entry 0").Seconds(0.3).Click("Smithy Popup/Upgrade");
        Assert.Equal((4, GameStates.Cutscene), (item.currentLevel, GameState.current));
    }

    [Fact]
    public void While_the_smithy_is_open_the_keys_neither_walk_the_hero_away_nor_use_what_he_stands_at()
    {
        using var game = AtTheSmithy(hammer: false);
        // The note is within reach here, so the action key would have something to use if the
        // popup let it through.
        Hero.Teleport(Thing("BlacksmithNote").Position);
        game.Seconds(0.6);
        Smithy.Show();
        game.Seconds(0.4);

        game.Post(InputEvent.KeyDown(Key.A));
        game.Seconds(1.5);
        game.Post(InputEvent.KeyUp(Key.A));
        // The key was held for 1.5 s, long enough for a clear walk, so an equal X shows that it
        // was ignored.
        Assert.Equal(Thing("BlacksmithNote").X, Hero.X);
        game.Press(Key.Space);
        game.Seconds(0.5);
        Assert.False(Box.isVisible);

        // Once it is closed he goes on where he stood.
        Smithy.Close();
        // The same key at the same place now opens the note, which shows that the open popup alone
        // had held it back.
        game.Seconds(0.4).Press(Key.Space);
        Assert.Equal(Lines("dialog_blacksmith_note_1", "dialog_blacksmith_note_2"), Read(game));
    }

    /// <summary>
    /// The hammer must be given before the map change, because the choice between her and her note
    /// is made when the village is laid out.
    /// </summary>
    private static TestGame AtTheSmithy(bool hammer)
    {
        var game = TestGame.Running();
        if (hammer)
            game.Owning(CraftableItems.list.HammeliasHammer);
        SavedStory.PastVictorsWelcome();
        Track.Map.ChangeMap(Maps.list.Village, () => Hero.Teleport(new(40, -2)));
        game.Seconds(1);
        return game;
    }

    /// <summary>
    /// Needs her in the scene, so the hammer must be owned. He is first put away from her and then
    /// 0.8 to her left, so that he comes into her reach anew at each talk.
    /// </summary>
    private static void Talk(TestGame game)
    {
        Hero.Teleport(new(39, -2));
        game.Seconds(0.3);
        Hero.Teleport(Smith.Entity.Position + new Vec2(-0.8, 0));
        game.Seconds(0.3).Press(Key.Space);
        game.Seconds(0.1);
    }

    /// <summary>
    /// The texts are not split into pages, so this fits only lines that fill a single page each.
    /// </summary>
    private static string[] Lines(params string[] keys) => [.. keys.Select(LocalizationSystem.GetLocalizedValue)];

    /// <summary>Reads the box page by page up to its end or up to a question, and returns the pages.</summary>
    private static List<string> Read(TestGame game, List<string>? headers = null)
    {
        List<string> pages = [];
        // The limit of 20 pages ends the loop if the box never closes, and the comparison of the
        // pages then fails.
        while (Box.isVisible && pages.Count < 20)
        {
            game.Until(() => !Box.typing);
            pages.Add(string.Join(" ", game.Texts("Dialog/Text")));
            headers?.Add(string.Join(" ", game.Texts("Dialog/Header")));
            // The page with the question is already in the list. It is left open so that the test
            // can click an answer.
            if (Box.waitingForOptionSelection)
                break;
            game.Seconds(0.2).Press(Key.Space);
            // Gives the box two frames to turn the page or close before the loop looks at it
            // again.
            game.Frames(2);
        }
        return pages;
    }
}
