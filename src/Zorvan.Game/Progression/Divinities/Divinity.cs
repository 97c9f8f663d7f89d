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
    public bool unlocked { get; set; }

    public override void Init()
    {
        base.Init();
        unlocked = SaveManager.GetInt(id) == 1;
    }
}
