/*
 * Paints the tree's connections from a list of node pairs built once, at construction. Each paint
 * reads the skills' unlocked flags and the nodes' visibility anew, so purchases need no rebuilding
 * here. Unlit lines are a single faint stroke; lit ones are layered from a wide halo up to moving
 * dots.
 */
namespace Zorvan.Progression;

/// <summary>Draws the lines from each skill's prerequisites to it; light flows along those that start at an owned one.</summary>
public sealed class SkillLines(Dictionary<AscensionSkill, AscensionSkillObject> nodes) : Graphic
{
    private const double lineSize = 2 * AscensionSkillObject.Pixel;
    private const double FlowSpacing = 70, FlowSpeed = 40, LeastScaleForFlow = 0.6;

    /// <summary>
    /// Every requirement must itself be a key of the dictionary, or the lookup throws.
    /// </summary>
    private readonly (AscensionSkillObject From, AscensionSkillObject To)[] connectionLines =
        [.. nodes.SelectMany(node => node.Key.requirements, (node, required) => (nodes[required], node.Value))];

    protected override void Paint(Painter painter, Rect area)
    {
        // Zoomed out below 0.6, the dots are left out and the lines stay.
        var flows = Entity.LocalScale.X >= LeastScaleForFlow;
        foreach (var (from, to) in connectionLines)
        {
            if (!to.Entity.ActiveSelf || !from.Entity.ActiveSelf)
                continue;
            if (!from.ascensionSkill.unlocked)
            {
                Stroke(painter, from.center, to.center, lineSize, UnlitColor(to.ascensionSkill).WithAlpha(0.3));
                continue;
            }
            // The halo, 24 units wide under a line of 8, marks a link whose two ends are both
            // bought; it goes first to lie beneath.
            if (to.ascensionSkill.unlocked)
                Stroke(painter, from.center, to.center, 3 * lineSize, Colors.purple.WithAlpha(0.25));
            Stroke(painter, from.center, to.center, lineSize, Colors.purple);
            if (flows)
                PaintFlow(painter, from.center, to.center);
        }
    }

    private static Color UnlitColor(AscensionSkill skill) =>
        skill.mandatoryRequirements ? Colors.red : skill.ultraAscensionsRequired ? Colors.blue : Colors.grey;

    private static void PaintFlow(Painter painter, Vec2 from, Vec2 to)
    {
        var length = (to - from).Length;
        // The remainder keeps the dots evenly spaced as time runs: at 2 seconds the first stands
        // at 80 % 70 = 10, and a line of 200 has dots at 10, 80 and 150.
        for (var along = Time.RealNow * FlowSpeed % FlowSpacing; along < length; along += FlowSpacing)
            painter.Fill(Rect.Around(from.MovedTowards(to, along), Vec2.One * lineSize), Colors.white);
    }

    private static void Stroke(Painter painter, Vec2 from, Vec2 to, double thickness, Color color)
    {
        var way = to - from;
        // A vector across the line, half the thickness long: for a way of (30, 40) and thickness 8
        // it is (-3.2, 2.4). The two ends must differ, since the length divides.
        var side = new Vec2(-way.Y, way.X) * (thickness / 2 / way.Length);
        // On a level or upright line these two points are opposite corners of the stroke, so a
        // plain rectangle does; a slanted one needs all four corners.
        if (way.X == 0 || way.Y == 0)
            painter.Fill(Rect.Between(from - side, to + side), color);
        else
            painter.Draw(Art.Pixel, new(Vec2.Zero, Vec2.One), Rect.Between(from, to).Grown(thickness), [from - side, to - side, to + side, from + side], color);
    }
}
