/*
 * Checks what Villager1 says in each tested state, where he stands as the story moves on, and when
 * the gate to the forest opens. ForestPlay starts the game with given states for Victor and the
 * villager, uses things and plays dialogs; the tests then compare pages, states, maps and
 * positions. Victor's state decides the gate and which map shows the villager, while his own state
 * decides when he leaves.
 */
namespace Zorvan.Game.Tests;

public sealed class Villager1Tests
{
    private static Entity Hero => Track.Map.player;

    private static NPC Villager1 => NPCs.list.Villager1;

    private static Entity Thing(string name) => StationaryMapManager.instance.Thing(name)!;

    /// <summary>
    /// Each row gives his state, the answer chosen or null when nothing is asked, the keys of the
    /// lines in order, and the state afterwards. In state 5 both answers share four lines; "yes"
    /// then leads to 6, while "no" leaves him at 5 to ask again.
    /// </summary>
    public static TheoryData<int, string?, string[], int> Talks => new()
    {
        { 0, null, ["dialog_villager1_1_1", "dialog_villager1_1_2", "dialog_generic_three_dots", "dialog_villager1_1_4"], 0 },
        { 3, null, [], 3 },
        { 5, "dialog_generic_option_yes", ["dialog_villager1_5_1", "dialog_villager1_5_2", "dialog_villager1_5_3", "dialog_villager1_5_4", "dialog_villager1_5_5"], 6 },
        { 5, "dialog_generic_option_no", ["dialog_villager1_5_1", "dialog_villager1_5_2", "dialog_villager1_5_3", "dialog_villager1_5_4", "dialog_villager1_5_6", "dialog_villager1_5_7"], 5 },
        { 6, null, ["dialog_villager1_6_1"], 6 },
        { 7, null, ["dialog_villager1_6_1", "dialog_villager1_7_1", "dialog_villager1_7_2", "dialog_villager1_7_3", "dialog_villager1_7_4", "dialog_villager1_7_5"], 8 },
        { 8, null, ["dialog_villager1_7_4", "dialog_villager1_7_5"], 8 },
    };

    [Theory]
    [MemberData(nameof(Talks))]
    public void A_talk_says_the_lines_of_his_state_and_moves_him_on_as_the_answer_says(int state, string? answer, string[] lines, int after)
    {
        using var game = ForestPlay.InForest(victor: 5, villager: 0, villagerKnown: true);
        Villager1.SetDialog(state);
        ForestPlay.Use(game, "Villager1");

        // The answer's text is looked up inside a function, so a row with a null answer does no
        // lookup unless a question comes up.
        var pages = ForestPlay.Play(game, until: () => !DialogManager.instance.isVisible, () => ForestPlay.Text(answer!));

        Assert.Equal(ForestPlay.Pages(lines), pages);
        Assert.Equal(after, Villager1.dialogState);
    }

    /// <summary>
    /// Victor's step from 3 to 4 moves him from village to forest, and his own step from 7 to 8
    /// takes him out of it.
    /// </summary>
    [Theory]
    [InlineData("Village", 3, 0, true)]
    [InlineData("Village", 4, 0, false)]
    [InlineData("Forest", 4, 0, true)]
    [InlineData("Forest", 5, 7, true)]
    [InlineData("Forest", 5, 8, false)]
    public void He_waits_in_the_village_until_Victor_sends_the_hero_to_the_forest_and_leaves_both_once_he_has_his_pickaxe(
        string place, int victor, int villager, bool shown)
    {
        // The map is picked in a function because Track.Map.maps can be read only once the game is
        // running.
        using var game = ForestPlay.Entered(() => Track.Map.maps.OfType<StationaryMap>().Single(map => map.Key == place), new(-18, TileLayout.GroundLevel), victor, villager);
        Assert.Equal(shown, Thing("Villager1").ActiveSelf);
    }

    [Fact]
    public void The_gate_to_the_forest_is_shut_while_he_stands_before_it_and_leads_both_ways_once_he_has_gone()
    {
        // The braces dispose of the first game before the second starts, as both work through the
        // same static singletons.
        using (var early = ForestPlay.AtTheGate(victor: 3))
        {
            ForestPlay.Use(early, "ForestDoor");
            early.Seconds(2);
            Assert.Equal((Maps.list.Village, ForestPlay.Text("dialog_door_locked")), (Track.Map.selectedMap, ForestPlay.Shown()));
        }

        using var game = ForestPlay.AtTheGate(victor: 4);
        ForestPlay.Use(game, "ForestDoor");
        game.Seconds(3);
        Assert.Equal((Maps.list.Forest, new Vec2(-20, TileLayout.GroundLevel), 1), (Track.Map.selectedMap, Hero.Position, PlayerMovement.instance.Facing));

        ForestPlay.Use(game, "VillageDoor");
        game.Seconds(3);
        Assert.Equal((Maps.list.Village, new Vec2(50, TileLayout.GroundLevel), -1), (Track.Map.selectedMap, Hero.Position, PlayerMovement.instance.Facing));
    }
}
