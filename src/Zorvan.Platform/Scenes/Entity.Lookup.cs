namespace Zorvan.Platform.Scenes;

public sealed partial class Entity
{
    /// <summary>The first component of a kind that the entity is known to have.</summary>
    public T Get<T>()
        where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T? Find<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    /// <summary>Looks on this entity, then up through its ancestors.</summary>
    public T? FindAbove<T>()
        where T : class =>
        Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>Looks on this entity, then down through its descendants, active or not.</summary>
    public T? FindBelow<T>()
        where T : class
    {
        var found = Find<T>();
        for (var i = 0; found is null && i < children.Count; i++)
            found = children[i].FindBelow<T>();
        return found;
    }

    /// <summary>Tells whether a component of a kind on this entity or below it passes the test, without the garbage of a query,
    /// for a question asked every frame.</summary>
    public bool AnyBelow<T, TState>(TState state, Func<T, TState, bool> test)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T found && test(found, state))
                return true;
        }
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].AnyBelow(state, test))
                return true;
        }
        return false;
    }

    public IEnumerable<T> AllBelow<T>() => SelfAndDescendants().SelectMany(entity => entity.components.OfType<T>());

    public IEnumerable<Entity> SelfAndDescendants() => children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    /// <summary>Calls every running component that is a <typeparamref name="TListener"/>, and tells whether there was one.</summary>
    /// <remarks>The end of something, such as a press, is told even to those that have stopped running since it began.</remarks>
    public bool Notify<TListener, TArgument>(Action<TListener, TArgument> call, TArgument argument, bool evenIfStopped = false)
    {
        var heard = false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not TListener listener || !(components[i].IsRunning || (evenIfStopped && !IsDestroyed)))
                continue;
            heard = true;
            try
            {
                call(listener, argument);
            }
            catch (Exception exception) when (Failures.CanPlayOn(exception))
            {
                Log.Error(listener, exception);
            }
        }
        return heard;
    }
}
