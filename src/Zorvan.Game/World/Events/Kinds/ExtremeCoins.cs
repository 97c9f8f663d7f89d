/*
 * Pays out through the base class first, then unlocks its achievement and plays its sound.
 */
namespace Zorvan.World;

/// <summary>A rare fortune.</summary>
public sealed class ExtremeCoins() : CoinsEvent("random_event_omg_bonus")
{
    protected override void OnEventStart()
    {
        base.OnEventStart();
        Achievements.list.ExtremelyLucky.Unlock();
        AudioManager.Play("RE Extreme Coins");
    }
}
