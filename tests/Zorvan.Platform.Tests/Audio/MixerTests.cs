/*
 * Plays small clips through a Mixer and checks the numbers it writes: pitch, start times, loops,
 * loudness and clicks. The clips come from texts in a ScratchContent, which must exist before
 * Clips.Get is asked for them. A test queues plays and stops, then pulls samples with Mix or
 * MixInPulls; a pull goes on where the last one ended, so the order of calls is the timeline.
 * Strength and Onsets turn the samples into amplitudes and start positions. The last test goes
 * through a whole engine instead.
 */
namespace Zorvan.Platform.Tests;

public sealed class MixerTests : IDisposable
{
    /// <summary>
    /// Tick is so short that silence follows it, which Onsets needs to tell one play from the next:
    /// it wants up to 200 samples of exact zero before a start.
    /// </summary>
    private readonly ScratchContent content = new(
        ("Music/instruments.txt", ""),
        ("Sounds/test.sounds", "[Hum]\n0 sine A2 2 level=2\n[Whistle]\n0 pulse A7 2\n[Tick]\n0 sine A4 .01 release=.005"),
        ("Music/ring.score", "track a sine release=.5\nsection A\na | .:12 A2:4 |\nloop A"),
        ("Music/steps.score", "track a sine\nsection A\na | A3:8 E4:8 |\nloop A"));

    private readonly Mixer mixer = new();
    private readonly object channel = new();

    /// <summary>What the device asks for at a time.</summary>
    private const int Pull = 1024;

    private static AudioClip Hum => Clips.Get("sounds/Hum");

