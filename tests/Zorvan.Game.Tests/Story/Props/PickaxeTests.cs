/*
 * Checks the pickaxe in the forest before and after the villager asks for it. In his state 5 it
 * only shows two pages; in state 6 using it moves him to 7, and closing the box brings the
 * reward's sound and removes it. One game runs through both halves, so the first must leave his
 * state and the pickaxe unchanged.
 */
namespace Zorvan.Game.Tests;

public sealed class PickaxeTests
{
    private static Entity Hero => Track.Map.player;

    private static NPC Villager1 => NPCs.list.Villager1;

    /// <summary>
    /// Looked up on each read, so the last check asks the place as it stands after the change of
    /// map.
    /// </summary>
    private static Entity Pickaxe => StationaryMapManager.instance.Thing("Pickaxe")!;

    [Fact]
    public void The_pickaxe_only_talks_until_the_villager_has_asked_for_it_then_goes_to_him_and_is_gone_for_good()
    {
        using var game = ForestPlay.InForest(victor: 5, villager: 5, villagerKnown: true);
        ForestPlay.Use(game, "Pickaxe");
        Assert.Equal(ForestPlay.Pages("dialog_pickaxe_1_1", "dialog_pickaxe_1_2"), ForestPlay.Play(game, until: () => !DialogManager.instance.isVisible));
        Assert.Equal((5, true), (Villager1.dialogState, Pickaxe.ActiveSelf));

        // Once he has asked, it lies within a walk of him, past the broken stone.
        Villager1.SetDialog(6);
        Hero.Teleport(StationaryMapManager.instance.Thing("Villager1")!.Position);
        game.Seconds(0.5);
        game.Hold(Key.Right, until: () => Hero.X >= Pickaxe.X);
        game.Seconds(0.2).Press(Key.Space);
        game.Frames(2);
        // His state moves on while the box is still open; the sound and the removal come later.
        Assert.Equal(7, Villager1.dialogState);
        Assert.False(game.Speakers.Heard("sounds/Upgrade Reward"), "the reward's sound waits for the box to close");

        var told = ForestPlay.Play(game, until: () => !DialogManager.instance.isVisible);
        game.Frames(2);
        Assert.Equal([.. DialogManager.SplitToLines(LocalizationSystem.Format("dialog_pickaxe_2_1", Villager1.localizedName)), .. ForestPlay.Pages("dialog_pickaxe_2_2")], told);
        Assert.True(game.Speakers.Heard("sounds/Upgrade Reward"));
        Assert.False(Pickaxe.ActiveSelf);

        Track.Map.ChangeMap(Maps.list.Forest, () => Hero.Teleport(new(30, TileLayout.GroundLevel)));
        game.Seconds(1);
        Assert.False(Pickaxe.ActiveSelf);
    }
}
