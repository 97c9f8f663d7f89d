/*
 * Records each chosen clip, saves it as a WAV and measures it, then adds rows from long play.
 * Create wires the parsed folder and prefixes to Run, which does all the work: clips in parallel
 * first, then long play, then the faults. Rows go to standard output and faults to standard error,
 * so the table can be redirected on its own. The exit code is 1 if there is any fault, else 0.
 */
namespace Zorvan.Tools;

/// <summary>The "sound" verb: a WAV of every sound and song, and a row of its measures.</summary>
internal static class SoundCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR");
        var only = new Argument<string[]>("PREFIX") { Description = "Only the keys that start so, as in \"music/hi\"." };
        var command = new Command("sound", "Writes and measures every sound and song; a row per clip: key, seconds, peak, loudness (LUFS), RMS, offset, lead-in, seconds to rise within 3 and within 10 dB of its loudest, start and end jump. Then, from four hours of play, a row per effect: play/NAME, plays a minute, median gap (s), share cut short (%), most cents from the recipe's pitch and from the nearest semitone; and a minute of the mix at a busy moment: mix/NAME, LUFS of the mix, the music and the effects, the most LU that 3 s of effects rise over the music, peak (dB), and the tone that the effects hold longest beyond what any one of them asks for (s beyond it, Hz, s into the minute).")
        {
            folder,
            only,
        };
        // With no prefix given the array is empty, which Run and Wants both take to mean
        // everything.
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder), parsed.GetValue(only) ?? []));
        return command;
    }

    /// <summary>Whether a key, or the start of one, is among those asked for; a long-play key also when its whole kind is.</summary>
    private static bool Wants(string[] prefixes, string key) =>
        prefixes.Length == 0 || prefixes.Any(prefix => key.StartsWith(prefix, StringComparison.Ordinal) || prefix.StartsWith(key, StringComparison.Ordinal));

    private static int Run(string folder, string[] prefixes)
    {
        using var engine = new TestEngine();
        // Matches one way only, unlike Wants: the prefix "music/hi" picks keys that begin so, but
        // never a key shorter than itself.
        var clips = Clips.Sounds.Concat(Clips.Music)
            .Where(clip => prefixes.Length == 0 || prefixes.Any(prefix => clip.Key.StartsWith(prefix, StringComparison.Ordinal)))
            .ToList();
        // Each clip writes only to its own index, so the parallel loop needs no lock and the rows
        // print in clip order whichever finishes first.
        var rows = new string[clips.Count];
        var faults = new string?[clips.Count];
        Parallel.For(0, clips.Count, i =>
        {
            var (clip, recording) = (clips[i], new Recording(clips[i]));
            recording.Save(Path.Combine(folder, $"{clip.Key}.wav"));
            rows[i] = FormattableString.Invariant(
                $"{clip.Key}\t{clip.Length:F2}\t{recording.Peak:F1}\t{recording.Loudness:F1}\t{recording.Rms:F1}\t{recording.Offset:F1}\t{recording.LeadIn:F3}\t{recording.Rise:F3}\t{recording.Heard:F3}\t{recording.StartJump:F1}\t{recording.EndJump:F1}");
            faults[i] = SoundLevels.FaultOf(clip, recording) is { } fault ? $"{clip.Key} {fault}." : null;
        });
        foreach (var row in rows)
            Console.WriteLine(row);
        // Long play takes a minute or two, so it is left out when only some clips are asked for.
        var longPlay = new List<string>();
        // Tested against the bare prefix first, so that the slow run is skipped unless some row
        // could match; the finished rows are then filtered one by one.
        if (Wants(prefixes, LongPlay.RatePrefix))
            longPlay.AddRange(LongPlay.Rates().Where(row => Wants(prefixes, row)));
        if (Wants(prefixes, LongPlay.MixPrefix))
            longPlay.AddRange(LongPlay.Mixes(folder).Where(row => Wants(prefixes, row)));
        longPlay.ForEach(Console.WriteLine);
        // OfType drops the nulls of clips without a fault. A prefix that matches nothing at all
        // counts as a problem too.
        var problems = clips.Count + longPlay.Count == 0 ? ["No clip has such a key."] : faults.OfType<string>().ToList();
        problems.ForEach(Console.Error.WriteLine);
        return problems.Count == 0 ? 0 : 1;
    }
}
