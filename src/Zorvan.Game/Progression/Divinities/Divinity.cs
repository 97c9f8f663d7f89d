namespace Zorvan.Progression;

/// <summary>A switch that reserves divinity points for as long as it is on.</summary>
public sealed class Divinity : BenefitSource
{
    public required double cost;
    public required Sprite icon;

    /// <summary>A trade-off that can be switched off again by itself.</summary>
    public bool isDark;

    public bool isSpecialDark;
    public BossMap? bossDefeatedRequired;

    /// <summary>Switched on; whether it counts is for <see cref="Divinities.CheckUnlocked"/> to say.</summary>
    public bool unlocked { get; private set; }

    /// <summary>The darkest are listed only for those who have read the tome, and beaten whoever guards them.</summary>
    public bool IsOffered =>
        !(isDark && isSpecialDark) || (AscensionSkills.list.SacredTomeOfDeathPact.IsActive() && bossDefeatedRequired is null or { timesDefeated: > 0 });

    public void Switch(bool on)
    {
        unlocked = on;
        SaveManager.SetInt(id, on ? 1 : 0);
    }

    public override void Init()
    {
        base.Init();
        unlocked = SaveManager.GetInt(id) == 1;
    }
}
