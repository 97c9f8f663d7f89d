namespace Zorvan.Items;

/// <summary>Stops the run to open a loot box. The prize is paid before any of the show, so leaving early loses nothing.</summary>
public sealed partial class LootBoxManager : Singleton<LootBoxManager>, IPopup
{
    public const string SeedKey = "LB Seed";

    private const int SeedRange = 100_000_000;
    private const double fastForwardSpeed = 6;

    private int lbSeed;

    public LootPrize? currentLoot { get; private set; }

    public CanvasOrder order => CanvasOrder.LootBox;

    public bool IsBeingOpened() => currentLoot is not null;

    public Rng GetRandom() => new(lbSeed);

    public void OpenLootBox(LootBox box)
    {
        GameState.current = GameStates.Cutscene;
        PlayerMovement.instance.forceIdle = true;
        currentLoot = box.Open();
        StartShow(box, currentLoot.loot.isSpecial);
    }

    bool IPopup.IsVisible() => IsBeingOpened();

    // Until the prize is out, the back key only hurries the show along, as any key does.
    void IPopup.Dismiss()
    {
        if (closeButton.IsActive)
            CloseLootBoxModal();
    }

    protected override void OnCreate()
    {
        LoadSeed();
        UIManager.instance.popups.Add(this);
    }

    protected override void OnFrame()
    {
        // The press that opened the box is no request to skip it.
        if (IsBeingOpened() && Controls.AnyWentDown && animator.Progress > 0)
            animator.SetFloat(FastForward, fastForwardSpeed);
    }

    private void LoadSeed()
    {
        lbSeed = SaveManager.GetInt(SeedKey);
        while (lbSeed == 0)
            SaveManager.SetInt(SeedKey, lbSeed = Rng.Game.Integer(-SeedRange, SeedRange));
    }

    private void CloseLootBoxModal()
    {
        if (!IsBeingOpened())
            return;
        currentLoot = null;
        animator.Play(Close);
        AudioManager.Play("Popup Close");
        GameState.current = GameStates.RunnerMode;
        PlayerMovement.instance.forceIdle = false;
        PlayerInventory.instance.CalculateValues();
    }
}
