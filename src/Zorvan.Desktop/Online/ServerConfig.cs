/*
 * Fetches configuration values from the server and falls back to a local copy when that fails. A
 * good answer is written to disk and returned as Remote; a failed or cancelled request returns the
 * copy as Cached, or an empty set as Default when no copy can be read. Callers can tell from the
 * origin which of the three they hold.
 */
using System.Text.Json;
using Zorvan.Platform;
using Zorvan.Platform.Online;

namespace Zorvan.Desktop;

/// <summary>The operator's configuration from the server; its last good answer is kept for runs without one.</summary>
internal sealed class ServerConfig(ServerConnection connection, string folder) : IRemoteConfigService
{
    public const string FileName = "remote-config.json";

    private readonly string path = Path.Combine(folder, FileName);

    /// <summary>
    /// The token is kept from Task.Run on purpose: one that is already cancelled would otherwise
    /// cancel the task before FetchOrRecall could return the kept values.
    /// </summary>
    public Task<RemoteConfig> Fetch(CancellationToken cancellation) =>
        Task.Run(() => FetchOrRecall(cancellation), CancellationToken.None);

    private async Task<RemoteConfig> FetchOrRecall(CancellationToken cancellation)
    {
        Dictionary<string, string> values;
        try
        {
            // A refusal is thrown as InvalidDataException, so it takes the same way to the kept
            // copy as an unreadable answer.
            values = await connection.Send(
                () => ServerConnection.Request(HttpMethod.Get, "config"),
                async (response, reading) => response.IsSuccessStatusCode
                    ? Texts((await ServerConnection.ReadJson<ConfigAnswer>(response, reading)).Values)
                    : throw new InvalidDataException((await ServerConnection.ReadRefusal(response, reading)).Message),
                connection.Patience,
                cancellation);
        }
        catch (Exception exception)
            when (exception is ServerUnreachableException or InvalidDataException or OperationCanceledException)
        {
            Log.Info($"The remote configuration did not come: {exception.Message}");
            return Recall();
        }
        // Reached only with a good answer, so a failure can't overwrite the kept copy.
        Remember(values);
        return new(ConfigOrigin.Remote, values);
    }

    /// <summary>
    /// Keeps string values only: {"a":"x","b":5} yields just "a". An empty object is a valid, empty
    /// configuration, while a missing one throws and leads to the kept copy.
    /// </summary>
    private static Dictionary<string, string> Texts(Dictionary<string, JsonElement>? values) =>
        values?.Where(entry => entry.Value.ValueKind == JsonValueKind.String)
            .ToDictionary(entry => entry.Key, entry => entry.Value.GetString()!)
        ?? throw new InvalidDataException("The remote configuration holds no values.");

    private RemoteConfig Recall()
    {
        try
        {
            // A missing file and one holding JSON null both give null here and end in the empty
            // default.
            var cached = File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path)) : null;
            if (cached is not null)
                return new(ConfigOrigin.Cached, cached);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Info($"The remote configuration kept from before can't be read: {exception.Message}");
        }
        return new(ConfigOrigin.Default, new Dictionary<string, string>());
    }

    private void Remember(Dictionary<string, string> values)
    {
        try
        {
            // Written beside the old copy and then moved over it, so that a write broken off
            // halfway leaves the previous configuration readable.
            var fresh = path + ".new";
            File.WriteAllBytes(fresh, JsonSerializer.SerializeToUtf8Bytes(values));
            File.Move(fresh, path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The remote configuration could not be kept for the next run: {exception.Message}");
        }
    }

    /// <summary>
    /// JsonElement accepts a value of whatever kind, so one that is no string is filtered out later
    /// instead of failing the whole answer.
    /// </summary>
    private sealed record ConfigAnswer(Dictionary<string, JsonElement>? Values);
}
