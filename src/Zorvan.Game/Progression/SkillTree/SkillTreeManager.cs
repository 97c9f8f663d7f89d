/*
 * Runs the purchase of skills and owns the panel that shows them. A node's click arrives at
 * Choose, which buys, alerts or opens the popup, and both ways of buying end in BuyAscensionSkill.
 * That method changes the skill, the save and the points first, then recalculates the stats, and
 * only then announces the purchase and tells the listeners.
 */
namespace Zorvan.Progression;

/// <summary>Sells the skills, on the second tab of the ascension menu.</summary>
public sealed partial class SkillTreeManager : Singleton<SkillTreeManager>
{
    private SkillTreePanel panel = null!;

    /// <summary>A skill was bought and the stats already count it; the features that it changes listen.</summary>
    public event Action<AscensionSkill>? SkillBought;

    /// <summary>A click buys a skill without asking first.</summary>
    public bool buyOnClick { get; private set; }

    public void ToggleBuyOnClick()
    {
        AudioManager.Play("Menu Move");
        buyOnClick = !buyOnClick;
    }

    /// <summary>Answers a click on a skill's node.</summary>
    public void Choose(AscensionSkill skill)
    {
        // Quick buying covers only skills whose prerequisites are met; locked and bought ones
        // still open the popup.
        if (buyOnClick && skill.State == SkillState.Affordable)
            BuyAscensionSkill(skill);
        else if (buyOnClick && skill.State == SkillState.TooDear)
            ZorvanPointsInfo.Alert();
        else
            UIManager.instance.DisplayInfo(Describe(skill));
    }

    public void BuyAscensionSkill(AscensionSkill skill)
    {
        // Stops a repeated or outdated confirmation: once bought, a skill is Owned or Dormant, so
        // it can't be paid for twice. A price equal to the points held is still affordable and
        // leaves 0.
        if (skill.State != SkillState.Affordable)
            return;
        var sheet = PlayerInventory.instance;
        // Must come before the gifts, because Grant asks IsActive, and before the recalculation,
        // so that the stats count the skill.
        skill.Unlock();
        // Init reads 1 as bought with any astral lock still in place; LiftAstralLock later writes
        // 2.
        SaveManager.SetInt(skill.id, 1);
        ZorvanPoints.points -= skill.cost;
        SkillGifts.Grant(skill);
        UIManager.instance.CloseInfo();
        skill.unlocksAchievement?.Unlock();
        sheet.CalculateValues();
        Announce(skill);
        AchievementManager.CheckUnlockByType(AchievementType.BuyAscensionUpgrades, ++sheet.ascensionUpgradesBought);
        // Comes last, so listeners find the points spent, the gifts granted and the stats up to
        // date.
        SkillBought?.Invoke(skill);
    }

    protected override void OnCreate()
    {
        panel = new(PlayerInventory.instance.ascensionSkills);
        var tab = UIManager.instance.ascensionMenu.Add(
            new("Skills", "icons/skill_tree", "ascension_tab_skills", panel.Entity) { isLarge = true, opened = panel.OneTimeAdjustZoom });
        AscensionManager.instance.Ascended += _ => tab.Blink();
        ShopManager.instance.UpgradeBought += upgrade =>
        {
            if (upgrade.newBenefit.benefit == Benefits.list.UnlockNewAscensionUpgrades)
                tab.Blink();
        };
    }

    /// <summary>
    /// For a skill both astral and legendary, the sound follows the astral side and the colour the
    /// legendary one.
    /// </summary>
    private void Announce(AscensionSkill skill)
    {
        AudioManager.Play(skill.isAstral ? "Ascension Upgrade Bought Astral"
            : skill.isLegendary ? "Ascension Upgrade Bought Legendary"
            : "Ascension Upgrade Bought");
        var color = skill.isLegendary ? Colors.legendaryColor : skill.isAstral ? Colors.ultraZorvanPoints : Colors.zorvanPoints;
        NotificationText.instance.Show(LocalizationSystem.Format("ui_notification_text_ascension_upgrade", color.Paint(skill.localizedName)));
        panel.Celebrate(skill, color);
        if (skill == AscensionSkills.list.StonesOfTime || skill == AscensionSkills.list.UltraAscension)
            AscensionManager.instance.ascensionTab.Blink();
    }
}
