namespace Zorvan.Items;

/// <summary>A building of the village: its site while it is being raised, the finished building after, and the show in between.</summary>
public sealed class UpgradableBuildingObject : Component
{
    public const string ConstructedParameter = "Constructed";

    private const int Puffs = 10;
    private const double ShortestPause = 0.08, LongestPause = 0.25;

    public UpgradableBuilding building = null!;

    /// <summary>"Constructed" shows the finished building.</summary>
    public Animator animator { get; private set; } = null!;

    /// <summary>The site marker, shown while the site is open.</summary>
    public Entity interactivePoint { get; private set; } = null!;

    /// <summary>Its bounds frame the construction show.</summary>
    public SpriteRenderer spriteRenderer { get; private set; } = null!;

    /// <summary>Its door, which is there once the building stands.</summary>
    private Entity? door;

    private Routine? construction;

    /// <summary>The marker shows exactly while the story has opened the site and the building does not stand yet.</summary>
    public void CheckShowInteractive() => interactivePoint.SetActive(building.IsOpen);

    /// <summary>Raises the building, in a cloud of dust; one that stands already is left alone.</summary>
    public void Build()
    {
        if (building.builded)
            return;
        construction?.Stop();
        construction = Run(Construction());
    }

    protected override void OnCreate()
    {
        spriteRenderer = Entity.FindBelow<SpriteRenderer>()!;
        animator = spriteRenderer.Entity.Get<Animator>();
        interactivePoint = Entity.Children.ToArray().First(child => child.Name == BuildingFurnishing.MarkerName);
        door = Entity.Children.ToArray().FirstOrDefault(child => child.Find<Door>() is not null);

        // The marker is told in the same gold by night.
        interactivePoint.Get<SpriteRenderer>().Color = Color.White;
    }

    protected override void OnStart()
    {
        ShowConstructed();
        CheckShowInteractive();
    }

    // A site taken away with its place never sees the hero leave it.
    protected override void OnDisable()
    {
        if (UpgradeBuildingUI.instance.showing == this)
            UpgradeBuildingUI.instance.Hide();
    }

    // The card over the hero says all that the marker would, and would sit on it.
    protected override void OnFrame() => interactivePoint.Get<SpriteRenderer>().Enabled = UpgradeBuildingUI.instance.showing != this;

    private void ShowConstructed()
    {
        animator.SetBool(ConstructedParameter, building.builded);
        door?.SetActive(building.builded);
    }

    private IEnumerable<Wait> Construction()
    {
        building.Build();
        CheckShowInteractive();
        var bounds = spriteRenderer.Bounds;
        for (var puff = 1; puff <= Puffs; puff++)
        {
            yield return Wait.Seconds(Rng.Effects.Between(ShortestPause, LongestPause));
            AudioManager.Play("Build Effect");
            StationaryMapManager.instance.SpawnBuildParticles(new(Rng.Effects.Between(bounds.X, bounds.MaxX), Rng.Effects.Between(bounds.Y, bounds.MaxY)));
        }
        ShowConstructed();
        AudioManager.Play("Chest Open Awesome");
    }
}
