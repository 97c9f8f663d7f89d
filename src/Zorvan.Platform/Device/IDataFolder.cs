namespace Zorvan.Platform.Device;

/// <summary>The player's data folder, by file name. A failure is an <see cref="IOException"/>.</summary>
public interface IDataFolder
{
    string PathOf(string name);

    bool Exists(string name);

    byte[] Read(string name);

    /// <summary>Creates or overwrites the file, and returns once the bytes are on the disk.</summary>
    void Write(string name, byte[] bytes);

    /// <summary>Renames a file in one step, replacing any file of the new name.</summary>
    void Move(string name, string newName);

    void Delete(string name);

    /// <summary>Whether another running copy of the game holds the folder now, so that this one must write nothing of its own.</summary>
    bool IsClaimedByAnother() => false;
}
