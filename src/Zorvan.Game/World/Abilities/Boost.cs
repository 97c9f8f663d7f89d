namespace Zorvan.World;

/// <summary>The hero's burst of speed, and its cooldown.</summary>
public sealed class Boost : Singleton<Boost>
{
    private const string CooldownKey = "Current Boost CD";

    /// <summary>Seconds until the boost is ready.</summary>
    public double currentCd;

    /// <summary>The speed being added now.</summary>
    public double boostSpeed;

    // Derived stats, set by the state sheet.
    public double cd;
    public double maxSpeed;
    public double decreaseSpeed;

    public bool IsActive() => boostSpeed > 0;

    /// <param name="force">Boosts whatever the cooldown, and even if the player owns no boost yet.</param>
    public void Activate(bool force = false)
    {
        var sheet = PlayerInventory.instance;
        if (!force && (currentCd > 0 || sheet.boostMaxSpeedBonus <= 0))
            return;
        currentCd = cd;
        if (IsActive() && GameState.current == GameStates.RunnerMode)
            Achievements.list.BoostedBoost.Unlock();
        if (GameState.current == GameStates.RageMode)
            Achievements.list.ItDoesNothing.Unlock();
        boostSpeed = GameState.current == GameStates.BonusMode ? BonusMapController.instance.BoostSpeed : maxSpeed;
        if (GameState.IsBossFight())
            BossMapController.instance.BoostTrigger();

        sheet.boostsAmount++;
        AchievementManager.CheckUnlockByType(AchievementType.Boost, sheet.boostsAmount);
        QuestManager.AddProgress(QuestType.Boost, 1);
        AudioManager.Play("Boost");
    }

    public void DecreaseBoostCD(double seconds) => currentCd = Math.Max(0, currentCd - seconds);

    protected override void OnCreate() => currentCd = SaveManager.GetFloat(CooldownKey);

    protected override void OnFrame()
    {
        DecreaseBoostCD(Time.Delta);
        if (!GameState.IsBonus() && !GameState.IsBossFight())
            boostSpeed = Math.Max(0, boostSpeed - decreaseSpeed * Time.Delta);
        SaveManager.SetFloat(CooldownKey, (float)currentCd);
        currentCd = Math.Min(currentCd, cd);
    }
}
