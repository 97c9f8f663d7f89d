namespace Zorvan.Platform.Tests;

public sealed class MixerTests : IDisposable
{
    private readonly ScratchContent content = new(
        ("Music/instruments.txt", ""),
        ("Sounds/test.sounds", "[Hum]\n0 sine A2 2 level=2\n[Whistle]\n0 pulse A7 2"),
        ("Music/ring.score", "track a sine release=.5\nsection A\na | .:12 A2:4 |\nloop A"));

    private readonly Mixer mixer = new();
    private readonly object channel = new();

    private static AudioClip Hum => Clips.Get("sounds/Hum");

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData(1, 110)]
    [InlineData(1.5, 165)]
    public void A_note_is_in_tune_at_the_pitch_it_is_played_at(double pitch, double hertz)
    {
        mixer.Play(channel, new(Hum, Pitch: pitch));
        Assert.Equal(0.5, Strength(Mix(1), hertz), 0.02);
    }

    [Fact]
    public void A_high_pulse_folds_back_hardly_any_overtones()
    {
        mixer.Play(channel, new(Clips.Get("sounds/Whistle")));
        var samples = Mix(1);
        Assert.InRange(Strength(samples, Mixer.SampleRate - 11 * 3520) / Strength(samples, 3520), 0, 0.01);
    }

    [Fact]
    public void Delays_from_one_frame_count_from_the_same_sample_even_across_two_mixes()
    {
        mixer.Play(new(), new(Hum, Volume: 0, Asked: 7));
        var before = Mix(0.1);
        mixer.Play(channel, new(Hum, Asked: 7, Delay: 0.5));
        // A sine's own first sample is 0.
        Assert.Equal(Mixer.SampleRate / 2 + 1, before.Length + Array.FindIndex(Mix(1), sample => sample != 0));
    }

    [Fact]
    public void A_loop_rings_on_across_its_seam_and_comes_round_again()
    {
        mixer.Play(channel, new(Clips.Get("music/ring"), Loop: true));
        Assert.True(Mix(2)[^4410..].Max() > 0.2);
        Assert.True(Mix(0.1).Max() > 0.1);
        Mix(0.5);
        Assert.True(Mix(0.8).Max() < 0.001);
        Assert.True(Mix(0.5).Max() > 0.2);
    }

    [Fact]
    public void Restarts_volume_changes_pauses_and_stops_never_click()
    {
        Action[] changes =
        [
            () => mixer.Play(channel, new(Hum)),
            () => mixer.Play(channel, new(Hum)),
            () => mixer.SetVolume(channel, 0),
            () => mixer.SetVolume(channel, 1),
            () => mixer.SetPaused(true),
            () => mixer.SetPaused(false),
            () => mixer.Stop(channel),
        ];
        var (samples, audible) = (new List<float>(), new List<bool>());
        foreach (var change in changes)
        {
            change();
            samples.AddRange(Mix(0.1023));
            audible.Add(samples[^500..].Max() > 0);
        }
        Assert.Equal([true, true, false, true, false, true, false], audible);
        Assert.InRange(samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.03);
    }

    [Fact]
    public void A_pile_of_sounds_stays_below_full_scale()
    {
        for (var i = 0; i < 20; i++)
            mixer.Play(new(), new(Hum));
        Assert.InRange(Mix(0.5).Max(Math.Abs), 0.9, 0.96);
    }

    [Fact]
    public void A_source_holds_while_the_game_is_paused_and_stops_with_its_entity()
    {
        var engine = content.Engine;
        var source = Scene.Add(new("Speaker")).Add(new AudioSource { Clip = Hum });
        source.Play();
        engine.Engine.SetPaused(true);
        engine.Seconds(3);
        Assert.Empty(engine.Speakers.Audible);
        engine.Engine.SetPaused(false);
        Assert.True(source.IsPlaying);
        Assert.Single(engine.Speakers.Audible);

        source.Entity.DestroyNow();
        Assert.False(source.IsPlaying);
        Assert.Empty(engine.Speakers.Audible);
    }

    /// <summary>The amplitude of one frequency.</summary>
    private static double Strength(float[] samples, double hertz) =>
        2 * samples
            .Select((sample, i) => System.Numerics.Complex.FromPolarCoordinates(sample, Math.Tau * hertz * i / Mixer.SampleRate))
            .Aggregate((a, b) => a + b).Magnitude / samples.Length;

    /// <summary>The left side of the next seconds.</summary>
    private float[] Mix(double seconds)
    {
        var samples = new float[2 * (int)(seconds * Mixer.SampleRate)];
        mixer.Mix(samples);
        return [.. samples.Where((_, i) => i % 2 == 0)];
    }
}
