namespace Zorvan.Platform.Physics;

/// <summary>A component that hears what its entity's colliders overlap, where at least one of the two is a trigger.</summary>
public interface IOverlapListener
{
    void OnOverlapBegin(Collider other)
    {
    }

    /// <summary>In every step of the overlap, the first included, so that even a fly-through gets one.</summary>
    void OnOverlapStay(Collider other)
    {
    }

    /// <summary>Also when the other was switched off, but not when this side was.</summary>
    void OnOverlapEnd(Collider other)
    {
    }
}
