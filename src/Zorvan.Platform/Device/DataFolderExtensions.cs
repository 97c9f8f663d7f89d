namespace Zorvan.Platform.Device;

/// <summary>Safe ways to use any data folder.</summary>
public static class DataFolderExtensions
{
    /// <summary>Whenever a failure or a power cut comes, the file holds either all the old bytes or all the new ones.</summary>
    public static void WriteAtomically(this IDataFolder folder, string name, byte[] bytes)
    {
        var temporary = name + ".tmp";
        folder.Write(temporary, bytes);
        folder.Move(temporary, name);
    }
}
