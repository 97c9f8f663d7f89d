namespace Zorvan.Harness;

/// <summary>The checkout that the running test or tool was built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot(new(AppContext.BaseDirectory));

    public static string ContentFolder => Path.Combine(Root, "content");

    private static string FindRoot(DirectoryInfo? folder) =>
        folder is null ? throw new InvalidOperationException("Tests and tools run from inside the repository.")
        : File.Exists(Path.Combine(folder.FullName, "Zorvan.slnx")) ? folder.FullName
        : FindRoot(folder.Parent);
}