    private static AudioClip Tick => Clips.Get("sounds/Tick");

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData(1, 110)]
    [InlineData(1.5, 165)]
    public void A_note_is_in_tune_at_the_pitch_it_is_played_at(double pitch, double hertz)
    {
        // A2 is 110 Hz, so a pitch of 1.5 makes it 165 Hz. One second holds whole cycles of both,
        // which keeps Strength exact.
        mixer.Play(channel, new(Hum, Pitch: pitch));
        Assert.Equal(0.5, Strength(Mix(1), hertz), 0.02);
    }

    [Fact]
    public void A_high_pulse_folds_back_hardly_any_overtones()
    {
        mixer.Play(channel, new(Clips.Get("sounds/Whistle")));
        var samples = Mix(1);
        // A7 is 3520 Hz. Its eleventh multiple, 38720 Hz, lies above half the sample rate and
        // would come back mirrored at the rate minus 38720, where no true overtone lies.
        Assert.InRange(Strength(samples, Mixer.SampleRate - 11 * 3520) / Strength(samples, 3520), 0, 0.01);
    }

    [Fact]
    public void Delays_from_one_frame_count_from_the_same_sample_even_across_two_mixes()
    {
        mixer.Play(new(), new(Tick, Asked: 7));
        var before = MixInPulls(Pull / (double)Mixer.SampleRate);
        // This play is queued after one pull is already mixed, yet has the same Asked time as the
        // first, so its half second must count from the first one's start.
        mixer.Play(channel, new(Tick, Asked: 7, Delay: 0.5));
        var onsets = Onsets([.. before, .. MixInPulls(1)]);
        Assert.Equal(Mixer.SampleRate / 2, onsets[1] - onsets[0]);
    }

    [Theory]
    [InlineData(0.004)]
    [InlineData(0.019)]
    public void Sounds_are_heard_as_far_apart_as_they_were_asked_however_the_device_pulls(double frameOffset)
    {
        // A frame every 1/60 s, a pull of 1024 samples every 23 ms: the plays must not snap to the pulls.
        var (heard, pulled, asked) = (new List<float>(), 0.0, new[] { 0.0, 0.1, 0.2, 0.35, 0.5 });
        foreach (var time in asked)
        {
            // Pulls run until they have passed the moment of the frame, so a play always comes
            // after some of its time is already mixed; frameOffset shifts where in a pull that
            // falls.
            for (; pulled < time + frameOffset; pulled += Pull / (double)Mixer.SampleRate)
                heard.AddRange(MixInPulls(Pull / (double)Mixer.SampleRate));
            mixer.Play(new(), new(Tick, Asked: 3 + time));
        }
        heard.AddRange(MixInPulls(0.5));
        var onsets = Onsets(heard);
        // Starts are compared relative to the first, so a constant delay before everything is
        // allowed, but no single sample of drift between plays.
        Assert.Equal(asked.Select(time => (int)Math.Round(time * Mixer.SampleRate)), onsets.Select(onset => onset - onsets[0]));
    }

    [Fact]
    public void A_song_that_gives_way_at_a_bar_line_stops_on_its_sample_and_the_next_starts_there_at_its_own_bar()
    {
        var next = new object();
        mixer.Play(channel, new(Hum, Asked: 2));
        mixer.Stop(channel, asked: 2, delay: 0.5);
        mixer.Play(next, new(Clips.Get("music/steps"), Asked: 2, Delay: 0.5, From: 1));
        var samples = MixInPulls(1);
        var handOver = Onsets(samples)[0] + Mixer.SampleRate / 2;
        // Both windows are 4410 samples long. The second begins 441 samples late, to leave out the
        // change from one sound to the other.
        var (before, after) = (samples[(handOver - 4410)..handOver], samples[(handOver + 441)..(handOver + 4851)]);
        Assert.Equal([0.5, 0, 0], new[] { 110, 220, 330 }.Select(hertz => Math.Round(Strength(before, hertz), 1)));
        // The second half of the bar, and nothing of the first half nor of the hum.
        Assert.Equal([0, 0, 0.2], new[] { 110, 220, 330 }.Select(hertz => Math.Round(Strength(after, hertz), 1)));
    }

    [Fact]
    public void A_loop_rings_on_across_its_seam_and_comes_round_again()
    {
        mixer.Play(channel, new(Clips.Get("music/ring"), Loop: true));
        // The note begins at step 12 of 16 in a bar of 2 s, so it sounds from 1.5 s to the seam at
        // 2 s and its release reaches 2.5 s. The pulls end at 2, 2.1, 2.6, 3.4 and 3.9 s: note,
        // release, skipped, silence, and the note again from 3.5 s.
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
            // 0.1023 s is about 11.25 cycles of 110 Hz, so the restart and the muting after it cut
            // in near a peak, where a hard cut would jump the most.
            samples.AddRange(Mix(0.1023));
            // The tail must be exactly zero, not just quiet, once a fade is over.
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
        // Twenty hums of amplitude 0.5 would add up to 10, so the mixer has to bend the sum below
        // 1 and still stay loud.
        Assert.InRange(Mix(0.5).Max(Math.Abs), 0.9, 0.96);
    }

    [Fact]
    public void A_source_holds_while_the_game_is_paused_and_stops_with_its_entity()
    {
        var engine = content.Engine;
        var source = Scene.Add(new("Speaker")).Add(new AudioSource { Clip = Hum });
        source.Play();
        engine.Engine.SetPaused(true);
        // Three seconds is longer than the two of the hum, so a source that ran on during the
        // pause would have ended by now.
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

    /// <summary>The samples at which a sound begins after silence.</summary>
    private static List<int> Onsets(IReadOnlyList<float> samples) =>
        [.. Enumerable.Range(1, samples.Count - 1).Where(i => samples[i] != 0 && samples.Skip(Math.Max(0, i - 200)).Take(Math.Min(i, 200)).All(sample => sample == 0)).Select(i => i - 1)];

    /// <summary>The left side of the next seconds, pulled as the device does.</summary>
    private float[] MixInPulls(double seconds)
    {
        var samples = new List<float>();
        // The last pull is shorter when the time is no multiple of Pull.
        for (var left = (int)Math.Round(seconds * Mixer.SampleRate); left > 0; left -= Pull)
            samples.AddRange(Mix(Math.Min(Pull, left) / (double)Mixer.SampleRate));
        return [.. samples];
    }

    /// <summary>The left side of the next seconds.</summary>
    private float[] Mix(double seconds)
    {
        // The mixer fills left and right samples in turn, hence two floats per moment; the even
        // ones are the left side.
        var samples = new float[2 * (int)(seconds * Mixer.SampleRate)];
        mixer.Mix(samples);
        return [.. samples.Where((_, i) => i % 2 == 0)];
    }
}
