/*
 * Builds a grid of the unlocked skins, previews the one clicked and puts it on only when the
 * player applies it. Show rebuilds the buttons, opens the popup and selects the worn skin; a click
 * goes through SelectSkin, which updates selectedSkin, the preview and the captions.
 * ApplySelectedSkin saves the id, has PlayerSkinManager load it and recalculates the stats. The
 * buttons list pairs skins with captions, so it must be cleared together with the container's
 * children.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

/// <summary>Lets the player try the skins that they own on a running hero, and wear one.</summary>
public sealed class PopupSkins : PopupWindow<PopupSkins>
{
    private readonly List<(CharacterSkin Skin, Label Caption)> buttons = [];
    private readonly Entity buttonsContainer;
    private readonly Entity switchButton;
    private readonly SkinPreview preview = new();
    private CharacterSkin selectedSkin = null!;

    public PopupSkins() : base(CanvasOrder.SkinsPopup) =>
        Build("Skins Popup", "", FullWidth,
            preview.Entity,
            Ui.Scroll(out _, Ui.Grid(2).As(out buttonsContainer)),
            Ui.Button(GetLocalizedValue("popup_characters_apply"), ApplySelectedSkin).Named("Apply").As(out switchButton));

    /// <summary>The heroes are called ascendants once the story has said what they are.</summary>
    public static bool AreAscendants => StoryLine.Stage >= StoryLine.TaleHeard;

    public void Show()
    {
        title.Text = GetLocalizedValue(AreAscendants ? "popup_characters_title_2" : "popup_characters_title");
        buttons.Clear();
        buttonsContainer.DestroyChildren();
        buttonsContainer.WithChildren(PlayerInventory.instance.characterSkins.Where(skin => skin.unlocked).Select(SkinButton));
        Open();

        // Inside a place kept for one skin, the skins can be looked at but not changed.
        switchButton.SetActive(!Door.KeepsItsSkin(MapController.instance.selectedMap));
        // Must come after the buttons are built, because SelectSkin writes their captions; it also
        // sets selectedSkin, so applying works even if nothing was clicked.
        SelectSkin(PlayerSkinManager.instance.skin, sound: false);
    }

    private Entity SkinButton(CharacterSkin skin)
    {
        var entity = Ui.Row(Theme.DarkRow, Ui.Icon(out var bust, 56), Ui.Label(out var caption, Theme.Strong).OneLine().Grow())
            .Named(skin.Key).OnClick(() => SelectSkin(skin, sound: true));
        bust.Sprite = skin.Bust;
        bust.Effect = PlayerSkinManager.CharacterSpecialBonus(skin).Length > 0 ? IconLook.Permanent : null;
        caption.Color = Colors.GetSkinRarityColor(skin.rarity);
        buttons.Add((skin, caption));
        return entity;
    }

    private void SelectSkin(CharacterSkin skin, bool sound)
    {
        selectedSkin = skin;
        // Cleared before the loop and the count below, so the skin just selected counts as seen:
        // of four buttons with two new, selecting one of those gives 3.
        skin.RemoveNew();
        preview.SetPreview(skin);
        foreach (var (other, caption) in buttons)
        {
            var mark = other == skin ? "<sprite name=\"arrow\"> " : other.isNew ? Colors.yellow.Paint(GetLocalizedValue("popup_characters_new")) + " " : "";
            caption.Text = mark + other.localizedName;
        }
        AchievementManager.CheckUnlockByType(AchievementType.SelectCharacters, buttons.Count(button => !button.Skin.isNew));
        if (sound)
            AudioManager.Play("Menu Move");
    }

    private void ApplySelectedSkin()
    {
        // Compared before RefreshSkin, which replaces the worn skin with the selected one and
        // would make the two equal.
        if (selectedSkin != PlayerSkinManager.instance.skin)
            Achievements.list.WhosTheProtagonist.Unlock();
        // Saved first, because RefreshSkin reads this key back to find the skin.
        SaveManager.SetString(PlayerSkinManager.SelectedSkinKey, selectedSkin.id);
        PlayerSkinManager.instance.RefreshSkin();
        Close();
        PlayerInventory.instance.CalculateValues();
    }
}
