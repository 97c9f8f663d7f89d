namespace Zorvan.Story;

/// <summary>A way from one free-roam place into another, which the hero uses where he stands at it.</summary>
public abstract class Door : InteractiveObject
{
    public const string DefaultSound = "Door Open";

    public BaseMap location = null!;

    /// <summary>Where the hero stands on the other side.</summary>
    public Vec2 spawnLocation;

    /// <summary>Worked out again by <see cref="LockCheck"/> before each use.</summary>
    public bool locked;

    /// <summary>Played on passing; empty for <see cref="DefaultSound"/>.</summary>
    public string customDoorSound = "";

    public bool disableSound;

    public bool playerFaceRightAfterUsingIt = true;

    /// <summary>Whether a place kept for one skin lets this hero in, or the story has opened it to all.</summary>
    public static bool Admits(BaseMap place) =>
        place is not StationaryMap { skinRequiredToAccess: { } skin } reserved
        || PlayerSkinManager.instance.skin == skin
        || Array.Exists(reserved.orDialogState, requirement => requirement.npc.dialogState >= requirement.dialogStateRequired);

    /// <summary>Whether the skin that opened a place has to stay on inside it.</summary>
    /// <remarks>Asked of the place, so that no way out of it, by door, portal or scene, leaves the skins locked.</remarks>
    public static bool KeepsItsSkin(BaseMap place) => place is StationaryMap { skinRequiredToAccess: not null };

    /// <summary>A locked door only says so; a place kept for another skin names it; any other door leads through.</summary>
    public override void ActionWhenTriggered()
    {
        LockCheck();
        if (locked)
        {
            DialogManager.instance.ShowDialog("dialog_door_locked", null);
            return;
        }
        if (!Admits(location))
        {
            var skin = ((StationaryMap)location).skinRequiredToAccess!;
            DialogManager.instance.ShowDialog(new DialogMessage("dialog_ascendant_required")
            {
                localizedText = string.Format(LocalizationSystem.GetLocalizedValue("dialog_ascendant_required"), skin.localizedName),
            });
            return;
        }
        if (!disableSound)
            AudioManager.Play(customDoorSound == "" ? DefaultSound : customDoorSound);
        var (place, arrival, facesRight) = (location, spawnLocation, playerFaceRightAfterUsingIt);
        MapController.instance.ChangeMap(place, () => Arrive(place, arrival, facesRight), fadeInSpeed: 1, fadeToBlack: true);
    }

    /// <summary>Sets <see cref="locked"/> just before the door is used.</summary>
    public abstract void LockCheck();

    // The door itself is gone with the place it stood in when this runs.
    private static void Arrive(BaseMap place, Vec2 arrival, bool facesRight)
    {
        var hero = PlayerMovement.instance;
        hero.Entity.Teleport(arrival);
        hero.playerSprite.FlipX = !facesRight;
        AchievementManager.CheckUnlockByType(place);
    }
}
