namespace Zorvan.Platform.Audio;

/// <summary>A stretch of a score: the bars that each track plays in it.</summary>
internal sealed class Section(TextLine heading, int stepsPerBar, Section? model)
{
    public const string ChordTrack = "chords";

    private readonly Dictionary<string, List<Bar>> written = [];

    public int StepsPerBar => stepsPerBar;

    public int BarCount => Tracks.Select(track => BarsOf(track).Count).DefaultIfEmpty().Max();

    private IEnumerable<string> Tracks => written.Keys.Union(model?.Tracks ?? []);

    /// <summary>Takes "TRACK | bar | bar |" or "TRACK off". Further lines of a track carry on where the last one ended.</summary>
    public void Add(TextLine line)
    {
        var track = line.Words[0];
        var bars = written.TryGetValue(track, out var begun) ? begun : written[track] = [];
        if (line.Words is [_, "off"])
            return;
        foreach (var text in line.Text[track.Length..].Split('|').Select(bar => bar.Trim()).Where(bar => bar != ""))
        {
            bars.Add(text != "%" ? new(line, text)
                : bars.Count > 0 ? bars[^1]
                : throw line.Mistake("% has no bar before it to repeat"));
        }
    }

    /// <summary>A track's bars for the whole section, a short pattern being repeated; none if it sits the section out.</summary>
    public IEnumerable<Bar> Filled(string track)
    {
        var bars = BarsOf(track);
        if (bars.Count == 0)
            return [];
        return BarCount % bars.Count == 0
            ? Enumerable.Range(0, BarCount).Select(index => bars[index % bars.Count])
            : throw bars[^1].Line.Mistake($"{track} has {bars.Count} bars, which don't go into the {BarCount} of {heading.Words[1]}");
    }

    private List<Bar> BarsOf(string track) => written.GetValueOrDefault(track) ?? model?.BarsOf(track) ?? [];
}
