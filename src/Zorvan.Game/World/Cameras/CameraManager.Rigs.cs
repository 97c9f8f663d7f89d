/*
 * Builds the rigs that CameraManager switches between by name. The running ones follow the hero
 * sideways only and get their framing from WidescreenCameraFix, while the walking ones follow
 * their target with damping. The constructor looks up Runner among them, so that name must stay in
 * the list.
 */
namespace Zorvan.World;

public sealed partial class CameraManager
{
    /// <summary>The walking cameras look this far above their target's feet.</summary>
    private static readonly Vec2 AboveFeet = new(0, 3);

    public static Entity Create(Entity hero)
    {
        Entity[] rigs =
        [
            Running(Runner, hero, portrait: new(0.17, 0.7), widescreen: new(0.2, 0.77)),
            Running(RageMode, hero, portrait: new(0.26, 0.7), widescreen: new(0.3, 0.8)),
            Running(Bonus, hero, portrait: new(0.17, 0.7), widescreen: new(0.2, 0.8)),
            Running(Boss, hero, portrait: new(0.17, 0.7), widescreen: new(0.2, 0.8)),
            Walking(FreeRoam, hero),
            Walking(Cutscene1),
            Walking(Cutscene2),
            Walking(CutsceneGroup),
        ];
        // All start inactive; Enable brings on the one that is wanted.
        return new Entity("Cameras", new CameraManager(rigs)).WithChildren(rigs.Select(rig => rig.Inactive()));
    }

    /// <summary>Keeps pace with the hero, and holds the ground line still while he jumps.</summary>
    private static Entity Running(string name, Entity hero, Vec2 portrait, Vec2 widescreen)
    {
        var camera = new VirtualCamera { Follow = hero, FollowsY = false, BlendSeconds = 0.6 };
        return new Entity(name, camera, new WidescreenCameraFix(camera, portrait, widescreen)).At(0, TileLayout.GroundLevel);
    }

    /// <summary>
    /// The cutscene cameras start without a target, and CutsceneCamera or CutsceneGroupCamera gives
    /// them one as it switches them on.
    /// </summary>
    private static Entity Walking(string name, Entity? target = null) =>
        new(name, new VirtualCamera { Follow = target, Offset = AboveFeet, Damping = new(0.25, 0.4) });
}
