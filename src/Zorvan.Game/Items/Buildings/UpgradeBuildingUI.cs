/*
 * Runs the one card that the building sites share. Show fills it for a building and Hide puts it
 * away, while showing tells the site objects whose card is up. The button either builds at once or
 * asks through a popup before depositing. Follower keeps the card over the hero, and the animator
 * fades and scales it.
 */
namespace Zorvan.Items;

/// <summary>The card over the hero at a building site: what the building still needs, and the button to deposit or to build.</summary>
public sealed class UpgradeBuildingUI : Singleton<UpgradeBuildingUI>
{
    public const string Complete = "#FFFF00", Incomplete = "#FFFFFF";

    private const double IconSize = 32, PopSeconds = 0.15;

    /// <summary>Over the hero's head, clear of the action prompt.</summary>
    private static readonly Vec2 offset = new(0, 3.3);

    private readonly Sprite depositIcon = Art.Get("icons/crate");
    private Animator animator = null!;
    private Entity list = null!, depositButton = null!;
    private Button button = null!;
    private Label buttonLabel = null!;

    public UpgradableBuildingObject? showing { get; private set; }

    /// <summary>
    /// Turns false as soon as Hide is called, even while the card is still fading.
    /// </summary>
    public bool IsVisible() => animator.GetBool("Show");

    public void Show(UpgradableBuildingObject building)
    {
        var asset = building.building;
        // Leaves showing as it was, by which ConstructInteraction can tell that the card did not
        // come up, and it tries again on later frames.
        if (!asset.IsOpen)
            return;
        showing = building;
        list.DestroyChildren();
        // Decided once per Show and kept by the click handler. A deposit therefore hides the card,
        // and the next Show decides afresh.
        var canBuild = asset.CanBeBuilded();
        buttonLabel.Text = LocalizationSystem.GetLocalizedValue(canBuild ? "popup_deposit_materials_build" : "popup_deposit_materials_deposit");
        // With materials missing and none of them in the bag, the rows appear without a button.
        depositButton.SetActive(canBuild || asset.CanDeposit());
        animator.SetBool("Show", true);
        foreach (var entry in asset.requirementsWithCompletion)
            list.AddChild(Row(entry));
        // The button outlives each Show, so without this the handlers of earlier visits would pile
        // up.
        button.ClearClicked();
        button.Clicked += () =>
        {
            // A card on its way out takes no second click.
            if (showing != building)
                return;
            if (canBuild)
            {
                // The dust show runs as a routine of the building itself, so hiding the card does
                // not cut it short.
                building.Build();
                Hide();
            }
            else
            {
                ConfirmDeposit(building);
            }
        };
    }

    public void Hide()
    {
        showing = null;
        animator.SetBool("Show", false);
    }

    protected override void OnCreate()
    {
        var card = Ui.Column(Theme.Plate,
                Ui.Column().Gap(2).Named("Requirements").As(out list),
                Ui.Button(out button, Theme.GreenButton, Ui.Label(out buttonLabel, Theme.ButtonText).OneLine()).Named("Deposit").As(out depositButton))
            .Gap(6).Padding(14, 10).Named("Building Tooltip").Fading(out var group);
        Entity.AddChild(new Entity("Follower", new Follower()).WithChildren(WorldSign.Above(card, height: 0)));
        animator = Entity.Add(Animators.ShowHide(share =>
        {
            // At share 0 the card is switched off altogether, not just transparent.
            card.SetActive(share > 0);
            (group.Opacity, card.LocalScale) = (share, Vec2.One * Ease.Overshoot(share));
        }, PopSeconds));
    }

    private static Entity Row(MaterialRequirementWithCompletion entry)
    {
        var colour = entry.completed >= entry.amount ? Complete : Incomplete;
        var text = $"<nobr><color={colour}>{entry.completed.ToString("N0", System.Globalization.CultureInfo.CurrentCulture)} / {entry.amount.ToString("N0", System.Globalization.CultureInfo.CurrentCulture)}</color></nobr>";
        return Ui.Row(Ui.Icon(entry.material!.icon.Key, IconSize), Ui.Label(text, Theme.Strong).OneLine()).Named("Requirement").Gap(6).Centered();
    }

    private void ConfirmDeposit(UpgradableBuildingObject building)
    {
        var asset = building.building;
        // Previews the totals after the deposit. With 20 of 50 in and 40 in the bag, DepositOf
        // gives 30 and the line reads 50 / 50, in green because something is added.
        var lines = asset.requirementsWithCompletion.Select(entry =>
        {
            var added = UpgradableBuilding.DepositOf(entry);
            var after = (entry.completed + added).ToString("N0", System.Globalization.CultureInfo.CurrentCulture);
            return $"<color={(added > 0 ? "#0f0" : "#fff")}>{after}</color> / {entry.amount} {entry.material!.localizedName}";
        });
        UIManager.instance.DisplayInfo(new PopupData
        {
            title = LocalizationSystem.GetLocalizedValue("popup_generic_confirm"),
            subtitle = LocalizationSystem.GetLocalizedValue("popup_deposit_materials_subtitle"),
            description = string.Join("<br>", lines),
            centeredDescription = true,
            sprite = depositIcon,
            cancelActionText = LocalizationSystem.GetLocalizedValue("popup_generic_cancel"),
        }.ConfirmWith("popup_deposit_materials_deposit", () =>
        {
            // The amounts are worked out again here, so a bag that changed while the popup was
            // open is still charged correctly.
            asset.DepositAllMaterials();
            Hide();
        }));
    }

    /// <summary>Keeps the card at the hero's head, a physics step at a time.</summary>
    private sealed class Follower : Component
    {
        protected override void OnPhysicsStep() => Entity.Position = PlayerMovement.instance.Entity.Position + offset;

        /// <summary>
        /// Places the card at once, or it could appear at its old position until the next physics
        /// step.
        /// </summary>
        protected override void OnEnable() => OnPhysicsStep();
    }
}
