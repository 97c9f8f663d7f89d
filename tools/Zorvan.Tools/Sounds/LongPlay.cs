namespace Zorvan.Tools;

/// <summary>
/// How the sound holds up over long play: how often the autoplayer's game asks for each effect in its first hours, and a
/// minute of the mix at a busy moment, rendered through the mixer.
/// </summary>
internal static class LongPlay
{
    public const string RatePrefix = "play/", MixPrefix = "mix/";

    private const double PlayedHours = 4;
    private const double MixSeconds = 60, SettleSeconds = 5;

    /// <summary>Music quieter than this, in LU below its loudness over the whole minute, has faded or stopped.</summary>
    private const double MusicDip = -10;

    /// <summary>Each minute is played from these seeds, as the kills and pickups of one seed may happen to fall apart.</summary>
    private static readonly int[] MixSeeds = [.. Enumerable.Range(1, 10)];

    /// <summary>Rows of key, plays a minute, median gap in seconds, share cut short by the next in percent, the most cents that a
    /// play strays from the recipe's own pitch, and the most that it strays from the nearest semitone.</summary>
    public static IEnumerable<string> Rates()
    {
        Autoplayer? player = null;
        var tally = new PlayTally(() => player?.SecondsPlayed ?? 0);
        using var game = new TestGame(host => host with { Seed = 1, Files = new MemoryFolder(), Audio = tally });
        player = new Autoplayer(game);
        player.SitDown();
        while (player.SecondsPlayed < PlayedHours * 3600)
        {
            player.KeepToSchedule();
            player.TakeTurn();
        }
        var minutes = player.SecondsPlayed / 60;
        return tally.Plays
            .OrderByDescending(pair => pair.Value.Count)
            .Select(pair => Invariant($"{RatePrefix}{pair.Key[Clips.SoundPrefix.Length..]}\t{pair.Value.Count / minutes:F1}\t{MedianGap(pair.Value):F3}\t{100.0 * pair.Value.Count(play => play.Cut) / pair.Value.Count:F0}\t{pair.Value.Max(play => Math.Abs(Cents(play))):F0}\t{OffTune(pair.Value):F0}"));
    }

    /// <summary>Rows of key, loudness of the mix, the music and the effects in LUFS, how far the loudest three seconds of
    /// effects rise above the music under them in LU, the mix's peak, and the tone that the effects hold longest beyond what
    /// any one of them asks for: those seconds, its hertz, and when it began.</summary>
    public static IEnumerable<string> Mixes(string folder) =>
        from raging in new[] { false, true }
        from seed in MixSeeds
        select Mix(folder, Invariant($"{(raging ? "rage horde" : "run")} {seed}"), raging, seed);

    private static string Mix(string folder, string name, bool raging, int seed)
    {
        var tape = new MixTape();
        using var game = LateGame.Open(host => host with { Audio = tape, Seed = seed });
        Scene.Add(new("Autoplayer", new Reflexes()));
        for (var frame = 0; frame < (SettleSeconds + MixSeconds) / game.FrameTime; frame++)
        {
            tape.Recording = frame * game.FrameTime >= SettleSeconds;
            if (raging)
                KeepRaging();
            game.Frames();
            tape.Roll(game.FrameTime);
        }
        Save(Path.Combine(folder, $"{MixPrefix}{name}.wav"), tape.Mixed);
        Save(Path.Combine(folder, $"{MixPrefix}{name} effects.wav"), tape.Effects);
        var (music, effects) = (Loudness.Integrated([.. tape.Music], Mixer.SampleRate), Loudness.Integrated([.. tape.Effects], Mixer.SampleRate));
        var (seconds, hertz, at) = HeldTones.Unasked(tape.Effects, tape.Counts.Keys.Select(clip => new Recording(clip).Samples), Mixer.SampleRate);
        return Invariant($"{MixPrefix}{name}\t{Loudness.Integrated([.. tape.Mixed], Mixer.SampleRate):F1}\t{music:F1}\t{effects:F1}\t{LoudestRise(tape.Music, tape.Effects):F1}\t{Peak(tape.Mixed):F1}\t{seconds:F2}\t{hertz:F0}\t{at:F1}");
    }

    /// <summary>Rage comes back as soon as it ends, and a horde keeps the lane full.</summary>
    private static void KeepRaging()
    {
        if (GameState.current == GameStates.RunnerMode)
        {
            RageModeManager.instance.currentCd = 0;
            RageModeManager.instance.Activate();
        }
        if (TestGame.Event("Horde") is { } horde && !horde.IsActive())
            horde.Activate(applyTimeModifier: false, RandomBox.Type.Normal);
    }

    /// <summary>
    /// The most that three seconds of effects are louder than the three seconds of music under them, where music plays at its
    /// own level. Where it has faded or stopped for a change of place, there is no music for an effect to rise over, and the
    /// last moments of a fade would make any sound after it read tens of LU over the music.
    /// </summary>
    internal static double LoudestRise(IReadOnlyList<(float Left, float Right)> music, IReadOnlyList<(float Left, float Right)> effects)
    {
        var (window, rise) = (3 * Mixer.SampleRate, double.NegativeInfinity);
        var (whole, slice) = (Loudness.Integrated([.. music], Mixer.SampleRate), Mixer.SampleRate / 2);
        for (var start = 0; start + window <= Math.Min(music.Count, effects.Count); start += Mixer.SampleRate)
        {
            var under = music.Skip(start).Take(window).ToArray();
            var playing = under.Chunk(slice).All(part => Loudness.Integrated(part, Mixer.SampleRate) > whole + MusicDip);
            var over = Loudness.Integrated([.. effects.Skip(start).Take(window)], Mixer.SampleRate);
            if (playing && double.IsFinite(over))
                rise = Math.Max(rise, over - Loudness.Integrated(under, Mixer.SampleRate));
        }
        return rise;
    }

    private static double MedianGap(List<PlayTally.Start> plays)
    {
        var gaps = plays.Zip(plays.Skip(1), (a, b) => b.At - a.At).Where(gap => gap >= 0).Order().ToList();
        return gaps.Count == 0 ? double.NaN : gaps[gaps.Count / 2];
    }

    private static double Cents(PlayTally.Start play) => 1200 * Math.Log2(play.Pitch);

    private static double OffTune(List<PlayTally.Start> plays) => plays.Max(play => Math.Abs(Cents(play) - 100 * Math.Round(Cents(play) / 100)));

    private static double Peak(IReadOnlyList<(float Left, float Right)> samples) =>
        20 * Math.Log10(samples.Max(sample => Math.Max(Math.Abs(sample.Left), Math.Abs(sample.Right))));

    private static void Save(string path, IReadOnlyList<(float Left, float Right)> samples) => Recording.Save(path, samples);

    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);
}
