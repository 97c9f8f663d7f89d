namespace Zorvan.Tools;

/// <summary>Opens the chests of a hunt in order, which is as good as any other way, and collects the finds.</summary>
internal sealed class Hunting() : Habit(everySeconds: 0.5)
{
    protected override bool IsTheMoment => ChestHuntManager.instance.IsVisible();

    protected override void Attend(Autoplayer player)
    {
        var hunt = ChestHuntManager.instance;
        var points = hunt.CalculateZorvanPointsReward();
        if (hunt.AcceptsChoice)
            player.TryClick($"Chest Hunt/Chest {hunt.chests.FindIndex(chest => !chest.opened) + 1}");
        else if (player.TryClick("Chest Hunt/Close"))
            player.Note($"chest hunt: {hunt.chestsOpened} chests, {points} points");
    }
}
