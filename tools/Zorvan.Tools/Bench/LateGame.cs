using System.Globalization;

namespace Zorvan.Tools;

/// <summary>The data folder of a game far into its ascensions, written by the game itself, from which most figures are taken.</summary>
internal static class LateGame
{
    private static readonly Lazy<Dictionary<string, byte[]>> Written = new(Write);

    /// <summary>The save file, as a cloud copy carries it.</summary>
    public static byte[] Save => Written.Value[FileBasedPrefs.SaveFileName];

    /// <summary>A start on a copy of the data folder, played through the title into the game.</summary>
    public static TestGame Open(Func<Host, Host>? adjust = null)
    {
        var files = new MemoryFolder();
        foreach (var (name, bytes) in Written.Value)
            files.Write(name, bytes);
        var game = new TestGame(host => adjust?.Invoke(host with { Files = files }) ?? host with { Files = files });
        game.Play().Seconds(1);
        return game;
    }

    /// <summary>Puts a copy of the data folder on the disk, for the real executable.</summary>
    public static void CopyTo(string folder)
    {
        foreach (var (name, bytes) in Written.Value)
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
    }

    private static Dictionary<string, byte[]> Write()
    {
        var files = new MemoryFolder();
        using var game = TestGame.Running(coins: 4.2e24, adjust: host => host with { Files = files });
        var sheet = PlayerInventory.instance;
        game.Owning([.. sheet.upgrades, .. sheet.ascensionSkills, .. sheet.divinities, .. sheet.permanentCraftableItems]);
        foreach (var power in sheet.powers)
            game.WithLevel(power, 400);
        foreach (var stone in sheet.stonesOfTime)
            stone.AddUZP(250);
        sheet.ultraAscensions = 6;
        sheet.lifetimeCoins = 3.1e27;
        MapController.instance.SetupMap();
        game.Seconds(30);
        if (!SaveManager.instance.SaveGame(isAutomatic: false, createBackup: false))
            throw new InvalidOperationException("The game did not write its save.");
        game.Engine.Quit();
        return new(files.Files);
    }

    /// <summary>The metadata that go with an upload of the save.</summary>
    public static (string, string)[] Metadata()
    {
        using var game = Open();
        var sheet = PlayerInventory.instance;
        return
        [
            ("UA", sheet.ultraAscensions.ToString(CultureInfo.InvariantCulture)),
            ("ZP", (ZorvanPoints.pre + ZorvanPoints.lifetime).ToString(CultureInfo.InvariantCulture)),
            ("Coins", sheet.lifetimeCoins.ToString(CultureInfo.InvariantCulture)),
        ];
    }
}
