namespace Zorvan.Platform.Animation;

public sealed partial class Animator
{
    private readonly OrderedDictionary<string, StateNode> states = [];
    private readonly List<Transition> fromAnyState = [];
    private readonly HashSet<string> parametersUsed = [];

    /// <summary>Declares a state; the first one is where the animator starts.</summary>
    /// <param name="speedParameter">A parameter that multiplies the clip's speed; it counts as 1 until it is set.</param>
    public Animator State(string name, Clip? clip = null, string? speedParameter = null, StateBehaviour? behaviour = null)
    {
        states.Add(name, new(name, clip ?? new(), speedParameter, behaviour));
        if (speedParameter is not null && parametersUsed.Add(speedParameter))
            parameters.TryAdd(speedParameter, 1);
        return this;
    }

    /// <summary>Declares a way between two declared states; the first whose conditions all hold is taken.</summary>
    public Animator Go(string from, string to, params When[] conditions) => Go([from], to, conditions);

    public Animator Go(string[] from, string to, params When[] conditions)
    {
        foreach (var name in from)
            states[name].Transitions.Add(NewTransition(to, conditions));
        return this;
    }

    /// <summary>These are tried before a state's own. Only a trigger leads back into the state that is playing.</summary>
    public Animator GoFromAny(string to, params When[] conditions)
    {
        fromAnyState.Add(NewTransition(to, conditions));
        return this;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    public bool HasParameter(string name) => parametersUsed.Contains(name);

    /// <summary>Plays another clip in a state, or its own again when given none.</summary>
    public void Override(string state, Clip? clip)
    {
        states[state].Replacement = clip;
        if (current?.Name == state)
            Rewind();
    }

    private Transition NewTransition(string to, When[] conditions)
    {
        parametersUsed.UnionWith(conditions.Select(condition => condition.Parameter).OfType<string>());
        return new(states[to], conditions, conditions.Any(condition => condition.IsTrigger));
    }

    private sealed record Transition(StateNode To, When[] Conditions, bool IsTriggered);

    private sealed class StateNode(string name, Clip clip, string? speedParameter, StateBehaviour? behaviour)
    {
        public string Name => name;
        public Clip Clip => Replacement ?? clip;
        public Clip? Replacement { get; set; }
        public string? SpeedParameter => speedParameter;
        public StateBehaviour? Behaviour => behaviour;
        public List<Transition> Transitions { get; } = [];
    }
}
