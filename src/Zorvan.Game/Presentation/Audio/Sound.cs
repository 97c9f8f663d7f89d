namespace Zorvan.Presentation;

/// <summary>A clip under the name that the game calls it by, with its level and how much each play varies.</summary>
public sealed class Sound(string name, AudioClip clip)
{
    public readonly string name = name;
    public readonly AudioClip clip = clip;
    public readonly AudioSource source = new();
    public double volume = clip.Volume;
    public double pitch = 1;
    public bool loop = clip.Loops;
    public double randomVolumeDeviation = clip.VolumeDeviation;
    public double randomPitchDeviation = clip.PitchDeviation;
}
