/*
 * Drives whole games through TestGame and then asks its recording speakers what was played. The
 * speakers answer in two ways: Played and Heard tell what was started since the last Clear, while
 * Audible tells what sounds at this moment. Tests of effects therefore clear Played before an
 * action and search it afterwards, and tests of songs let the game run on and then look at
 * Audible.
 */
using Zorvan.Tools;

namespace Zorvan.Game.Tests;

/// <summary>What the player does and where they go is heard: nothing that the game means to sound stays silent.</summary>
public sealed class HeardTests
{
    [Fact]
    public void A_run_sounds_its_song_steps_blows_kills_jumps_boxes_pick_ups_and_voices()
    {
        using var game = TestGame.Running();
        game.Seconds(3);
        TestGame.PlaceEnemy("Goblin", ahead: 5);
        game.Seconds(1.2);
        game.Press(Key.Space).Seconds(1);
        game.HitBox();
        game.Seconds(20);
        DialogManager.instance.ShowDialog(new DialogMessage("", NPCs.list.Joey) { localizedText = "Good morning to you" });
        game.Seconds(2);

        string[] meant =
        [
            "music/hills", "sounds/Step", "sounds/Sword", "sounds/Death Goblin", "sounds/Jump", "sounds/Random Box", "sounds/Coin",
            "sounds/Voice Joey",
        ];
        // Comparing the missing keys with an empty list, instead of asserting key by key, makes a
        // failure print each sound that stayed silent.
        Assert.Equal([], [.. meant.Where(key => !game.Speakers.Heard(key))]);
    }

    [Fact]
    public void Every_button_pressed_makes_a_sound_over_those_of_the_run()
    {
        using var game = TestGame.Running(coins: 100);
        game.Seconds(1);
        // The run goes on behind the buttons and makes these sounds by itself, so they can't count
        // as a button's answer.
        string[] ofTheRun = ["sounds/Step", "sounds/Coin", "sounds/Bird Flapping"];
        // The order is a path through the screens: each button has to be clickable in the state
        // that the click before it left behind.
        foreach (var button in new[] { "Settings", "Settings Popup/Cancel", "Shop", "Sword", "Close", "Close" })
        {
            game.Speakers.Played.Clear();
            game.Click(button).Seconds(0.5);
            Assert.True(
                game.Speakers.Played.Exists(play => play.Clip.Key.StartsWith(Clips.SoundPrefix, StringComparison.Ordinal) && !ofTheRun.Contains(play.Clip.Key)),
                $"{button} made no sound");
        }
    }

    /// <summary>Before the game: the title's buttons and the choice of language click, and Play sounds its slash alone.</summary>
    [Fact]
    public void The_buttons_before_the_game_click_too()
    {
        using var game = TestGame.AtTitle();
        var silent = new List<string>();
        foreach (var button in new[] { "Menu/Language", "Español", "Confirm" })
        {
            // Waits because a click may lead to another screen, whose button can't be clicked at
            // once.
            game.Until(() => game.CanClick(button));
            game.Speakers.Played.Clear();
            game.Click(button).Seconds(0.1);
            if (!game.Speakers.Heard("sounds/Button Click"))
                silent.Add(button);
        }
        Assert.Empty(silent);

        game.Until(() => SceneLoader.ActiveIndex == GameScenes.Title);
        game.OpenTitle();
        game.Speakers.Played.Clear();
        game.Click("Menu/Play").Seconds(0.1);
        // The whole list is compared, so an ordinary button click on top of the slash would fail
        // too. Music is filtered out by its prefix.
        Assert.Equal(["sounds/Title Start"], game.Speakers.Played.Select(play => play.Clip.Key).Where(key => key.StartsWith(Clips.SoundPrefix, StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_place_that_is_walked_or_run_plays_its_song()
    {
        using var game = TestGame.Running();
        var places = MapController.instance.maps.Where(map => map is not (BossMap or BonusMap) && map.song is not null).ToList();
        var silent = new List<string>();

        // The first map's song is already playing, so it is heard last.
        foreach (var map in places.Skip(1).Append(places[0]))
        {
            MapController.instance.ChangeMap(map, fadeInSpeed: 1);
            game.Seconds(3);
            // Audible and not Heard: the song must still be sounding after three seconds, which
            // leaves room for the wait before a map's song starts.
            if (!game.Speakers.Audible.Contains(map.song!.Key))
                silent.Add(map.Key);
        }

        Assert.Empty(silent);
    }

    [Theory]
    [InlineData("VictorBossFight", "music/boss")]
    [InlineData("AshenEcho", "music/echo")]
    [InlineData("BonusStage", "music/bonus")]
    [InlineData("Lilypond", "music/bonus")]
    [InlineData("", "music/jingles/Chest Hunt 1")]
    public void Every_stage_plays_its_music_once_it_starts(string stage, string song)
    {
        using var game = TestGame.Running().Owning(AscensionSkills.list.Divinities, CraftableItems.list.Armory);
        // The empty stage stands for the chest hunt, which is reached by its own helper and not by
        // entering a stage and sliding.
        if (stage == "")
        {
            game.Hunting();
        }
        else
        {
            BonusStageTests.Enter(game, stage);
            StartingStages.Slide(game);
        }
        game.Seconds(2);

        Assert.Contains(song, game.Speakers.Audible);
    }
}
