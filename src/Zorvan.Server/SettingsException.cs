namespace Zorvan.Server;

/// <summary>A setting or a database that the server can't start with, worded as one line for its operator.</summary>
public sealed class SettingsException(string message, Exception? cause = null) : Exception(message, cause);
