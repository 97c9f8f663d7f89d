namespace Zorvan.Game.Tests;

public sealed class AudioManagerTests : IDisposable
{
    private readonly ScratchContent content = new(
        ("Music/instruments.txt", ""),
        ("Sounds/test.sounds", "[Ping] volume=.5\n0 sine A4 1\n[Tap] volume=.5 vary-pitch=.1 vary-volume=.2\n0 sine A4 .1\n[Button Click]\n0 sine A5 .02"),
        ("Sounds/stream.sounds", "[Chink] gap=.05 steps=0,1,2,3 run=.3\n0 sine A5 .03\n[Chime] steps=0,1\n0 sine E5+B5 .03\n0 noise C8 .01\n[Bell] steps=0\n0 sine A5 .03\n[Tink] steps=0\n0 sine A5 .03\n[Clink] gap=.05 steps=0\n0 sine A5 .03\n[Toll]\n0 sine A5 .5 release=.1\n[Tick]\n0 sine A5 .1 release=.1"),
        ("Music/misc/Story.score", "scale C D E G A\ntrack a sine\nsection A\na | C5 |\nloop A"));

    public AudioManagerTests()
    {
        Scene.Add(AudioManager.Create());
        Engine.Frames();
    }

    private TestEngine Engine => content.Engine;

    private List<Playback> Played => Engine.Speakers.Played;

    public void Dispose() => content.Dispose();

    [Fact]
    public void Plays_stray_only_as_far_as_the_recipe_asks()
    {
        AudioManager.SetOverallVolume(50);
        for (var i = 0; i < 100; i++)
        {
            AudioManager.Play("Tap");
            AudioManager.Play("Ping");
        }
        var plays = Played.ToLookup(play => play.Clip.Name);
        Assert.All(plays["Ping"], play => Assert.Equal((1, 0.25), (play.Pitch, play.Volume)));
        Assert.InRange(plays["Tap"].Min(play => play.Pitch), 0.9, 0.92);
        Assert.InRange(plays["Tap"].Max(play => play.Pitch), 1.08, 1.1);
        Assert.InRange(plays["Tap"].Min(play => play.Volume), 0.15, 0.17);
        Assert.InRange(plays["Tap"].Max(play => play.Volume), 0.33, 0.35);
    }

    [Fact]
    public void A_sound_that_must_not_overlap_waits_for_its_end_or_a_stop()
    {
        AudioManager.PlayIfNotPlaying("Ping");
        Engine.Seconds(0.9);
        AudioManager.PlayIfNotPlaying("Ping");
        Assert.Single(Played);

        Engine.Seconds(0.2);
        AudioManager.PlayIfNotPlaying("Ping");
        AudioManager.Stop("Ping");
        Assert.Empty(Engine.Speakers.Audible);
        AudioManager.PlayIfNotPlaying("Ping");
        Assert.Equal(3, Played.Count);
    }

    [Fact]
    public void A_stream_of_plays_is_thinned_to_the_recipes_gap()
    {
        for (var frame = 0; frame < 60; frame++)
        {
            AudioManager.Play("Chink");
            AudioManager.Play("Chink");
            Engine.Frames();
        }
        var starts = Played.Select(play => play.Asked).ToList();
        Assert.InRange(starts.Count, 15, 20);
        Assert.All(starts.Zip(starts.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 0.049, 0.07));
    }

    [Fact]
    public void A_run_climbs_the_recipes_steps_and_comes_back_and_a_pause_begins_it_again()
    {
        // With no song to follow, the steps are those of A, B, D, E and G.
        foreach (var wait in new[] { 0.1, 0.1, 0.1, 0.1, 0.1, 0.1, 0.5, 0.1 })
        {
            AudioManager.Play("Chink");
            Engine.Seconds(wait);
        }
        AudioManager.Play("Chink");
        var semitones = Played.Select(play => 12 * Math.Log2(play.Pitch)).ToList();
        Assert.Equal([0, 2, 5, 7, 5, 2, 0, 0, 2], semitones.Select(step => Math.Round(step, 9)));
    }

