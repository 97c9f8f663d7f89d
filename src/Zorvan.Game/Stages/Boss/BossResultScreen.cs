/*
 * Builds a modal panel whose heading, three result lines and close button are revealed one after
 * another by a single clip. Setup fills in the texts, with icons drawn from Sprites by index.
 * Close starts the fade that OnFrame carries out, and a delayed DestroyResultScreen then raises
 * goingToDestroy and removes the entity.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Stages;

/// <summary>Sums up a won boss fight, line by line; closing it lets the victory go on.</summary>
public sealed class BossResultScreen : Component
{
    /// <summary>The pictures of its texts: the time's star, a heart and a blow.</summary>
    public static readonly TextSprites Sprites = new()
    {
        Folders = Theme.InlineSprites.Folders,
        [0] = "text/star",
        [1] = "text/heart",
        [2] = "text/blow",
    };

    /// <summary>Opacity a second.</summary>
    private const double closeSpeed = 1.5;

    private const double CloseSeconds = 1, LineInterval = 0.35;

    private readonly Label bossDefeated, timeText, hitsText, heartsLeftText;
    private readonly OpacityGroup canvasGroup;
    private readonly Button closeButton;
    private bool close;

    public BossResultScreen()
    {
        var line = Theme.Title with { Sprites = Sprites };
        // One group each for the heading, the time, the hits, the hearts and the button, in the
        // order in which they appear.
        var faded = new OpacityGroup[5];
        Entity panel;
        Ui.Modal(
            Ui.Column(Theme.Panel,
                Ui.Label(out bossDefeated, Theme.Heading).Centered().Fading(out faded[0]),
                Ui.Divider(),
                Ui.Label(out timeText, line).Centered().Fading(out faded[1]),
                Ui.Label(out hitsText, line).Centered().Fading(out faded[2]),
                Ui.Label(out heartsLeftText, line).Centered().Fading(out faded[3]),
                Ui.Button(out closeButton, Theme.GreenButton, Ui.Label(GetLocalizedValue("popup_generic_close"))).Named("Close")
                    .Fading(out faded[4])).Gap(14).Width(620).As(out panel))
            .Named("Boss Result").Fading(out canvasGroup).With(this);
        closeButton.Clicked += Close;

        var entrance = new Clip().Scale(panel, Ease.Overshoot, (0, 0.6), (0.3, 1)).At(0.1, LabelDefeatedAppear);
        foreach (var (index, group) in faded.Index())
        {
            // The heading comes at 0.1 s, the three lines at 0.65, 1.0 and 1.35 s, and the button
            // at 1.7 s.
            var at = index == 0 ? 0.1 : 0.3 + index * LineInterval;
            // The key at zero opacity is repeated at the start time, so that the group stays
            // hidden until then and fades in over just 0.12 s.
            entrance.Fade(group, (0, 0), (at, 0), (at + 0.12, 1));
            // Only the three result lines beep; the heading has its own sound and the button comes
            // in silently.
            if (index is > 0 and < 4)
                entrance.At(at, LabelSoundAppear);
        }
        // The entrance keeps its pace even if the fight leaves game time slowed or stopped.
        Entity.Add(new Animator { IgnoresTimeScale = true }.State("Entrance", entrance));
    }

    /// <summary>Set just before the screen goes, which is what the victory waits for.</summary>
    public bool goingToDestroy { get; private set; }

    /// <param name="bestTime">The record before this fight, or 0 if there was none.</param>
    public void Setup(string bossName, bool goodTime, double time, double hits, double healthLeft, double bestTime)
    {
        var seconds = GetLocalizedValue("seconds_symbol");
        var shownTime = goodTime
            ? Format("boss_time", $"<color=yellow>{time:N2}{seconds}</color>") + "<sprite=0>"
            : Format("boss_time", $"{time:N0}{seconds}");
        // A bestTime of 0 means no record yet, so any time counts as new. Otherwise the time must
        // be strictly lower: 40 against a record of 40 shows the old record.
        var best = bestTime > time || bestTime == 0 ? GetLocalizedValue("boss_new_best_time") : Format("boss_best_time", $"{bestTime:N2}{seconds}");
        bossDefeated.Text = Format("boss_defeated", bossName);
        timeText.Text = $"<nobr>{shownTime} <size=50%><color=yellow>{best}</color></size></nobr>";
        hitsText.Text = $"<nobr>{Format("boss_hits", hits)}<sprite=2></nobr>";
        heartsLeftText.Text = $"<nobr>{Format("boss_health_left", healthLeft)}<sprite=1></nobr>";
    }

    public void Close()
    {
        // A second call would play the sound again and schedule a second destruction.
        if (close)
            return;
        (close, closeButton.Interactable) = (true, false);
        AudioManager.Play("Popup Close");
        // At 1.5 opacity a second the fade takes about 0.67 s, so the screen is invisible before
        // it is destroyed.
        After(CloseSeconds, DestroyResultScreen);
    }

    public void DestroyResultScreen()
    {
        // Raised before the entity goes, so that code polling this component sees it.
        goingToDestroy = true;
        Entity.Destroy();
    }

    public void LabelSoundAppear() => AudioManager.Play("Beep 3");

    public void LabelDefeatedAppear() => AudioManager.Play("Boss Defeated");

    protected override void OnFrame()
    {
        if (close)
            canvasGroup.Opacity -= closeSpeed * Time.Delta;
    }
}
