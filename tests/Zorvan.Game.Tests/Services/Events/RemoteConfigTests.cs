/*
 * Checks how the server's characters_store entry decides which skins can be bought. Each test
 * starts a game, with or without a server, and reads the outcome through OnOffer, which lists the
 * buyable skins by name. The entry is set before the game starts, because later changes only count
 * after a restart.
 */
namespace Zorvan.Game.Tests;

public sealed class RemoteConfigTests
{
    [Theory]
    [InlineData(" skin_azure ,\tskin_vesper ", Outage.None, "skin_azure skin_vesper")]
    [InlineData("Skin_Azure,skin_nobody", Outage.None, "")]
    [InlineData("", Outage.None, "")]
    [InlineData(null, Outage.None, "")]
    [InlineData("skin_azure", Outage.Down, "")]
    public void The_servers_list_puts_skins_on_offer_by_their_exact_names_and_the_built_in_defaults_put_none(
        string? listed, Outage outage, string offered)
    {
        var server = new MemoryServer { Outage = outage };
        // A null case leaves the key out altogether, unlike the empty text, which is sent as an
        // empty list.
        if (listed is not null)
            server.Config["characters_store"] = listed;

        using var game = EventTests.Online(server);

        Assert.Equal(offered, OnOffer());
    }

    [Fact]
    public void Without_a_server_the_contents_list_is_on_offer()
    {
        using var game = TestGame.Running();

        Assert.Equal("skin_kristof skin_azure skin_vesper", OnOffer());
    }

    [Fact]
    public void The_list_is_fetched_once_a_run_and_stays_on_offer_after_a_return_to_the_title()
    {
        var server = new MemoryServer { Config = { ["characters_store"] = "skin_azure" } };
        using var game = EventTests.Online(server);
        // The running game already holds skin_azure, so this change must stay unseen until
        // Restart.
        server.Config["characters_store"] = "skin_kristof";

        SceneLoader.Load(GameScenes.Title);
        game.Frames(2);
        game.Play().Frames(2);
        Assert.Equal("skin_azure", OnOffer());

        game.Restart();
        Assert.Equal("skin_kristof", OnOffer());
    }

    /// <summary>
    /// Names come in the order of the offers, not in that of the server's list.
    /// </summary>
    private static string OnOffer() => string.Join(' ', JewelsOfSoulManager.instance.offers.OfType<JewelsOfSoulCharacterSkin>()
        .Where(offer => offer.availableToBuy).Select(offer => offer.unlock.name));
}
