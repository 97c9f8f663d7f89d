/*
 * Turns a skill into the upgrades and quests that come with it. SkillTreeManager calls Grant
 * during a purchase, after unlocking the skill, because Grant gives nothing for a skill that isn't
 * active.
 */
namespace Zorvan.Progression;

/// <summary>The upgrades and quests that some skills hand over for free.</summary>
public static class SkillGifts
{
    private static AscensionSkills Skills => AscensionSkills.list;

    /// <summary>What a skill gives when it is bought, and then keeps through ascensions.</summary>
    public static Upgrade[] LastingUpgrades(AscensionSkill skill) =>
        skill == Skills.GathererBundle ? [Upgrades.list.SoulGatherer, Upgrades.list.SoulsFlask]
        : skill == Skills.PermanentZorvan ? [Upgrades.list.StartAdventure, Upgrades.list.EnemyRealm]
        : skill == Skills.SilkMaster ? [Upgrades.list.Ambidextrous, Upgrades.list.WarmingUp]
        : [];

    public static void Grant(AscensionSkill skill)
    {
        if (!skill.IsActive())
            return;
        // A skill still waiting for its ultra ascension has already returned above, so its quests
        // stay untouched.
        if (skill == Skills.SilkMaster)
        {
            Quests.list.HandStingers.ForceComplete(alsoClaim: true);
            Quests.list.ChemicalComponents.ForceComplete(alsoClaim: true);
        }
        // PermanentQuests has no entry in LastingUpgrades; its gift depends on the player's
        // progress at this moment.
        foreach (var upgrade in skill == Skills.PermanentQuests ? StartedEarlyBundles() : LastingUpgrades(skill))
            ShopManager.instance.BuyUpgrade(upgrade, force: true, sound: false);
    }

    /// <summary>
    /// A bundle qualifies as soon as any one of its quests has progress above zero.
    /// </summary>
    private static IEnumerable<Upgrade> StartedEarlyBundles() =>
        new[] { Upgrades.list.RookieQuests, Upgrades.list.NoviceQuests }.Where(bundle =>
            Array.Exists(PlayerInventory.instance.quests, quest => quest.bundleRequired == bundle && quest.questCurrentGoal > 0));
}
