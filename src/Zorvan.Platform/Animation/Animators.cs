namespace Zorvan.Platform.Animation;

/// <summary>The graphs that many things share.</summary>
public static class Animators
{
    /// <summary>Plays one clip of sprites over and over.</summary>
    public static Animator Loop(string spriteKey, double secondsPerFrame) =>
        new Animator().State("Idle", Clip.Sprites(spriteKey, secondsPerFrame).Looping());

    /// <summary>
    /// Follows the bool "Show" through the states "Hidden", <paramref name="shownState"/> and "Hiding", telling
    /// <paramref name="reveal"/> how much is shown, from 0 to 1. A change of mind turns back from where it has got to.
    /// </summary>
    public static Animator ShowHide(Action<double> reveal, double seconds = 0.2, string shownState = "Show")
    {
        var slide = new Slide(reveal);
        return new Animator { IgnoresTimeScale = true }
            .State("Hidden", slide.Towards(0, 0))
            .State(shownState, slide.Towards(1, seconds))
            .State("Hiding", slide.Towards(0, seconds))
            .Go(["Hidden", "Hiding"], shownState, When.True("Show"))
            .Go(shownState, "Hiding", When.False("Show"))
            .Go("Hiding", "Hidden", When.Finished);
    }

    /// <summary>Pops <paramref name="badge"/> up and keeps it hopping while the bool "Notification" is on.</summary>
    public static Animator Badge(Entity badge)
    {
        return new Animator { IgnoresTimeScale = true }
            .State("Off", new Clip().Drive(_ => badge.SetActive(false), Ease.Hold, (0, 0)))
            .State("Appear", new Clip().At(0, () => badge.SetActive(true)).Scale(badge, Ease.Overshoot, (0, 0), (0.25, 1)))
            .State("On", new Clip(1.4).Move(badge, Ease.InOut, (0.9, Vec2.Zero), (1.05, new(0, -6)), (1.2, Vec2.Zero)).Looping())
            .GoFromAny("Off", When.False("Notification"))
            .Go("Off", "Appear", When.True("Notification"))
            .Go("Appear", "On", When.Finished);
    }

    private sealed class Slide(Action<double> reveal)
    {
        private double start;
        private double shown;

        public Clip Towards(double target, double seconds) => new Clip().Drive(
            share =>
            {
                if (share == 0)
                    start = shown;
                reveal(shown = double.Lerp(start, target, share));
            },
            Ease.Out,
            (0, 0),
            (seconds, 1));
    }
}
