namespace Zorvan.Platform.Physics;

public enum BodyKind
{
    /// <summary>Falls, and is stopped by solids if its entity has a solid box.</summary>
    Dynamic,

    /// <summary>Moves by its velocity through everything.</summary>
    Kinematic,

    Static,
}

/// <summary>Moves its entity in each physics step; every body has a mass of 1, and there is no friction and no bounce.</summary>
public sealed partial class Body : Component
{
    public const double Gravity = -9.81;

    private List<Contact> contacts = [];
    private List<Contact> earlierContacts = [];

    public BodyKind Kind
    {
        get;
        set
        {
            field = value;
            if (value == BodyKind.Static)
                Velocity = Vec2.Zero;
        }
    }

    /// <summary>In units a second.</summary>
    public Vec2 Velocity { get; set; }

    public double GravityScale { get; set; } = 1;

    /// <summary>A ledge up to this far above the feet is stepped onto, so that a jump that is a hair short still lands.</summary>
    public double StepHeight { get; set; }

    public void AddImpulse(Vec2 impulse)
    {
        if (Kind == BodyKind.Dynamic)
            Velocity += impulse;
    }

    internal void Move()
    {
        (contacts, earlierContacts) = (earlierContacts, contacts);
        contacts.Clear();
        if (Kind == BodyKind.Static)
            return;
        if (Kind == BodyKind.Dynamic)
            Velocity += new Vec2(0, Gravity * GravityScale * Time.Step);
        if (Kind == BodyKind.Dynamic && SolidBox() is { } box)
            MoveAmongSolids(box);
        else if (Velocity != Vec2.Zero)
            Entity.Position += Velocity * Time.Step;
    }

    // By index, since a listener that switches the body off empties both lists.
    internal void ReportContacts()
    {
        for (var i = 0; i < earlierContacts.Count; i++)
        {
            if (!contacts.Contains(earlierContacts[i]))
                TellBoth(static (listener, contact) => listener.OnContactEnd(contact), earlierContacts[i]);
        }
        for (var i = 0; i < contacts.Count; i++)
        {
            if (!earlierContacts.Contains(contacts[i]))
                TellBoth(static (listener, contact) => listener.OnContactBegin(contact), contacts[i]);
        }
        for (var i = 0; i < contacts.Count; i++)
            TellBoth(static (listener, contact) => listener.OnContactStay(contact), contacts[i]);
    }

    protected override void OnEnable() => Simulation.Bodies.Add(this);

    protected override void OnDisable()
    {
        Simulation.Bodies.Remove(this);
        contacts.Clear();
        earlierContacts.Clear();
    }

    private void TellBoth(Action<IContactListener, Contact> call, Contact contact)
    {
        Entity.Notify(call, contact);
        contact.Other.Notify(call, new Contact(Entity, Vec2.Zero - contact.Normal));
    }

    private BoxCollider? SolidBox()
    {
        foreach (var component in Entity.Components)
        {
            if (component is BoxCollider { IsRunning: true, IsTrigger: false } box)
                return box;
        }
        return null;
    }
}
