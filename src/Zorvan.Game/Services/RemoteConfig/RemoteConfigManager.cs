namespace Zorvan.Services;

/// <summary>Puts skins on offer as the remote configuration says: fetched from the server once a run, or the content's value without one.</summary>
public sealed class RemoteConfigManager(Catalog catalog) : Component
{
    public const string CharactersStoreKey = "characters_store";

    private static Task<RemoteConfig>? fetch;

    /// <summary>What the fetch gave, kept for the run: every game scene makes its offers afresh from the content.</summary>
    private static string charactersStore = "";

    /// <summary>A fetch has completed in this run.</summary>
    public static bool success { get; private set; }

    /// <summary>Puts the skins on offer whose names are in a comma-separated list. An offer is never taken back.</summary>
    public static void CharactersCheck(string characters)
    {
        var names = string.Concat(characters.Where(letter => !char.IsWhiteSpace(letter))).Split(',');
        foreach (var offer in JewelsOfSoulManager.instance.offers.OfType<JewelsOfSoulCharacterSkin>())
            offer.availableToBuy |= names.Contains(offer.unlock.name);
    }

    /// <summary>Values that are only the built-in defaults say nothing, and change nothing.</summary>
    public static void ApplyRemoteSettings(RemoteConfig response)
    {
        success = true;
        if (response.Origin is ConfigOrigin.Cached or ConfigOrigin.Remote)
            charactersStore = response.Values.GetValueOrDefault(CharactersStoreKey, "");
    }

    internal static void Reset() => (fetch, charactersStore, success) = (null, "", false);

    protected override void OnStart()
    {
        if (App.Online is not { } online)
        {
            CharactersCheck(catalog.Get<RemoteValue>(CharactersStoreKey).value);
            return;
        }
        if (success)
        {
            CharactersCheck(charactersStore);
            return;
        }
        fetch ??= online.Config.Fetch(CancellationToken.None);
        MainThread.WhenDone(fetch, done =>
        {
            if (!success)
                Completed(done);

            // The scene may have been left, or made again, while the server was asked.
            if (JewelsOfSoulManager.Exists)
                CharactersCheck(charactersStore);
        });
    }

    private static void Completed(Task<RemoteConfig> done)
    {
        if (done.IsCompletedSuccessfully)
            ApplyRemoteSettings(done.Result);
        else
        {
            success = true;
            Log.Warning($"The remote configuration could not be fetched: {done.Exception?.InnerException?.Message}");
        }
    }
}
