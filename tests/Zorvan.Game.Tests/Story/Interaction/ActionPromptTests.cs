/*
 * Moves the hero on to and off two overlapping levers and checks when the action prompt is
 * offered, used, kept or dropped. Each test enters a game with the shared court content, calls
 * Levers to add the pair to the current place, then moves the hero with Stand, which also plays
 * time. Outcomes are read from the counters of each Lever and from whether "Action" can be
 * clicked. Levers needs the court to be entered first, because it looks up the Potter there.
 */
namespace Zorvan.Game.Tests;

public sealed class ActionPromptTests(ContentWithACourt content) : IClassFixture<ContentWithACourt>
{
    // Two levers whose spots overlap between -13.25 and -12.75, clear of the court's doors.
    private const double OnlyFirst = -14.5, Both = -13, OnlySecond = -11.25, Away = 18;

    private static Entity Hero => Track.Map.player;

    [Fact]
    public void The_spot_entered_last_owns_the_prompt_and_leaving_either_spot_clears_it()
    {
        using var game = VillagerTests.Entered(content);
        var (first, second) = Levers();

        Stand(game, OnlyFirst);
        Stand(game, Both);
        game.Press(Key.Space);
        game.Seconds(0.3);
        // The first lever offered itself and the second then replaced that offer, so the one press
        // pulls the second alone.
        Assert.Equal((0, 1), (first.pulls, second.pulls));
        Assert.False(game.CanClick("Action"), "a used action waits for the hero to come again");

        // Stepping out of the first spot while still in the second clears the second's prompt too.
        Stand(game, OnlyFirst);
        // The step back to OnlyFirst left the second spot, so this is a new entry and its used
        // action is offered again.
        Stand(game, Both);
        Assert.True(game.CanClick("Action"));
        Stand(game, OnlySecond);
        Assert.False(game.CanClick("Action"), "leaving the first spot clears the prompt that the second owns");
        // The second was left on the way back to OnlyFirst, the first on the way to OnlySecond:
        // one leave each.
        Assert.Equal((1, 1), (first.leaves, second.leaves));
        game.Press(Key.Space);
        game.Seconds(0.3);
        Assert.Equal((0, 1), (first.pulls, second.pulls));

        // Backing out of the spot that owns the prompt clears it as well.
        Stand(game, Away);
        // Starting from Away makes both spots count as entered anew, the first before the second.
        Stand(game, OnlyFirst);
        Stand(game, Both);
        Stand(game, OnlyFirst);
        Assert.False(game.CanClick("Action"));
        game.Press(Key.Space);
        Assert.Equal((0, 1), (first.pulls, second.pulls));
    }

    [Fact]
    public void A_used_up_action_is_forgotten_after_it_has_run_even_one_that_offered_another_meanwhile()
    {
        using var game = VillagerTests.Entered(content);
        var (first, second) = Levers();
        first.handsOver = second;

        Stand(game, OnlyFirst);
        game.Press(Key.Space);
        game.Seconds(0.3);
        // The first's action offers the second's while it runs, and the removal after the run
        // drops that offer too, so the next press leaves the counts at (1, 0).
        Assert.Equal((1, 0), (first.pulls, second.pulls));
        Assert.False(game.CanClick("Action"));
        game.Press(Key.Space);
        Assert.Equal((1, 0), (first.pulls, second.pulls));
    }

    [Fact]
    public void An_action_that_stays_can_be_used_again_and_again_without_stepping_away()
    {
        using var game = VillagerTests.Entered(content);
        var (first, _) = Levers();
        first.removeActionOnActionTrigger = false;

        Stand(game, OnlyFirst);
        for (var i = 0; i < 3; i++)
            game.Seconds(0.2).Press(Key.Space);

        Assert.Equal(3, first.pulls);
        Assert.True(game.CanClick("Action"));
    }

