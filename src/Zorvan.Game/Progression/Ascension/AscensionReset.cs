/*
 * Rewrites the player's progress for both kinds of ascension, in memory and, for upgrades, skills,
 * quests and powers, in the saved keys. Ascend drops unprotected upgrades and the run, then banks
 * the waiting points. UltraAscend first turns minions into divinity points, then also takes skills
 * and quests. The order of steps matters, because active skills decide what is kept and what is
 * gained. Both end in Recalculate, which derives the player's values from what is left.
 */
namespace Zorvan.Progression;

/// <summary>What an ascension and an ultra ascension take, keep and give.</summary>
public static class AscensionReset
{
    private static PlayerInventory Sheet => PlayerInventory.instance;

    private static AscensionSkills Skills => AscensionSkills.list;

    public static void Ascend()
    {
        ResetUpgrades(kept: IsProtectedBySkill);
        ResetRun();
        // With 5 waiting, 2 points and a lifetime of 40, this gives 7 and 45. The waiting points
        // are cleared only after both sums have used them.
        ZorvanPoints.points += ZorvanPoints.pre;
        ZorvanPoints.lifetime += ZorvanPoints.pre;
        ZorvanPoints.pre = 0;
        AchievementManager.CheckUnlockByType(AchievementType.TotalZP, ZorvanPoints.lifetime);
        // The increment comes first, so the achievement check sees the count with this ascension
        // in it.
        AchievementManager.CheckUnlockByType(AchievementType.Ascensions, ++Sheet.ascensions);
        Recalculate();
    }

    /// <summary>Returns the divinity points that the minions' levels became.</summary>
    public static double UltraAscend()
    {
        // Comes before the skills are reset: the doubling by Ultra Prestige asks whether
        // divinities are in force, which depends on active skills.
        var divinityPoints = DivinitiesManager.instance.PrestigeMinions(sound: false, isUltraAscension: true);
        ResetSkills();
        ResetUpgrades(kept: _ => false);
        ResetQuests();
        // Asked after the skill reset, so only a Silk Master that survived it grants gifts, and
        // after the upgrade and quest resets, so that those do not take the gifts away again.
        if (Skills.SilkMaster.IsActive())
            SkillGifts.Grant(Skills.SilkMaster);

        // The equipment keeps the levels of the last computation, so skills taken just now still keep theirs this once.
        ResetRun();
        UltraZorvanPoints.points += UltraZorvanPoints.pre;
        ZorvanPoints.Reset();
        UltraZorvanPoints.CalculateLifetimeUltraZorvanPoints();
        AchievementManager.CheckUnlockByType(AchievementType.UltraAscensions, ++Sheet.ultraAscensions);
        Recalculate();
        return divinityPoints;
    }

    private static void ResetSkills()
    {
        // The locks come off before anything is taken, so that a locked skill already protects what it promises to.
        foreach (var skill in Sheet.ascensionSkills)
            skill.LiftAstralLock();
        // FindAll settles the whole list before the first reset. Survival depends on other skills,
        // so testing inside the loop could lose Stones of Time merely because Astral Blessing was
        // reset a step earlier.
        foreach (var skill in Array.FindAll(Sheet.ascensionSkills, skill => !SurvivesUltraAscension(skill)))
        {
            skill.Reset();
            SaveManager.DeleteKey(skill.id);
        }
    }

    /// <summary>
    /// Astral skills survive by themselves; the three named ones survive only while their partner
    /// skill is active.
    /// </summary>
    private static bool SurvivesUltraAscension(AscensionSkill skill) =>
        skill.isAstral
        || (skill == Skills.StonesOfTime && Skills.AstralBlessing.IsActive())
        || (skill == Skills.RageMode && Skills.EternalRage.IsActive())
        || (skill == Skills.PortalDominum && Skills.Multiverse.IsActive());

    /// <summary>
    /// Paid and permanent upgrades stay whatever the predicate says; it only decides about the
    /// rest.
    /// </summary>
    private static void ResetUpgrades(Predicate<Upgrade> kept)
    {
        foreach (var upgrade in Sheet.upgrades)
        {
            if (!upgrade.bought || upgrade.paidUpgrade || upgrade.permanentUpgrade || kept(upgrade))
                continue;
            upgrade.bought = false;
            SaveManager.DeleteKey(upgrade.id);
        }
    }

    /// <summary>
    /// An upgrade is kept either for its kind of benefit, when the matching skill is active, or
    /// because an active skill lists it among its lasting upgrades.
    /// </summary>
    private static bool IsProtectedBySkill(Upgrade upgrade)
    {
        var kind = upgrade.newBenefit.benefit;
        return (kind == Benefits.list.IncreaseQuestsLevel && Skills.PermanentQuests.IsActive())
            || (kind == Benefits.list.SupplyBox && Skills.PermanentSupplyBoxes.IsActive())
            || (kind == Benefits.list.IncreaseArrowShotSpeed && Skills.MuscleMemory.IsActive())
            || Array.Exists(Sheet.ascensionSkills, skill => skill.IsActive() && SkillGifts.LastingUpgrades(skill).Contains(upgrade));
    }

    private static void ResetQuests()
    {
        foreach (var quest in Sheet.quests)
        {
            quest.ResetProgress();
            // A quest that unlocks no upgrade has null here, and the assignment is then skipped.
            quest.unlocksUpgrade?.specialUnlocked = false;
            SaveManager.DeleteKey(quest.id);
        }
    }

    private static void ResetRun()
    {
        foreach (var power in Sheet.powers)
        {
            // Negative levels become 0 and the cast drops any fraction. A power at 0 has its key
            // deleted instead of a zero saved.
            power.level = (int)Math.Max(0, power.levelAfterAscend);
            if (power.level > 0)
                SaveManager.SetInt(power.id, power.level);
            else
                SaveManager.DeleteKey(power.id);
        }
        Sheet.boost.boostSpeed = 0;
        Sheet.coins = Sheet.currentAscensionCoinsRecord = Sheet.currentAscensionEnemiesSlayed = 0;
    }

    private static void Recalculate()
    {
        // Cleared first: the benefits that were kept evolve their enemies again.
        foreach (var enemy in Sheet.enemies)
            enemy.isEvolved = false;
        Sheet.CalculateValues();
    }
}
