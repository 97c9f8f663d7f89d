using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

public sealed partial class SkillTreePanel
{
    /// <summary>Open sky around the outermost nodes, so that they can be brought well into the view.</summary>
    private const double Surround = 560;

    /// <summary>The strip along the right of the well where the zoom buttons stand, so that no node ever lies under them.</summary>
    private const double ControlsMargin = 10, ControlsGutter = Theme.ButtonHeight + 2 * ControlsMargin;

    /// <summary>The strip along the bottom of the well where the quick-buy toggle stands, while it is offered.</summary>
    private const double ToggleSide = 44;

    private static readonly double ToggleGutter = ToggleSide + Theme.Plate.Padding.Top + Theme.Plate.Padding.Bottom + 2 * ControlsMargin;

    private readonly Dictionary<AscensionSkill, AscensionSkillObject> nodes;
    private readonly PurchaseBurst burst = new();
    private readonly Zoomer zoomer = new();
    private readonly Starfield sky;
    private readonly ScrollView view;
    private readonly Entity buyOnClickButton;
    private readonly OpacityGroup buyOnClickCanvas;

    public SkillTreePanel(AscensionSkill[] skills)
    {
        var extent = skills.Select(skill => Rect.Around(skill.position, Vec2.One * (2 * Surround))).Aggregate((a, b) => a.Union(b));
        nodes = skills.ToDictionary(skill => skill, skill => new AscensionSkillObject(skill, skill.position - extent.Min));
        var tree = Ui.Stack([.. nodes.Values.Select(node => node.Entity), burst.Entity])
            .Named("Tree").Size(extent.Width, extent.Height).With(new SkillLines(nodes));

        Ui.Column(
            new ZorvanPointsInfo().Entity,
            Ui.Stack(Theme.Well,
                Starfield.Create(out sky, Colors.blue),
                Ui.Scroll(out view, ScrollAxes.Both, tree).With(zoomer).Margin(right: ControlsGutter),
                Ui.Column(
                    Control("Zoom In", Ui.Label("+", Theme.Title), () => zoomer.Zoom(1)),
                    Control("Zoom Out", Ui.Label("-", Theme.Title), () => zoomer.Zoom(-1)),
                    Control("Find Root", Ui.Icon("icons/compass", 32), CenterOnRoot))
                .Anchor(Anchor.BottomRight).Margin(ControlsMargin),
                Ui.Row(Theme.Plate,
                    Ui.Stack(Theme.Field, Ui.Image("ui/tick", 3).Floating(Anchor.Center).Fading(out buyOnClickCanvas)).Size(ToggleSide).ClickThrough(),
                    Ui.Label(GetLocalizedValue("ascension_buy_on_click")))
                .Named("Buy On Click").Anchor(Anchor.BottomLeft).Margin(ControlsMargin).OnClick(() => SkillTreeManager.instance.ToggleBuyOnClick())
                .As(out buyOnClickButton))
            .Padding(4).Grow())
        .With(this);
        view.ScrollsByWheel = false;
    }

    /// <summary>Shows the quick-buy toggle once it is earned, and keeps the nodes above it then.</summary>
    /// <summary>Asked every frame while the tree is open, so it sets the margin without the garbage of a declaration's closure.</summary>
    internal void OfferQuickBuy()
    {
        var offered = PlayerInventory.instance.ultraAscensions > 0;
        buyOnClickButton.SetActive(offered);
        view.Entity.Get<Box>().Margin = new(0, 0, ControlsGutter, offered ? ToggleGutter : 0);
    }

    private static Entity Control(string name, Entity sign, Action clicked) =>
        Ui.Button(out _, Theme.GreyButton, sign).Named(name).Size(Theme.ButtonHeight).OnClick(clicked);
}
