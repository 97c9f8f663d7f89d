namespace Zorvan.Presentation;

/// <summary>The canvases of the game scene, back to front. The back key goes to the frontmost popup that is open.</summary>
public enum CanvasOrder
{
    /// <summary>Takes the presses that nothing else wants.</summary>
    PlayArea = -100,

    /// <summary>What stands over things in the world.</summary>
    Signs,

    Hud = 10,
    Menus,

    /// <summary>What a special stage puts on the screen.</summary>
    Stage,
    Notifications,

    /// <summary>The view through the binoculars, which the dialog box speaks over.</summary>
    Binoculars,
    Dialog,
    Fader = 1000,

    LootBox,
    CreditsPopup,
    SkinsPopup,
    SmithyPopup,
    BuyMaterialsPopup,
    StonesOfTimePopup,
    OptionsPopup,
    GridPopup,
    MessagePopup,
    PortalsPopup,
    Video,
    LoadingPopup,

    Flash,
}
