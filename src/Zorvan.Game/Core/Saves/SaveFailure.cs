namespace Zorvan.Core;

/// <summary>Why a save did not reach the main file, in the terms that tell the player what to do about it.</summary>
public enum SaveFailure
{
    None,

    /// <summary>The disk, or the player's share of it, is full.</summary>
    DiskFull,

    /// <summary>The data folder or a file in it refused the write: gone, read-only, or in the way.</summary>
    FolderRefused,

    /// <summary>Another running copy of the game holds the data folder.</summary>
    FolderTaken,

    /// <summary>The state itself could not be written out.</summary>
    Unwritable,
}
