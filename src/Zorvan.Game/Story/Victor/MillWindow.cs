using static Zorvan.Story.Cutscene;

namespace Zorvan.Story;

/// <summary>The window of the mill, which looks across the street into Victor's house, for whoever owns the binoculars.</summary>
public sealed class MillWindow : InteractiveObject
{
    /// <summary>Where the hero stands at the window, and is back after the view.</summary>
    public static readonly Vec2 LookOut = new(-5, TileLayout.GroundLevel);

    /// <summary>Outside the lenses, where the view doesn't show him.</summary>
    private static readonly Vec2 OutOfView = new(-15, TileLayout.GroundLevel);

    public Upgrade binoculars = null!;

    /// <summary>
    /// Victor is watched only at 6, once his confidence in the house is behind him: at 3 or 5 the house's own scene for that
    /// state would play at the same time, hand the hero back in the middle and set Victor's state back; at 2 or less he is not
    /// in the house, and the game would wait for him for good; from 7 on he has gone.
    /// </summary>
    public static bool ShowsVictor(bool ownsBinoculars, int victorsState) => ownsBinoculars && victorsState == Victor.Confided;

    public override void ActionWhenTriggered()
    {
        if (ShowsVictor(binoculars.bought, NPCs.list.Victor.dialogState))
            Run(VictorsWindowCutscene());
        else
            Say(null, "dialog_mill_window_1");
    }

    public IEnumerable<Wait> VictorsWindowCutscene()
    {
        Say(null, "dialog_mill_window_1", "dialog_mill_window_2", "dialog_mill_window_3");
        yield return BoxClosed;
        MapController.instance.ChangeMap(Maps.list.House, WatchVictor, fadeInSpeed: 0.5, fadeToBlack: true);
    }

    // The window is gone with the mill by now.
    private static void WatchVictor()
    {
        Begin();
        var victor = StationaryMapManager.instance.Thing(nameof(Victor))!.Get<Victor>();
        Camera(victor.Entity);
        victor.CustceneHouseSecretShelves();
        HeroAt(OutOfView);
    }
}
