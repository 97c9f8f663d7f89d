/*
 * Starts the real executable with something wrong around it: its environment, its arguments, its
 * files or a copy already running. Each refusal goes through AssertRefused, which wants exit code
 * 1 and a single line of errors that names the cause. A missing sound device is the exception, as
 * the game must then run and end normally.
 */
namespace Zorvan.Desktop.Tests;

public sealed class BadInputTests : ExecutableTest
{
    [Theory]
    [InlineData(null)]
    [InlineData(":64000")]
    public void No_display_is_refused(string? name) =>
        AssertRefused(Start(start => start.Environment["DISPLAY"] = name), "no display");

    [Fact]
    public void No_OpenGL_is_refused() =>
        AssertRefused(Start(start => start.Environment["SDL_OPENGL_LIBRARY"] = "missing.so"), "OpenGL");

    [Fact]
    public void An_unknown_option_is_refused() => AssertRefused(Start(start => start.ArgumentList.Add("--cheat")), "\"--cheat\"");

    // Permissions would not stop a test that runs as root.
    [Theory]
    [InlineData("/proc")]
    [InlineData("/dev/null/saves")]
    public void An_unwritable_data_folder_is_refused(string folder) =>
        AssertRefused(new(Display, folder), $"{folder} can't be written");

    [Fact]
    public void A_second_copy_is_refused_until_the_first_is_gone_however_it_went()
    {
        using (var first = Start())
        {
            // Without this wait the two starts would race, and the second might come up before the
            // first.
            first.WaitFor("First frame");
            AssertRefused(Start(), "already running");
            Assert.False(first.Process.HasExited);
        }
        // Uses the same data folder, so anything the first copy left there must not block this
        // start.
        using var next = Start();
        next.WaitFor("First frame");
    }

    [Fact]
    public void A_broken_settings_file_is_refused()
    {
        // The bare word stands on the second line, hence the ":2: " expected.
        File.WriteAllText(Data.PathOf("settings.json"), "{\n  server\n}");
        AssertRefused(Start(), Data.PathOf("settings.json") + ":2: ");
    }

    [Fact]
    public void A_broken_content_file_is_refused()
    {
        using var install = new ScratchFolder();
        foreach (var file in Directory.EnumerateFiles(GameProcess.InstallFolder))
            File.Copy(file, install.PathOf(Path.GetFileName(file)));
        // The libraries are only linked, but content is copied in full: through a link, the broken
        // file would land in the install that other tests start from.
        Directory.CreateSymbolicLink(install.PathOf("runtimes"), Path.Combine(GameProcess.InstallFolder, "runtimes"));
        Display.Run($"cp -r {Path.Combine(GameProcess.InstallFolder, "content")} {install.Path}");
        File.WriteAllText(install.PathOf("content/Art/broken.sprites"), "@ blot\n..\n...\n");
        AssertRefused(Start(start => start.FileName = install.PathOf("Zorvan.Desktop")), "Art/broken.sprites:3: ");
    }

    [Fact]
    public void Without_a_sound_device_the_game_runs_silent()
    {
        using var game = Start(start => start.Environment["SDL_AUDIODRIVER"] = "none");
        game.WaitFor("First frame");
        game.CloseWindow();
        AssertEndsWell(game);
    }

    /// <summary>
    /// Takes over the game and disposes of it. Even a trailing line break in the errors would split
    /// into a second item and fail Assert.Single.
    /// </summary>
    private static void AssertRefused(GameProcess game, string words)
    {
        using (game)
        {
            var (exitCode, errors) = game.WaitForExit();
            Assert.Contains(words, Assert.Single(errors.Split('\n')));
            Assert.Equal(1, exitCode);
        }
    }
}
