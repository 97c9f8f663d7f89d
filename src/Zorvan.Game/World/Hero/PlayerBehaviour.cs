/*
 * Handles what the hero touches and the blinking after he is hurt. The trail and the ghosts read
 * invinsible and stay off while it is set.
 */
namespace Zorvan.World;

/// <summary>The hero's own touch, which takes pick-ups and enters portals, and the blinking that shields him after he is hurt.</summary>
public sealed class PlayerBehaviour(SpriteRenderer spriteRenderer) : Singleton<PlayerBehaviour>, IOverlapListener
{
    private const double FlashingInterval = 0.1;
    private const double DamageAlphaChange1 = 0.25;
    private const double DamageAlphaChange2 = 0.8;

    public bool invinsible { get; private set; }

    public void DamageTakenEffect(double duration)
    {
        // Stops a blink still under way, whose end would otherwise clear invinsible too early for
        // the new one.
        StopRoutines();
        Run(Flash(duration));
    }

    public void OnOverlapBegin(Collider other) => other.Entity.Find<CollectableGameObject>()?.Collect();

    /// <summary>
    /// Checked for as long as the touch lasts, so a portal also works if runner mode begins while
    /// he stands in it.
    /// </summary>
    public void OnOverlapStay(Collider other)
    {
        if (GameState.current != GameStates.RunnerMode || other.Entity.Find<Portal>() is not { } portal)
            return;
        portal.Activate();
        UIManager.instance.CloseMenus();
        UIManager.instance.CloseInfo();
        PopupOptions.instance.OptionsCancelled(sound: false);
        PopupPortals.instance.Close();
    }

    private IEnumerable<Wait> Flash(double duration)
    {
        invinsible = true;
        // Whole intervals only: 1.05 s gives ten steps, or 1 s.
        for (var i = 0; i < Math.Floor(duration / FlashingInterval); i++)
        {
            spriteRenderer.Color = spriteRenderer.Color.WithAlpha(i % 2 == 0 ? DamageAlphaChange1 : DamageAlphaChange2);
            yield return Wait.Seconds(FlashingInterval);
        }
        invinsible = false;
        PlayerSkinManager.instance.SetPlayerLight();
    }
}
