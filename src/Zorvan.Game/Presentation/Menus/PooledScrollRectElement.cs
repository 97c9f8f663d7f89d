namespace Zorvan.Presentation;

/// <summary>A row of a pooled list, which shows one item after another as the list scrolls.</summary>
public abstract class PooledScrollRectElement<T> : Component
{
    public abstract void Setup(int placement, List<T> allData);
}
