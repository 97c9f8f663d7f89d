namespace Zorvan.Tools;

/// <summary>Ascends when the points would about double, and spends them on the cheapest skills and on the stones.</summary>
internal sealed class Ascending() : Habit(everySeconds: 10)
{
    private static IEnumerable<AscensionSkill> Affordable =>
        Sheet.ascensionSkills.Where(skill => skill.State == SkillState.Affordable && skill.CheckRequirements());

    private static bool WouldDouble => ZorvanPoints.pre >= Math.Max(ZorvanPoints.lifetime, AscensionManager.firstAscensionZPSuggestion);

    private static bool UltraWouldDouble =>
        AscensionSkills.list.UltraAscension.IsActive() && UltraZorvanPoints.pre >= Math.Max(1, UltraZorvanPoints.lifetime);

    protected override void Attend(Autoplayer player)
    {
        // Before an ultra ascension too: what is banked is lost, and astral skills are not.
        if (WouldDouble || (UltraWouldDouble && ZorvanPoints.pre > ZorvanPoints.lifetime / 10))
            Ascend(player, "Ascend");
        BuySkills(player);
        // A popup met on the way (the cloud reminder, with a server) may have led to the sign-in scene.
        if (Sheet is null)
            return;
        if (UltraWouldDouble)
            Ascend(player, "Ultra Ascend");
        InvestInStones(player);
    }

    private static void Ascend(Autoplayer player, string button)
    {
        var (pending, ultra) = (ZorvanPoints.pre, UltraZorvanPoints.pre);
        if (TryOpen(player, "Ascend") && player.TryConfirm($"Ascend Page/{button}"))
            player.Note($"{button.ToUpperInvariant()} with {pending:g3} points and {ultra} ultra points pending");
    }

    private static void BuySkills(Autoplayer player)
    {
        while (Sheet is not null && GameState.IsRunner() && Affordable.MinBy(skill => skill.cost) is { } skill)
        {
            if (!TryOpen(player, "Skills") || !TryBuy(player, skill) || !skill.unlocked)
                return;
            player.Note($"skill {skill} for {skill.cost:g3}");
        }
    }

    private static bool TryBuy(Autoplayer player, AscensionSkill skill)
    {
        var path = $"Tree/{skill.Key}";
        if (player.TryConfirm(path))
            return true;

        // The node may lie under the buttons in a corner of the tree: pull it to the middle.
        if (player.Game.Find(path) is not { } node || node.FindAbove<ScrollView>() is not { } view)
            return false;
        var middle = view.Entity.Get<Box>().Rect.Center;
        player.Game.Drag(middle, middle - (node.Get<Box>().Rect.Center - middle));
        return player.TryConfirm(path);
    }

    private static void InvestInStones(Autoplayer player)
    {
        var stones = Array.FindAll(Sheet.stonesOfTime, stone => stone.Counts());
        if (UltraZorvanPoints.points < 1 || stones.Length == 0 || !TryOpen(player, "Ascend") || !player.TryClick("Ascend Page/Stones"))
            return;
        player.Game.Seconds(0.3);
        while (UltraZorvanPoints.points >= 1 && stones.MinBy(stone => stone.currentUZP) is { } least && player.TryConfirm($"Stones Popup/{least.Key}"))
            player.Note($"stone {least} at {least.currentUZP}");
    }

    private static bool TryOpen(Autoplayer player, string tab) => player.TryOpen(UIManager.instance.ascensionMenu, "Ascension", tab);
}