    [Fact]
    public void A_run_steps_along_the_scale_of_the_song_under_it_on_notes_that_carry_its_chord_whole()
    {
        Scene.Add(SongManager.Create());
        Engine.Frames();
        SongManager.instance.Init([], () => null!);
        List<double> Run(string name)
        {
            Played.Clear();
            for (var i = 0; i < 4; i++)
            {
                AudioManager.Play(name);
                Engine.Seconds(0.1);
            }
            Engine.Seconds(1);
            return [.. Played.Select(play => Math.Round(12 * Math.Log2(play.Pitch), 9))];
        }

        // The fifth E5+B5 stays where it is written on A, B, D, E and G, and climbs to G and D...
        Assert.Equal([0, 3, 0, 3], Run("Chime"));
        // ...while over C, D, E, G and A, where E has no B, it moves to the nearest note that has its fifth, D, and climbs to G.
        SongManager.instance.PlayMiscSong("Story");
        Assert.Equal([0, 3, 5, 7], Run("Chink"));
        Assert.Equal([-2, 3, -2, 3], Run("Chime"));
    }

    [Fact]
    public void A_tonal_sound_leaves_a_note_that_another_has_just_taken_and_only_a_streams_repeat_with_no_other_step_is_let_go()
    {
        AudioManager.Play("Bell");
        AudioManager.Play("Chink");
        // The first of a stream, like a doubled drop, and a key picked up or a box opened, while something rings on its note,
        // is a moment of its own and is still heard; the stream's repeat on the bell's note would stretch it, so it is let go.
        AudioManager.Play("Clink");
        AudioManager.Play("Tink");
        Engine.Seconds(0.1);
        AudioManager.Play("Clink");
        AudioManager.Play("Bell");
        Engine.Seconds(0.3);
        AudioManager.Play("Clink");
        Assert.Equal(
            [("Bell", 0), ("Chink", 2), ("Clink", 0), ("Tink", 0), ("Bell", 0), ("Clink", 0)],
            Played.Select(play => (play.Clip.Name, Math.Round(12 * Math.Log2(play.Pitch), 9))));
    }

    [Theory]
    [InlineData("Toll", "Chink", 0.1, 2.0)]
    [InlineData("Toll", "Chink", 0.5, 2.0)]
    [InlineData("Toll", "Chink", 0.7, 0.0)]
    [InlineData("Toll", "Tink", 0.5, 0.0)]
    [InlineData("Toll", "Tink", 0.7, 0.0)]
    [InlineData("Tick", "Chink", 0.1, 0.0)]
    [InlineData("Tick", "Tink", 0.1, 0.0)]
    public void A_tonal_pickup_keeps_clear_of_a_note_that_a_longer_sound_holds_until_it_falls_silent(
        string holder, string pickup, double wait, double semitones)
    {
        // The toll holds A5 for .5 s and falls silent over .1 s more; the tick's A5 is over within .2 s, too short to be
        // stretched, and leaves the note to the pickups. Neither has steps, so neither ever moves aside itself.
        AudioManager.Play(holder);
        Engine.Seconds(wait);
        AudioManager.Play(pickup);
        Assert.Equal(
            [(holder, 0.0), (pickup, semitones)],
            Played.Select(play => (play.Clip.Name, Math.Round(12 * Math.Log2(play.Pitch), 9))));
    }

    [Fact]
    public void An_unknown_name_warns_until_it_is_added_and_a_taken_name_keeps_its_sound()
    {
        Assert.Equal(["Sound: Gong not found."], Engine.Logged(() => AudioManager.Play("Gong")));
        AudioManager.AddNewSound(new("Gong", Clips.Get("sounds/Ping")) { pitch = 0.5 });
        AudioManager.AddNewSound(new("Gong", Clips.Get("sounds/Tap")));
        AudioManager.Play("Gong");
        Assert.Equal([("Ping", 0.5)], Played.Select(play => (play.Clip.Name, play.Pitch)));
    }

    [Fact]
    public void A_click_that_makes_no_sound_of_its_own_clicks()
    {
        AudioManager.Click(() => AudioManager.Play("Ping"));
        AudioManager.Click(() => { });
        Assert.Equal(["Ping", "Button Click"], Played.Select(play => play.Clip.Name));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0.45)]
    public void Losing_focus_mutes_unless_background_audio_is_allowed(int allowed, double volume)
    {
        Prefs.SetInt("Play Audio in Background", allowed);
        AudioManager.Play("Ping");
        Engine.Engine.SetFocused(false);
        Assert.Equal(volume, Engine.Speakers.VolumeOf("sounds/Ping"));
        Engine.Engine.SetFocused(true);
        Assert.Equal(0.45, Engine.Speakers.VolumeOf("sounds/Ping"));
    }
}
