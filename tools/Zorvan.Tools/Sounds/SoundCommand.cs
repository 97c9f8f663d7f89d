namespace Zorvan.Tools;

/// <summary>The "sound" verb: a WAV of every sound and song, and a row of its measures.</summary>
internal static class SoundCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR");
        var only = new Argument<string[]>("PREFIX") { Description = "Only the keys that start so, as in \"music/hi\"." };
        var command = new Command("sound", "Writes and measures every sound and song; a row per clip: key, seconds, peak, loudness, RMS, offset, lead-in, start and end jump.")
        {
            folder,
            only,
        };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder), parsed.GetValue(only) ?? []));
        return command;
    }

    private static int Run(string folder, string[] prefixes)
    {
        using var engine = new TestEngine();
        var clips = Clips.Sounds.Concat(Clips.Music)
            .Where(clip => prefixes.Length == 0 || prefixes.Any(prefix => clip.Key.StartsWith(prefix, StringComparison.Ordinal)))
            .ToList();
        var rows = new string[clips.Count];
        var faults = new string?[clips.Count];
        Parallel.For(0, clips.Count, i =>
        {
            var (clip, recording) = (clips[i], new Recording(clips[i]));
            recording.Save(Path.Combine(folder, $"{clip.Key}.wav"));
            rows[i] = FormattableString.Invariant(
                $"{clip.Key}\t{clip.Length:F2}\t{recording.Peak:F1}\t{recording.Loudness:F1}\t{recording.Rms:F1}\t{recording.Offset:F1}\t{recording.LeadIn:F3}\t{recording.StartJump:F1}\t{recording.EndJump:F1}");
            faults[i] = SoundLevels.FaultOf(clip, recording) is { } fault ? $"{clip.Key} {fault}." : null;
        });
        foreach (var row in rows)
            Console.WriteLine(row);
        var problems = clips.Count == 0 ? ["No clip has such a key."] : faults.OfType<string>().ToList();
        problems.ForEach(Console.Error.WriteLine);
        return problems.Count == 0 ? 0 : 1;
    }
}
