namespace Zorvan.Platform.Assets;

/// <summary>A mistake in a content or settings file, worded for whoever edits that file.</summary>
public sealed class ContentException(string message) : Exception(message)
{
    public ContentException(string file, long line, string problem) : this($"{file}:{line}: {problem}")
    {
    }
}
