/*
 * Keeps the ascension page in step with the player's progress. OnFrame sets which sections are
 * visible on each call, then compares a snapshot of the displayed numbers with the last one and
 * rewrites the texts and bars only when they differ. OnEnable runs the same path, so the page is
 * up to date as soon as it opens.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

/// <summary>The first page of the ascension menu: what each reset would bring, and the buttons that start them.</summary>
public sealed partial class AscensionPanel : Component
{
    /// <summary>
    /// Null until the first pass, and null equals no snapshot, so that pass fills the texts. The
    /// notation setting belongs to it because switching it changes how the same numbers are
    /// written.
    /// </summary>
    private (double Pre, double SoulsLeft, double CpsBonus, double ForNextUltra, bool Scientific)? shown;

    protected override void OnEnable() => OnFrame();

    protected override void OnFrame()
    {
        var skills = AscensionSkills.list;
        // Lifetime points count as well as the skill, so the ultra card stays visible when the
        // skill is lost, though its button then hides.
        var knowsUltra = UltraZorvanPoints.lifetime > 0 || skills.UltraAscension.IsActive();
        description.SetActive(!knowsUltra);
        firstAscensionHint.SetActive(PlayerInventory.instance.ascensions == 0);
        ultraAscensionDescription.SetActive(knowsUltra);
        ultraAscendButton.SetActive(skills.UltraAscension.IsActive());
        stonesOfTime.SetActive(skills.StonesOfTime.IsActive());

        var cpsBonus = PlayerInventory.instance.CalculateAscensionCPSBonus();
        var values = (ZorvanPoints.pre, ZorvanPoints.soulsLeft, cpsBonus, UltraZorvanPoints.zorvanPointsForNextUZP,
            AbbreviationUtility.scientificNotation);
        if (shown == values)
            return;
        shown = values;
        ShowAscensionReward(cpsBonus);
        ShowUltraReward();
    }

    private void ShowAscensionReward(double cpsBonus)
    {
        // The three texts share this array, and each translation picks its values by index, so the
        // order matters.
        object[] values = [ZorvanPoints.Abbreviate(ZorvanPoints.pre), AbbreviationUtility.AbbreviateNumber(ZorvanPoints.soulsLeft), $"{cpsBonus:N0}"];
        ascensionReward.Text = Format("ascension_reward_1", values);
        nextPoint.Text = Format("ascension_reward_2", values);
        currentBonus.Text = Format("ascension_reward_3", values);
        // The share already gathered: with 50 souls left where the calculation gives 200, the bar
        // stands at 0.75.
        nextPointBar.Fill = 1 - ZorvanPoints.soulsLeft / ZorvanPoints.CalculateSoulsLeft();
    }

    private void ShowUltraReward()
    {
        object[] values = [ZorvanPoints.Abbreviate(UltraZorvanPoints.pre), ZorvanPoints.Abbreviate(UltraZorvanPoints.zorvanPointsForNextUZP)];
        ultraAscensionReward.Text = Format("ultra_ascension_reward_1", values);
        nextUltraPoint.Text = Format("ultra_ascension_reward_2", values);
        // Points that wait to be claimed count as owned here: with a lifetime of 3 and 2 waiting,
        // the price is asked for 5.
        var cost = UltraZorvanPoints.CalculateZorvanPointsForUZP(UltraZorvanPoints.lifetime + UltraZorvanPoints.pre);
        nextUltraPointBar.Fill = 1 - UltraZorvanPoints.zorvanPointsForNextUZP / cost;
    }
}
