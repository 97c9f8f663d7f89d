using static Zorvan.Story.Cutscene;

namespace Zorvan.Story;

/// <summary>The opening of a new game: a voice wakes the hero's soul, which blazes up and sends him out onto the road.</summary>
public sealed class Intro : Component
{
    public const string FireState = "Fire State";
    public const string FadeWhite = "Fade White";

    /// <summary>The voice types slowly, and no press hurries it.</summary>
    private const double CharacterSpeed = 0.1;

    public required Animator soul;
    public required Animator soulExplosion;
    public required Animator faderAnimator;
    public required Sprite welcomeIcon;

    /// <summary>Sets off the smaller blasts that kindle the soul.</summary>
    public void Explode()
    {
        soulExplosion.SetTrigger("Explode");
        AudioManager.Play("Awake");
    }

    public void FinalExplosion()
    {
        soulExplosion.SetTrigger("Final Explosion");
        AudioManager.Play("Awake");
        AudioManager.Play("Cutscene Intro End");
    }

    protected override void OnStart()
    {
        Begin();
        Run(StartCutscene());
    }

    /// <summary>Once the runner map is set up; only a player still on the first day is welcomed.</summary>
    public static void Welcome(Sprite icon)
    {
        if (PlayerInventory.instance.daysPassedSinceStarted > 0)
            return;
        UIManager.instance.DisplayInfo(new()
        {
            title = LocalizationSystem.GetLocalizedValue("popup_welcome_title"),
            sprite = icon,
            subtitle = LocalizationSystem.GetLocalizedValue("popup_welcome_subtitle"),
            description = LocalizationSystem.GetLocalizedValue("popup_welcome_description"),
            centeredDescription = true,
        });
    }

    private IEnumerable<Wait> StartCutscene()
    {
        yield return Seconds(3.5);
        DialogManager.instance.canBeFastforwarded = false;
        var message = new DialogMessage("", "???") { characterSpeed = CharacterSpeed };
        Show(message, "dialog_intro_1_1");
        yield return BoxClosed;
        yield return Seconds(2.5);

        Show(message, "dialog_intro_1_2");
        yield return BoxClosed;
        yield return Seconds(2);

        Explode();
        yield return Seconds(0.2);
        soul.SetInt(FireState, 1);
        yield return Seconds(2);

        Show(message, "dialog_intro_1_3", "dialog_intro_1_4", "dialog_intro_1_5");
        yield return BoxClosed;
        yield return Seconds(2);

        Explode();
        yield return Seconds(0.2);
        soul.SetInt(FireState, 2);
        yield return Seconds(2);

        Show(message, "dialog_intro_1_6", "dialog_intro_1_7");
        yield return BoxClosed;
        yield return Seconds(2);

        FinalExplosion();
        yield return Seconds(1.5);
        faderAnimator.SetBool(FadeWhite, true);
        SongManager.instance.StopSong(0);
        DialogManager.instance.canBeFastforwarded = true;
        yield return Seconds(4);

        faderAnimator.SetBool(FadeWhite, false);
        soul.Entity.SetActive(false);
        StoryLine.Stage = StoryLine.Awake;
        yield return Seconds(4);

        var icon = welcomeIcon;
        var road = StationaryMapManager.instance.previousZone ?? Maps.list.Hills;
        MapController.instance.ChangeMap(road, () => Welcome(icon), fadeInSpeed: 1, fadeToBlack: true);
    }

    /// <summary>Each line is queued as a copy of the one message, with its own key.</summary>
    private static void Show(DialogMessage message, params string[] keys)
    {
        foreach (var key in keys)
            DialogManager.instance.ShowDialog(message with { text = key });
    }
}
