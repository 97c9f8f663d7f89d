/*
 * Two animators time the title. The main one starts in Closed, whose first step calls PlayMusic;
 * that sets the timer for CutOpen, unless a key press brings the cut forward. Opening wakes the
 * logo's own animator, so the logo floats on while the main one changes state. The clips take hold
 * of fields that Layout fills, so Graph must be built after Layout.
 */
namespace Zorvan.Services;

public sealed partial class SplashScreen
{
    private const double PanelsPart = 0.3;
    private const double LogoDrops = 0.65;
    private const double LogoLands = 0.9;

    private Animator animator = null!;

    /// <summary>
    /// Called by the timer in PlayMusic. Only Closed answers this trigger, so it moves nothing
    /// after a hasty cut.
    /// </summary>
    private void CutOpen() => animator.SetTrigger("Cut Open");

    // A key pressed while the panels are closed cuts them as soon as the music is on; one pressed during the cut is kept for its end.
    private Animator Graph() => new Animator()
        .State("Closed", new Clip().At(0, PlayMusic).Drive(glow => panels.Glow = glow, Ease.InOut, (0, 0), (UsualCutOpenDelay, 1)))
        .State("Cut", Opening())
        .State("Hasty Cut", Opening())
        .State("Waiting", new Clip().Fade(prompt, (0, 0), (0.3, 1), (1.2, 1), (1.5, 0)).Looping())
        .State("Menu", MenuAppears())
        .State("Starting", Starting())
        .State("Halted", new Clip().Drive(progress => startSlash.Progress = progress, Ease.Hold, (0, 0)))
        .Go("Closed", "Hasty Cut", When.Trigger("Play"), When.Played(0.01))
        .Go("Closed", "Cut", When.Trigger("Cut Open"))
        .Go("Hasty Cut", "Menu", When.Finished)
        .Go("Cut", "Waiting", When.Finished)
        .Go("Waiting", "Menu", When.Trigger("Play"));

    /// <summary>
    /// The blade is across after 0.3 of the slash, at 0.42 * 0.3 = 0.126, just as the panels begin
    /// to move at 0.12. They stay a crack apart until PanelsPart and then slide away. The backdrop
    /// is rewound at 0.1, while they still hide it.
    /// </summary>
    private Clip Opening() => new Clip()
        .At(0, PlaySlashClip)
        .Drive(progress => openingSlash.Progress = progress, Ease.Linear, (0, 0), (0.42, 1))
        .Fade(flash, (0.08, 0), (0.12, 0.3), (0.3, 0))
        .At(0.1, backdrop.Rewind)
        .At(PanelsPart, PlayPanelsClip)
        .Drive(opening => panels.Opening = opening, Ease.InOut, (0.12, 0), (0.18, 0.012), (PanelsPart, 0.02), (1, 1))
        .Fade(logoGroup, (LogoDrops, 0), (LogoDrops + 0.12, 1))
        .Scale(logoGroup.Entity, Ease.In, (LogoDrops, 1.8), (LogoLands, 1))
        .At(LogoLands, () => logoAnimator.Play("Landing"))
        .Fade(credits, (LogoLands, 0), (1.1, 1));

    /// <summary>
    /// Nothing leads out of Away but Opening, which plays Landing by name. Floating begins and ends
    /// at zero offset, so its loop does not jump; from 0.7 on the gleam rests at 1, where LogoShine
    /// paints none.
    /// </summary>
    private Animator LogoGraph() => new Animator()
        .State("Away")
        .State("Landing", new Clip()
            .Drive(share => shine.Flash = share, Ease.Out, (0, 0.9), (0.35, 0))
            .Move(logo.Entity, Ease.InOut, (0, Vec2.Zero), (0.05, new(0, 12)), (0.14, new(0, -4)), (0.22, Vec2.Zero)))
        .State("Floating", new Clip()
            .Drive(progress => shine.Progress = progress, Ease.Linear, (0, 0), (0.7, 1))
            .Move(logo.Entity, Ease.InOut, (0, Vec2.Zero), (2.4, new(0, 8)), (4.8, Vec2.Zero))
            .Looping())
        .Go("Landing", "Floating", When.Finished);

    /// <summary>
    /// Waiting can be left in mid-blink, so the prompt is put out first.
    /// </summary>
    private Clip MenuAppears() => new Clip()
        .Fade(prompt, (0, 0))
        .Fade(menu, (0, 0), (0.12, 1))
        .Scale(playButton, Ease.Overshoot, (0, 0.6), (0.25, 1));

    private Clip Starting() => new Clip()
        .At(0, FadeOutMusic)
        .Fade(menu, (0, 0))
        .Drive(progress => startSlash.Progress = progress, Ease.Linear, (0, 0), (0.45, 1))
        .Fade(flash, (0.06, 0), (0.1, 0.35), (0.3, 0));
}
