/*
 * Builds a row for each offer once, grouped by section, and afterwards only shows, hides and
 * recolours what is there. Section and Row each leave an action in the refreshers list, and
 * Refresh runs them all when the page is enabled and then ten times a second. Buying itself is
 * left to JewelsOfSoulManager.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

/// <summary>The offers for jewels of soul in their sections, under the balance and a shortcut to each section.</summary>
public sealed class JewelsPage : Component
{
    private const double RefreshInterval = 0.1;

    /// <summary>Just wide enough for a hero's bust at twice its size.</summary>
    private const double IconSize = 50;

    private readonly List<Action> refreshers = [];
    private readonly Label jewelsOfSoulLeft;
    private readonly ScrollView scrollRect;
    private readonly Entity shortcuts;

    public JewelsPage(JewelsOfSoulPurchaseHandler[] offers)
    {
        Ui.Column(
            Ui.Row(Ui.Stack(Theme.Plate, Ui.Label(out jewelsOfSoulLeft, Theme.Strong).Centered()).Height(52).Grow(), Ui.Row().Gap(4).As(out shortcuts)),
            Ui.Scroll(out scrollRect))
        .With(this);
        // Has to follow the layout above, as Section adds its button to shortcuts. Sections appear
        // in the order in which their keys first occur among the offers.
        scrollRect.Content.WithChildren(offers.GroupBy(offer => offer.Section).Select(section => Section(section.Key, [.. section])));
    }

    protected override void OnEnable()
    {
        // Brings the page up to date at once, not only after the first interval.
        Refresh();
        Every(RefreshInterval, Refresh);
    }

    private Entity Section(string key, JewelsOfSoulPurchaseHandler[] offers)
    {
        var section = Ui.Column([Ui.Label(GetLocalizedValue(key), Theme.Accent), .. offers.Select(Row)]);
        var shortcut = shortcuts.AddChild(Ui.Button(GetLocalizedValue(key), () => SnapTo(section), Theme.GreyButton).Height(52));
        refreshers.Add(() =>
        {
            // A section without anything on offer disappears along with its heading, and its
            // shortcut follows.
            section.SetActive(Array.Exists(offers, offer => offer.IsOnOffer));
            shortcut.SetActive(section.ActiveSelf);
        });
        return section;
    }

    private Entity Row(JewelsOfSoulPurchaseHandler offer)
    {
        // Title, description and price are read once, here; the refresher below updates only
        // visibility and affordability.
        var row = Ui.Row(Theme.ListRow,
                Ui.Stack(Theme.Slot, Ui.Icon(offer.Icon.Key, IconSize).Set<Image>(icon => icon.Effect = IconLook.Soul)),
                Ui.Column(Ui.Label(offer.Title, Theme.Strong).OneLine(), Ui.Label(offer.Description, Theme.Muted)).Gap(0).Grow(),
                Ui.Button(out var buy, Ui.Label($"{offer.cost:N0}<sprite=14>", Theme.Title)).Size(124, 68).Named("Buy")
                    .OnClick(() => JewelsOfSoulManager.instance.Purchase(offer)))
            .Named($"{offer}");
        refreshers.Add(() =>
        {
            row.SetActive(offer.IsOnOffer);
            buy.ShowAffordable(JewelsOfSoulManager.CanBuy(offer));
        });
        return row;
    }

    private void SnapTo(Entity section)
    {
        AudioManager.Play("Menu Move");
        // Both positions shift together while scrolling, so their difference is the section's
        // place within the content: with the content at -300 and the section at 100, it is 400.
        scrollRect.Position = new(0, section.Get<Box>().Rect.Y - scrollRect.Content.Get<Box>().Rect.Y);
    }

    private void Refresh()
    {
        jewelsOfSoulLeft.Text = $"{PlayerInventory.instance.jewelsOfSoul:N0} <sprite=14>";
        foreach (var refresh in refreshers)
            refresh();
    }
}
