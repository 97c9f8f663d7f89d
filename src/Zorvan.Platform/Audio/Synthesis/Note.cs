namespace Zorvan.Platform.Audio;

/// <summary>One tone held for some seconds, gliding from one pitch to another; pitches are semitones, middle C being 60.</summary>
internal readonly record struct Note(Tone Tone, double Start, double Length, double Pitch, double EndPitch, double Level)
{
    public double End => Start + Length + Tone.Release;
}
