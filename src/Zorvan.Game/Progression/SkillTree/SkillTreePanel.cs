/*
 * Keeps the tree's nodes in step with the player while the page is enabled. Nodes are refreshed on
 * enabling, after each recalculation of the stats, and whenever a frame finds the points changed.
 * Opening the tab calls OneTimeAdjustZoom, which sets the first view and afterwards leaves the
 * player's own zoom and position alone.
 */
namespace Zorvan.Progression;

/// <summary>The page of the skill tree: a map of the nodes, which follows what the player owns and can afford.</summary>
public sealed partial class SkillTreePanel : Component
{
    /// <summary>With this many skills the tree first opens further out.</summary>
    private const int GrownTree = 10;

    private const double NearScale = 0.75, FarScale = 0.5, SwitchedOffOpacity = 0.25;

    private bool oneTimeAdjustZoom;
    private double shownPoints;

    public void OneTimeAdjustZoom()
    {
        if (oneTimeAdjustZoom)
            return;
        oneTimeAdjustZoom = true;
        OfferQuickBuy();
        // Nine active skills outside the astral ones open the tree at 0.75, ten at 0.5.
        zoomer.JumpTo(nodes.Keys.Count(skill => skill.IsActive() && !skill.isAstral) < GrownTree ? NearScale : FarScale);
        CenterOnRoot();
    }

    public void Celebrate(AscensionSkill skill, Color color)
    {
        // A purchase can be announced while the page isn't running; the burst is then skipped.
        if (IsRunning)
            burst.Play(nodes[skill].Box, color);
    }

    protected override void OnEnable()
    {
        PlayerInventory.instance.ValuesCalculated += RefreshNodes;
        RefreshNodes();
    }

    protected override void OnDisable() => PlayerInventory.instance?.ValuesCalculated -= RefreshNodes;

    protected override void OnFrame()
    {
        // Points can change without a recalculation, so they are compared with those of the last
        // refresh.
        if (shownPoints != ZorvanPoints.points)
            RefreshNodes();
        OfferQuickBuy();
        buyOnClickCanvas.Opacity = SkillTreeManager.instance.buyOnClick ? 1 : SwitchedOffOpacity;
    }

    protected override void OnFrameEnd() => sky.scrolled = view.NormalizedPosition * view.Content.Get<Box>().Size;

    /// <summary>
    /// The root is taken to be the node nearest the origin of the skills' own coordinates.
    /// </summary>
    private void CenterOnRoot() => view.CenterOn(nodes.MinBy(node => node.Key.position.Length).Value.Entity);

    private void RefreshNodes()
    {
        shownPoints = ZorvanPoints.points;
        foreach (var node in nodes.Values)
            node.RefreshColors();
    }
}
