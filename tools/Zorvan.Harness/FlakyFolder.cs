namespace Zorvan.Harness;

/// <summary>A data folder in memory whose operations can be made to fail; a failing write leaves half of its bytes.</summary>
public sealed class FlakyFolder : IDataFolder
{
    public MemoryFolder Disk { get; init; } = new();

    /// <summary>Asked before each operation, which is described as in "Read savedata.sav".</summary>
    public Func<string, bool> Fails { get; set; } = _ => false;

    /// <summary>What a failing operation throws; by default a plain failure, with no system code.</summary>
    public Func<string, IOException> Failure { get; set; } = operation => new IOException($"{operation} failed");

    public string PathOf(string name) => Disk.PathOf(name);

    public bool Exists(string name) => Attempt($"Exists {name}").Exists(name);

    public byte[] Read(string name) => Attempt($"Read {name}").Read(name);

    public void Write(string name, byte[] bytes)
    {
        Disk.Write(name, bytes[..(bytes.Length / 2)]);
        Attempt($"Write {name}").Write(name, bytes);
    }

    public void Move(string name, string newName) => Attempt($"Move {name}").Move(name, newName);

    public void Delete(string name) => Attempt($"Delete {name}").Delete(name);

    public bool IsClaimedByAnother() => Disk.IsClaimedByAnother();

    private MemoryFolder Attempt(string operation) => Fails(operation) ? throw Failure(operation) : Disk;
}
