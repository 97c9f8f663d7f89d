/*
 * Runs a StoryDriver against a bell hung in the map just for these tests, once through to the end
 * of its scene and once into steps it has to refuse. The bell asks a question when triggered, and
 * a yes starts a short cutscene that ends by giving control back. Each test enters the map first,
 * because Bell.Hang adds its entity to the map that is loaded then.
 */
namespace Zorvan.Game.Tests;

public sealed class StoryDriverTests(ContentWithACourt content) : IClassFixture<ContentWithACourt>
{
    [Theory]
    [InlineData(StoryDriver.Hands.Keys)]
    [InlineData(StoryDriver.Hands.Mouse)]
    public void A_script_walks_to_a_thing_answers_its_question_and_watches_its_scene_to_the_end(StoryDriver.Hands hands)
    {
        using var game = VillagerTests.Entered(content);
        var bell = Bell.Hang();
        var story = new StoryDriver(game, hands);

        story.WalkTo("Bell").Talk().Answer("dialog_generic_option_sure").AwaitControl();

        // Ring sends the hero off for half a second, so he must end to the right of the bell, 1 to
        // 4 units past it.
        Assert.InRange(StoryDriver.Hero.X, bell.Entity.X + 1, bell.Entity.X + 4);
        var locked = LocalizationSystem.GetLocalizedValue("dialog_door_locked");
        // Two of these pages come with the question and the third is spoken by Ring, so a count of
        // 3 shows that the scene's own line was read too.
        Assert.Equal(3, story.Pages.Count(page => page.Contains(locked)));
    }

    [Fact]
    public void A_step_that_cannot_be_done_fails_with_what_the_box_says()
    {
        using var game = VillagerTests.Entered(content);
        Bell.Hang();
        var story = new StoryDriver(game);

        Assert.Contains("has no \"Gong\"", Assert.Throws<InvalidOperationException>(() => story.WalkTo("Gong")).Message);
        Assert.Contains("Nothing is offered", Assert.Throws<InvalidOperationException>(() => story.Act()).Message);
        story.WalkTo("Bell").Talk();
        var asked = Assert.Throws<InvalidOperationException>(() => story.ReadToEnd()).Message;
        Assert.Contains(LocalizationSystem.GetLocalizedValue("dialog_generic_option_sure"), asked);
        // The refused ReadToEnd leaves the question open, so this wrong answer can be checked
        // against the ones offered.
        Assert.Contains("not among the answers", Assert.Throws<InvalidOperationException>(() => story.Answer("dialog_generic_option_yes")).Message);
    }

    /// <summary>Says a line and asks another whether to ring, and at a yes sends the hero a few steps on while it rings.</summary>
    private sealed class Bell : InteractiveObject
    {
        public static Bell Hang()
        {
            StationaryMapManager.instance.Thing("Potter")!.SetActive(false);
            var bell = new Bell();
            StationaryMapManager.instance.Entity.Children[0].AddChild(new Entity("Bell", bell, Reach(1)).At(-10, -2));
            return bell;
        }

        public override void ActionWhenTriggered() =>
            Cutscene.Ask(null, ["dialog_door_locked", "dialog_door_locked"], Cutscene.Sure(() => Run(Ring())), Cutscene.No());

        private static IEnumerable<Wait> Ring()
        {
            Cutscene.Begin();
            Cutscene.HeroWalks(0.5);
            yield return Cutscene.Seconds(0.5);
            Cutscene.HeroWalks(0);
            Cutscene.Say(null, "dialog_door_locked");
            yield return Cutscene.BoxClosed;
            Cutscene.FreeRoam();
        }
    }
}
