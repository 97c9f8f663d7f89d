using System.Runtime.InteropServices;

namespace Zorvan.Platform.Scenes;

/// <summary>A named node of a scene that carries components; it is built detached and comes alive when it joins a scene.</summary>
public sealed partial class Entity
{
    private static readonly List<Entity> Doomed = [];

    private readonly List<Component> components = [];
    private readonly List<Entity> children = [];
    private bool isSceneRoot;

    public Entity(string name, params ReadOnlySpan<Component> components)
    {
        Name = name;
        foreach (var component in components)
            Add(component);
    }

    public string Name { get; set; }

    /// <summary>What kind of thing this is to those who touch it.</summary>
    public string Tag { get; set; } = "";

    public Entity? Parent { get; private set; }

    /// <summary>A live view: copy it before adding or removing children in a loop.</summary>
    public ReadOnlySpan<Entity> Children => CollectionsMarshal.AsSpan(children);

    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(components);

    /// <summary>The entity's own switch.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>In a scene, with its own switch and those of all its ancestors on.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.ChildrenChanged();
        }
    }

    /// <summary>The names from the top of the scene down to this entity.</summary>
    public string Path => Parent is null or { isSceneRoot: true } ? Name : $"{Parent.Path}/{Name}";

    private bool InScene { get; set; }

    public override string ToString() => Path;

    public T Add<T>(T component)
        where T : Component
    {
        component.Entity = this;
        components.Add(component);
        if (InScene)
            component.OnJoinedScene();
        component.Refresh();
        return component;
    }

    /// <summary>Adds components and returns the entity, for declaring one in a single expression.</summary>
    public Entity With(params ReadOnlySpan<Component> added)
    {
        foreach (var component in added)
            Add(component);
        return this;
    }

    public Entity WithChildren(params IEnumerable<Entity> added)
    {
        foreach (var child in added)
            AddChild(child);
        return this;
    }

    /// <summary>Hands the entity out of the middle of a declaration.</summary>
    public Entity As(out Entity entity) => entity = this;

    public Entity Named(string name)
    {
        Name = name;
        return this;
    }

    public Entity Inactive()
    {
        SetActive(false);
        return this;
    }

    /// <summary>Makes <paramref name="child"/> the last child, taking it from any other parent; its local position stays.</summary>
    public Entity AddChild(Entity child)
    {
        child.Detach();
        child.Parent = this;
        children.Add(child);
        if (InScene && !child.InScene)
            child.Join();
        if (child.reportsMoves)
            ReportMoves();
        child.Moved(jumped: true);
        ChildrenChanged();
        child.RefreshActive();
        return child;
    }

    public void SetActive(bool active)
    {
        if (active == ActiveSelf)
            return;
        ActiveSelf = active;
        Parent?.ChildrenChanged();
        RefreshActive();
    }

    /// <summary>Destroys the entity and its descendants at the end of the frame.</summary>
    public void Destroy() => Doomed.Add(this);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        SetActive(false);
        Dismantle();
        Detach();
    }

    public void DestroyChildren()
    {
        while (children.Count > 0)
            children[^1].DestroyNow();
    }

    internal static Entity NewSceneRoot(string name) => new(name) { isSceneRoot = true, InScene = true, ActiveSelf = false };

    internal static void DestroyDoomed()
    {
        for (var i = 0; i < Doomed.Count; i++)
            Doomed[i].DestroyNow();
        Doomed.Clear();
    }

    private void Detach()
    {
        var former = Parent;
        Parent = null;
        former?.children.Remove(this);
        former?.ChildrenChanged();
    }

    private void Join()
    {
        InScene = true;
        foreach (var component in components)
            component.OnJoinedScene();
        foreach (var child in children)
            child.Join();
    }

    private void Dismantle()
    {
        IsDestroyed = true;
        foreach (var child in children.ToArray())
            child.Dismantle();
        foreach (var component in components)
            component.Dismantle();
    }

    private void ChildrenChanged()
    {
        foreach (var component in components)
            component.OnChildrenChanged();
    }

    // The flags of the whole branch flip before any hook runs, so that a hook sees its children as they will be.
    private void RefreshActive()
    {
        if (MarkActive())
            RefreshComponents();
    }

    private bool MarkActive()
    {
        var active = ActiveSelf && !IsDestroyed && (Parent?.IsActive ?? isSceneRoot);
        if (active == IsActive)
            return false;
        IsActive = active;
        movedInStep = -1;
        foreach (var child in children)
            child.MarkActive();
        return true;
    }

    private void RefreshComponents()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].Refresh();
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf)
                child.RefreshComponents();

            // A hook removed or reordered siblings. Refreshing twice is harmless; skipping one is not.
            if (i >= children.Count || children[i] != child)
                i = -1;
        }
    }
}
