namespace Zorvan.Platform.Scenes;

/// <summary>A piece of behaviour on an entity; it is visited only for the hooks that it overrides.</summary>
public abstract partial class Component
{
    private bool enabled = true;
    private bool created;

    public Entity Entity { get; internal set; } = null!;

    /// <summary>A disabled component gets no frames, steps or events. Its routines go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, on an active entity.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>One bit for each hook list that holds this component.</summary>
    internal int Listed { get; set; }

    public override string ToString() => $"{GetType().Name} on {Entity}";

    /// <summary>Once, when the entity is first active.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the component's first frame or physics step, after everything made with it was created.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnPhysicsStep()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>After the frame's routines: the turn of animators and effects.</summary>
    protected virtual void OnAnimate()
    {
    }

    protected virtual void OnFrameEnd()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    internal virtual void OnJoinedScene()
    {
    }

    internal virtual void OnLeftScene()
    {
    }

    /// <summary>A child was added, removed, reordered, or switched on or off.</summary>
    internal virtual void OnChildrenChanged()
    {
    }

    /// <summary>The entity or an ancestor was moved, scaled or turned; only after <see cref="Entity.ReportMoves"/>.</summary>
    internal virtual void OnMoved(bool jumped)
    {
    }

    internal void Refresh()
    {
        if (Entity is null)
            return;
        if (Entity.IsActive && !created)
        {
            created = true;
            Call(Hook.Create);
        }
        if (!Entity.IsActive)
            StopRoutines();

        var running = enabled && Entity.IsActive;
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running)
            Hooks.Enlist(this);
        if (running && this is ILeftScreenListener)
            ScreenWatch.Add(this);
        Call(running ? Hook.Enable : Hook.Disable);
    }

    internal void Dismantle()
    {
        if (created)
            Call(Hook.Destroy);
        OnLeftScene();
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.PhysicsStep: OnPhysicsStep(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.Animate: OnAnimate(); break;
                case Hook.FrameEnd: OnFrameEnd(); break;
                case Hook.Pause: OnApplicationPause(App.IsPaused); break;
                case Hook.Focus: OnApplicationFocus(App.IsFocused); break;
                case Hook.Quit: OnApplicationQuit(); break;
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.LeftScreen: ((ILeftScreenListener)this).OnLeftScreen(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception exception) when (Failures.CanPlayOn(exception))
        {
            Log.Error(this, exception);
        }
    }
}
