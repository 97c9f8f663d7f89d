/*
 * Names the skills that code singles out: SkillGifts compares a skill with them to choose its
 * gifts, and AstralZorvan is the gateway that reveals the astral nodes.
 */
#nullable disable

namespace Zorvan.Progression;

/// <summary>The skills that open or change a feature.</summary>
public sealed class AscensionSkills : Registry<AscensionSkills>
{
    /// <summary>
    /// AscensionSkill.GetDescription compares Key with the names of SilverSpirit and SneakyStealer,
    /// so renaming either field changes which key gets the special text.
    /// </summary>
    public AscensionSkill GathererBundle, PermanentZorvan, PermanentQuests, BoostKill, BoostCoin, Portals, PortalTraveler,
        CheapCooldown, SacredBookOfProjectiles, TripleShot, EnchantedArrows, ASHPD, CoinsInTheBox, Minions, Stability,
        PermanentSupplyBoxes, MuscleMemory, AugmentedBoostKill, RandomBoxMagnet, SpecialRandomBoxMagnet, MegaHorde,
        Divinities, Map, TheChosenOne, BonusRewardsPlus, PerfectPrestige, Bag, PortalDominum, UltraAscension, StonesOfTime,
        ThreeRows, BlessingOfCronus, GiantHorde, ChestHuntSaver, AstralZorvan, MasteryOfMultiples, AstralBlessing,
        SilkMaster, RageMode, EternalRage, MagicalTemporaryItems, TripleSilvers, Flawless, LeadershipMaster, GemSeller,
        GemBuyer, ClimbingBoots, BonusStage2, BonusStage3, BonusSphereControl, SilverSpirit, ChestInAChest, Multiverse,
        RightsOfAVillager, GoldenInvasion, SneakyStealer, SacredTomeOfDeathPact, Dismantler;
}
