namespace Zorvan.Tools;

/// <summary>A step of a player's journey, and when it should come: in seconds played, or in days, and before which other step.</summary>
internal sealed record Milestone(string Name, Func<bool> IsReached, double Latest, double Earliest = 0, bool InDays = false, string? Before = null)
{
    private const double Minutes = 60;
    private const double Hours = 60 * Minutes;

    /// <summary>The pacing table.</summary>
    public static IReadOnlyList<Milestone> All { get; } =
    [
        new("first-equipment", () => Array.Exists(Sheet.powers, power => power.level > 0), Latest: 30),
        new("first-kill", () => Sheet.enemiesSlayed > 0, Latest: 90),
        new("first-soul", () => ZorvanPoints.pre > 0 || ZorvanPoints.soulsLeft < ZorvanPoints.CalculateSoulsLeft(), Latest: 6 * Minutes),
        new("first-box", () => Sheet.randomBoxes > 0, Latest: 12 * Minutes),
        new("first-ascension", () => Sheet.ascensions > 0, Earliest: 20 * Minutes, Latest: 45 * Minutes),
        new("first-arrow", () => Sheet.enemiesSlayedWithArrows > 0, Latest: 2 * Hours),
        new("first-portal", () => Sheet.portals > 0, Latest: 2 * Hours),
        new("first-chest-hunt", () => Sheet.chestHunts > 0, Latest: 4 * Hours),
        new("first-bonus-stage", () => Sheet.bonusStageCompleted > 0, Latest: 2 * Hours),
        new("first-minion", () => Array.Exists(Sheet.minions, minion => !minion.IsStandingBy()), Latest: 4 * Hours),
        new("first-craft", () => Array.Exists(Sheet.permanentCraftableItems, item => item.unlocked), Latest: 4 * Hours),
        new("first-rage", () => Sheet.rageModeAmount > 0, Latest: 8 * Hours),
        new("first-armory-item", () => Sheet.weaponsFound > 0, Latest: 8 * Hours),
        new("village", () => NPCs.list.Victor.dialogState >= Victor.Greeted, Latest: 8 * Hours),
        // The temple belongs to the tale as it unfolds: it is no use once the story's last beat, the special drink, has passed.
        new("temple", () => StoryLine.Stage >= StoryLine.TempleReached, Latest: 15 * Hours, Before: "special-drink"),
        new("first-ultra-ascension", () => Sheet.ultraAscensions > 0, Earliest: 5, Latest: 14, InDays: true),
        new("victor-defeated", () => NPCs.list.Victor.dialogState >= Victor.Defeated, Latest: 21, InDays: true),
        new("special-drink", () => NPCs.list.Sabrina.dialogState >= 7 && SabrinaSpecialDrinkManager.instance.sabrinaSpecialDrinkTime > 0, Latest: 30, InDays: true),
        new("all-skills", () => Array.TrueForAll(Sheet.ascensionSkills, skill => skill.unlocked), Earliest: 30, Latest: 60, InDays: true),
    ];

    public string Window => InDays ? $"on days {Math.Max(1, Earliest)} to {Latest}" : $"between {Earliest} and {Latest} s of play";

    private static PlayerInventory Sheet => PlayerInventory.instance;

    public bool IsEarly(double seconds, int day) => Now(seconds, day) < Earliest;

    public bool IsLate(double seconds, int day) => Now(seconds, day) > Latest;

    /// <summary>The autoplayer plays on past the limit for a while, because how late it is matters to whoever tunes the game.</summary>
    public bool IsHopeless(Autoplayer player) => Now(player.SecondsPlayed, player.Day) > 2 * Latest;

    private double Now(double seconds, int day) => InDays ? day : seconds;
}
