/*
 * Brings the game to the ascension menu before a first ascension, after an ultra ascension, or
 * with a number of skills owned, and from there to its pages. Each helper starts the run, sets up
 * the progress it needs, and only then calls OpenAscensionMenu, which adds the souls and clicks
 * the menu open.
 */
namespace Zorvan.Tools;

internal static partial class Moments
{
    private static Moment Ascension => new("ascension", game => OpenBeforeTheFirstAscension(game));

    private static Moment Ascending => new("ascending", game =>
        OpenBeforeTheFirstAscension(game).Click("Ascend Page/Ascend").Seconds(0.3).Click("Popup/Confirm").Seconds(0.5));

    private static Moment UltraAscension => new("ultra-ascension", game => OpenAfterAnUltraAscension(game));

    private static Moment SkillTree => new("skill-tree", game => OpenSkillTree(game, skillsOwned: 7));

    private static Moment SkillTreeLate => new("skill-tree-late", game => OpenSkillTree(game, skillsOwned: 85, ultraAscensions: 2));

    private static Moment Stones => new("stones", game => OpenAfterAnUltraAscension(game).Click("Ascend Page/Stones").Seconds(0.5));

    private static TestEngine OpenAscensionMenu(TestGame game, double souls)
    {
        ZorvanPoints.AddSouls(souls, dontAdd: false);
        return game.Seconds(1).Click("Ascension").Seconds(0.5);
    }

    private static TestEngine OpenBeforeTheFirstAscension(TestGame game)
    {
        game.StartRunning();
        return OpenAscensionMenu(game, souls: 2_800);
    }

    private static TestEngine OpenAfterAnUltraAscension(TestGame game)
    {
        game.StartRunning();
        var stones = PlayerInventory.instance.stonesOfTime;
        // The stones are unlocked by owning the skill that each one names, so this comes before
        // points are put into them.
        game.Owning([AscensionSkills.list.UltraAscension, AscensionSkills.list.StonesOfTime, .. stones.Select(stone => stone.unlockedWith)]);
        // The first stone gets 4 points, the next 3, 2 and 1, and those from the fifth on get 0.
        foreach (var (index, stone) in stones.Index())
            stone.AddUZP(Math.Max(0, 4 - index));
        (UltraZorvanPoints.points, ZorvanPoints.lifetime) = (3, 24_000_000);
        // Called once the unspent points and the stones' points are both in place, so that the
        // total is worked out from the final state.
        UltraZorvanPoints.CalculateLifetimeUltraZorvanPoints();
        return OpenAscensionMenu(game, souls: 4.2e13);
    }

    private static void OpenSkillTree(TestGame game, int skillsOwned, int ultraAscensions = 0)
    {
        game.StartRunning();
        PlayerInventory.instance.ultraAscensions = ultraAscensions;
        // The query is left lazy on purpose of the loop below: each First runs it again, leaves
        // out what is now unlocked, takes in skills whose requirements have just been met, and
        // gives the cheapest. A list made here would give the same skill every time.
        var onOffer = PlayerInventory.instance.ascensionSkills
            .Where(skill => !skill.unlocked && skill.CanBeBought() && skill.CheckRequirements()).OrderBy(skill => skill.cost);
        for (var i = 0; i < skillsOwned; i++)
            game.Owning(onOffer.First());
        // The points equal the cost of the third cheapest skill still on offer, so any one of the
        // three cheapest is within reach. With fewer than three left, ElementAt throws.
        ZorvanPoints.lifetime = ZorvanPoints.points = onOffer.ElementAt(2).cost;
        OpenAscensionMenu(game, souls: 2_800).Click("Skills Tab").Seconds(0.5);
    }
}
