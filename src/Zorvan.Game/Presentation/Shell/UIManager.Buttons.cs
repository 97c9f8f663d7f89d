/*
 * Works out which HUD buttons are on the screen from the game mode, the dialog and the player's
 * progress. ShowButtons decides on boost and rage itself, then either checks or hides the menu
 * buttons. The unlock conditions here are handed to the menu buttons when the shell is built, and
 * the width test comes from the HUD's layout.
 */
namespace Zorvan.Presentation;

// Which buttons the HUD shows. They keep no state: each frame works them out from the mode and the progress.
public sealed partial class UIManager
{
    private const double CoinsForShop = 5;

    public readonly MenuButton toggleShopButton, toggleAscensionButton, bagButton;
    public readonly Entity boostButton = BoostButton.Layout().Inactive(), rageModeButton = RageButton.Layout().Inactive();

    // There from the first second: a player must be able to turn the sound down before they own a shop.
    private readonly Entity settingsButton =
        Ui.RoundButton(out _, Ui.Image("icons/settings", 3)).Named("Settings").OnClick(() => PopupOptions.instance.Show());

    private static bool ShopUnlocked() => PlayerInventory.instance.currentAscensionCoinsRecord >= CoinsForShop;

    private static bool AscensionUnlocked() =>
        ZorvanPoints.pre > 0 || ZorvanPoints.lifetime > 0 || UltraZorvanPoints.pre > 0 || UltraZorvanPoints.lifetime > 0;

    private static bool BagUnlocked() => DropsManager.HasBag;

    private void ShowButtons()
    {
        var talking = DialogManager.instance.isVisible;
        if (GameState.current == GameStates.BossMode && !talking)
        {
            // The early return leaves the rage and menu buttons as the last frame set them.
            boostButton.SetActive(true);
            return;
        }

        var running = GameState.IsRunner();
        boostButton.SetActive(running && PlayerInventory.instance.boostMaxSpeedBonus > 0);
        rageModeButton.SetActive(running && AscensionSkills.list.RageMode.IsActive());
        // A dialog hides the menu buttons in free roam, but not during a run.
        if (running || (GameState.current == GameStates.FreeRoam && !talking))
            CheckMenuButtons();
        else
            HideMenuButtons();
        // In free roam the menus are checked but not remembered.
        if (running)
            RememberUnlockedMenus();
    }

    private void CheckMenuButtons()
    {
        // True from a width of 4 * 88 + 2 * 12 = 376; in less room, settings gives way to the
        // other three.
        settingsButton.SetActive(fitsFourButtons);
        toggleShopButton.Check(announce: true);
        toggleAscensionButton.Check(announce: true);
        bagButton.Check(announce: false);
    }

    private void HideMenuButtons()
    {
        settingsButton.SetActive(false);
        toggleShopButton.Entity.SetActive(false);
        toggleAscensionButton.Entity.SetActive(false);
        bagButton.Entity.SetActive(false);
    }

    private void RememberUnlockedMenus()
    {
        toggleShopButton.Remember();
        toggleAscensionButton.Remember();
    }
}
