namespace Zorvan.Tools;

/// <summary>Something that the autoplayer sees to every so often.</summary>
internal abstract class Habit(double everySeconds)
{
    private double due;

    protected static PlayerInventory Sheet => PlayerInventory.instance;

    /// <summary>Most things wait until the hero is simply running.</summary>
    protected virtual bool IsTheMoment => GameState.IsRunner();

    public void AttendIfDue(Autoplayer player)
    {
        // A habit before this one may have left the game scene (a cloud copy that is further on takes the game to the title),
        // while the state of play still says what it said there.
        if (player.SecondsPlayed < due || Sheet is null || !IsTheMoment)
            return;
        Attend(player);
        due = player.SecondsPlayed + everySeconds;
    }

    protected abstract void Attend(Autoplayer player);
}
