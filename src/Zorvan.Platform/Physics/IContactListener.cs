namespace Zorvan.Platform.Physics;

/// <summary>A meeting of two solids. The normal points from the other to the listener: up for one that has landed.</summary>
public readonly record struct Contact(Entity Other, Vec2 Normal);

/// <summary>A component that hears when its entity's body presses on a solid, or a body presses on its entity.</summary>
public interface IContactListener
{
    void OnContactBegin(Contact contact)
    {
    }

    /// <summary>In every step of the contact, the first included.</summary>
    void OnContactStay(Contact contact)
    {
    }

    void OnContactEnd(Contact contact)
    {
    }
}
