/*
 * Checks the shipped content and not the behaviour: that the requirements of upgrades and skills
 * contain no circle, and that no skill on the tree covers another or a connecting line.
 */
namespace Zorvan.Game.Tests;

public sealed class ProgressionContentTests
{
    [Fact]
    public void No_upgrade_or_skill_waits_for_itself()
    {
        using var game = TestGame.Running();
        var sheet = PlayerInventory.instance;
        var waiting = new HashSet<Asset>([.. sheet.upgrades, .. sheet.ascensionSkills]);

        // Takes away one asset at a time whose prerequisites are no longer waiting. Whatever is
        // left over waits for itself, directly or through others. Prerequisites outside the set
        // don't hold anything up.
        while (waiting.FirstOrDefault(asset => !Prerequisites(asset).Any(waiting.Contains)) is { } next)
            waiting.Remove(next);

        Assert.Empty(waiting);
    }

    [Fact]
    public void No_skill_lies_on_another_or_on_a_line_between_two_others()
    {
        const double NodeSize = 96;
        using var game = TestGame.Running();
        var skills = PlayerInventory.instance.ascensionSkills;

        // Appending the skill itself gives a line of no length, so the same distance check also
        // finds two nodes lying on each other.
        Assert.Empty(
            from skill in skills
            from end in skill.requirements.Append(skill)
            from other in skills.Except([skill, end])
            where DistanceToLine(other.position, skill.position, end.position) < NodeSize
            select $"{other} is in the way of {skill}");
    }

    /// <summary>
    /// Optional links may be null, and OfType drops them at the end.
    /// </summary>
    private static IEnumerable<Asset> Prerequisites(Asset asset) => (asset switch
    {
        AscensionSkill skill => (Asset?[])[.. skill.requirements, skill.requiredUpgrade],
        Upgrade upgrade =>
        [
            .. upgrade.upgradesRequired,
            .. upgrade.ascensionSkillsRequired,
            .. upgrade.powersRequired.Select(required => required.power.lockedBehindUpgrade),
            upgrade.unlockedWithQuest?.bundleRequired,
        ],
        _ => [],
    }).OfType<Asset>();

    private static double DistanceToLine(Vec2 point, Vec2 from, Vec2 to)
    {
        var (line, offset) = (to - from, point - from);
        // Position along the line, where 0 is the start and 1 the end. Equal ends are handled
        // apart to avoid dividing by zero. Clamping measures to the nearer end: for a line from
        // (0,0) to (10,0), the point (13,4) gives 1.3, held at 1, and a distance of 5.
        var along = from == to ? 0 : (offset.X * line.X + offset.Y * line.Y) / (line.Length * line.Length);
        return (offset - line * Math.Clamp(along, 0, 1)).Length;
    }
}
