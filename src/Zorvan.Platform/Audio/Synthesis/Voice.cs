namespace Zorvan.Platform.Audio;

/// <summary>One sounding note: an oscillator through a filter and an envelope.</summary>
internal struct Voice(Note note, uint seed)
{
    /// <summary>Leaves room for a handful of voices at full level.</summary>
    private const double Headroom = 0.25;

    /// <summary>Noise takes this many new values in each cycle of its note.</summary>
    private const float NoiseGrain = 8;

    private const double HighestFrequency = 0.4 * Mixer.SampleRate;

    private uint random = seed * 2654435761 | 1;
    private double age;
    private float level;
    private float phase;
    private float modulatorPhase;
    private float heldNoise;
    private float band;
    private float low;
    private float rumble;

    public readonly bool IsDone => age >= note.Length + note.Tone.Release;

    /// <summary>Adds a block of samples. Pitch and filter are set once for the block; the level glides across it.</summary>
    public void AddTo(Span<float> left, Span<float> right, Span<float> echo, double speed)
    {
        var tone = note.Tone;
        var pitch = double.Lerp(note.Pitch, note.EndPitch, Math.Min(1, age / note.Length)) + tone.PitchAt(age);
        var frequency = Math.Min(440 * Math.Pow(2, (pitch - 69) / 12) * speed, HighestFrequency);
        Span<float> block = stackalloc float[left.Length];
        Oscillate(block, (float)(frequency / Mixer.SampleRate));
        Filter(block, tone.Wave == Wave.Wind ? frequency : tone.CutoffAt(age) * speed);

        age += block.Length * speed / Mixer.SampleRate;
        var step = ((float)(tone.LevelAt(age, note.Length) * note.Level * Headroom) - level) / block.Length;
        var (toLeft, toRight, toEcho) = ((float)Math.Sqrt(1 - tone.Pan), (float)Math.Sqrt(1 + tone.Pan), (float)tone.Echo);
        for (var i = 0; i < block.Length; i++)
        {
            var sample = block[i] * (level += step);
            left[i] += sample * toLeft;
            right[i] += sample * toRight;
            echo[i] += sample * toEcho;
        }
    }

    /// <summary>Rounds off the jump at phase 0, whose overtones would otherwise fold back as harsh, untuned ones.</summary>
    private static float Rounding(float phase, float step)
    {
        var distance = phase < step ? phase / step - 1 : phase > 1 - step ? (phase - 1) / step + 1 : 0;
        return distance * Math.Abs(distance);
    }

    private static float Saw(float phase, float step) => 2 * phase - 1 - Rounding(phase, step);

    private static float Fraction(float value) => value - MathF.Floor(value);

    private void Oscillate(Span<float> block, float step)
    {
        var tone = note.Tone;
        var (wave, duty, ratio) = (tone.Wave, (float)tone.Duty, (float)tone.Modulation.Ratio);
        var depth = (float)(tone.Modulation.Depth * Math.Exp(-age / tone.Decay));
        foreach (ref var sample in block)
        {
            sample = wave switch
            {
                Wave.Pulse => 0.5f * (Saw(phase, step) - Saw(Fraction(phase + duty), step)),
                Wave.Saw => 0.7f * Saw(phase, step),
                Wave.Triangle => 1 - 4 * Math.Abs(Fraction(phase + 0.25f) - 0.5f),
                Wave.Sine => MathF.Sin(MathF.Tau * phase + (depth == 0 ? 0 : depth * MathF.Sin(MathF.Tau * modulatorPhase))),
                Wave.Noise => Fraction(phase * NoiseGrain) < step * NoiseGrain ? heldNoise = NextRandom() : heldNoise,
                _ => NextRandom(),
            };
            phase = Fraction(phase + step);
            modulatorPhase = Fraction(modulatorPhase + step * ratio);
        }
    }

    /// <summary>A state-variable filter: its band output makes the wind, its low output softens everything else.</summary>
    private void Filter(Span<float> block, double cutoff)
    {
        var isWind = note.Tone.Wave == Wave.Wind;
        var tuning = (float)Math.Tan(Math.PI * Math.Min(cutoff, HighestFrequency) / Mixer.SampleRate);
        var scale = 1 / (1 + tuning * (tuning + (isWind ? 0.5f : 1.3f)));
        // A low band holds less of the noise than a high one, and would be quieter.
        var windGain = 0.5f / MathF.Sqrt(tuning);
        var rumbleRate = (float)(1 - Math.Exp(-Math.Tau * note.Tone.HighPass / Mixer.SampleRate));
        foreach (ref var sample in block)
        {
            var bandOut = scale * (band + tuning * (sample - low));
            var lowOut = low + tuning * bandOut;
            (band, low) = (2 * bandOut - band, 2 * lowOut - low);
            sample = isWind ? bandOut * windGain : lowOut;
            rumble += rumbleRate * (sample - rumble);
            sample -= rumble;
        }
    }

    private float NextRandom()
    {
        random ^= random << 13;
        random ^= random >> 17;
        random ^= random << 5;
        return (int)random / (float)int.MaxValue;
    }
}
