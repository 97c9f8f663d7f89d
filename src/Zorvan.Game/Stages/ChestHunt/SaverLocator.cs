using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Stages;

/// <summary>The offer to point out the chest with the saver, for a video.</summary>
public sealed class SaverLocator(SaverLocatorUI locator) : RewardedAdUnit<SaverLocator>("chest_hunt_saver")
{
    /// <summary>No chest can be opened while the marker sweeps the board.</summary>
    public bool saverLocatorActive { get; private set; }

    private static ChestHuntManager Hunt => ChestHuntManager.instance;

    public void Check()
    {
        if (AscensionSkills.list.ChestHuntSaver.IsActive())
            SaverLocatorPopup();
    }

    public void Reset()
    {
        // A sweep left over from the last board would go on marking its chests over the new one.
        StopRoutines();
        saverLocatorActive = false;
        locator.Reset();
    }

    protected override void RewardForShowing()
    {
        // The offer may have waited behind other messages while the hunt went on: a sweep would then point at a saver already
        // found, where the marker would stay for the rest of the hunt, or hold a board that is over.
        if (Hunt.eventInProgress && Hunt.chests.Exists(chest => chest is { type: ChestType.Saver, opened: false }))
            Run(SaverLocatorAnimation(1));
    }

    private void SaverLocatorPopup() => UIManager.instance.DisplayInfo(new PopupData
    {
        title = GetLocalizedValue("popup_saver_locator_title"),
        subtitle = GetLocalizedValue("popup_double_coins_subtitle"),
        description = GetLocalizedValue("popup_saver_locator_description"),
        sprite = Art.Get("icons/saver"),
        centeredDescription = true,
    }.ConfirmWith("popup_double_coins_confirm", ShowAd));

    private IEnumerable<Wait> SaverLocatorAnimation(double delay)
    {
        saverLocatorActive = true;
        Hunt.ShowStatus("chest_hunt_locating_saver");
        yield return Hunt.Pause(delay);
        foreach (var chest in Hunt.chests)
        {
            var found = chest.type == ChestType.Saver;
            locator.Mark(chest.chestObject, found ? Colors.yellow : Colors.white);
            AudioManager.Play(found ? "Beep 3" : "Beep 2");
            if (found)
            {
                Hunt.ShowStatus("chest_hunt_saver_located");
                chest.chestObject.additionalOpenAction += locator.Reset;
            }
            yield return Hunt.Pause(0.1);
            if (found)
                break;
        }
        saverLocatorActive = false;
    }
}
