using System.Text.Json;
using Zorvan.Platform;

namespace Zorvan.Desktop;

/// <summary>What is kept of a sign-in between runs: whose it is and the token that renews it, never a password.</summary>
internal sealed record KeptSignIn(string UserId, string Email, string RefreshToken);

/// <summary>The file in the data folder that keeps the sign-in: for the user's eyes alone, replaced whole or not at all.</summary>
internal sealed class SignInFile(string folder)
{
    public const string FileName = "account.json";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly string path = System.IO.Path.Combine(folder, FileName);

    public string Path => path;

    /// <summary>The kept sign-in, or none; an unreadable file is reported by <see cref="CheckUsable"/>, not here.</summary>
    public KeptSignIn? Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
                return null;
            bytes = File.ReadAllBytes(path);
            if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & ~OwnerOnly) != 0)
                File.SetUnixFileMode(path, OwnerOnly);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize<KeptSignIn>(bytes, JsonSerializerOptions.Web) is
            { UserId.Length: > 0, Email: not null, RefreshToken.Length: > 0 } kept
                ? kept
                : throw new JsonException();
        }
        catch (JsonException)
        {
            Log.Warning($"{path} does not hold a sign-in; the player signs in again.");
            return null;
        }
    }

    /// <summary>Whether the file can be read and written here, without changing it.</summary>
    public string? CheckUsable()
    {
        try
        {
            if (System.IO.Path.Exists(path))
            {
                using (File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite))
                {
                }
            }
            else
            {
                var probe = path + ".check";
                using (Create(probe))
                {
                }
                File.Delete(probe);
            }
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"{path} can't be used: {exception.Message}";
        }
    }

    /// <summary>Replaces the file; the secret is written only into a file that was created for the user alone.</summary>
    public void Save(KeptSignIn signIn)
    {
        var fresh = path + ".new";
        File.Delete(fresh);
        using (var file = Create(fresh))
        {
            JsonSerializer.Serialize(file, signIn, JsonSerializerOptions.Web);
            file.Flush(flushToDisk: true);
        }
        File.Move(fresh, path, overwrite: true);
    }

    public void Delete() => File.Delete(path);

    private static FileStream Create(string name)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        return new FileStream(name, options);
    }
}
