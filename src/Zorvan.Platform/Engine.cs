namespace Zorvan.Platform;

/// <summary>Runs the scenes one frame at a time for a host; only one engine lives at a time.</summary>
public sealed class Engine : IDisposable
{
    /// <summary>A longer gap between two frames means that the machine slept.</summary>
    private const double SleepGap = 5;

    private bool stopped;

    /// <summary>Resets all of the platform's process-wide state.</summary>
    public Engine(Host host, IReadOnlyDictionary<int, SceneDefinition> scenes)
    {
        Current?.Dispose();
        Current = this;
        App.Reset(host);
        Prefs.Reset(host.FirstStartPrefs);
        Time.Reset();
        Rng.Reset(host.Seed);
        MainThread.Reset();
        Controls.Reset();
        Content.Reset(host.ContentFolder);
        Art.Reset();
        Clips.Reset();
        Hooks.Reset();
        Scheduler.Reset();
        Simulation.Reset();
        Camera.Reset();
        Renderer.Reset();
        ScreenWatch.Reset();
        Canvas.Reset();
        SceneLoader.Reset(scenes);
    }

    public static Engine? Current { get; private set; }

    public void Frame(double elapsed)
    {
        if (elapsed > SleepGap && !App.IsPaused)
        {
            SetPaused(true);
            SetPaused(false);
        }
        if (App.IsPaused)
            return;

        Time.BeginFrame(elapsed);
        MainThread.Drain();
        while (Time.NextStep())
        {
            Hooks.Run(Hook.PhysicsStep);
            Simulation.Step();
        }
        Camera.BeginFrame();

        // Input comes after the physics steps, so a press that lasts one frame is acted on exactly once.
        Hooks.RunStarts();
        Controls.BeginFrame();
        Canvas.HandleInput();
        Hooks.Run(Hook.Frame);
        Scheduler.Run();
        Hooks.Run(Hook.Animate);
        Hooks.Run(Hook.FrameEnd);
        Camera.EndFrame();
        ScreenWatch.Run();
        Entity.DestroyDoomed();
        SceneLoader.Update();
        Prefs.Flush();
    }

    /// <summary>Turns the scene into quads. It changes nothing, so a run without a window may skip it.</summary>
    public void Draw(DrawList list)
    {
        list.Clear();
        list.Shown = Camera.Shown;
        Renderer.DrawAll(list);
        Canvas.DrawAll(list);
    }

    /// <summary>The window was minimised or restored. While paused, frames do nothing.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == App.IsPaused)
            return;
        App.IsPaused = paused;
        App.Host.Audio?.SetPaused(paused);
        Log.Info(paused ? "Paused" : "Resumed");
        Hooks.Run(Hook.Pause);
        Prefs.Flush(retry: true);
    }

    public void SetFocused(bool focused)
    {
        if (focused == App.IsFocused)
            return;
        App.IsFocused = focused;
        if (!focused)
            Controls.ReleaseAll();
        Hooks.Run(Hook.Focus);
    }

    /// <summary>The orderly end: every component hears of it, so the game saves, and then the engine stops.</summary>
    public void Quit()
    {
        if (stopped)
            return;
        Hooks.Run(Hook.Quit);
        Prefs.Flush(retry: true);
        Dispose();
    }

    /// <summary>Stops without warning, as a power cut would.</summary>
    public void Dispose()
    {
        if (stopped)
            return;
        stopped = true;
        SceneLoader.UnloadAll();
        Current = null;
    }
}
