using System.Collections.Concurrent;
using System.Reflection;

namespace Zorvan.World;

/// <summary>A villager in a free-roam map: "- !VillagerFurnishing { name: Joey, npc: Joey, script: Joey, at: [4, -2] }".</summary>
public sealed class VillagerFurnishing : Furnishing
{
    /// <summary>Slower than this, in units a second, a villager stands.</summary>
    private const double Still = 0.01;

    private static readonly ConcurrentDictionary<string, Type> Scripts = [];

    /// <summary>The clip events that some script was found to have; like a script, one found is remembered.</summary>
    private static readonly ConcurrentDictionary<string, bool> ScriptCalls = [];

    public required NPC npc;

    /// <summary>The name of the class that speaks for the villager, a kind of <see cref="NPCObject"/>.</summary>
    public required string script;

    public NPCObject.NPCMovementType movementType = NPCObject.NPCMovementType.StareToThePlayer;
    public double baseSpeed = 1.5;
    public double timeToChangeDirection = 3, timeToStare = 4, timeWalking = 2;

    /// <summary>Which way a villager whose movement doesn't say so looks at first.</summary>
    public bool facesLeft;

    /// <summary>How wide the spot is at which the hero can talk to them.</summary>
    public double reach = 2;

    public int order = DrawOrder.Villager;

    /// <summary>Units above the feet of the question mark's foot: just over the head of a villager as tall as the hero.</summary>
    public double markHeight = 2.1;

    public override Entity Create()
    {
        var villager = (NPCObject)Activator.CreateInstance(ScriptType()!)!;
        (villager.npc, villager.movementType, villager.baseSpeed) = (npc, movementType, baseSpeed);
        (villager.timeToChangeDirection, villager.timeToStare, villager.timeWalking) = (timeToChangeDirection, timeToStare, timeWalking);
        var idle = Array.Find(npc.animations, animation => animation.state == NPCObject.IdleState)!.frames[0];
        var looks = new SpriteRenderer(idle) { Order = order, FlipX = facesLeft };
        var entity = new Entity(npc.Key, looks, new Body { Kind = BodyKind.Kinematic, GravityScale = 0 }, InteractiveObject.Reach(reach, height: 2.5));
        entity.Tag = "NPC";
        return entity.With(Animations(villager), villager).WithChildren(QuestionMark(markHeight));
    }

    public override IEnumerable<string> Mistakes()
    {
        if (ScriptType() is null)
            return [$"script: \"{script}\" is no kind of villager"];
        if (!Array.Exists(npc.animations, animation => animation.state == NPCObject.IdleState))
            return [$"npc: {npc.Key} has no \"{NPCObject.IdleState}\" animation"];
        var states = npc.animations.Select(animation => animation.state).ToHashSet();
        return npc.animations.SelectMany(animation => animation.calls
                .Where(call => !AnyScriptHas(call.call) || call.frame < 0 || call.frame >= animation.frames.Length)
                .Select(call => $"npc: {npc.Key}, \"{animation.state}\" calls {call.call} at frame {call.frame}, which no script or the clip has")
            .Concat(animation.then is { } next && !states.Contains(next) ? [$"npc: {npc.Key}, \"{animation.state}\" goes on to \"{next}\", which it hasn't"] : []));
    }

    private static bool AnyScriptHas(string method)
    {
        if (ScriptCalls.ContainsKey(method))
            return true;
        var found = AppDomain.CurrentDomain.GetAssemblies()
            .SelectMany(assembly => assembly.GetTypes())
            .Any(type => type.IsAssignableTo(typeof(NPCObject))
                && type.GetMethod(method, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) is { ReturnType: var returns }
                && returns == typeof(void));
        if (found)
            ScriptCalls.TryAdd(method, true);
        return found;
    }

    /// <summary>The script's public method of that name, without arguments, as the clip's event.</summary>
    private static Action? Bound(NPCObject villager, string name) =>
        villager.GetType().GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) is { ReturnType: var type } method && type == typeof(void)
            ? method.CreateDelegate<Action>(villager)
            : null;

    /// <summary>Scripts are looked for in every assembly, so that a test can bring its own; one found is remembered.</summary>
    private Type? ScriptType()
    {
        if (Scripts.TryGetValue(script, out var known))
            return known;
        var found = AppDomain.CurrentDomain.GetAssemblies()
            .SelectMany(assembly => assembly.GetTypes())
            .FirstOrDefault(type => type.Name == script && type.IsAssignableTo(typeof(NPCObject)) && !type.IsAbstract);
        return found is null ? null : Scripts.GetOrAdd(script, found);
    }

    /// <summary>Idle and walking follow the villager's speed; the other states are played by the scenes.</summary>
    private Animator Animations(NPCObject villager)
    {
        var animator = new Animator();
        foreach (var animation in npc.animations)
        {
            var clip = Clip.Sprites(animation.frames, animation.secondsPerFrame);
            foreach (var frame in animation.stepFrames)
                clip.AtFrame(frame, villager.StepSound);
            // Another script may show the same villager without playing these poses, and so without their sounds.
            foreach (var call in animation.calls)
            {
                if (Bound(villager, call.call) is { } action)
                    clip.AtFrame(call.frame, action);
            }
            animator.State(animation.state, animation.loops ? clip.Looping() : clip);
        }
        foreach (var animation in npc.animations)
        {
            if (animation.then is { } next)
                animator.Go(animation.state, next, When.Finished);
        }
        if (!animator.HasState(NPCObject.WalkState))
            return animator;
        animator.Go(NPCObject.IdleState, NPCObject.WalkState, When.Above(NPCObject.SpeedParameter, Still))
            .Go(NPCObject.IdleState, NPCObject.WalkState, When.Below(NPCObject.SpeedParameter, -Still))
            .Go(NPCObject.WalkState, NPCObject.IdleState, When.Below(NPCObject.SpeedParameter, Still), When.Above(NPCObject.SpeedParameter, -Still));
        return animator;
    }

    private static Entity QuestionMark(double height)
    {
        var mark = new Entity("Question Mark", new SpriteRenderer("effects/question_mark") { Order = DrawOrder.Effect }).Inactive();
        var bob = new Clip().Move(mark, Ease.InOut, (0, new(0, height)), (0.6, new(0, height + 0.25)), (1.2, new(0, height))).Looping();
        return mark.With(new Animator().State("Bob", bob)).At(0, height);
    }
}
