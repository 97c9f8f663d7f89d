namespace Zorvan.Progression;

/// <summary>A divinity's card: dim while it sleeps, and lit by a halo, or by fire if it is a dark one, while it is active.</summary>
public sealed class DivinityObject : Component
{
    private readonly Image icon;
    private readonly Label cost;
    private readonly Entity aura;
    private bool? shownActive;

    public DivinityObject(Divinity divinity)
    {
        this.divinity = divinity;
        Ui.Column(Theme.DarkRow,
                Ui.Stack(Aura().As(out aura), Ui.Icon(out icon, 64).Anchor(Anchor.Center)).Height(112).Clipped(),
                Ui.Label(divinity.localizedName, Theme.Strong).Centered().MinHeight(54),
                Ui.Label(out cost).Centered().OneLine())
            .Gap(0).Named(divinity.Key).OnClick(() => DivinitiesManager.DivinityPopup(divinity)).With(this);
        icon.Sprite = divinity.icon;
    }

    public Divinity divinity { get; }

    private Color Light => divinity.isSpecialDark ? Colors.red : divinity.isDark ? Colors.purple : Colors.yellow;

    protected override void OnFrame()
    {
        if (shownActive == divinity.unlocked)
            return;
        shownActive = divinity.unlocked;
        aura.SetActive(divinity.unlocked);
        icon.Effect = divinity.unlocked ? new IconLook(Light, Color.White.WithAlpha(0.6)) : null;
        icon.Color = divinity.unlocked ? Color.White : Colors.grey;
        cost.Text = divinity.unlocked ? Light.Paint(LocalizationSystem.GetLocalizedValue("divinities_active")) : $"{divinity.cost:N0}<sprite=10>";
    }

    private Entity Aura() => divinity.isDark
        ? Ui.Image("effects/rage_aura_0", 3).Anchor(Anchor.Center).With(Animators.Loop("effects/rage_aura", 0.09))
        : Ui.Image("effects/glow").Size(112).Anchor(Anchor.Center).Set<Image>(glow => (glow.Color, glow.Additive) = (Light, true));
}
