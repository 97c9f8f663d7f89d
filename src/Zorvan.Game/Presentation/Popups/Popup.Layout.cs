/*
 * Builds the message popup's widgets once, in the constructor, and lets Fill put the content of a
 * PopupData into them. As the widgets are reused, Fill sets every property for both outcomes of
 * each choice, so that nothing of an earlier message remains. A property added to Fill has to keep
 * to this.
 */
namespace Zorvan.Presentation;

public sealed partial class Popup
{
    private readonly Label subtitle, description, confirmButtonText, cancelButtonText;
    private readonly Image image;
    private readonly Entity imageSlot;
    private readonly ScrollView descriptionScrollView;
    private readonly Button confirmButton, cancelButton;

    public Popup() : base(CanvasOrder.MessagePopup)
    {
        Build("Popup", "", 640,
            Ui.Divider(),
            Ui.Scroll(out descriptionScrollView, Ui.Label(out description).Named("Description").MinHeight(72).Padding(Theme.TextInset, 0)),
            Ui.Row(
                Ui.Button(out confirmButton, Ui.Label(out confirmButtonText)).Named("Confirm").Grow().OnClick(Confirm),
                Ui.Button(out cancelButton, Theme.GreyButton, Ui.Label(out cancelButtonText)).Named("Cancel").Grow().OnClick(Cancel))
            .Gap(14).MinHeight(64).Align(Anchor.Fill));

        header.AddChild(Ui.Stack(Theme.Slot, Ui.Icon(out image, 72).Anchor(Anchor.Center)).Size(92).As(out imageSlot)).SiblingIndex = 0;
        // The column takes over the title and stands right after the icon. It grows in the title's
        // place, whose own growth is set to 0.
        header.AddChild(Ui.Column(title.Entity.Grow(0), Ui.Label(out subtitle)).Gap(2).Grow()).SiblingIndex = 1;
    }

    private void Fill(PopupData data)
    {
        var onPaper = data.containerSprite == PopupData.ContainerSpriteType.Paper;
        window.Get<Image>().Sprite = (onPaper ? Theme.Paper : Theme.Panel).Sprite;

        (image.Sprite, image.Effect) = (data.sprite, data.iconMaterial);
        imageSlot.SetActive(data.sprite is not null);
        (title.Text, title.Style) = (data.title, onPaper ? Theme.PaperTitle : Theme.Heading);
        (subtitle.Text, subtitle.Style) = (data.subtitle, onPaper ? Theme.PaperMuted : Theme.Muted);
        subtitle.Entity.SetActive(subtitle.Text != "");

        (description.Text, description.Style) = (data.description, onPaper ? Theme.PaperBody : Theme.Body);
        // Has to come after the style is set: without a colour in the data, the text takes that of
        // the paper or panel style just chosen.
        description.Color = data.descriptionColor ?? description.Style.Color;
        description.Align = data.centeredDescription ? Anchor.Center : Anchor.TopLeft;
        // The view is shared by successive messages and could otherwise still be scrolled down
        // from the last one.
        descriptionScrollView.ScrollToTop();

        // Without an action to confirm, the message offers only the cancel button.
        confirmButton.Entity.SetActive(data.confirmAction is not null);
        (confirmButtonText.Text, cancelButtonText.Text) = (data.confirmActionText, data.cancelActionText);
    }
}
