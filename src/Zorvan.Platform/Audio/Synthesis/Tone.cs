/*
 * Describes a sound as settings plus curves over a note's age, and keeps no playing state, so many
 * voices can share one Tone. Voice asks for pitch and cutoff at the start of each block and for
 * the level at its end, towards which it glides.
 */
namespace Zorvan.Platform.Audio;

internal enum Wave
{
    Pulse,
    Triangle,
    Saw,
    Sine,
    Noise,
    Wind,
}

/// <summary>How one oscillator sounds; content/Sounds/README.md explains each setting.</summary>
internal sealed record Tone(Wave Wave)
{
    public double Level { get; init; } = 1;
    /// <summary>
    /// Runs from -1 to 1; beyond that Voice would take the root of a negative number.
    /// </summary>
    public double Pan { get; init; }
    public double Echo { get; init; }
    public double Duty { get; init; } = 0.5;
    /// <summary>
    /// Heard only in sine waves; the depth fades at the pace of Decay.
    /// </summary>
    public (double Ratio, double Depth) Modulation { get; init; }

    public double Attack { get; init; } = 0.002;
    public double Decay { get; init; } = 0.1;
    public double Sustain { get; init; } = 1;
    public double Release { get; init; } = 0.03;
    public (double Depth, double Rate) Tremolo { get; init; }

    public double? FixedPitch { get; init; }
    public double Transpose { get; init; }
    /// <summary>
    /// The time stays nonzero even without a bend, as PitchAt divides by it.
    /// </summary>
    public (double Semitones, double Time) Bend { get; init; } = (0, 1);
    public (double Semitones, double Rate, double Delay) Vibrato { get; init; }
    public (double Rate, double[] Steps) Arpeggio { get; init; } = (0, [0]);

    public (double From, double To, double Time) LowPass { get; init; } = (9000, 9000, 1);
    public double HighPass { get; init; }

    public double LevelAt(double time, double held)
    {
        // Stops at the release, so a note let go halfway through its attack fades from half level.
        var pressed = Math.Min(time, held);
        var level = pressed < Attack ? pressed / Attack : Sustain + (1 - Sustain) * Math.Exp((Attack - pressed) / Decay);
        if (time > held)
        {
            // The decay goes on under the release, so a struck note rings the same however briefly it is held.
            if (Sustain == 0 && held >= Attack)
                level *= Math.Exp((held - time) / Decay);
            // Squared below: halfway through the release a quarter of the level is left, and none
            // at its end.
            var left = Math.Max(0, 1 - (time - held) / Release);
            level *= left * left;
        }
        return Level * level * (1 - Tremolo.Depth * (0.5 - 0.5 * Math.Cos(Math.Tau * Tremolo.Rate * time)));
    }

    /// <summary>Semitones to add to the note's own pitch.</summary>
    public double PitchAt(double time) =>
        Transpose
        + Bend.Semitones * Math.Exp(-time / Bend.Time)
        + Vibrato.Semitones * Math.Sin(Math.Tau * Vibrato.Rate * time) * Math.Clamp(time / (Vibrato.Delay + 1e-3) - 1, 0, 1)
        + Arpeggio.Steps[(int)(time * Arpeggio.Rate) % Arpeggio.Steps.Length];

    /// <summary>
    /// After one Time, about 37% of the way from From to To is still left.
    /// </summary>
    public double CutoffAt(double time) => LowPass.To + (LowPass.From - LowPass.To) * Math.Exp(-time / LowPass.Time);
}
