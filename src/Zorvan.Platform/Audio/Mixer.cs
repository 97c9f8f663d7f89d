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

    /// <summary>The sample at which the game's real time 0 falls: a play starts at its asked time on this clock, to the sample.</summary>
    private double origin = double.NaN;

    /// <summary>
    /// The frames of the latest mix, at first those of a usual device: a command may wait that long to be read, so plays are
    /// set that far ahead.
    /// </summary>
    private int lead = 1024;

    private enum Verb
    {
        Play,
        SetVolume,
        Stop,
    }

    public void Play(object channel, Playback playback) => commands.Enqueue(new(Verb.Play, channel, playback));

    public void SetVolume(object channel, double volume) => commands.Enqueue(new(Verb.SetVolume, channel, new() { Volume = volume }));

    public void Stop(object channel, double asked = 0, double delay = 0) =>
        commands.Enqueue(new(Verb.Stop, channel, new() { Asked = asked, Delay = delay }));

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
        lead = samples.Length / 2;
        clock += lead;
    }

    private static float Fade(float gain, float target) => gain + Math.Clamp(target - gain, -FadeStep, FadeStep);

    private void Apply(in Command command)
    {
        var (verb, playback) = (command.Verb, command.Playback);
        // A restart hands over at the sample where the new play begins, so that the two leave no gap between them.
        var handOver = verb == Verb.Play ? SampleOf(playback.Asked, playback.Delay)
            : verb == Verb.Stop && playback.Delay > 0 ? SampleOf(playback.Asked, playback.Delay)
            : (long?)null;
        foreach (var strip in playing)
        {
            if (strip.Channel != command.Channel)
                continue;
            if (verb == Verb.SetVolume)
                strip.Target = (float)playback.Volume;
            else if (handOver is { } at)
                strip.StopAt = at;
            else
                strip.Leave();
        }
        if (verb == Verb.Play)
            Start(command.Channel, playback, handOver!.Value);
    }

    private void Start(object channel, in Playback playback, long at)
    {
        var strip = spare.TryPop(out var used) ? used : new();
        strip.Begin(channel, playback, at);
        playing.Add(strip);
    }

    /// <summary>
    /// The sample at which something asked at a game time, and delayed so, happens: where the asked time falls on the mixer's clock, rather than at the start of the next mix, so that sounds
    /// asked a frame apart are heard a frame apart. The link between the two clocks is made anew when the game's clock falls
    /// behind (a slow frame, a restart) or runs ahead (a pause), so that no play is late, nor long delayed.
    /// </summary>
    private long SampleOf(double asked, double delay)
    {
        var at = asked * SampleRate;
        if (double.IsNaN(origin) || at + origin < clock || at + origin > clock + 2 * lead + SampleRate / 20)
            origin = clock + lead - at;
        return (long)Math.Round(at + origin + delay * SampleRate);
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

        /// <summary>The sample at which it is to fall silent, as a song gives way to the next at a bar line.</summary>
        public long StopAt { get; set; } = long.MaxValue;

        public void Begin(object channel, in Playback playback, long startClock)
        {
            (Channel, start, StopAt) = (channel, startClock, long.MaxValue);
            gain = Target = (float)playback.Volume;
            performer.Begin(playback.Clip, playback.Pitch, playback.Loop, playback.From);
        }

        /// <summary>Lets go of its channel and fades away.</summary>
        public void Leave() => (Channel, Target, StopAt) = (null, 0, long.MaxValue);

        /// <summary>Returns false when there is no more to come.</summary>
        public bool AddTo(Span<float> samples, long clock)
        {
            var first = (int)Math.Clamp((start - clock) * 2, 0, samples.Length);
            if (start >= clock)
                gain = Target;
            for (var i = first; i < samples.Length; i += 2)
            {
                if (clock + i / 2 >= StopAt)
                    Leave();
                var (left, right) = performer.Next();
                gain = Fade(gain, Target);
                samples[i] += left * gain;
                samples[i + 1] += right * gain;
            }
            return !performer.IsDone && (Channel is not null || gain > 0);
        }
    }
}
