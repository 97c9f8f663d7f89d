/*
 * Checks when the game turns to its store for a review or an update, and what it logs about the
 * answers. CountingStore takes the place of the host's store and counts the calls; the last test
 * keeps the test host's own store and listens to the log instead. The host is adjusted before the
 * game is built, so the store is in place from the start.
 */
namespace Zorvan.Game.Tests;

public sealed class StoreTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    [InlineData(8, true)]
    [InlineData(10, false)]
    [InlineData(12, true)]
    public void A_review_is_asked_for_a_second_after_the_second_ascension_and_every_fourth(int ascension, bool asked)
    {
        var store = new CountingStore();
        using var game = TestGame.Running(adjust: host => host with { Store = store });
        // One short of the wanted number, so that Ascend reaches it. Number 2 asks, and so do 4, 8
        // and 12, while 6 and 10 do not.
        PlayerInventory.instance.ascensions = ascension - 1;

        AscensionManager.instance.Ascend(isUltra: false);
        game.Seconds(0.9);
        Assert.Equal(0, store.Reviews);
        game.Seconds(0.2);

        Assert.Equal(asked ? 1 : 0, store.Reviews);
    }

    [Fact]
    public void The_update_check_runs_once_a_run_and_a_store_that_fails_is_only_logged()
    {
        var store = new CountingStore { Fails = true };
        using var game = new TestGame(host => host with { Store = store });
        game.ExpectLogged("appUpdateInfoOperation Error: no store here");
        game.Play().Frames(2);
        // Going back to the title and playing again would show up as a second call if the check
        // were tied to the scene and not to the run.
        SceneLoader.Load(GameScenes.Title);
        game.Frames(2);
        game.Play().Frames(2);

        Assert.Equal(1, store.Updates);
    }

    [Fact]
    public void A_copy_from_no_store_says_plainly_that_it_has_no_update_checks()
    {
        using var game = new TestGame();
        var logged = new List<(LogLevel, string)>();
        // The earlier sink still gets each message, so problems are handled as before while the
        // list is filled.
        var failOnProblems = Log.Sink;
        Log.Sink = (level, message) =>
        {
            logged.Add((level, message));
            failOnProblems(level, message);
        };
        game.Play().Frames(2);

        Assert.Contains((LogLevel.Info, "Update checks are not available: this copy of the game comes from no store."), logged);
        Assert.DoesNotContain(logged, entry => entry.Item2.Contains("Unavailable", StringComparison.Ordinal));
    }

    private sealed class CountingStore : IStore
    {
        public bool Fails { get; init; }

        public int Reviews { get; private set; }

        public int Updates { get; private set; }

        public Task<StoreAnswer> AskForReview()
        {
            Reviews++;
            return Task.FromResult(StoreAnswer.Unavailable);
        }

        public Task<StoreAnswer> Update()
        {
            // Counted before the outcome is chosen, so a failing call counts too.
            Updates++;
            return Fails ? Task.FromException<StoreAnswer>(new InvalidOperationException("no store here")) : Task.FromResult(StoreAnswer.Unavailable);
        }
    }
}
