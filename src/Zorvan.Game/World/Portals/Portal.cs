namespace Zorvan.World;

/// <summary>A gate to another map, which the hero runs into or, in free roam, steps through.</summary>
public sealed class Portal : Component
{
    public const string PoolName = "Portal";

    private const double SlowFade = 0.25;
    private const double PullSeconds = 0.14;

    private readonly PortalSwirl swirl = new();
    private readonly Label portalIndicator;
    private readonly Entity sign;

    private Portal() => sign = Ui.Stack(Theme.Plate, Ui.Label(out portalIndicator, Theme.Strong)).Padding(12, 6).ClickThrough();

    public BaseMap goToMap { get; private set; } = null!;

    /// <summary>The way into a boss fight is no journey, and counts for no quest.</summary>
    public bool bossPortal { get; init; }

    /// <summary>A portal that stands on its entity's position.</summary>
    public static Entity Create()
    {
        var portal = new Portal();
        var trigger = new BoxCollider { Size = new(0.6, 2.6), Offset = new(0, 1.3), IsTrigger = true, Layer = Layers.Pickup };
        return new Entity(PoolName, new SpriteRenderer("pickups/portal") { Order = DrawOrder.Portal }, trigger, portal)
            .WithChildren(portal.swirl.Entity, WorldSign.Above(portal.sign, height: 3.2));
    }

    public void SetupPortal(BaseMap newMap)
    {
        (goToMap, portalIndicator.Text) = (newMap, newMap.localizedName);
        swirl.Tint(newMap.portalColor);
        sign.SetActive(AscensionSkills.list.Map.IsActive() && newMap.localizedName != "");
    }

    /// <summary>Takes the hero through.</summary>
    public void Activate()
    {
        var (map, hero) = (goToMap, PlayerMovement.instance);
        MapController.instance.ChangeMap(map, Arrive, fadeInSpeed: map is StationaryMap ? SlowFade : 1, fadeToBlack: true);
        hero.animator.Play("Portal Crossed");
        hero.Enabled = false;
        Run(DrawIn(hero));
        swirl.Flare();
        CameraManager.instance.Shake(4, 0.2);
        AudioManager.Play("Portal");
        if (!bossPortal)
            QuestManager.AddProgress(QuestType.GoThroughPortals, 1);
        AchievementManager.CheckUnlockByType(AchievementType.Portals, ++PlayerInventory.instance.portals);

        void Arrive()
        {
            if (map is StationaryMap place)
                hero.Entity.Teleport(place.playerPositionAfterPortal);
            AchievementManager.CheckUnlockByType(map);
        }
    }

    /// <summary>However he met the portal, at its rim or in mid-jump, the hero vanishes in its middle.</summary>
    private IEnumerable<Wait> DrawIn(PlayerMovement hero)
    {
        var from = hero.Entity.Position;
        for (var share = 0.0; share < 1 && MapController.instance.changingMap;)
        {
            share = Math.Min(1, share + Time.Delta / PullSeconds);
            hero.rigidBody.Velocity = Vec2.Zero;
            hero.Entity.Teleport(from + (Entity.Position - from) * Ease.Out(share));
            yield return Wait.NextFrame;
        }
    }
}
