namespace Zorvan.Core;

/// <summary>A save file that a load could not use, and the name that it is kept under once the store is written.</summary>
/// <param name="OutOfReach">It could not be opened at all, as opposed to holding no whole save.</param>
public readonly record struct UnreadableFile(string Name, string Aside, bool OutOfReach);
