/*
 * Paints one node of the skill tree and passes its clicks to SkillTreeManager. The constructor
 * picks the frame, trim and icon look once from the skill's kind and hangs a price tag on the
 * node. RefreshColors later takes a copy of the skill's state, and painting works from that copy,
 * so a change in what the player owns or can afford shows only after the next refresh. Hovering is
 * read afresh at each paint.
 */
namespace Zorvan.Progression;

/// <summary>A skill's node: the frame's shape and trimmings tell its kind, and the frame's colour its state.</summary>
public sealed class AscensionSkillObject : Graphic
{
    public const int Pixel = 4;

    /// <summary>The pixels across the inside of a frame.</summary>
    private const int Opening = 18;

    /// <summary>Locked nodes are darkened rather than faded, or the lines would show through them.</summary>
    private static readonly Color Shadowed = new(0.42f, 0.4f, 0.52f);

    private readonly Sprite frame, glow = Art.Get("effects/glow");
    private readonly Sprite? trim;
    private readonly IconLook? look;
    private readonly Label price;
    private readonly Entity priceTag;
    private readonly Button button;

    public AscensionSkillObject(AscensionSkill skill, Vec2 center)
    {
        const double Size = AscensionSkill.NodeSize;
        (ascensionSkill, this.center, look) = (skill, center, LookOf(skill));
        // The first kind that fits wins, so a skill that is both astral and legendary gets the
        // astral trim; a plain skill gets none.
        var kind = skill.isAstral ? "astral" : skill.isLegendary ? "legendary" : skill.ultraAscensionsRequired ? "ultra" : null;
        frame = Art.Get(skill.isAstral ? "ui/node_round" : skill.ultraAscensionsRequired ? "ui/node_cut" : "ui/node");
        trim = kind is null ? null : Art.Get($"ui/node_trim_{kind}");

        var amount = Ui.Label(out price, Theme.Strong with { Scale = Pixel }).OneLine();
        priceTag = Ui.Fill(Theme.Ink).Padding(8, 0, 4, 0).MaxWidth(136).WithChildren(amount).Floating(Anchor.Bottom).Offset(0, 30);
        Ui.Stack(priceTag).Named(skill.Key).Size(Size).Anchor(Anchor.TopLeft).Offset(center.X - Size / 2, center.Y - Size / 2)
            .With(this).Clickable(out button).OnClick(() => SkillTreeManager.instance.Choose(skill));
    }

    public AscensionSkill ascensionSkill { get; }

    /// <summary>From the top left of the tree.</summary>
    public Vec2 center { get; }

    public SkillState state { get; private set; }

    public static IconLook? LookOf(AscensionSkill skill) => skill.isAstral ? IconLook.Astral : skill.isLegendary ? IconLook.Legendary : null;

    public void RefreshColors()
    {
        state = ascensionSkill.State;
        Entity.SetActive(ascensionSkill.CheckRequirements());
        Color = FrameColor();
        // The tag shows only while price is what decides: a locked node hides it, and so does a
        // bought one.
        priceTag.SetActive(state is SkillState.Affordable or SkillState.TooDear);
        price.Text = AbbreviationUtility.AbbreviateNumber(ascensionSkill.cost);
        price.Color = state == SkillState.Affordable ? Colors.lightGreen : Colors.red;
    }

    protected override void Paint(Painter painter, Rect area)
    {
        var shade = state == SkillState.Locked && !button.IsHovered ? Shadowed : Color.White;
        // The glow's opacity swings between 0.25 and 0.55, and it is drawn first so that it lies
        // beneath the frame.
        if (state == SkillState.Affordable || button.IsHovered)
            painter.Draw(glow, area.Grown(40), Color.WithAlpha(0.4 + 0.15 * Math.Sin(Time.RealNow * 4)));
        painter.Draw(frame, Placed(frame), Color * shade);
        PaintIcon(painter, area, shade);
        if (trim is not null)
            painter.Draw(trim, Placed(trim), shade);

        Rect Placed(Sprite sprite) => Rect.Around(area.Center, sprite.Size * Pixel);
    }

    // Portraits and landscapes are larger than icons; they are cropped so that the frame's colour stays in sight.
    private void PaintIcon(Painter painter, Rect area, Color shade)
    {
        var icon = ascensionSkill.icon;
        // Takes at most the middle 18 by 18 pixels: a 32 by 24 picture is read from (7, 3) and
        // fills 72 by 72 units, while a smaller icon keeps its own size.
        var size = new Vec2(Math.Min(icon.Size.X, Opening), Math.Min(icon.Size.Y, Opening));
        var target = Rect.Around(area.Center, size * Pixel);
        painter.Draw(icon, new(((icon.Size - size) / 2).Rounded(), size), target, shade);
        // A cropped picture differs from its sprite's size and so never gets the look.
        if (size == icon.Size && (state is SkillState.Affordable or SkillState.TooDear || button.IsHovered))
            look?.PaintOver(painter, icon, target);
    }

    /// <summary>
    /// The order of the cases matters: dormant, owned and affordable hide the kind, which colours
    /// only nodes that are locked or too dear. A legendary astral skill that is too dear is orange,
    /// and red is left for plain locked nodes that need all their requirements.
    /// </summary>
    private Color FrameColor() => (state, ascensionSkill) switch
    {
        (SkillState.Dormant, _) => Colors.lightPink,
        (SkillState.Owned, _) => Colors.purple,
        (SkillState.Affordable, _) => Colors.lightGreen,
        (_, { isLegendary: true }) => Colors.orange,
        (_, { isAstral: true }) => Colors.skyBlue,
        (_, { ultraAscensionsRequired: true }) => Colors.blue,
        (SkillState.Locked, { mandatoryRequirements: true }) => Colors.red,
        _ => Colors.grey,
    };
}
