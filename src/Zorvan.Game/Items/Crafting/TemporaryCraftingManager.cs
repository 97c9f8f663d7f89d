/*
 * Takes elapsed time off the active temporary items, both frame by frame while running and in one
 * step when TimePassedAway reports an absence. Items that are paused or used up are skipped.
 */
namespace Zorvan.Items;

/// <summary>Runs the temporary items down, during running play and over an absence.</summary>
public sealed class TemporaryCraftingManager : Singleton<TemporaryCraftingManager>
{
    protected override void OnCreate() => PlayerInventory.instance.TimePassedAway += UpdateTimes;

    protected override void OnFrame()
    {
        if (GameState.IsRunner())
            UpdateTimes(Time.Delta);
    }

    private static void UpdateTimes(double timePassed)
    {
        foreach (var item in PlayerInventory.instance.temporaryCraftableItems)
        {
            if (item.IsActive())
                item.DecreaseTime(timePassed);
        }
    }
}
