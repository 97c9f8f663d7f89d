namespace Zorvan.Presentation;

/// <summary>Plays the sound effects of content/Sounds by name.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    /// <summary>In percent; it applies until the player has chosen a volume.</summary>
    public const double defaultVolume = 90;

    private const string ClickSound = "Button Click";

    /// <summary>
    /// Seconds at least for which a note that a tonal pickup has started is left to it by the others, though its own note is
    /// shorter: coins a few tens of milliseconds apart on one note would still fuse into a drone.
    /// </summary>
    private const double NoteHeld = 0.25;

    private readonly Dictionary<string, Sound> sounds = [];

    /// <summary>Where each sound with a gap or a scale last started, and the step of its run that it took.</summary>
    private readonly Dictionary<Sound, (double At, int Step)> runs = [];

    /// <summary>Until when each note is held by a tonal sound, and by which.</summary>
    private readonly Dictionary<int, (double Until, Sound By)> notes = [];

    /// <summary>Sounds started so far, to tell whether a click has made one.</summary>
    private long plays;

    /// <summary>In percent.</summary>
    public double overallVolume { get; private set; } = defaultVolume;

    public static Entity Create()
    {
        var manager = new AudioManager { overallVolume = Prefs.GetFloat(GlobalProperties.SfxVolumeKey, (float)defaultVolume) };
        var entity = new Entity("Audio Manager", manager, new BackgroundAudio());
        foreach (var clip in Clips.Sounds)
            manager.Register(new(clip.Name, clip));
        return entity;
    }

    public static void Play(string name)
    {
        if (Find(name) is { } sound)
            PlaySound(sound);
    }

    public static void PlayIfNotPlaying(string name)
    {
        if (Find(name) is { source.IsPlaying: false } sound)
            PlaySound(sound);
    }

    public static void Stop(string name) => Find(name)?.source.Stop();

    /// <summary>Does what a button does, and clicks when that starts no sound of its own.</summary>
    public static void Click(Action clicked)
    {
        if (!Exists)
        {
            clicked();
            return;
        }
        var before = instance.plays;
        clicked();
        if (Exists && instance.plays == before)
            Play(ClickSound);
    }

    public static void PlaySound(Sound soundToPlay)
    {
        instance.plays++;
        var (clip, now) = (soundToPlay.clip, Time.RealNow);
        if (clip.Gap > 0 || clip.ScaleSteps.Count > 0)
        {
            // A sound that comes many times a second is let go within its gap rather than restarted, since a stream of
            // restarts fuses into one held chord; and a run of it climbs the scale of the song under it, so that it stays in
            // tune with the music.
            var run = instance.runs.GetValueOrDefault(soundToPlay, (At: double.NegativeInfinity, Step: -1));
            if (now - run.At < clip.Gap)
                return;
            var repeats = now - run.At <= clip.RunSeconds;
            var step = repeats ? run.Step + 1 : 0;
            if (clip.ScaleSteps.Count > 0)
            {
                // Where another tonal sound holds a note, a bell's for as long as it rings, this one moves on along its run:
                // a stream on a note that is held would stretch it into a drone. With every step of its run taken, only a
                // stream's repeat is let go; the first play of a run, like a sound without a gap such as a key's or a box's,
                // is a moment of its own that must be heard, and plays on the step it came to.
                var (scale, tried, first) = (Scale(), 0, step);
                while (!instance.IsFree(soundToPlay, Tuning.Shift(clip, scale, RunStep(clip.ScaleSteps, step)), now))
                {
                    if (++tried == clip.ScaleSteps.Count)
                    {
                        if (clip.Gap > 0 && repeats)
                            return;
                        step = first;
                        break;
                    }
                    step++;
                }
                var shift = Tuning.Shift(clip, scale, RunStep(clip.ScaleSteps, step));
                soundToPlay.source.Pitch = soundToPlay.pitch * Math.Pow(2, shift / 12.0);
            }
            instance.runs[soundToPlay] = (now, step);
        }
        if (soundToPlay.randomPitchDeviation > 0)
            soundToPlay.source.Pitch = soundToPlay.pitch + Stray(soundToPlay.randomPitchDeviation);
        if (soundToPlay.randomVolumeDeviation > 0)
            soundToPlay.source.Volume = instance.Scaled(soundToPlay.volume + Stray(soundToPlay.randomVolumeDeviation));
        if (clip.Pitches.Count > 0)
            instance.Hold(soundToPlay, now);
        soundToPlay.source.Play();
    }

    public static void SetOverallVolume(double volume)
    {
        instance.overallVolume = volume;
        foreach (var sound in instance.sounds.Values)
            sound.source.Volume = instance.Scaled(sound.volume);
    }

    /// <summary>Adds a sound under a name that no recipe has; a name that is taken keeps its sound.</summary>
    public static void AddNewSound(Sound sound) => instance.Register(sound);

    private static Sound? Find(string name)
    {
        if (!instance.sounds.TryGetValue(name, out var sound))
            Log.Warning($"Sound: {name} not found.");
        return sound;
    }

    /// <summary>The scale of the music that was started last, which is the one heard.</summary>
    private static IReadOnlyList<int> Scale() =>
        SongManager.Exists && SongManager.instance.currentPlayingSource?.Clip is { Scale.Count: > 0 } song ? song.Scale : Tuning.Unnamed;

    /// <summary>Up the steps and back down, without playing the top or the bottom twice.</summary>
    private static int RunStep(IReadOnlyList<int> steps, int step)
    {
        var round = Math.Max(1, 2 * steps.Count - 2);
        var place = step % round;
        return steps[place < steps.Count ? place : round - place];
    }

    private bool IsFree(Sound sound, int shift, double now)
    {
        var pitches = sound.clip.Pitches;
        for (var i = 0; i < pitches.Count; i++)
        {
            if (notes.TryGetValue(pitches[i] + shift, out var taken) && taken.By != sound && now < taken.Until)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Marks the notes that a play of a tonal sound holds, at the pitch it plays at, until each falls silent. A sound without
    /// steps marks only its long notes, such as a bell's: the short ones of a swing or a cry would send the pickups off their
    /// notes, or let a one-off reward go, for a tone that no stream of pickups could stretch.
    /// </summary>
    private void Hold(Sound sound, double now)
    {
        var pitch = sound.source.Pitch;
        var (shift, stepped) = ((int)Math.Round(12 * Math.Log2(pitch)), sound.clip.ScaleSteps.Count > 0);
        var held = sound.clip.HeldNotes;
        for (var i = 0; i < held.Count; i++)
        {
            var (note, until) = held[i];
            if (!stepped && until / pitch < NoteHeld)
                continue;
            var end = now + Math.Max(NoteHeld, until / pitch);
            if (!notes.TryGetValue(note + shift, out var taken) || taken.Until < end)
                notes[note + shift] = (end, sound);
        }
    }

    private static double Stray(double deviation) => Rng.Effects.Between(-deviation, deviation);

    private double Scaled(double volume) => volume * overallVolume / 100;

    private void Register(Sound sound)
    {
        if (!sounds.TryAdd(sound.name, sound))
            return;
        var source = Entity.Add(sound.source);
        (source.Clip, source.Pitch, source.Loop) = (sound.clip, sound.pitch, sound.loop);
        (source.Volume, source.Mute) = (Scaled(sound.volume), BackgroundAudio.IsSilenced);
    }
}
