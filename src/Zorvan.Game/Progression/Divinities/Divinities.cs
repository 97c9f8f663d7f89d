#nullable disable

namespace Zorvan.Progression;

/// <summary>The divinities by name, and the gate that their effects ask.</summary>
public sealed class Divinities : Registry<Divinities>
{
    public Divinity ExtremeBoost, DeathAura, UltraPrestige, SpecialPromise, HardMode, ChestExtinction, DarkProjectiles,
        DarkReset, Buckshot, GoldenAccuracy, SilverDeath, ShadowSword, Regret, GemstoneExtinction, LockPicking100;

    /// <summary>A skill makes divinities count.</summary>
    public static bool AreInForce => AscensionSkills.list.Divinities.IsActive() || AscensionSkills.list.BlessingOfCronus.IsActive();

    public static bool CheckUnlocked(Divinity divinity) => divinity.unlocked && AreInForce;
}
