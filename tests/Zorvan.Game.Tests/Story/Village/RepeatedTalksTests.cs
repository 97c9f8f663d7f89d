using static Zorvan.Game.Tests.InTheVillage;

namespace Zorvan.Game.Tests;

/// <summary>The states in which a villager of the street only has their say again: the same lines at every talk, and the story stays.</summary>
public sealed class RepeatedTalksTests
{
    public static TheoryData<string, string, int, string[]> Talks => new()
    {
        // Whom the hero talks to, whose story is set, at which state, and who says which line, as "Npc:key".
        { "Joey", "Joey", 2, ["Joey:dialog_joey_2_1"] },
        { "Joey", "Joey", 4, ["Joey:dialog_joey_4_1"] },
        { "Joey", "Joey", 6, ["Joey:dialog_joey_5_8", "Joey:dialog_joey_5_9", "Joey:dialog_joey_5_10", "Joey:dialog_joey_5_11"] },
        { "Joey", "Joey", 7, ["Joey:dialog_joey_6_1"] },
        { "Joey", "Joey", 10, ["Joey:dialog_joey_11_1"] },
        { "Joey", "Joey", 12, ["Joey:dialog_joey_13_1"] },
        { "Sabrina", "Sabrina", 2, ["Sabrina:dialog_sabrina_2_1"] },
        { "Cristino", "Cristino", 1, ["Cristino:dialog_cristino_2_1", "Albert:dialog_albert_1_1"] },
        { "Cristino", "Cristino", 3, ["Cristino:dialog_cristino_4_1", "Albert:dialog_albert_1_1"] },
        { "Albert", "Albert", 0, ["Albert:dialog_albert_1_1"] },
    };

    [Theory]
    [MemberData(nameof(Talks))]
    public void A_villager_with_nothing_new_says_the_same_again_and_hands_the_hero_back(string thing, string npc, int state, string[] lines)
    {
        using var game = Entered(20, (npc, state), ("Albert", 0));
        IEnumerable<(string, string)> said = [.. lines.SelectMany(line => Pages(Header(line.Split(':')[0]), line.Split(':')[1]))];

        for (var talk = 0; talk < 2; talk++)
        {
            // Albert trots about his master: he is sent well aside, since stepping out of his spot clears the prompt of any other.
            var albert = Thing("Albert").Get<NPCObject>();
            (albert.movementType, albert.Entity.X) = (NPCObject.NPCMovementType.StareLeft, thing == "Albert" ? albert.Entity.X : 45);
            TalkTo(game, thing);
            Assert.Equal(said, Read(game));
            game.Seconds(0.5);
            Assert.Equal((false, GameStates.FreeRoam, state), (DialogManager.instance.isVisible, GameState.current, Npc(npc).dialogState));
        }
    }
}
