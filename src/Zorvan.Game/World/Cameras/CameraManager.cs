namespace Zorvan.World;

/// <summary>Switches between the scene's named cameras, and shakes the live one.</summary>
public sealed partial class CameraManager : Singleton<CameraManager>
{
    public const string Runner = "Runner";
    public const string Bonus = "Bonus";
    public const string Boss = "Boss";
    public const string RageMode = "Rage Mode";
    public const string FreeRoam = "Free Roam";
    public const string Cutscene1 = "Cutscene Camera 1";
    public const string Cutscene2 = "Cutscene Camera 2";
    public const string CutsceneGroup = "Cutscene Group Camera";

    private const double MenuGlideSeconds = 0.3;

    private static readonly string[] Confined = [FreeRoam, Cutscene1, Cutscene2, CutsceneGroup];

    private readonly Dictionary<string, VirtualCamera> cameras;
    private VirtualCamera? shaken;
    private double menuGlide;

    private CameraManager(Entity[] rigs)
    {
        cameras = rigs.ToDictionary(rig => rig.Name, rig => rig.Get<VirtualCamera>());
        currentCamera = cameras[Runner];
    }

    /// <summary>The one that was switched on last.</summary>
    public VirtualCamera currentCamera { get; private set; }

    /// <summary>Set while a menu covers the lower part of a tall screen; the running cameras lift the track above it.</summary>
    public bool menuOpen { get; set; }

    /// <summary>How far the view has made way for a menu, from 0 to 1.</summary>
    public double MenuLift => menuGlide * menuGlide * (3 - 2 * menuGlide);

    public void Enable(string cameraName)
    {
        if (cameras.TryGetValue(cameraName, out var named))
            (currentCamera = named).Entity.SetActive(true);
        foreach (var camera in cameras.Values)
            camera.Entity.SetActive(camera == named);
    }

    /// <summary>Two cameras take turns, so that the view blends from one target to the next.</summary>
    public void CutsceneCamera(Entity pos)
    {
        Enable(cameras[Cutscene1].IsLive ? Cutscene2 : Cutscene1);
        currentCamera.Follow = pos;
    }

    public void CutsceneGroupCamera(params Entity[] targets)
    {
        Enable(CutsceneGroup);
        currentCamera.Group = targets;
    }

    public void SetFreeRoamBounds(Rect bounds)
    {
        foreach (var name in Confined)
            cameras[name].Confines = bounds;
    }

    public void TurnOffAllCamerasToSkipBlend()
    {
        foreach (var camera in cameras.Values)
            camera.Entity.SetActive(false);
        Camera.Cut();
    }

    /// <summary>Shakes may overlap; the first to end stills the camera.</summary>
    public void Shake(double shakeIntensity, double shakeTiming) => Run(ProcessShake(shakeIntensity, shakeTiming));

    public IEnumerable<Wait> ProcessShake(double shakeIntensity, double shakeTiming)
    {
        // A camera that was left in mid-shake would otherwise still be shaking when it next comes on.
        Noise(shaken, 0);
        Noise(shaken = currentCamera, shakeIntensity);
        yield return Wait.Seconds(shakeTiming);
        Noise(shaken, 0);
    }

    public void StopShake()
    {
        StopRoutines();
        Noise(shaken, 0);
    }

    protected override void OnFrame() => menuGlide = Maths.MoveTowards(menuGlide, menuOpen ? 1 : 0, Time.RealDelta / MenuGlideSeconds);

    private static void Noise(VirtualCamera? camera, double gain)
    {
        if (camera is not null)
            camera.AmplitudeGain = camera.FrequencyGain = gain;
    }
}
