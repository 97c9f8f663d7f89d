using System.Diagnostics;
using Zorvan.Core;
using Zorvan.Platform.UI;

namespace Zorvan.Desktop.Tests;

public sealed class PlayTests : ExecutableTest
{
    private const int MillisecondsBetweenClicks = 250;

    [Theory]
    [InlineData("close", 1280, 720)]
    [InlineData("TERM", 540, 900)]
    [InlineData("INT", 1600, 600)]
    public void A_newcomer_clicks_into_the_game_and_any_way_of_quitting_saves(string ending, int width, int height)
    {
        var size = new Vec2(width, height);
        var (confirm, play) = Rehearse(View.Fit(size, WindowShape.Free));

        using var game = Start(AsFromATerminal);
        game.WaitFor("Scene: Language");
        game.WaitFor("First frame");
        Display.Run($"xdotool windowsize {game.Window} {width} {height}");
        game.Until(() => game.WindowSize == size, "the new size");

        // The title was also passed on the way to the language scene.
        ClickUntil(game, confirm, "Scene: Title", times: 2);
        ClickUntil(game, play, "Scene: Game", times: 1);

        var save = Data.PathOf(FileBasedPrefs.SaveFileName);
        game.Until(() => File.Exists(save), "a new game's save");
        File.Delete(save);
        if (ending == "close")
            game.CloseWindow();
        else
            game.Signal(ending);
        AssertEndsWell(game);
        Assert.True(File.Exists(save));
    }

    /// <summary>Finds the buttons' places, in the window's pixels, by playing the same start without a window.</summary>
    internal static (Vec2 Confirm, Vec2 Play) Rehearse(View view)
    {
        using var game = new TestGame();
        game.Device.ViewSize = view.Area.Size;
        game.Until(() => game.CanClick("Confirm"));
        var confirm = PixelOf("Confirm");
        game.OpenTitle();
        return (confirm, PixelOf("Menu/Play"));

        Vec2 PixelOf(string path) => view.Area.Min + game.Find(path)!.Get<Box>().Rect.Center * (view.Area.Width / Screen.Width);
    }

    // Like a player, it clicks again while a fade or the title's opening is in the way.
    private static void ClickUntil(GameProcess game, Vec2 pixel, string message, int times) => game.Until(
        () =>
        {
            if (game.TimesLogged(message) >= times)
                return true;
            game.Click(pixel);
            return false;
        },
        $"\"{message}\"",
        MillisecondsBetweenClicks);

    // A test run in the background would hand down its deafness to SIGINT.
    internal static void AsFromATerminal(ProcessStartInfo start)
    {
        start.ArgumentList.Insert(0, start.FileName);
        start.ArgumentList.Insert(0, "--default-signal=INT");
        start.FileName = "env";

        // The rehearsal is in English, and other texts could move the buttons.
        start.Environment["LC_ALL"] = "en_GB.UTF-8";
    }
}
