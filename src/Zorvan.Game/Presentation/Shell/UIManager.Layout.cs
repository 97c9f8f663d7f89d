namespace Zorvan.Presentation;

public sealed partial class UIManager
{
    private const double HudMargin = 14;

    private readonly Box menuButtons;

    /// <summary>Builds the whole shell, under <see cref="Component.Entity"/>.</summary>
    public UIManager()
    {
        menus = [shopMenu, ascensionMenu, bagMenu];
        toggleShopButton = new("Shop", "icons/shop", shopMenu, ShopUnlocked);
        toggleAscensionButton = new("Ascension", "icons/ascension", ascensionMenu, AscensionUnlocked);
        bagButton = new("Bag", "icons/bag", bagMenu, BagUnlocked);

        new Entity("Shell", this).WithChildren(
            Ui.Canvas("HUD", CanvasOrder.Hud,
                Ui.Stack(
                    Ui.Row(boostButton, rageModeButton).Anchor(Anchor.BottomLeft),
                    Ui.Row(bagButton.Entity, toggleAscensionButton.Entity, toggleShopButton.Entity)
                        .Anchor(Anchor.BottomRight).Out(out menuButtons))
                .Padding(HudMargin).With(new HudArea())),
            shopMenu.Entity,
            ascensionMenu.Entity,
            bagMenu.Entity,
            Ui.Canvas("Notifications", CanvasOrder.Notifications,
                Ui.Stack(new NotificationText().Entity.Anchor(Anchor.At(0.5, 0.3))).Padding(HudMargin).With(new HudArea())),
            Fader.Create(out fader),
            popupGridComponent.Entity,
            popupComponent.Entity,
            new PopupLoading().Entity);
    }
}
