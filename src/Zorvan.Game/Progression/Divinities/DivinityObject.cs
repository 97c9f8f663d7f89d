/*
 * Builds the card once, then compares the divinity's state with the last one shown on each frame
 * and repaints only on a difference. A click merely opens the divinity's popup; the card notices
 * the switch by itself through RefreshColors.
 */
namespace Zorvan.Progression;

/// <summary>A divinity's card: a niche that is dark while it sleeps, and full of light or of fire while it is active.</summary>
public sealed class DivinityObject : Component
{
    private readonly Image skillIcon;
    private readonly Label cost;
    private readonly Entity aura;
    private readonly PurchaseBurst burst;
    /// <summary>
    /// What the card shows now; null means nothing yet, which forces a full repaint.
    /// </summary>
    private (bool Active, bool Affordable)? shown;

    public DivinityObject(Divinity divinity, PurchaseBurst burst)
    {
        (this.divinity, this.burst) = (divinity, burst);
        // The divinity must be assigned before this, as LockedColor reads it for the niche. The
        // aura gets a clipped stack of its own, because its rays reach past the edges.
        Ui.Column(Theme.DarkRow,
                Ui.Stack(Theme.TintedSlot,
                        Ui.Stack(Ui.Stack().With(new DivinityAura(divinity))).Clipped().As(out aura),
                        Ui.Icon(out skillIcon, 64).Anchor(Anchor.Center))
                    .Set<Image>(niche => niche.Color = Art.Palette[LockedColor]).Padding(4).Height(112),
                Ui.Label(divinity.localizedName, Theme.Strong).Centered().MinHeight(54),
                Ui.Label(out cost, Theme.Strong).Centered().OneLine())
            .Gap(0).Named(divinity.Key).OnClick(() => DivinitiesManager.DivinityPopup(divinity)).With(this);
        skillIcon.Sprite = divinity.icon;
    }

    public Divinity divinity { get; }

    private string LockedColor => divinity.isSpecialDark ? "night" : divinity.isDark ? "wine" : "navy";

    private Color Light => divinity.isSpecialDark ? Colors.purple : divinity.isDark ? Colors.orange : Colors.yellow;

    protected override void OnEnable()
    {
        // Forgetting the last state repaints the card, and keeps the burst from playing for a
        // divinity that was switched on while the card was hidden.
        shown = null;
        RefreshColors();
    }

    protected override void OnFrame() => RefreshColors();

    private void RefreshColors()
    {
        var now = (Active: divinity.unlocked, Affordable: divinity.cost <= DivinitiesManager.CalculateDivinityPointsLeft());
        if (now == shown)
            return;
        // Only a change from off to on, seen while the card is enabled, earns the burst; after
        // OnEnable the state is null and does not match.
        if (now.Active && shown is { Active: false })
            burst.Play(skillIcon.Box, Light);
        shown = now;
        aura.SetActive(now.Active);
        skillIcon.Effect = now.Active ? new IconLook(Light, Color.White.WithAlpha(0.6)) : null;
        skillIcon.Color = now.Active || now.Affordable ? Color.White : Colors.grey;
        cost.Color = now.Active ? Light : now.Affordable ? Theme.Good : Theme.Bad;
        cost.Text = now.Active ? LocalizationSystem.GetLocalizedValue("divinities_active") : $"{divinity.cost:N0}<sprite=10>";
    }
}
