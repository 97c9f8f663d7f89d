/*
 * Lists the divinities and offers to gain or free their points. The constructor makes one node per
 * divinity, and ShowList only toggles their visibility, on opening and when the player switches
 * between bright and dark. OnFrame updates the buttons and rewrites the texts when the numbers
 * change. Changes to the points go through the popups of DivinitiesManager, whose Prestiged event
 * comes back as a burst over the total.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

/// <summary>The divinities' page: the points, the bright or the dark divinities, and the ways to gain and to free points.</summary>
public sealed class DivinitiesPage : Component
{
    private readonly DivinityObject[] nodes;
    /// <summary>
    /// Shared between the page and its nodes, so a new burst cuts short one that is still running.
    /// </summary>
    private readonly PurchaseBurst burst = new();
    private readonly Label divinityPoints, prestigeRewards, resetDivinitiesText, darkToggleText;
    private readonly Button prestigeMinionsButton, darkDivinitiesToggle;
    private readonly ScrollView list;
    /// <summary>
    /// The numbers behind the three texts as last written; null before the first pass, which
    /// therefore always writes them.
    /// </summary>
    private (double Left, double Total, int Levels, double Fee)? shown;
    private bool showsDark;

    public DivinitiesPage()
    {
        // The nodes must exist before the grid below takes their entities. They cover bright and
        // dark divinities alike.
        nodes = [.. PlayerInventory.instance.divinities.Select(divinity => new DivinityObject(divinity, burst))];
        Ui.Column(
            Ui.Row(
                Ui.Stack(Theme.Plate, Ui.Label(out divinityPoints, Theme.Strong).OneLine().Centered()).Height(52).Grow(),
                Ui.Button(out darkDivinitiesToggle, Ui.Label(out darkToggleText, Theme.Strong).OneLine()).Size(170, 52).Named("Dark")
                    .OnClick(ToggleDarkDivinities)),
            Ui.Scroll(out list, Ui.Grid(3, nodes.Select(node => node.Entity))),
            Ui.Row(
                Ui.Button(out prestigeMinionsButton, Theme.GoldButton, Ui.Label(out prestigeRewards, Theme.Strong))
                    .Grow().Named("Prestige").OnClick(DivinitiesManager.PrestigeMinionsPopup),
                Ui.Button(out _, Theme.RedButton, Ui.Label(out resetDivinitiesText, Theme.Strong))
                    .Grow().Named("Reset").OnClick(DivinitiesManager.ResetDivinitiesPopup)),
            burst.Entity)
        .With(this);
    }

    protected override void OnEnable()
    {
        // Paired with the removal in OnDisable: without it, reopening the page would add a second
        // handler, and a hidden page would still react.
        DivinitiesManager.instance.Prestiged += Celebrate;
        // Which divinities are offered may have changed while the page was closed, so the filter
        // runs again.
        ShowList();
    }

    protected override void OnDisable() => DivinitiesManager.instance.Prestiged -= Celebrate;

    protected override void OnFrame()
    {
        // The tab also opens through Blessing of Cronus, but prestiging needs the Divinities skill
        // itself, so the button can be visible yet disabled.
        prestigeMinionsButton.Interactable = AscensionSkills.list.Divinities.IsActive();
        darkDivinitiesToggle.Entity.SetActive(CraftableItems.list.BookOfDeathPact.IsActive());
        var now = (
            Left: DivinitiesManager.CalculateDivinityPointsLeft(),
            Total: PlayerInventory.instance.divinityPoints,
            Levels: MinionManager.GetAllMinionsLevels(includeLevelOne: false),
            Fee: DivinitiesManager.GetResetDivinityCost());
        if (now == shown)
            return;
        shown = now;
        // With 40 points, 28 of them reserved, this reads 12 / 40, the first number in yellow.
        divinityPoints.Text = $"{GetLocalizedValue("divinities_title")} {Colors.yellow.Paint($"{now.Left:N0}")} / {now.Total:N0} <sprite=10>";
        prestigeRewards.Text = $"{GetLocalizedValue("divinities_prestige_minions")}<br><nobr>( +{now.Levels:N0}<sprite=10> )</nobr>";
        resetDivinitiesText.Text = $"{GetLocalizedValue("divinities_reset_divinities")}<br><nobr>( {now.Fee}<sprite=10> )</nobr>";
    }

    private void Celebrate() => burst.Play(divinityPoints.Box, Colors.yellow);

    private void ToggleDarkDivinities()
    {
        AudioManager.Play("Menu Move");
        showsDark = !showsDark;
        // The other list can be shorter, so the old scroll position would mean nothing in it.
        list.ScrollToTop();
        ShowList();
    }

    private void ShowList()
    {
        // The button names and colours the list it leads to, not the one on view: while the dark
        // ones show, it is gold and offers the normal ones.
        darkToggleText.Text = GetLocalizedValue(showsDark ? "divinities_normal_divinities" : "divinities_dark_divinities");
        darkDivinitiesToggle.Frame.Sprite = (showsDark ? Theme.GoldButton : Theme.VioletButton).Sprite;
        foreach (var node in nodes)
            node.Entity.SetActive(node.divinity.isDark == showsDark && node.divinity.IsOffered);
    }
}
