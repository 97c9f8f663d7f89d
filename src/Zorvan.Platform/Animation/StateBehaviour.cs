namespace Zorvan.Platform.Animation;

/// <summary>Logic that lives in one state of an animator.</summary>
public abstract class StateBehaviour
{
    public virtual void OnEnter(Animator animator)
    {
    }

    public virtual void OnFrame(Animator animator)
    {
    }

    public virtual void OnExit(Animator animator)
    {
    }
}
