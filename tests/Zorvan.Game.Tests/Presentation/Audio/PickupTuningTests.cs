/*
 * Checks the scale that each song declares against a table written by hand, then shifts each tonal
 * sound over that scale and looks for notes outside it. Notes are compared as semitones above C,
 * from 0 to 11, so octaves don't matter. A second test keeps the table and the list of music
 * equal, so a new song fails until it gets its row.
 */
namespace Zorvan.Game.Tests;

/// <summary>Every tonal pickup, at every step of a run, plays only notes of the scale of the song under it.</summary>
public sealed class PickupTuningTests : IDisposable
{
    private readonly TestEngine engine = new();

    /// <summary>Each song, and the notes that the pickups may take over it.</summary>
    public static TheoryData<string, string> Songs => new()
    {
        { "bonus", "D E F# A B" },
        { "boss", "C Eb F G Bb" },
        { "caldera", "E G A B D" },
        { "city", "F G A C D" },
        { "dunes", "D F# G A C" },
        { "echo", "E G A B D" },
        { "glacier", "E F# G# B C#" },
        { "help", "D F G A C" },
        { "hills", "G A B D E" },
        { "marsh", "C Eb F G Bb" },
        { "ruins", "B D E F# A" },
        { "village", "F G A C D" },
        { "wilds", "D F G A C" },
        { "title_intro", "D E F# A B" },
        { "title_loop", "D E F# A B" },
        { "title_cover_intro", "D F G A C" },
        { "title_cover_loop", "D F G A C" },
        { "jingles/Boss Defeated", "C F G" },
        { "jingles/Boss Defeated Loop", "C D E G A" },
        { "jingles/Chest Event End", "D E F G A" },
        { "jingles/Chest Event Perfect", "D E F# A B" },
        { "jingles/Chest Hunt 1", "D E F G A" },
        { "jingles/Chest Hunt 2", "D E F G A" },
        { "jingles/Chest Hunt 3", "D E F G A" },
        { "jingles/Stage Completed", "D E F# A B" },
        { "jingles/Stage End", "D E G A" },
        { "misc/Danger", "E G A B D" },
        { "misc/Destiny", "B D E F# A" },
        { "misc/Super Brimvex", "C D E G A" },
    };

    /// <summary>
    /// A sound counts as tonal once it has scale steps; the others are not shifted or checked here.
    /// </summary>
    private static IEnumerable<AudioClip> Tonal => Clips.Sounds.Where(sound => sound.ScaleSteps.Count > 0);

    public void Dispose() => engine.Dispose();

    [Theory]
    [MemberData(nameof(Songs))]
    public void Every_step_of_every_tonal_pickup_keeps_to_the_songs_notes(string song, string notes)
    {
        var scale = Clips.Get(Clips.MusicPrefix + song).Scale;
        // The scale has to be in ascending order from C, whatever order the row uses: "B D E F# A"
        // becomes 2, 4, 6, 9, 11.
        Assert.Equal(notes.Split(' ').Select(Note).Order(), scale);
        foreach (var sound in Tonal)
        {
            // Seventeen steps from -8 to 8, so index 8 holds the shift of step 0.
            var shifts = Enumerable.Range(-8, 17).Select(step => Tuning.Shift(sound, scale, step)).ToList();
            // The 120 is a multiple of 12 that keeps the remainder from going negative: pitch 4
            // shifted by -7 gives 117, and 117 % 12 is 9, an A.
            var strays = shifts.SelectMany(shift => sound.Pitches.Where(pitch => !scale.Contains((pitch + shift + 120) % 12)));
            Assert.True(!strays.Any(), $"{sound.Name} plays {string.Join(", ", strays)} semitones off the scale");
            // A run climbs, and its first step stays near the note that the recipe is written on.
            Assert.True(shifts.Zip(shifts.Skip(1)).All(pair => pair.Second > pair.First), sound.Name);
            Assert.InRange(shifts[8], -6, 6);
        }
    }

    [Fact]
    public void Every_song_names_its_scale_and_the_pickups_that_come_often_are_tuned()
    {
        Assert.Equal(Clips.Music.Select(song => song.Key[Clips.MusicPrefix.Length..]).Order(), Songs.Select(row => (string)row[0]).Order());
        string[] often = ["Coin", "Ruby", "Sapphire", "Emerald", "Enemy Coins Drop", "Critical Gather", "Drop", "ZP Earned"];
        Assert.Equal([], often.Except(Tonal.Select(sound => sound.Name)));
    }

    /// <summary>
    /// The position in the string is the semitone, with spaces where the black keys lie: C is 0, E
    /// 4, F 5, B 11. A sharp adds one and a flat takes one, so "Eb" is 3 and "F#" is 6. The 12
    /// would wrap a "Cb" to 11. The capital B is not taken for a flat, since the comparison heeds
    /// case.
    /// </summary>
    private static int Note(string name) => ("C D EF G A B".IndexOf(name[0]) + (name.EndsWith('#') ? 1 : name.EndsWith('b') ? -1 : 0) + 12) % 12;
}
