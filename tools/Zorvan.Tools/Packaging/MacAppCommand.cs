/*
 * Assembles a macOS application bundle from a published build. Run checks the build, clears the
 * old bundle, copies the build to Contents/MacOS, writes the icon to Contents/Resources and
 * finally the Info.plist that ties them together. Icns packs the pictures that Png scales from the
 * game's icon, entirely in memory. The names in InfoList have to agree with the files that Run
 * writes.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Security;
using StbImageWriteSharp;
using Zorvan.Desktop;

namespace Zorvan.Tools;

/// <summary>The "mac-app" verb: wraps a macOS build of the game in an application bundle with the game's icon.</summary>
internal static class MacAppCommand
{
    /// <summary>
    /// Serves both as the test for a usable build and as CFBundleExecutable, so it has to equal the
    /// file name that publishing produces.
    /// </summary>
    public const string Executable = "Zorvan.Desktop";

    /// <summary>The sides of the icon's pictures and their kinds in an .icns file: 128, 256, 512 and 512 at twice the density.</summary>
    private static readonly (int Side, string Kind)[] IconSizes = [(128, "ic07"), (256, "ic08"), (512, "ic09"), (1024, "ic10")];

    public static Command Create()
    {
        var build = new Argument<string>("BUILD") { Description = "The folder of `dotnet publish -r osx-arm64` (or osx-x64)." };
        var app = new Argument<string>("APP") { Description = "The bundle to make, such as out/Zorvan.app; it is replaced." };
        var command = new Command("mac-app", "Makes a macOS application bundle, with its icon, from a macOS build.") { build, app };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(build), parsed.GetRequiredValue(app)));
        return command;
    }

    public static void Run(string build, string app)
    {
        // Checked before anything is deleted, so a wrong build folder leaves an existing bundle
        // untouched.
        if (!File.Exists(Path.Combine(build, Executable)))
            throw new ContentException($"{build} holds no {Executable}: make it with dotnet publish src/Zorvan.Desktop -c Release -r osx-arm64 --self-contained -o {build}");
        // The old bundle has to go first: File.Copy without overwriting throws on a file that
        // exists, and files of an older build would otherwise stay.
        if (Directory.Exists(app))
            Directory.Delete(app, recursive: true);
        var contents = Path.Combine(app, "Contents");
        Copy(build, Path.Combine(contents, "MacOS"));
        // WriteAllBytes makes no folders, so Resources has to exist before the icon is written.
        Directory.CreateDirectory(Path.Combine(contents, "Resources"));
        using (new TestEngine())
            File.WriteAllBytes(Path.Combine(contents, "Resources", "Zorvan.icns"), Icns(Icon.OfGame()));
        File.WriteAllText(Path.Combine(contents, "Info.plist"), InfoList(typeof(Icon).Assembly.GetName().Version?.ToString(3) ?? "0.0.0"));
        Console.WriteLine(Path.GetFullPath(app));
    }

    /// <summary>Copies the build as it is; on Unix a copy keeps each file's permissions, the executable's included.</summary>
    private static void Copy(string from, string to)
    {
        // Only files are listed, and their folders are made on the way, so an empty folder of the
        // build is not carried over.
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    /// <summary>An .icns file: its kind and length, then each picture as PNG under its kind and length, all lengths big-endian.</summary>
    internal static byte[] Icns(Icon icon)
    {
        // The pictures are encoded first because the file's header holds the total length. Each
        // length includes its own 8 bytes of header: pictures of 100 and 50 bytes give 8 + 108 +
        // 58 = 174, with entries at 8 and 116.
        var entries = IconSizes.Select(size => (size.Kind, Png: Png(icon, size.Side))).ToList();
        var bytes = new byte[8 + entries.Sum(entry => 8 + entry.Png.Length)];
        Header("icns", bytes.Length, 0);
        var at = 8;
        foreach (var (kind, png) in entries)
        {
            Header(kind, 8 + png.Length, at);
            png.CopyTo(bytes, at + 8);
            at += 8 + png.Length;
        }
        return bytes;

        // Writes 8 bytes at the offset; the kind has to be four ASCII characters, as the length
        // follows at offset + 4.
        void Header(string kind, int length, int offset)
        {
            System.Text.Encoding.ASCII.GetBytes(kind).CopyTo(bytes, offset);
            BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(offset + 4), length);
        }
    }

    /// <summary>The icon enlarged by whole pixels to the side, centred where the side is no multiple of the icon's.</summary>
    private static byte[] Png(Icon icon, int side)
    {
        // An icon of side 48 in a picture of 128 gets zoom 2 and a margin of 16. One larger than
        // the picture keeps zoom 1 and gets a negative margin, which shows its middle.
        var zoom = Math.Max(1, side / icon.Side);
        var margin = (side - icon.Side * zoom) / 2;
        var pixels = new uint[side * side];
        for (var i = 0; i < pixels.Length; i++)
        {
            var (x, y) = ((i % side - margin) / zoom, (i / side - margin) / zoom);
            // The margin is tested on the raw position because integer division rounds towards
            // zero: with margin 16 and zoom 2, position 15 would also give 0 and smear the icon's
            // edge. Pixels outside stay 0, which is transparent.
            if (i % side >= margin && i / side >= margin && x < icon.Side && y < icon.Side)
                pixels[i] = icon.Pixels[y * icon.Side + x];
        }
        using var png = new MemoryStream();
        // The bytes go out in memory order, so on a little-endian machine a pixel's lowest byte is
        // red and its highest is alpha.
        new ImageWriter().WritePng(MemoryMarshal.AsBytes(pixels.AsSpan()).ToArray(), side, side, ColorComponents.RedGreenBlueAlpha, png);
        return png.ToArray();
    }

    /// <summary>
    /// CFBundleIconFile names Zorvan.icns in Resources without its extension. The version is
    /// escaped because it lands in XML, and the blank line before the closing quotes makes the file
    /// end in a line break.
    /// </summary>
    private static string InfoList(string version) => $"""
        <?xml version="1.0" encoding="UTF-8"?>
        <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
        <plist version="1.0">
        <dict>
          <key>CFBundleName</key><string>Zorvan</string>
          <key>CFBundleDisplayName</key><string>Zorvan</string>
          <key>CFBundleIdentifier</key><string>org.zorvan.game</string>
          <key>CFBundleExecutable</key><string>{Executable}</string>
          <key>CFBundleIconFile</key><string>Zorvan</string>
          <key>CFBundlePackageType</key><string>APPL</string>
          <key>CFBundleShortVersionString</key><string>{SecurityElement.Escape(version)}</string>
          <key>CFBundleVersion</key><string>{SecurityElement.Escape(version)}</string>
          <key>CFBundleInfoDictionaryVersion</key><string>6.0</string>
          <key>LSMinimumSystemVersion</key><string>12.0</string>
          <key>NSHighResolutionCapable</key><true/>
        </dict>
        </plist>

        """;
}
