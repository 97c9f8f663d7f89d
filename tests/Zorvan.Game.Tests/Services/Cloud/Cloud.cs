namespace Zorvan.Game.Tests;

/// <summary>One player's account on a memory server, and the devices that they play it on.</summary>
internal sealed class Cloud
{
    public const string Email = "ada@example.org";
    private const string Password = "difference-engine";

    public MemoryServer Server { get; } = new();

    /// <summary>The cloud copy's labels, as a line to compare.</summary>
    public string Labels => Server.MetadataOf(Email) is { } labels
        ? $"UA {labels.GetValueOrDefault("UA")} ZP {labels.GetValueOrDefault("ZP")} Coins {labels.GetValueOrDefault("Coins")}"
        : "none";

    /// <summary>A device on which the player is signed in from an earlier run, at its first start.</summary>
    public TestGame SignedInDevice(MemoryOnline? device = null, IDataFolder? files = null)
    {
        device ??= Server.NewDevice();
        device.SignIn(Email, Password, CancellationToken.None).GetAwaiter().GetResult();
        return Start(device, files);
    }

    /// <summary>Makes the account from the device, outside the game.</summary>
    public static MemoryOnline Account(MemoryOnline device)
    {
        device.CreateUser(Email, Password, CancellationToken.None).GetAwaiter().GetResult();
        return device;
    }

    public static TestGame Start(MemoryOnline device, IDataFolder? files = null)
    {
        var game = new TestGame(host => host with { Online = device, Files = files ?? host.Files });
        Prefs.SetInt(LoginForm.CloudSaveLater, 1);
        return game;
    }

    /// <summary>Signs up where the game is now with a save of that many coins, and waits for the upload that follows.</summary>
    public void SignUp(TestGame game, double coins = 1, double ultraAscensions = 0, double zorvanPoints = 0)
    {
        LocalSave(coins, ultraAscensions, zorvanPoints);
        game.Until(() => Authentication.Exists);
        Authentication.instance.CreateUser(Email, Password, () => { }, failure => throw failure);
        game.Until(() => Server.MetadataOf(Email) is not null);
    }

    /// <summary>Puts a file in place of the account's cloud copy, as another device or the game's support would.</summary>
    public static void Put(MemoryOnline device, byte[] bytes, Dictionary<string, string> labels) =>
        device.PutBytes(MemoryServer.SavePath(device.CurrentUser!.UserId), bytes, labels, CancellationToken.None).GetAwaiter().GetResult();

    /// <summary>Makes a save on the disk with this progress.</summary>
    public static void LocalSave(double coins, double ultraAscensions = 0, double zorvanPoints = 0)
    {
        LocalizationSystem.ChooseLanguage(LocalizationSystem.currentLanguage);
        SaveManager.SetDouble("Lifetime Coins", coins);
        SaveManager.SetDouble("Ultra Ascensions", ultraAscensions);
        SaveManager.SetDouble("Lifetime Zorvan Points", zorvanPoints);
        SaveManager.SetDouble("Current UA ZP", zorvanPoints);
        StoryLine.Stage = StoryLine.Awake;
        FileBasedPrefs.ManualySave(createBackup: false);
    }

    /// <summary>The lifetime coins of a save file's bytes.</summary>
    public static double CoinsOf(byte[] save) => Utils.ParseDouble(FileBasedPrefs.GetString(SaveFormat.Decode(save), "Lifetime Coins"));
}