    [Fact]
    public void A_spot_touched_while_talking_or_just_after_arriving_is_forgotten_until_the_hero_comes_again()
    {
        using var game = VillagerTests.Entered(content);
        var (first, second) = Levers();

        // The box must be open before the hero steps in, so that the entry falls within the talk.
        DialogManager.instance.ShowDialog("dialog_door_locked", null);
        Stand(game, OnlyFirst);
        VillagerTests.ReadAll(game);
        game.Seconds(0.3);
        Assert.False(game.CanClick("Action"), "closing the box does not bring the prompt back");

        Stand(game, Away);
        ActionManager.instance.ResetTimeToStartWorkingAfterMapChange();
        // Only 0.1 s is played, so the entry falls inside the wait that the reset began. The
        // second after it outlasts that wait, yet nothing is offered, because the hero has not
        // entered again.
        Stand(game, OnlySecond, seconds: 0.1);
        game.Seconds(1);
        game.Press(Key.Space);
        Assert.Equal((0, 0), (first.pulls, second.pulls));

        Stand(game, Away);
        Stand(game, OnlySecond);
        game.Press(Key.Space);
        Assert.Equal(1, second.pulls);
    }

    [Fact]
    public void A_popup_holds_the_action_key_and_a_change_of_place_drops_the_offer_of_the_place_left()
    {
        using var game = VillagerTests.Entered(content);
        var (first, _) = Levers();
        // The offer outlives its use, so after the pull below only the reset can account for its
        // loss.
        first.removeActionOnActionTrigger = false;

        Stand(game, OnlyFirst);
        UIManager.instance.DisplayInfo(new PopupData { title = "Hold on" });
        game.Until(() => UIManager.instance.AnyPopupVisible());
        game.Press(Key.Space);
        Assert.Equal(0, first.pulls);

        UIManager.instance.CloseInfo();
        game.Until(() => !UIManager.instance.AnyPopupVisible());
        game.Seconds(0.3);
        game.Press(Key.Space);
        Assert.Equal(1, first.pulls);

        // The place is set up again around the hero, who never stepped out of the lever's spot.
        ActionManager.instance.ResetTimeToStartWorkingAfterMapChange();
        Assert.False(first.IsOffered);
    }

    [Fact]
    public void A_thing_whose_interaction_is_off_neither_offers_itself_nor_hears_the_hero_leave()
    {
        using var game = VillagerTests.Entered(content);
        var (first, _) = Levers();
        first.disableInteraction = true;

        Stand(game, OnlyFirst);
        Assert.False(game.CanClick("Action"));
        game.Press(Key.Space);
        Stand(game, Away);

        Assert.Equal((0, 0), (first.pulls, first.leaves));
    }

    /// <summary>Laid out with the court, so they go with it; the court's villager is sent off, so that only they answer.</summary>
    private static (Lever first, Lever second) Levers()
    {
        StationaryMapManager.instance.Thing("Potter")!.SetActive(false);
        var (first, second) = (new Lever(), new Lever());
        // A reach of 2.5 centred on each x gives -15.25 to -12.75 and -13.25 to -10.75, which
        // share the half unit around Both. Moving a lever means moving the constants as well.
        foreach (var (lever, x) in new[] { (first, -14.0), (second, -12.0) })
            StationaryMapManager.instance.Entity.AddChild(new Entity("Lever", InteractiveObject.Reach(2.5), lever).At(x, -2));
        return (first, second);
    }

    private static void Stand(TestGame game, double x, double seconds = 0.4)
    {
        // The teleport alone triggers nothing that a test could read; the time played after it
        // lets the spots notice the hero come and go.
        Hero.Teleport(new(x, -2));
        game.Seconds(seconds);
    }

    /// <summary>Counts how often it is used and left.</summary>
    private sealed class Lever : InteractiveObject
    {
        public Lever() => onTriggerExit = () => leaves++;

        public int pulls { get; private set; }

        public int leaves { get; private set; }

        /// <summary>Offers this one's action as it runs, as a thing that opens onto another does.</summary>
        public Lever? handsOver;

        public override void ActionWhenTriggered()
        {
            pulls++;
            if (handsOver is { } next)
                ActionManager.instance.SetAction(next.ActionWhenTriggered, removeOnTrigger: true);
        }
    }
}
