/*
 * Checks on a bare engine that a fader runs only its latest fade-in callback, once and under full
 * cover, and blocks clicks until it fades out.
 */
namespace Zorvan.Game.Tests;

public sealed class FaderTests
{
    [Fact]
    public void The_last_callback_runs_once_under_full_cover_and_a_stray_fade_out_is_forgotten()
    {
        using var engine = new TestEngine();
        Scene.Add(Ui.Canvas("Menu", 0, Ui.Button("Buy", () => { })));
        var cover = Scene.Add(Fader.Create(out var fader)).FindBelow<OpacityGroup>()!;
        var seen = new List<double>();

        fader.FadeOut();
        // If this replaced callback still ran, its -1 would join the opacity of 1 in the list.
        fader.FadeIn(() => seen.Add(-1));
        engine.Seconds(0.2);
        fader.FadeIn(() => seen.Add(cover.Opacity), fadeSpeedMultiplier: 2);
        engine.Seconds(2);
        Assert.Equal([1], seen);
        Assert.False(engine.CanClick("Buy"));

        fader.FadeOut();
        engine.Seconds(0.3);
        Assert.Equal(0, cover.Opacity);
        Assert.True(engine.CanClick("Buy"));
    }
}
