/*
 * Gives code named fields to reach single achievements through list, as ShowAchievement does with
 * YouveFoundIt; nullable checks are off because the fields have no initial values here.
 */
#nullable disable

namespace Zorvan.Progression;

/// <summary>The achievements that code unlocks by name.</summary>
public sealed class Achievements : Registry<Achievements>
{
    public Achievement BoostedBoost, NiceJump, OneArrowEightKills, YouveFoundIt, ExtremelyLucky, Mathematician, WaitForMe,
        YouAreGoingTooFast, WhosTheProtagonist, CarryMe, ThatWasFun, TheLostRelics, QuestInvestigation, Speedrun,
        Unstoppable, ItDoesNothing, DailyQuests, Banker, Blacksmith, Chiron, Investor, Jeweller, SpiritBoostedRun,
        MyCombatArsenal, Excellent, HiddenSong, WinterHoliday, Spring, Autumn, February;
}
