namespace Zorvan.Services;

/// <summary>Carries the view through a <see cref="TitleScenery"/>, lap after lap.</summary>
public sealed class TitleBackdrop : Component
{
    public const double Surface = -2;

    /// <summary>The left edge of the wide view at its best.</summary>
    public const double LapStart = -10;

    private const double RunningSpeed = 4.5;
    private const double StrollingSpeed = 0.8;
    private const int GroundOrder = -10;

    /// <summary>Where the traveller is when the layers line up into the picture that they were painted as.</summary>
    private const double BestView = -4;

    /// <summary>The seconds from the cut until the player has taken in the logo.</summary>
    private const double RunUp = 2.2;

    private readonly Entity traveller = new("Traveller");
    private readonly Entity ground = new("Ground");
    private readonly TitleHero? hero;
    private double lapLength;

    private TitleBackdrop(bool withHero) => hero = withHero ? new() : null;

    public static Entity Create(out TitleBackdrop backdrop, bool withHero)
    {
        backdrop = new(withHero);
        var camera = new VirtualCamera { Follow = backdrop.traveller, FollowsY = false };
        if (backdrop.hero is { } hero)
            backdrop.traveller.AddChild(hero.Layout());
        return new Entity("Backdrop", backdrop).WithChildren(
            backdrop.traveller.At(0, Surface),
            backdrop.ground,
            new Entity("Camera", camera).At(0, Surface).Oriented(
                portrait: _ => (camera.ScreenX, camera.ScreenY) = (0.28, 0.72),
                landscape: _ => (camera.ScreenX, camera.ScreenY) = (0.3, 0.775)));
    }

    /// <summary>Of all the places a whole number of laps from <paramref name="x"/>, the one nearest to the view.</summary>
    public static double PlaceNearView(double x, double lapLength) => x + Math.Round((Camera.Center.X - x) / lapLength) * lapLength;

    public void Show(TitleScenery scenery)
    {
        Camera.Background = scenery.backgroundColor;
        BackgroundManager.instance.SetMap(scenery.backgroundConfigs);
        ParticlesManager.instance.StopAllParticles();
        ParticlesManager.instance.StartParticles(scenery.particles);
        LayGround(scenery.ground);
        hero?.Expect(scenery, lapLength);
    }

    /// <summary>Goes back, so that the scenery is at its best just after it is revealed.</summary>
    public void Rewind() => traveller.X = BestView - RunUp * RunningSpeed;

    protected override void OnCreate()
    {
        traveller.X = BestView;
        Show(Catalog.Load<TitleScenery>(TitleScenery.Folder)[0]);
    }

    protected override void OnFrame()
    {
        traveller.X += (hero is null ? StrollingSpeed : RunningSpeed) * Time.Delta;
        foreach (var segment in ground.Children)
            segment.X = PlaceNearView(segment.X, lapLength);
    }

    private void LayGround(string[] segments)
    {
        ground.DestroyChildren();
        lapLength = 0;
        foreach (var name in segments)
        {
            // A segment hangs from its middle, so that it is moved on only when it is furthest from the view.
            var tiles = new TileMap(name) { Order = GroundOrder };
            var bounds = tiles.Layout.Bounds;
            var segment = new Entity(name).WithChildren(new Entity("Tiles", tiles).At(-bounds.Center.X, 0));
            ground.AddChild(segment.At(LapStart + lapLength + bounds.Width / 2, 0));
            lapLength += bounds.Width;
        }
    }
}
