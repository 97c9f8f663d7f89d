/*
 * Builds a content folder for tests that need doors, locks and villagers with settings chosen
 * freely. The constructor writes a tile map, two villagers, an achievement and two maps, which
 * refer to one another by key, and Running then starts a game on that folder. Chatter is the
 * script that the Court map names for Potter, so its counters tell a test what the game has called
 * on him.
 */
namespace Zorvan.Game.Tests;

/// <summary>A copy of the game's content with a small walled court, a shed kept for one skin and worth an achievement, and two villagers of its own.</summary>
public sealed class ContentWithACourt : ContentCopy
{
    /// <summary>
    /// Texts, frames, music and the skin are named but not written here, so they must exist in the
    /// copied content under these keys.
    /// </summary>
    public ContentWithACourt()
    {
        // Forty tiles from left -20 reach to 20, which matches the bounds of both maps that use
        // this row.
        Write("TileMaps/court.tiles", $"use hills/legend\nleft -20\n>{new string('G', 40)}\n");
        // Other entries below use the keys Potter and Stranger, so a rename has to be made there
        // too. The question mark is listed for 0 and 2 but not 1, and the rewards wait at 5 and 6,
        // so a test can step through states on both sides.
        Write("NPCs/court.yaml", """
            Potter:
              id: courtpotter000000000
              name: npc_cristino
              showQuestionMarkOnDialogState: [0, 2]
              upgradeRewards:
                - { upgrade: GripBoots, dialogStateRequired: 5 }
                - { upgrade: PepperTea, dialogStateRequired: 6 }
              animations:
                - { state: Idle, frames: ambient/firefly }
                - { state: Walk, frames: ambient/firefly, secondsPerFrame: 0.1, stepFrames: [0] }
                - { state: Talk, frames: ambient/firefly, secondsPerFrame: 0.1 }

            Stranger:
              id: courtstranger0000000
              name: ""
            """);
        // The visitPlace is the key of the Shed map below, not its shown name.
        Write("Achievements/court.yaml", """
            VisitShed:
              id: courtvisitshed000000
              name: achievement_visit_dunes
              icon: icons/map_dunes
              achievementType: VisitPlaces
              visitPlace: Shed
            """);
        // The doors to the Shed differ in how they are barred: not at all, locked, by a key, by
        // Potter's presence, or secret. They stand at least four units apart, so the hero is near
        // one at a time. The Shed's own door leads back to -2, just beside the door at 0.
        Write("Maps/court.yaml", """
            Court: !StationaryMap
              id: court000000000000000
              name: map_hills
              song: music/hills
              tilesColor: "#8080ff"
              wholeMap: court
              boundsMin: [-20, -8]
              boundsMax: [20, 14]
              furnishings:
                - !VillagerFurnishing { name: Potter, npc: Potter, script: Chatter, at: [-8, -2], movementType: WalkAndStare, timeToStare: 0.5, timeWalking: 1 }
                - !DoorFurnishing { name: Shed Door, location: Shed, spawnLocation: [3, -2], playerFaceRightAfterUsingIt: false, at: [0, -2] }
                - !DoorFurnishing { name: Stuck Door, location: Shed, spawnLocation: [3, -2], locked: true, at: [4, -2] }
                - !DoorFurnishing { name: Mill Door, location: Shed, spawnLocation: [3, -2], key: GripBoots, customDoorSound: Shelves Slide, at: [8, -2] }
                - !DoorFurnishing { name: Tavern Door, location: Shed, spawnLocation: [3, -2], lockedWhileHere: Potter, disableSound: true, at: [12, -2] }
                - !PortalFurnishing { name: Exit, at: [16, -2] }
                - !DoorFurnishing { name: Secret Door, location: Shed, spawnLocation: [3, -2], secret: true, at: [-16, -2] }

            Shed: !StationaryMap
              id: courtshed00000000000
              name: map_hills
              song: music/hills
              wholeMap: court
              boundsMin: [-20, -8]
              boundsMax: [20, 14]
              skinRequiredToAccess: Azure
              orDialogState:
                - { npc: Stranger, dialogStateRequired: 2 }
                - { npc: Potter, dialogStateRequired: 3 }
              furnishings:
                - !DoorFurnishing { name: Court Door, location: Court, spawnLocation: [-2, -2], at: [-12, -2] }
            """);
    }


    /// <summary>
    /// Only the content folder of the host is replaced, and the save action is passed through, so a
    /// test can still set up a saved story.
    /// </summary>
    public TestGame Running(Action? save = null) => TestGame.Running(save: save, adjust: host => host with { ContentFolder = Folder });

}

/// <summary>A villager who says one line, and counts the talks and the frames of their script.</summary>
public sealed class Chatter : NPCObject
{
    public int talks { get; private set; }

    public int updates { get; private set; }

    public bool created { get; private set; }

    protected override void AdditionalAction()
    {
        // Counted before the box is shown, so the number grows with every call of the action,
        // whatever the box does.
        talks++;
        DialogManager.instance.ShowDialog(["dialog_door_locked"], npc);
    }

    /// <summary>
    /// Grows by one per call, so a test can compare two readings to see whether the script ran in
    /// between.
    /// </summary>
    protected override void AdditionalUpdate() => updates++;

    protected override void AdditionalCreate() => created = true;
}
