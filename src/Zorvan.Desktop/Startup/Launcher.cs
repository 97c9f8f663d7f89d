using System.Runtime.InteropServices;
using Zorvan.Core;
using Zorvan.Platform;
using Zorvan.Platform.Device;
using Zorvan.Platform.Online;
using Zorvan.Services;

namespace Zorvan.Desktop;

/// <summary>Puts the desktop's services together and plays the game on them until it ends.</summary>
internal static class Launcher
{
    /// <summary>Apart from 1, a start that failed, so that a script can tell the two.</summary>
    public const int UnsavedExitCode = 2;

    /// <summary>Returns the exit code: 0, or 2 when the game ended with progress that it could not save.</summary>
    public static int Play(Options options)
    {
        using var claim = DataFolderLock.Take(options.DataFolder);
        using var log = new LogFile(options.DataFolder);
        Log.Sink = log.Write;
        Log.Info($"Zorvan {App.Version} on {RuntimeInformation.OSDescription}");
        try
        {
            Run(options, claim);
            Log.Info("Quit");
        }
        catch (Exception exception)
        {
            Log.Error(nameof(Launcher), exception);
            throw;
        }
        if (FileBasedPrefs.LastSaveFailure == SaveFailure.None)
            return 0;
        Log.Error($"Zorvan ended with progress that it could not save ({FileBasedPrefs.LastSaveFailure}).");
        Console.Error.WriteLine($"Zorvan could not save its last progress into {options.DataFolder}; its log.txt tells why.");
        return UnsavedExitCode;
    }

    private static void Run(Options options, DataFolderLock claim)
    {
        var settings = SettingsLayers.Load(AppContext.BaseDirectory, options);
        using var signals = new QuitSignals();
        Sdl.Start();
        using var speakers = new SoundDevice();

        var device = new DesktopDevice();
        var online = settings.Server != "";
        using var web = online ? new HttpWebService(settings.Server) : null;
        using var backend = online ? new ServerBackend(settings.Server, options.DataFolder, settings.AttributionKey) : null;
        var window = new DesktopWindow();
        using var notifications = new DesktopNotifications(device, NotificationBus.Show);
        var host = new Host
        {
            Device = device,
            Window = window,
            Notifications = notifications,
            Store = new NoStore(),
            Files = new DiskFolder(options.DataFolder, claim.IsHeldByAnother),
            Web = web as IWebService ?? new StandaloneWebService(device),
            Online = backend,
            Settings = settings,
            ContentFolder = Path.Combine(AppContext.BaseDirectory, "content"),
            Audio = speakers.Output,
            Seed = Random.Shared.Next(),
            FirstStartPrefs = StoredWindow.DesktopDefaults,
        };

        // The first scene is built while the graphics driver loads; from the first frame on, the engine stays on this thread.
        var starting = Task.Run(() => StartEngine(host));
        using var loop = new GameLoop(window, signals);
        using var trimming = NativeHeap.KeepTrimmed();
        loop.Play(starting.GetAwaiter().GetResult());
    }

    private static Engine StartEngine(Host host)
    {
        var engine = ZorvanGame.Start(host);
        engine.Frame(0);
        engine.Draw(new());
        return engine;
    }
}
