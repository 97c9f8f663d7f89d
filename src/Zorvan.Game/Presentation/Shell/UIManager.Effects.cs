namespace Zorvan.Presentation;

// What the rest of the game asks the shell to show.
public sealed partial class UIManager
{
    private const double FlashSeconds = 0.06;

    public readonly Fader fader;

    /// <summary>Switched on for as long as a scene is watched through the binoculars.</summary>
    public readonly Entity binocularsUI = BinocularsView.Create();

    private readonly PickUpCounter pickUpCounter = new();
    private readonly SoulsText soulsText = new();
    private readonly Entity whiteFlash;

    public ShakeUI shakeSouls => soulsText.shake;

    /// <summary>Shows gains that have been paid; the souls are those before the general bonus.</summary>
    public void AddPickUp(double coins, double souls, double zorvanPoints)
    {
        souls = souls > 0 ? ZorvanPoints.SoulsBonus(souls) : 0;
        if (GameState.IsBonus())
            BonusMapController.instance.pickUpCounter.AddPickUp(coins, souls, zorvanPoints);
        else
            pickUpCounter.AddPickUp(coins, souls, zorvanPoints);
    }

    public void ZPReachedParticles() => soulsText.sparkles.Play();

    public void FadeIn(Action? callback, double fadeSpeedMultiplier = 1, bool fadeToBlack = true) =>
        fader.FadeIn(callback, fadeSpeedMultiplier, fadeToBlack);

    public void FadeOut() => fader.FadeOut();

    public void FlashWhite()
    {
        whiteFlash.SetActive(true);
        After(FlashSeconds, () => whiteFlash.SetActive(false));
    }
}
