namespace Zorvan.Progression;

// The skill as a part of the tree: whether it shows, whether it can be had, and whether it is placed soundly.
public sealed partial class AscensionSkill
{
    /// <summary>The room that a node takes in the tree, trimmings included.</summary>
    public const double NodeSize = 112;

    public SkillState State =>
        unlocked ? IsActive() ? SkillState.Owned : SkillState.Dormant
        : !CanBeBought() ? SkillState.Locked
        : cost <= ZorvanPoints.points ? SkillState.Affordable : SkillState.TooDear;

    /// <summary>Whether the tree shows the skill at all.</summary>
    public bool CheckRequirements() => requiredUpgrade is not { bought: false } && IsTierRevealed() && IsBranchRevealed();

    /// <summary>Throws at the first node that covers another, depends on itself or can never be bought.</summary>
    public static void CheckTree(AscensionSkill[] skills)
    {
        var reached = new HashSet<AscensionSkill>();
        while (Array.Find(skills, skill => !reached.Contains(skill) && skill.HasPrerequisites(reached.Contains)) is { } next)
            reached.Add(next);

        foreach (var skill in skills)
        {
            if (Array.Find(skills, other => other != skill && other.Area.Overlaps(skill.Area)) is { } covered)
                throw skill.Mistake($"its node overlaps that of {covered}");
            if (!reached.Contains(skill))
                throw skill.Mistake("it can't be reached from a root of the tree");
            if (skill.DependsOn(skill, []))
                throw skill.Mistake("its requirements lead back to itself");
        }
    }

    private Rect Area => Rect.Around(position, Vec2.One * NodeSize);

    private bool HasPrerequisites(Predicate<AscensionSkill> isOwned) =>
        mandatoryRequirements || requirements.Length == 0 ? Array.TrueForAll(requirements, isOwned) : Array.Exists(requirements, isOwned);

    private bool DependsOn(AscensionSkill skill, HashSet<AscensionSkill> seen) =>
        Array.Exists(requirements, required => required == skill || (seen.Add(required) && required.DependsOn(skill, seen)));

    private bool IsTierRevealed()
    {
        var gateway = AscensionSkills.list.AstralZorvan;
        if (isAstral && this != gateway)
            return gateway.unlocked || unlocked;
        return (this != gateway && !ultraAscensionsRequired) || PlayerInventory.instance.ultraAscensions > 0;
    }

    private bool IsBranchRevealed() =>
        astralParent is null || AscensionSkills.list.AstralZorvan.unlocked || (astralParent.unlocked && !isAstral) || unlocked;
}
