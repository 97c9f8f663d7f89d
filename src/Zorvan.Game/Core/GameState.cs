namespace Zorvan.Core;

public enum GameStates
{
    RunnerMode,
    BonusMode,
    PreBonusMode,
    BattleMode,
    Cutscene,
    ChestHunt,
    RageMode,
    FreeRoam,
    BossMode,
    PreBossMode,
}

/// <summary>The current game mode: code that starts a mode assigns it, and everyone else tests it before acting.</summary>
public static class GameState
{
    public static GameStates current;

    public static bool IsRunner() => current is GameStates.RunnerMode or GameStates.BattleMode or GameStates.RageMode;

    public static bool IsBonus() => current is GameStates.BonusMode or GameStates.PreBonusMode;

    public static bool IsBossFight() => current is GameStates.BossMode or GameStates.PreBossMode;

    public static bool IsChestHunt() => current is GameStates.ChestHunt;

    internal static void Reset() => current = GameStates.RunnerMode;
}
