/*
 * In runner mode, clicks rage if it is active and cooled down, and otherwise tries boost.
 */
namespace Zorvan.Tools;

/// <summary>Boosts and rages as soon as they are ready.</summary>
internal sealed class UsingAbilities() : Habit(everySeconds: 2)
{
    protected override bool IsTheMoment => GameState.current == GameStates.RunnerMode;

    protected override void Attend(Autoplayer player)
    {
        // A ready rage takes the turn even if its click fails.
        if (AscensionSkills.list.RageMode.IsActive() && RageModeManager.instance.currentCd <= 0)
            player.TryClick("Rage Button");
        else if (Sheet.boostMaxSpeedBonus > 0 && Sheet.boost.currentCd <= 0)
            player.TryClick("Boost Button");
    }
}
