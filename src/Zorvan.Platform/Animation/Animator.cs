namespace Zorvan.Platform.Animation;

/// <summary>A state machine of clips, steered by named parameters; it keeps its state while its entity is switched off.</summary>
public sealed partial class Animator : Component
{
    private readonly Dictionary<string, double> parameters = [];
    private StateNode? current;
    private IShowsSprite? picture;
    private double time;
    private int laps;
    private int eventsFired;
    private int entries;

    /// <summary>The clip has ended and no transition applied, so nothing can happen until a parameter changes.</summary>
    private bool atRest;

    public double Speed { get; set; } = 1;

    /// <summary>For menus that have to move while game time is stopped or slowed.</summary>
    public bool IgnoresTimeScale { get; init; }

    /// <summary>The sprite variant that the clips are drawn in, such as a skin; empty for none.</summary>
    public string Variant
    {
        get;
        set
        {
            field = value;
            if (current is not null)
                Show();
        }
    } = "";

    public string CurrentState => (current ?? states.GetAt(0).Value).Name;

    /// <summary>How many times over the current clip has played: 0.5 is halfway, 1 the end of the first pass.</summary>
    public double Progress => current is { Clip.Length: > 0 } ? laps + time / current.Clip.Length : 1;

    public bool IsIn(string state) => CurrentState == state;

    public double GetFloat(string name) => parameters.GetValueOrDefault(name);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetFloat(string name, double value)
    {
        atRest &= GetFloat(name) == value;
        parameters[name] = value;
    }

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public void SetTrigger(string name) => SetFloat(name, 1);

    public void ClearTrigger(string name) => SetFloat(name, 0);

    /// <summary>Enters a state at once and plays it from its start.</summary>
    public void Play(string state)
    {
        if (states.TryGetValue(state, out var node))
            Enter(node);
        else
            Log.Error($"{this} has no state \"{state}\".");
    }

    /// <summary>Back to the first state with no trigger pending, as a pooled object needs.</summary>
    public void Restart()
    {
        ClearTriggers(fromAnyState);
        foreach (var (_, state) in states)
            ClearTriggers(state.Transitions);
        Enter(states.GetAt(0).Value);
    }

    /// <summary>Restarts at a point of the first state's loop, so that a row of like things doesn't move as one.</summary>
    public void RestartAt(double seconds)
    {
        Restart();
        time = Maths.Wrap(seconds, current!.Clip.Length);
        Show();
    }

    protected override void OnCreate()
    {
        if (current is null)
            Enter(states.GetAt(0).Value);
    }

    protected override void OnAnimate()
    {
        if (atRest || current is null)
            return;
        var entry = entries;
        current.Behaviour?.OnFrame(this);

        // Before the clip moves on as well as after, so that a state can be left before its next event.
        if (entry == entries && !TakeTransition())
        {
            Advance();
            if (entry == entries && IsRunning && !TakeTransition())
                atRest = !current.Clip.Loops && Progress >= 1 && current.Behaviour is null;
        }
        if (entry != entries)
            FireEvents();
    }

    private void Advance()
    {
        var (clip, entry) = (current!.Clip, entries);
        var speed = Speed * (current.SpeedParameter is { } parameter ? GetFloat(parameter) : 1);
        time += Math.Max(0, speed) * (IgnoresTimeScale ? Time.RealDelta : Time.Delta);
        while (clip is { Loops: true, Length: > 0 } && time >= clip.Length)
        {
            FireEvents();
            if (entry != entries || !IsRunning)
                return;
            (time, laps, eventsFired) = (time - clip.Length, laps + 1, 0);
        }
        time = Math.Min(time, clip.Length);
        Show();
        FireEvents();
    }

    private void FireEvents()
    {
        // An event may switch the entity off or play another state, whose own events then wait for the next frame.
        for (var entry = entries; entry == entries && IsRunning && current!.Clip.EventDue(eventsFired, time) is { } action;)
        {
            eventsFired++;
            action();
        }
    }

    private bool TakeTransition()
    {
        if ((FirstOpen(fromAnyState, current) ?? FirstOpen(current!.Transitions, null)) is not { } transition)
            return false;
        ClearTriggers(transition);
        Enter(transition.To);
        return true;
    }

    private Transition? FirstOpen(List<Transition> transitions, StateNode? onlyByTrigger)
    {
        foreach (var transition in transitions)
        {
            var open = transition.To != onlyByTrigger || transition.IsTriggered;
            for (var i = 0; open && i < transition.Conditions.Length; i++)
                open = transition.Conditions[i].Holds(this);
            if (open)
                return transition;
        }
        return null;
    }

    private void ClearTriggers(List<Transition> transitions)
    {
        foreach (var transition in transitions)
            ClearTriggers(transition);
    }

    private void ClearTriggers(Transition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (condition.IsTrigger)
                ClearTrigger(condition.Parameter!);
        }
    }

    private void Enter(StateNode state)
    {
        current?.Behaviour?.OnExit(this);
        current = state;
        var entry = entries;
        state.Behaviour?.OnEnter(this);
        if (entry == entries)
            Rewind();
    }

    private void Rewind()
    {
        (time, laps, eventsFired, atRest) = (0, 0, 0, false);
        entries++;
        Show();
    }

    private void Show()
    {
        var clip = current!.Clip;
        if (clip.Frames is { } frames)
            (picture ??= Entity.Get<IShowsSprite>()).Sprite = frames.At(time, Variant);
        clip.Apply(time);
    }
}
