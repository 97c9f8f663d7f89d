using Microsoft.Xna.Framework;
using Zorvan.Platform;
using Zorvan.Platform.Device;
using Zorvan.Platform.Graphics;
using Zorvan.Platform.Scenes;

namespace Zorvan.Desktop;

/// <summary>Runs the engine in the window: events, a frame, its picture, and a sleep.</summary>
internal sealed class GameLoop : GraphicsWindow
{
    internal const string PresentedMessage = "Frames presented:";

    private const int UnfocusedFrameRate = 30;

    /// <summary>How often a minimised window looks for its restoring, or a signal.</summary>
    private const int MinimisedChecksPerSecond = 8;

    private readonly DesktopWindow window;
    private readonly QuitSignals signals;
    private readonly FrameClock clock = new();
    private readonly DrawList drawList = new();
    private Engine engine = null!;
    private WindowEvents events = null!;
    private bool hasPresented;
    private bool wasPaused;

    /// <summary>Frames presented since the start, logged at each minimising, by which a frame's whole cost is measured from outside.</summary>
    private long presented;
    private int shownScene = -1;
    private bool leaving;

    public GameLoop(DesktopWindow window, QuitSignals signals)
    {
        (this.window, this.signals) = (window, signals);

        // MonoGame's own pacing spins; the frame clock sleeps.
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.Title = "Zorvan";
        Window.AllowUserResizing = true;
        Sdl.SetWindowMinimumSize(Window.Handle, DesktopWindow.SmallestSide, DesktopWindow.SmallestSide);
        Sdl.EnableScreenSaver();
        WarmUp();
    }

    private int FrameRate =>
        App.IsFocused ? Math.Max(1, window.TargetFrameRate) : Math.Clamp(window.TargetFrameRate, 1, UnfocusedFrameRate);

    /// <summary>Returns when the window was closed, a signal came or the game asked to end; the game has then saved.</summary>
    public void Play(Engine started)
    {
        engine = started;
        Sdl.SetIcon(Window.Handle, Icon.OfGame());
        using (events = new(Window))
        {
            clock.Tick();
            Run();
        }
        engine.Quit();
    }

    protected override void Update(GameTime gameTime)
    {
        events.Deliver(engine, window.View);
        var backBuffer = GraphicsDevice.PresentationParameters;
        window.Apply(Window, new(backBuffer.BackBufferWidth, backBuffer.BackBufferHeight));
        engine.Frame(clock.Tick());
        if (App.IsPaused && !wasPaused)
            Log.Info($"{PresentedMessage} {presented}");
        wasPaused = App.IsPaused;
        if (signals.Received || App.WantsToQuit)
        {
            // A signal can't wait for an answer: the game saves as it ends, and the exit code tells whether that worked.
            leaving = true;
            Exit();
        }
        else if (App.IsPaused)
        {
            SuppressDraw();
            clock.Pace(MinimisedChecksPerSecond);
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // The window's close button while the last save failed: the game tries again, and asks the player if it must.
        if (!leaving && App.HoldsUnsavedWork)
        {
            args.Cancel = true;
            App.RequestClose();
            return;
        }
        base.OnExiting(sender, args);
    }

    protected override void Draw(GameTime gameTime)
    {
        engine.Draw(drawList);
        Renderer.Draw(drawList, window.View, target: null);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        presented++;
        if (!hasPresented)
            Log.Info("First frame");
        hasPresented = true;

        // The first picture of each scene, by which a change of scene is timed from outside.
        if (SceneLoader.ActiveIndex != shownScene)
        {
            shownScene = SceneLoader.ActiveIndex;
            Log.Info($"Shown: {Scene.Active.Name}");
        }
        clock.Pace(FrameRate);
    }

    // The driver compiles its shaders at the first draw, which may as well happen while the first scene is being built.
    private void WarmUp()
    {
        var dot = new Rect(0, 0, 1, 1);
        var list = new DrawList { Clip = dot };
        list.Add(new Texture(1, 1, [0]), dot, dot, uint.MaxValue);
        Renderer.Draw(list, View.Fit(DesktopWindow.FirstSize, WindowShape.Free), target: null);
    }
}
