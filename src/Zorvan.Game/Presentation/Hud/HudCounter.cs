namespace Zorvan.Presentation;

/// <summary>A readout that is drawn anew only when what it shows, or the game mode, has changed.</summary>
public abstract class HudCounter<TSelf, TValue> : Singleton<TSelf>
    where TSelf : HudCounter<TSelf, TValue>
    where TValue : struct, IEquatable<TValue>
{
    private (GameStates Mode, bool Scientific, TValue Value)? drawn;

    /// <summary>Everything that the readout depends on.</summary>
    protected abstract TValue Read();

    protected abstract void Draw(TValue value);

    protected abstract void Hide();

    /// <summary>In a mode that neither hides the readout nor lets it follow, it keeps what it showed.</summary>
    protected virtual bool Follows() => GameState.IsRunner() || GameState.current == GameStates.FreeRoam;

    protected override void OnFrameEnd()
    {
        var now = (GameState.current, AbbreviationUtility.scientificNotation, Value: Read());
        if (drawn is { } before && before.Equals(now))
            return;
        drawn = now;
        if (GameState.IsBonus() || GameState.current == GameStates.Cutscene)
            Hide();
        else if (Follows())
            Draw(now.Value);
    }
}
