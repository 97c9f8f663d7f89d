namespace Zorvan.Services;

/// <summary>Applies the values that can change without an update; with no server they come from the content.</summary>
public sealed class RemoteConfigManager(Catalog catalog) : Component
{
    /// <summary>Puts the skins on offer whose names are in a comma-separated list. An offer is never taken back.</summary>
    public static void CharactersCheck(string characters)
    {
        var names = string.Concat(characters.Where(letter => !char.IsWhiteSpace(letter))).Split(',');
        foreach (var offer in JewelsOfSoulManager.instance.offers.OfType<JewelsOfSoulCharacterSkin>())
            offer.availableToBuy |= names.Contains(offer.unlock.name);
    }

    protected override void OnStart() => CharactersCheck(catalog.Get<RemoteValue>("characters_store").value);
}
