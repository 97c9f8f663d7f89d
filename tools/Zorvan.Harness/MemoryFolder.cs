namespace Zorvan.Harness;

/// <summary>A data folder in memory.</summary>
public sealed class MemoryFolder : IDataFolder
{
    public Dictionary<string, byte[]> Files { get; } = [];

    /// <summary>Where the folder seems to be, for what the game shows of its path.</summary>
    public string Root { get; init; } = "/memory";

    /// <summary>Stands for another copy of the game that has taken the folder.</summary>
    public bool ClaimedByAnother { get; set; }

    public string PathOf(string name) => $"{Root}/{name}";

    public bool Exists(string name) => Files.ContainsKey(name);

    public byte[] Read(string name) => Files.GetValueOrDefault(name) ?? throw new FileNotFoundException(name);

    public void Write(string name, byte[] bytes) => Files[name] = bytes;

    public void Move(string name, string newName)
    {
        Files[newName] = Read(name);
        Files.Remove(name);
    }

    public void Delete(string name) => Files.Remove(name);

    public bool IsClaimedByAnother() => ClaimedByAnother;
}
