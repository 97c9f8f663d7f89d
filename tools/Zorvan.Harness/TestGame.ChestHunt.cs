namespace Zorvan.Harness;

public sealed partial class TestGame
{
    /// <summary>Starts a chest hunt and waits for its board.</summary>
    /// <param name="board">
    /// A letter for each chest: Mimic, coins, points, both, saver, armory chest, * for the special one, or a multiplier's digit.
    /// </param>
    public TestGame Hunting(string board = "")
    {
        var hunt = ChestHuntManager.instance;
        hunt.StartEvent();
        this.Until(hunt.IsVisible);
        Seconds(0.6);
        foreach (var (chest, letter) in hunt.chests.Zip(board))
        {
            (chest.type, chest.multiplier) = letter switch
            {
                'M' => (ChestType.Mimic, 0),
                'c' => (ChestType.CPS, 0),
                'p' => (ChestType.ZorvanPoints, 0),
                'b' => (ChestType.Both, 0),
                's' => (ChestType.Saver, 0),
                'a' => (ChestType.ArmoryChest, 0),
                '*' => (ChestType.Special, 8),
                _ => (ChestType.Multiplier, letter - '0'),
            };
        }
        return this;
    }

    /// <summary>Clicks a chest, counted from 1, and waits until it has had its effect.</summary>
    public TestGame OpenChest(int number)
    {
        Click($"Chest Hunt/Chest {number}");
        this.Until(() => !ChestHuntManager.instance.isBeingOpened);
        return this;
    }
}
