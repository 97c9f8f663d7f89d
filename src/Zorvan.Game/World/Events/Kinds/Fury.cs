namespace Zorvan.World;

/// <summary>Takes half of the rage cooldown off, or all of it out of a silver box.</summary>
public sealed class Fury : RandomEvent
{
    private static RageModeManager Rage => RageModeManager.instance;

    public override bool MeetsRequirements() =>
        base.MeetsRequirements() && Rage.currentCd > 0 && AscensionSkills.list.RageMode.IsActive() && !GameState.IsBonus();

    protected override void OnEventStart()
    {
        Rage.currentCd = IsSilver ? 0 : Math.Max(0, Rage.currentCd - Rage.GetCD() / 2);
        Notice(IsSilver ? "random_event_instant_rage" : "random_event_fury");
        AudioManager.Play("RE Fury");
    }
}
