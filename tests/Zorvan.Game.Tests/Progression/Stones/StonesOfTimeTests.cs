/*
 * Invests a single ultra point, loaded from the save, in the first stone through the popup, then
 * checks that it outlasts an ultra ascension and a restart.
 */
namespace Zorvan.Game.Tests;

public sealed class StonesOfTimeTests
{
    [Fact]
    public void The_last_ultra_point_can_be_invested_and_stays_in_its_stone()
    {
        using var game = TestGame.Running(save: () => SaveManager.SetDouble("Ultra Zorvan Points", 1));
        var stones = PlayerInventory.instance.stonesOfTime;
        game.Owning(AscensionSkills.list.StonesOfTime, stones[0].unlockedWith);
        game.Click("Ascension").Seconds(0.3).Click("Ascend Page/Stones").Seconds(0.3);
        // Just the first stone's unlocking skill is owned, so the last stone must not be listed.
        Assert.Null(game.Find($"Stones Popup/{stones[^1]}"));

        game.Click($"Stones Popup/{stones[0]}").Seconds(0.3).Click("Popup/Confirm").Seconds(0.3);
        game.Click($"Stones Popup/{stones[0]}").Seconds(0.3);
        // With the one point spent, the same stone can still be opened but not confirmed.
        Assert.False(game.CanClick("Popup/Confirm"));

        AscensionReset.UltraAscend();
        game.Restart();
        Assert.Equal((1, 0, 1), (PlayerInventory.instance.stonesOfTime[0].currentUZP, UltraZorvanPoints.points, UltraZorvanPoints.lifetime));
    }
}
