namespace Zorvan.Progression;

/// <summary>Something that jewels of soul buy.</summary>
public abstract class JewelsOfSoulPurchaseHandler : Asset
{
    public double cost;

    /// <summary>The key of the heading that it stands under.</summary>
    public abstract string Section { get; }

    public abstract Sprite Icon { get; }

    public abstract string Title { get; }

    public abstract string Description { get; }

    /// <summary>The line under the confirmation's title.</summary>
    public virtual string ConfirmationSubtitle => Title;

    /// <summary>What the confirmation tells above the price.</summary>
    public virtual string ConfirmationDescription => Description;

    /// <summary>There is a point in buying it now.</summary>
    public abstract bool IsOnOffer { get; }

    /// <summary>Buying it would drop what is left of a bonus that was bought before.</summary>
    public virtual bool ReplacesRunningBonus => false;

    /// <summary>Hands it over, once it has been paid for.</summary>
    public abstract void Grant();

    protected static void Announce(Color color, string name)
    {
        AudioManager.Play("Soul Upgrade");
        NotificationText.instance.Show(LocalizationSystem.Format("ui_notification_text_ascension_upgrade", color.Paint(name)));
    }
}
