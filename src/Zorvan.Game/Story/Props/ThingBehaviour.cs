namespace Zorvan.Story;

/// <summary>The creature that lurks off the path in the forest: found once, it screams, turns after the hero and fades away.</summary>
public sealed class ThingBehaviour : Component, IOverlapListener
{
    /// <summary>The saved mark that it has been found, after which it never shows again.</summary>
    public const string FoundKey = "SM";

    private const double FadePerStep = 0.01;

    public required Sprite[] followingSprite;

    public bool triggered;
    public bool fadeOut;

    public SpriteRenderer thingSpriteRenderer { get; private set; } = null!;

    public void Triggered()
    {
        if (triggered)
            return;
        SongManager.instance.StopWithoutFade();
        AudioManager.Play("Thing Scream");
        thingSpriteRenderer.FlipX = true;
        Entity.Get<Animator>().Override("Lurk", Clip.Sprites(followingSprite, 0.08).Looping());
        triggered = true;
        SaveManager.SetInt(FoundKey, 1);
        Prefs.SetInt(CorruptionManager.Key, 1);
        After(2, FadeOut);
    }

    public void FadeOut() => fadeOut = true;

    public void OnOverlapBegin(Collider other)
    {
        if (other.Entity == PlayerMovement.instance.Entity)
            Triggered();
    }

    public void OnOverlapEnd(Collider other)
    {
    }

    protected override void OnCreate() => thingSpriteRenderer = Entity.Get<SpriteRenderer>();

    protected override void OnPhysicsStep()
    {
        if (!triggered)
            return;
        if (Entity.X < PlayerMovement.instance.Entity.X - 2 && thingSpriteRenderer.FlipX)
            thingSpriteRenderer.FlipX = false;
        if (fadeOut)
            thingSpriteRenderer.Color = thingSpriteRenderer.Color.WithAlpha(Math.Max(0, thingSpriteRenderer.Color.A - FadePerStep));
    }
}

/// <summary>Shows the creature only to a player who has never found it.</summary>
public sealed class ThingCheckShow : Component
{
    public required Entity thing;

    protected override void OnCreate() => thing.SetActive(SaveManager.GetInt(ThingBehaviour.FoundKey) == 0);
}
