/*
 * Shows a found item on a card that glides after a target and then fades out. SetItem fills the
 * card, makes it opaque and sets the time at which fading starts; OnFrame does the moving and
 * fading. The caller sets followTarget and the starting position itself.
 */
namespace Zorvan.Items;

/// <summary>A newly found item and its name, which float along with the hero for a while.</summary>
public sealed class ArmoryItemPreview : Singleton<ArmoryItemPreview>
{
    private const double followPlayerSpeed = 5;

    private Image previewImage = null!;
    private Label previewText = null!;
    private OpacityGroup canvasGroup = null!;
    private double fadesFrom;

    public Entity? followTarget { get; set; }

    /// <summary>Well ahead of the target, since the preview trails a running hero.</summary>
    public Vec2 offset { get; set; } = new(4, 2.2);

    public void SetItem(WeaponItemInventory item, double timeToDissapear)
    {
        (previewImage.Sprite, previewImage.Effect) = (item.item.icon, item.GetMaterial());
        previewText.Text = item.GetName(includeOption: true, withNobr: true);
        (canvasGroup.Opacity, fadesFrom) = (1, Time.Now + timeToDissapear);
    }

    protected override void OnCreate()
    {
        var card = Ui.Column(
                Ui.Stack(Theme.Plate, Ui.Label(out previewText, Theme.Strong)).Padding(12, 6),
                Ui.Stack(Ui.Icon(out previewImage, 80).Anchor(Anchor.Center)))
            .ClickThrough().Fading(out canvasGroup).Named("Armory Preview");
        canvasGroup.Opacity = 0;
        Entity.AddChild(WorldSign.Above(card, height: 0));
    }

    protected override void OnFrame()
    {
        if (canvasGroup.Opacity <= 0)
            return;
        var (share, hero) = (Time.Delta * followPlayerSpeed, PlayerMovement.instance);
        if (followTarget is { } target)
        {
            // A hero at twice the base speed doubles the catch-up rate; a slow one never lowers
            // it. The cap of 1 below keeps a long frame from overshooting.
            var haste = target == hero.Entity ? Math.Max(1, hero.currentSpeed / hero.speed) : 1;
            Entity.Position += (target.DrawPosition + offset - Entity.Position) * Math.Min(1, share * haste);
        }
        // Multiplying alone would never reach 0, so anything under 0.01 is cut to 0, which also
        // ends the following through the check at the top.
        if (Time.Now >= fadesFrom)
            canvasGroup.Opacity = canvasGroup.Opacity < 0.01 ? 0 : canvasGroup.Opacity * Math.Max(0, 1 - share);
    }
}
