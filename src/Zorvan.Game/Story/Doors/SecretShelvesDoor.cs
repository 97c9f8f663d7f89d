namespace Zorvan.Story;

/// <summary>The door hidden behind the shelves; it starts out of reach, and the shelves offer it when they slide open.</summary>
public sealed class SecretShelvesDoor : CommonDoor
{
    public static SecretShelvesDoor? instance { get; private set; }

    protected override void OnCreate()
    {
        disableInteraction = true;
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
