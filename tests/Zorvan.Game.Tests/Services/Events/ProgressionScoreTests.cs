/*
 * Plays a game against an in-memory server with the hero kept idle and checks when the progression
 * score is sent and what it counts. Unlock raises the count by hand, and Scores reads back what
 * has arrived at the server under that one event name. The list from Scores keeps growing, so the
 * second report is read from index 2 on.
 */
namespace Zorvan.Game.Tests;

public sealed class ProgressionScoreTests
{
    [Fact]
    public void The_score_goes_out_after_a_minute_and_then_every_two_counting_only_the_achievements_that_mark_progress()
    {
        var server = new MemoryServer();
        using var game = EventTests.Online(server);
        PlayerMovement.instance.forceIdle = true;
        var achievements = PlayerInventory.instance.achievements;
        Assert.DoesNotContain(achievements, achievement => achievement.unlocked);
        var (marking, other) = (achievements.Where(one => one.grantsProgressionPoint).ToArray(), achievements.Where(one => !one.grantsProgressionPoint).ToArray());
        Unlock(marking[0], marking[1], other[0], other[1], other[2]);

        // The clock stands at 59.5 s here and at 60.5 s after the next step, so the first report
        // must fall between the two.
        game.Seconds(59.5);
        Assert.Empty(Scores(server));
        game.Seconds(1);
        Assert.Equal(["Analytics progression_score progressionScore=2:Int32", "Attribution progression_score score=2:String"], Scores(server));

        Unlock(marking[2], other[3]);
        // 119 s more make 179.5 s, just short of the second report at 180 s; one further second
        // passes it.
        game.Seconds(119);
        Assert.Equal(2, Scores(server).Length);
        game.Seconds(1);

        Assert.Equal(["Analytics progression_score progressionScore=3:Int32", "Attribution progression_score score=3:String"], Scores(server)[2..]);

        // Nothing else was unlocked on the way, or the figures above would prove nothing.
        Assert.Equal(7, achievements.Count(one => one.unlocked));
    }

    private static string[] Scores(MemoryServer server) => EventTests.Arrived(server, only: "progression_score");

    private static void Unlock(params Achievement[] achievements)
    {
        foreach (var achievement in achievements)
            achievement.Unlock();
    }
}
