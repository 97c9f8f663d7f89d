namespace Zorvan.Harness;

// Shortcuts into the middle of a game, for tests and screenshots. The autoplayer uses none of them.
public sealed partial class TestGame
{
    /// <summary>A new game on its first frames, past the title and the intro.</summary>
    /// <param name="save">Writes to the save store before the game scene reads it; "Story" 0 plays the intro.</param>
    public static TestGame Running(double coins = 0, Action? save = null, bool portrait = false, Func<Host, Host>? adjust = null)
    {
        var game = new TestGame(adjust);
        game.Device.ViewSize = portrait ? FakeDevice.Portrait : FakeDevice.Landscape;
        return game.StartRunning(coins, save);
    }

    /// <summary>The same, from a first start that has already been made.</summary>
    public TestGame StartRunning(double coins = 0, Action? save = null)
    {
        LocalizationSystem.ChooseLanguage(LocalizationSystem.currentLanguage);
        SaveManager.SetDouble("Coins", coins);
        StoryLine.Stage = StoryLine.Awake;
        save?.Invoke();
        SkipToGame();
        return this;
    }

    /// <summary>Makes the player own upgrades, skills, divinities or permanent items, as if the save had held them.</summary>
    public TestGame Owning(params IEnumerable<DataObject> assets)
    {
        foreach (var asset in assets)
        {
            SaveManager.SetInt(asset.id, asset is AscensionSkill { astralLock: true } ? 2 : 1);
            asset.Init();
        }
        PlayerInventory.instance.CalculateValues();
        return this;
    }

    public TestEngine OpenJewels() => Seconds(0.6).Click("Shop").Seconds(0.4).Click("Jewels Tab").Seconds(0.4);

    public TestGame WithLevel(Power power, int level)
    {
        SaveManager.SetInt(power.id, power.level = level);
        PlayerInventory.instance.CalculateValues();
        return this;
    }

    private void SkipToGame()
    {
        // The title would have waited for the clock's first answer.
        Frames(4);
        SceneLoader.Load(GameScenes.Game);
        Frames(2);
    }
}
