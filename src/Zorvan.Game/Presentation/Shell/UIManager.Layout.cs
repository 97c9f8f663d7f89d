namespace Zorvan.Presentation;

public sealed partial class UIManager
{
    private const double HudMargin = 12;

    // The room that the run has to have for the souls bar to sit in the middle, and for it to sit beside the coins at all.
    private const double WideRoom = 1000, NarrowRoom = 640;

    /// <summary>With this much height, the soil has room for a line of text above the buttons.</summary>
    private const double TallRoom = 900;

    /// <summary>With less height than this, a large page is up on a tall screen, and the HUD keeps to the strip above it.</summary>
    private const double LowRoom = 400;

    /// <summary>With less height than this, the gains and the effects would lie under the buttons or on the hero.</summary>
    private const double RoomForTexts = 400;

    private const double CoinsRow = 92, SoulsRow = 68, ButtonsRow = 88, AbilitiesRow = 120, AbilitiesWidth = 340;

    /// <summary>How far down the notices pass: under the menu buttons and the effects that are running.</summary>
    private const double NoticeDepth = 236;

    /// <summary>Above a large page a footnote stands under the menu buttons, in two lines at most.</summary>
    private const double FootnoteRow = 96;

    private readonly ActiveEffectsText activeEffects = new();
    private readonly ControlsHint controlsHint = new();
    private readonly Entity abilityButtons, menuButtons, offers, underCoins;
    private bool fitsFourButtons;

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
                    Ui.Column(Ui.Column().Align(Anchor.TopLeft).As(out offers), pickUpCounter.Entity).Gap(4).Anchor(Anchor.TopLeft).As(out underCoins),
                    activeEffects.Entity.Anchor(Anchor.TopRight),
                    new CoinsText().Entity.Anchor(Anchor.TopLeft),
                    soulsText.Entity,
                    controlsHint.Entity,
                    Ui.Row(boostButton, rageModeButton).Named("Abilities").As(out abilityButtons),
                    Ui.Row(settingsButton, bagButton.Entity, toggleAscensionButton.Entity, toggleShopButton.Entity).As(out menuButtons))
                .Padding(HudMargin).With(new HudArea(ArrangeHud))),
            shopMenu.Entity,
            ascensionMenu.Entity,
            bagMenu.Entity,
            Ui.Canvas("Notifications", CanvasOrder.Notifications,
                Ui.Stack(new NotificationText().Entity.Anchor(Anchor.Top).As(out var notice))
                    .Padding(HudMargin).With(new HudArea(room => PlaceNotice(notice, room)))),
            binocularsUI,
            Fader.Create(out fader, fadesOutAtStart: true),
            popupGridComponent.Entity,
            popupComponent.Entity,
            new PopupLoading().Entity,
            Ui.Canvas("Flash", CanvasOrder.Flash, Ui.Fill(Color.White)).Inactive().As(out whiteFlash));
        ArrangeHud(Screen.Size);
    }

    /// <summary>Puts the button of a standing offer under the coins, switched off; its owner shows it.</summary>
    public Entity AddOffer(Entity button) => offers.AddChild(button.Height(52).Inactive());

    /// <summary>Puts a round button beside the boost and the rage, switched off; its owner shows it.</summary>
    public Entity AddAbility(Entity button) => abilityButtons.AddChild(button.Inactive());

    /// <summary>
    /// Puts a passing message where it covers no button: on the soil if there is room, else over the road ahead, and in the
    /// strip above a large page beside the abilities, under the menu buttons. It is never wider than <paramref name="widest"/>.
    /// </summary>
    public static void PlaceFootnote(Entity note, Vec2 room, double widest = double.PositiveInfinity)
    {
        note.MaxWidth(room.Y < LowRoom ? Math.Min(widest, room.X - 2 * HudMargin - AbilitiesWidth) : widest);
        if (Screen.IsLandscape && room.X >= WideRoom)
            note.Anchor(Anchor.Bottom).Margin(bottom: 8);
        else if (room.Y >= TallRoom)
            note.Anchor(Anchor.Bottom).Margin(bottom: AbilitiesRow);
        else if (room.Y < LowRoom)
            note.Anchor(Anchor.TopRight).Margin(top: SoulsRow + ButtonsRow);
        else
            note.Anchor(Anchor.BottomRight).Margin(bottom: AbilitiesRow);
    }

    /// <summary>Puts the notices under the HUD's counters and buttons, and above a large page under the footnotes as well.</summary>
    private static void PlaceNotice(Entity notice, Vec2 room)
    {
        if (room.Y < LowRoom)
            notice.Offset(0, SoulsRow + ButtonsRow + FootnoteRow);
        else if (Screen.IsLandscape && room.X < NarrowRoom)
            notice.Offset(0, CoinsRow + SoulsRow + ButtonsRow);
        else
            notice.Offset(0, NoticeDepth);
    }

    private void ArrangeHud(Vec2 room)
    {
        PlaceFootnote(controlsHint.Entity, room);
        fitsFourButtons = room.X >= 4 * ButtonsRow + 2 * HudMargin;
        pickUpCounter.Entity.SetActive(room.Y >= RoomForTexts);
        activeEffects.Entity.SetActive(room.Y >= RoomForTexts && room.X >= NarrowRoom);
        if (!Screen.IsLandscape)
            ArrangeTall(room);
        else if (room.X < NarrowRoom)
            ArrangeNarrow();
        else
            ArrangeWide(room);
    }

    // The buttons lie on the soil, clear of the lane; beside a menu it is too short for both rows of them.
    private void ArrangeWide(Vec2 room)
    {
        var centred = room.X >= WideRoom;
        soulsText.Entity.Anchor(centred ? Anchor.Top : Anchor.TopRight).Margin(0);
        underCoins.Margin(left: 8, top: CoinsRow);
        activeEffects.Entity.Margin(top: centred ? 0 : SoulsRow + ButtonsRow);
        abilityButtons.Anchor(Anchor.BottomLeft).Margin(0);
        menuButtons.Anchor(centred ? Anchor.BottomRight : Anchor.TopRight).Margin(top: centred ? 0 : SoulsRow);
    }

    private void ArrangeNarrow()
    {
        soulsText.Entity.Anchor(Anchor.TopLeft).Margin(top: CoinsRow);
        underCoins.Margin(left: 8, top: CoinsRow + SoulsRow + ButtonsRow);
        abilityButtons.Anchor(Anchor.BottomLeft).Margin(0);
        menuButtons.Anchor(Anchor.TopRight).Margin(top: CoinsRow + SoulsRow);
    }

    // An open menu lifts the bottom of the HUD to the hero's feet, so the buttons keep to the side that he is not on. Above a
    // large page the abilities stand under the coins, and the notices pass below them both.
    private void ArrangeTall(Vec2 room)
    {
        soulsText.Entity.Anchor(Anchor.TopRight).Margin(0);
        underCoins.Margin(left: 8, top: CoinsRow);
        activeEffects.Entity.Margin(top: SoulsRow + ButtonsRow);
        if (room.Y < LowRoom)
            abilityButtons.Anchor(Anchor.TopLeft).Margin(top: CoinsRow);
        else
            abilityButtons.Anchor(Anchor.BottomRight).Margin(0);
        menuButtons.Anchor(Anchor.TopRight).Margin(top: SoulsRow);
    }
}
