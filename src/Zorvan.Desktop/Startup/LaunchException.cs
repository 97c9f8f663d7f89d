namespace Zorvan.Desktop;

/// <summary>A reason why the game can't start here, worded for the player.</summary>
public sealed class LaunchException(string message) : Exception(message);
