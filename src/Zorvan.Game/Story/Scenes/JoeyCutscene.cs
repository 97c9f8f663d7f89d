/*
 * Plays a scripted farewell as one routine, from taking control of the game to handing it back.
 * OnCreate publishes the component through the static instance, and StartCutscene then runs the
 * routine on it. The routine builds its own figure, and each yielded wait holds back the next
 * step.
 */
using static Zorvan.Story.Cutscene;

namespace Zorvan.Story;

/// <summary>Underground, Joey has a last word with the hero and walks off into the dark.</summary>
public sealed class JoeyCutscene : Component
{
    public static readonly Vec2 JoeyStarts = new(8, TileLayout.GroundLevel);

    /// <summary>He is gone once he is this far to the left.</summary>
    public const double GoneAt = -10;

    private const double WalkOffSpeed = 4;

    public static JoeyCutscene? instance { get; private set; }

    /// <summary>His figure, which the scene copies and gives his script.</summary>
    public required VillagerFurnishing npc;

    public void StartCutscene() => Run(Cutscene());

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        // A later scene may already have registered itself, and its reference must survive this
        // one's end.
        if (instance == this)
            instance = null;
    }

    private IEnumerable<Wait> Cutscene()
    {
        Begin();
        HeroFaces(left: false);
        // Kept inactive until it hangs beside this entity, whose parent must therefore exist.
        var figure = npc.Create().Named("Joey").At(JoeyStarts.X, JoeyStarts.Y).Inactive();
        Entity.Parent!.AddChild(figure);
        figure.SetActive(true);
        var joey = figure.Get<Joey>();
        joey.FaceLeft(false);
        yield return Seconds(3);

        Say(joey.npc, "dialog_joey_9_1", "dialog_joey_9_2");
        yield return BoxClosed;
        yield return Seconds(1);

        joey.FaceLeft(true);
        yield return Seconds(0.5);

        // Neither answer carries an action, so both lead to the same lines queued next.
        Ask(joey.npc, "dialog_joey_9_3", new DialogOption("dialog_joey_9_3_1"), new DialogOption("dialog_joey_9_3_2"));
        Say(joey.npc, "dialog_joey_9_4", "dialog_joey_9_5", "dialog_joey_9_6");
        yield return BoxClosed;
        yield return Seconds(1);

        Say(joey.npc, "dialog_joey_9_7");
        yield return BoxClosed;

        joey.additionalSpeed = -WalkOffSpeed;
        // Only x at -10 or less ends this wait, 18 units left of his start at 8, hence the
        // negative speed.
        yield return Until(() => figure.X <= GoneAt);

        AudioManager.Play(Door.DefaultSound);
        figure.SetActive(false);
        yield return Seconds(1);

        NPCs.list.Joey.SetDialog(9);
        FreeRoam();
    }
}
