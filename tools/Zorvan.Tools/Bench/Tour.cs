using System.Diagnostics;

namespace Zorvan.Tools;

/// <summary>
/// The hardest minutes that a late game knows, played a frame at a time through a measuring hand: each road into another place as
/// a player takes it (the portals to every map, a special stage and back, the village by its portal and its places by their
/// doors where the story has opened them, an ascension and an ultra ascension), rage mode with a horde on every map, and every
/// menu and tab opened.
/// </summary>
internal sealed class Tour(TestGame game, Action<string, int> frame)
{
    /// <summary>The menus of the HUD, and the tabs that each of them may have.</summary>
    private static readonly (string Button, string[] Tabs)[] Menus =
    [
        ("Shop", ["Gear", "Upgrades", "Jewels", "Quests", "Stats"]),
        ("Ascension", ["Ascend", "Skills", "Minions", "Divinities"]),
        ("Bag", ["Materials", "Permanent", "Temporary", "Armory"]),
        ("Settings", []),
    ];

    private static MapController Track => MapController.instance;

    public void Take()
    {
        Play(1, "on the road");
        var runs = Track.maps.OfType<Map>().ToArray();
        foreach (var map in runs.Where(map => map != Track.selectedMap).Prepend(Track.selectedMap))
        {
            if (map != Track.selectedMap)
                ByPortal(map);
            RageModeManager.instance.currentCd = 0;
            RageModeManager.instance.Activate();
            RandomEventManager.instance.horde.Activate(applyTimeModifier: true, RandomBox.Type.Silver);
            Play(6, $"rage with a horde on {map.Key}");

            // Rage mode would hold the portal's button back for longer than the tour has to spare.
            RageModeManager.instance.EndRageMode();
            Play(1, $"after rage on {map.Key}");
        }
        SpecialStage();
        foreach (var (button, tabs) in Menus)
            OpenMenu(button, tabs);
        Village();
        Ascend("Ascend", seconds: 4);
        Ascend("Ultra Ascend", seconds: 8);
    }

    /// <summary>Through the portal that the picker calls up ahead of the hero, who runs into it.</summary>
    private void ByPortal(BaseMap map)
    {
        PortalButton.instance.currentCd = 0;
        Play(0.2, $"before the portal to {map.Key}");
        game.Click("Portal Button");
        Play(0.4, $"portal picker for {map.Key}");
        game.Click($"Portals Popup/{map.Key}");
        Arrive(map, $"portal to {map.Key}");
    }

    /// <summary>A special box's portal to the bonus stage, which the reflexes run to its end and the way back.</summary>
    private void SpecialStage()
    {
        var (stage, road) = (MapController.CurrentBonusMap(), Track.selectedMap);
        Track.SpawnPortal(stage);
        Arrive(stage, $"special portal to {stage.Key}");
        if (PopupSlider.instance.IsVisible())
            StartingStages.Slide(game);
        Arrive(road, $"running {stage.Key} and back", withinSeconds: 180);
    }

    private void OpenMenu(string button, string[] tabs)
    {
        if (!game.TryClick(button))
            throw new InvalidOperationException($"The late game has no \"{button}\" to click.");
        Play(0.6, $"menu {button}");
        foreach (var tab in tabs)
        {
            if (game.TryClick($"{tab} Tab"))
                Play(0.6, $"tab {tab} of {button}");
        }
        game.Press(Key.Escape);
        Play(0.6, $"closing {button}");
    }

    /// <summary>The village by the portal's choice; each place that a door of its street leads to, by that door when it is open
    /// and else as a scene goes there, and back by the place's own door; the underground as its scene goes there; and the road
    /// again through the street's portal.</summary>
    private void Village()
    {
        var street = Maps.list.Village;
        ByPortal(street);
        string[] others = ["Tavern", "InsideMill", "Underground"];
        var places = Doors().Select(door => door.location).Concat(others.Select(key => Track.maps.Single(map => map.Key == key)));
        foreach (var place in places.Distinct().ToArray())
        {
            Enter(place);
            Enter(street);
        }
        var portal = Scene.Active.AllBelow<Portal>().First(portal => portal.IsRunning);
        var road = portal.goToMap;
        portal.Activate();
        Arrive(road, $"street portal to {road.Key}");

        static IEnumerable<Door> Doors() => Scene.Active.AllBelow<Door>().Where(door => door.IsRunning);
    }

    private void Enter(BaseMap place)
    {
        var door = Scene.Active.AllBelow<Door>().FirstOrDefault(door => door.IsRunning && door.location == place && Opens(door));
        if (door is null)
        {
            Track.ChangeMap(place, fadeInSpeed: 1, fadeToBlack: true);
            Arrive(place, $"scene's way to {place.Key}");
            return;
        }
        door.ActionWhenTriggered();
        Arrive(place, $"door to {place.Key}");

        static bool Opens(Door door)
        {
            door.LockCheck();
            return !door.locked && Door.Admits(door.location);
        }
    }

    private void Ascend(string button, double seconds)
    {
        if (!game.TryClick("Ascension") || !game.Seconds(0.4).TryClick("Ascend Tab") || !game.Seconds(0.4).TryClick($"Ascend Page/{button}"))
            throw new InvalidOperationException($"The late game can't \"{button}\".");
        Play(0.4, $"asked to {button}");
        game.Click("Popup/Confirm");
        Play(seconds, button);
        if (button == "Ultra Ascend")
            Arrive(Maps.list.Hills, "after the ultra ascension");
    }

    /// <summary>Plays until the hero is in the place and its fade has cleared, and a little more.</summary>
    private void Arrive(BaseMap map, string moment, double withinSeconds = 30)
    {
        var waited = 0;
        while (Track.selectedMap != map || Track.changingMap || UIManager.instance.fader.IsCovering)
        {
            if (++waited > 60 * withinSeconds)
                throw new InvalidOperationException($"The hero did not come to {map.Key} ({moment}).");
            Step(moment, waited);
        }
        Play(3, $"{moment}, there");
    }

    private void Play(double seconds, string moment)
    {
        for (var i = 0; i < seconds * 60; i++)
            Step(moment, i);
    }

    /// <summary>Plays a frame. A fade is played at the pace of a window, since the game reads the next place's pictures aside
    /// while the screen is covered, and in a window the fade gives that the time of its frames.</summary>
    private void Step(string moment, int i)
    {
        Read();
        var started = Stopwatch.GetTimestamp();
        frame(moment, i);
        if (!Track.changingMap && !UIManager.instance.fader.IsCovering)
            return;
        var left = TimeSpan.FromSeconds(1.0 / 60) - Stopwatch.GetElapsedTime(started);
        if (left > TimeSpan.Zero)
            Thread.Sleep(left);
    }

    // A box that a place opens is read as a player reads it, between the frames and without a frame of its own.
    private void Read()
    {
        if (Time.FrameCount % 30 == 0 && DialogManager.instance is { isVisible: true, typing: false })
            game.Post(InputEvent.KeyDown(Key.Space), InputEvent.KeyUp(Key.Space));
    }
}
