namespace Zorvan.Story;

/// <summary>The few verbs that every scene of the story is written in, so that a scene reads as its script does.</summary>
/// <remarks>
/// A scene is a routine of its component: <c>Run(Scene())</c>, where each step yields one of the waits below.
/// It holds the game in <see cref="GameStates.Cutscene"/> and hands it back with <see cref="FreeRoam"/>, or ends in a
/// change of place, whose set-up chooses the next mode.
/// </remarks>
public static class Cutscene
{
    /// <summary>Until the dialog box has been read to its end and closed.</summary>
    public static Wait BoxClosed => Wait.Until(() => !DialogManager.instance.isVisible);

    public static PlayerMovement Hero => PlayerMovement.instance;

    /// <summary>Nobody but the scene moves the hero or the villagers now.</summary>
    public static void Begin() => GameState.current = GameStates.Cutscene;

    /// <summary>The player walks again.</summary>
    public static void FreeRoam() => GameState.current = GameStates.FreeRoam;

    /// <summary>Queues the lines in the speaker's name, voice and pace; with none, as a narration.</summary>
    /// <remarks>The header is fixed now: a villager whose name is learned later keeps "???" on these lines.</remarks>
    public static void Say(NPC? speaker, params string[] keys) => DialogManager.instance.ShowDialog(keys, speaker);

    /// <summary>Queues the lines, the last of which waits for one of the answers.</summary>
    public static void Ask(NPC? speaker, string[] keys, params DialogOption[] answers) =>
        DialogManager.instance.ShowDialogWithOptions(keys, answers, speaker);

    /// <inheritdoc cref="Ask(NPC?, string[], DialogOption[])"/>
    public static void Ask(NPC? speaker, string key, params DialogOption[] answers) => Ask(speaker, [key], answers);

    /// <summary>"Yes": the answer that says so and does <paramref name="then"/>.</summary>
    public static DialogOption Yes(Action? then = null) => new("dialog_generic_option_yes", then);

    /// <summary>"No": the answer that says so and does <paramref name="then"/>.</summary>
    public static DialogOption No(Action? then = null) => new("dialog_generic_option_no", then);

    /// <summary>"Sure".</summary>
    public static DialogOption Sure(Action? then = null) => new("dialog_generic_option_sure", then);

    /// <summary>The hero walks or runs by himself: <paramref name="timesRunSpeed"/> of his running speed, negative to the left.</summary>
    public static void HeroWalks(double timesRunSpeed) => Hero.cutsceneSpeed = Hero.speed * timesRunSpeed;

    /// <summary>The hero's cutscene speed as the scripts give it, in his own units (his running speed is <see cref="PlayerMovement.speed"/>).</summary>
    public static void HeroSpeed(double cutsceneSpeed) => Hero.cutsceneSpeed = cutsceneSpeed;

    public static void HeroFaces(bool left) => Hero.playerSprite.FlipX = left;

    /// <summary>Puts the hero somewhere on the ground of the place he has just entered.</summary>
    public static void HeroAt(Vec2 position, bool facesLeft = false)
    {
        Hero.Entity.Teleport(position);
        HeroFaces(facesLeft);
    }

    /// <summary>A state of the hero's animator from its first frame, as a scene poses him.</summary>
    public static void HeroPlays(string state) => Hero.animator.Play(state);

    /// <summary>The camera follows this, smoothly, until told otherwise.</summary>
    public static void Camera(Entity target) => CameraManager.instance.CutsceneCamera(target);

    /// <summary>The camera keeps all of these in view.</summary>
    public static void Camera(params Entity[] targets) => CameraManager.instance.CutsceneGroupCamera(targets);

    /// <summary>The camera follows the hero again.</summary>
    public static void FreeRoamCamera() => CameraManager.instance.Enable(CameraManager.FreeRoam);

    /// <summary>Until the condition holds, asked once a frame.</summary>
    public static Wait Until(Func<bool> condition) => Wait.Until(condition);

    public static Wait Seconds(double seconds) => Wait.Seconds(seconds);
}
