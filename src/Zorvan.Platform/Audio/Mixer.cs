using System.Collections.Concurrent;

namespace Zorvan.Platform.Audio;

/// <summary>Takes commands on the game's thread and mixes what they start into samples on the sound device's thread.</summary>
public sealed class Mixer : IAudioOutput
{
    public const int SampleRate = 44_100;

    /// <summary>Every change of level takes this many seconds, since a jump is heard as a click.</summary>
    private const float FadeTime = 0.006f;
    private const float FadeStep = 1 / (FadeTime * SampleRate);

    /// <summary>The limiter holds the mix below this level, and recovers by this much gain a second.</summary>
    private const float Ceiling = 0.95f;
    private const float Recovery = 2f;

    private readonly ConcurrentQueue<Command> commands = new();
    private readonly List<Strip> playing = [];
    private readonly Stack<Strip> spare = new();
    private volatile bool paused;
    private float pauseGain = 1;
    private float limiterGain = 1;
    private long clock;
    private (double Asked, long Clock) anchor = (double.NaN, 0);

    private enum Verb
    {
        Play,
        SetVolume,
        Stop,
    }

    public void Play(object channel, Playback playback) => commands.Enqueue(new(Verb.Play, channel, playback));

    public void SetVolume(object channel, double volume) => commands.Enqueue(new(Verb.SetVolume, channel, new() { Volume = volume }));

    public void Stop(object channel) => commands.Enqueue(new(Verb.Stop, channel, default));

    public void SetPaused(bool paused) => this.paused = paused;

    /// <summary>Fills the buffer with the next samples, left and right in turn.</summary>
    public void Mix(Span<float> samples)
    {
        samples.Clear();
        while (commands.TryDequeue(out var command))
            Apply(command);
        var held = paused;
        if (held && pauseGain == 0)
            return;

        for (var i = playing.Count - 1; i >= 0; i--)
        {
            if (playing[i].AddTo(samples, clock))
                continue;
            spare.Push(playing[i]);
            playing.RemoveAt(i);
        }
        Limit(samples, held ? 0 : 1);
        clock += samples.Length / 2;
    }

    private static float Fade(float gain, float target) => gain + Math.Clamp(target - gain, -FadeStep, FadeStep);

    private void Apply(in Command command)
    {
        foreach (var strip in playing)
        {
            if (strip.Channel != command.Channel)
                continue;
            if (command.Verb == Verb.SetVolume)
                strip.Target = (float)command.Playback.Volume;
            else
                (strip.Channel, strip.Target) = (null, 0);
        }
        if (command.Verb == Verb.Play)
            Start(command.Channel, command.Playback);
    }

    private void Start(object channel, in Playback playback)
    {
        // One frame's commands may arrive over two mixes; their delays still count from the same sample.
        if (playback.Asked != anchor.Asked)
            anchor = (playback.Asked, clock);
        var strip = spare.TryPop(out var used) ? used : new();
        strip.Begin(channel, playback, anchor.Clock + (long)Math.Round(playback.Delay * SampleRate));
        playing.Add(strip);
    }

    private void Limit(Span<float> samples, float pauseTarget)
    {
        for (var i = 0; i < samples.Length; i += 2)
        {
            var peak = Math.Max(Math.Abs(samples[i]), Math.Abs(samples[i + 1]));
            limiterGain = Math.Min(1, limiterGain + Recovery / SampleRate);
            if (peak * limiterGain > Ceiling)
                limiterGain = Ceiling / peak;
            pauseGain = Fade(pauseGain, pauseTarget);
            samples[i] *= limiterGain * pauseGain;
            samples[i + 1] *= limiterGain * pauseGain;
        }
    }

    private readonly record struct Command(Verb Verb, object Channel, Playback Playback);

    /// <summary>One playing clip with its level. Once stopped it has no channel, and fades away.</summary>
    private sealed class Strip
    {
        private readonly Performer performer = new();
        private long start;
        private float gain;

        public object? Channel { get; set; }

        public float Target { get; set; }

        public void Begin(object channel, in Playback playback, long startClock)
        {
            (Channel, start) = (channel, startClock);
            gain = Target = (float)playback.Volume;
            performer.Begin(playback.Clip, playback.Pitch, playback.Loop);
        }

        /// <summary>Returns false when there is no more to come.</summary>
        public bool AddTo(Span<float> samples, long clock)
        {
            var first = (int)Math.Clamp((start - clock) * 2, 0, samples.Length);
            if (start >= clock)
                gain = Target;
            for (var i = first; i < samples.Length; i += 2)
            {
                var (left, right) = performer.Next();
                gain = Fade(gain, Target);
                samples[i] += left * gain;
                samples[i + 1] += right * gain;
            }
            return !performer.IsDone && (Channel is not null || gain > 0);
        }
    }
}
