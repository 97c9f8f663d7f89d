namespace Zorvan.Tools;

internal static partial class Moments
{
    private const string CristinoId = "y8lmpa3nogxvd9vndcf4";

    /// <summary>Albert up in the old oak, and Cristino calling to him.</summary>
    private static Moment AlbertInTheTree => new("village-tree", game =>
    {
        game.StartRunning(coins: 12_400, save: () => SaveManager.SetString(CristinoId, "1#2"));
        Enter(game, Maps.list.Village, new(35.5, -2));
    });

    /// <summary>An excellent sword has just struck the oak, and its top comes down.</summary>
    private static Moment TreeFalling => new("tree-falling", game =>
    {
        game.StartRunning(coins: 12_400, save: () => SaveManager.SetString(CristinoId, "1#2"));
        TestGame.FindWeapon("Emberbrand", excellent: true).slot = WeaponAdapter.OnTheBar;
        Enter(game, Maps.list.Village, new(33.5, -2));
        var cristino = StationaryMapManager.instance.Thing("Cristino")!.Get<Cristino>();
        cristino.Run(cristino.SlashTree());
        var tree = StationaryMapManager.instance.Thing("Tree")!.Get<Tree>();
        game.Until(() => tree.fallTree);
        game.Until(() => tree.TopAngle is > 180 and < 310);
    });
}
