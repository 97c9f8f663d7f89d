using System.Globalization;

namespace Zorvan.Services;

/// <summary>Tells the install-attribution service which rewarded videos were chosen and watched, and how far the player has come.</summary>
/// <remarks>Its key is the event service's own setting: the game never holds it.</remarks>
public sealed class AttributionManager : Singleton<AttributionManager>
{
    /// <summary>The attribution service's name for what an event is about.</summary>
    public const string ContentId = "content_id";

    public void AdOpened(string adId) => OnlineServicesManager.Send(EventService.Attribution, "rewarded_ad_clicked", (ContentId, adId));

    public void AdWatched(string adId) => OnlineServicesManager.Send(EventService.Attribution, "rewarded_ad_view", (ContentId, adId));

    public void SendProgressionScore(int progressionScore) =>
        OnlineServicesManager.Send(EventService.Attribution, "progression_score", ("score", progressionScore.ToString(CultureInfo.InvariantCulture)));
}
