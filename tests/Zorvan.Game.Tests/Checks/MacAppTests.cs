/*
 * Builds a macOS app bundle from a made-up build folder and checks what lands on disk, then checks
 * that a folder without the game is refused. Both tests work in a temporary folder of their own
 * and delete it in a finally block, so a failed assertion leaves nothing behind. The first hands
 * the finished icon file to Pictures, which walks its bytes and returns what the test compares.
 */
using System.Buffers.Binary;
using Zorvan.Tools;

namespace Zorvan.Game.Tests;

public sealed class MacAppTests
{
    [Fact]
    public void A_macOS_build_becomes_a_bundle_with_its_plist_its_executable_and_an_icon_of_four_sizes()
    {
        var folder = Directory.CreateTempSubdirectory("zorvan-app-").FullName;
        try
        {
            var build = Path.Combine(folder, "build");
            Directory.CreateDirectory(Path.Combine(build, "content/Art"));
            File.WriteAllText(Path.Combine(build, MacAppCommand.Executable), "#!/bin/sh\n");
            File.WriteAllText(Path.Combine(build, "content/Art/font.txt"), "");
            // File modes exist only on Unix, where setting one on Windows throws. The execute bit
            // is set here so that the later check can tell whether it survived the copy.
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(Path.Combine(build, MacAppCommand.Executable), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            var app = Path.Combine(folder, "Zorvan.app");
            // The bundle folder already exists when the command runs, as it would on a second
            // build.
            Directory.CreateDirectory(Path.Combine(app, "Contents/MacOS/left-over"));

            MacAppCommand.Run(build, app);

            // Ordinal order puts capitals before small letters, so Zorvan.Desktop comes before
            // content.
            Assert.Equal(
                ["Contents/Info.plist", "Contents/MacOS/Zorvan.Desktop", "Contents/MacOS/content/Art/font.txt", "Contents/Resources/Zorvan.icns"],
                Directory.EnumerateFiles(app, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(app, file).Replace('\\', '/')).Order(StringComparer.Ordinal));
            var plist = File.ReadAllText(Path.Combine(app, "Contents/Info.plist"));
            Assert.Contains("<key>CFBundleExecutable</key><string>Zorvan.Desktop</string>", plist, StringComparison.Ordinal);
            Assert.Contains("<key>CFBundleIconFile</key><string>Zorvan</string>", plist, StringComparison.Ordinal);
            if (!OperatingSystem.IsWindows())
                Assert.True(File.GetUnixFileMode(Path.Combine(app, "Contents/MacOS/Zorvan.Desktop")).HasFlag(UnixFileMode.UserExecute));
            Assert.Equal([("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)], Pictures(File.ReadAllBytes(Path.Combine(app, "Contents/Resources/Zorvan.icns"))));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_folder_without_the_game_is_refused_with_the_command_that_makes_one()
    {
        var folder = Directory.CreateTempSubdirectory("zorvan-app-").FullName;
        try
        {
            var mistake = Assert.Throws<ContentException>(() => MacAppCommand.Run(folder, Path.Combine(folder, "Zorvan.app")));
            Assert.Contains("dotnet publish src/Zorvan.Desktop -c Release -r osx-arm64", mistake.Message, StringComparison.Ordinal);
            Assert.False(Directory.Exists(Path.Combine(folder, "Zorvan.app")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The kind and the width of each PNG in an .icns file, whose lengths must add up.</summary>
    private static List<(string, int)> Pictures(byte[] icns)
    {
        // The header is the four letters and then the length of the whole file, header included,
        // as a big-endian number.
        Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var found = new List<(string, int)>();
        // The first picture starts after the 8-byte header. An entry's length counts its own 8
        // bytes of kind and length, so adding it leads straight to the next entry.
        for (var at = 8; at < icns.Length; at += BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4)))
        {
            // Latin1 keeps the byte 0x89 as one character, where ASCII would turn it into a
            // question mark.
            Assert.Equal("\x89PNG", System.Text.Encoding.Latin1.GetString(icns, at + 8, 4));
            // A PNG's width follows its 8-byte signature and the 8 bytes of length and name that
            // open its first chunk, hence the 16.
            var width = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 8 + 16));
            found.Add((System.Text.Encoding.ASCII.GetString(icns, at, 4), width));
        }
        return found;
    }
}
