namespace Zorvan.Core;

/// <summary>Repairs the saves that <see cref="BetaAnniversaryBreak"/> met with their stones but without the means to ultra ascend.</summary>
public sealed class BetaAnniversaryBreakFix2() : OneTimeFixer("Beta Anniversary Break Fix 2")
{
    private const string StonesOfTimeSkill = "jal6x8iarlhjjeujvy5e", UltraAscensionSkill = "cjnr3qwntwqt4505351h";

    protected override void OneTimeFix()
    {
        if (SaveManager.GetInt(StonesOfTimeSkill) != 1 || SaveManager.GetInt(UltraAscensionSkill) != 0 || Saved.Amount("Lifetime Zorvan Points") <= 1e7)
            return;
        SetAll(0, "Souls Left");
        SetAll(BetaAnniversaryBreak.GrantedPoints, "Pre Zorvan Points", "Lifetime Zorvan Points", "Current UA ZP");
    }
}
