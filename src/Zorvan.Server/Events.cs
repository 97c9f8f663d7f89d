/*
 * Takes batches of analytics and attribution events from the game and keeps the newest of them in
 * the database. Receive settles who is asking, reads a bounded body, checks the events in it and,
 * for attribution, the key, before it stores anything, so one bad event refuses the whole batch.
 * After saving, it deletes the rows that have fallen out of the capacity.
 */
using System.Security.Claims;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.EntityFrameworkCore;

namespace Zorvan.Server;

/// <summary>Where the game's analytics and attribution events end: a store of the latest ones, bounded in count.</summary>
internal static class Events
{
    /// <summary>
    /// The list and its entries may be null because JSON can leave them out or say null; WellFormed
    /// refuses null entries, which the later uses of e! rely on.
    /// </summary>
    private sealed record Batch(List<Incoming?>? Events);

    private sealed record Incoming(string? Service, string? Name, Dictionary<string, JsonElement>? Parameters);

    public static void Map(WebApplication app) => app.MapPost("/events", Receive).RequireRateLimiting(Limiting.EventsPolicy).TakesJson();

    private static async Task<IResult> Receive(HttpContext context, ServerDb db, Limits limits, AttributionKey key, TimeProvider clock,
        CancellationToken cancellation)
    {
        var userId = context.User.FindFirstValue(ClaimTypes.NameIdentifier);
        // Events may come without an account, but credentials that yielded no user get a 401
        // instead of being stored as anonymous.
        if (userId is null && context.Request.Headers.Authorization.Count > 0)
            return Refuse.NotAuthenticated();
        var tooLarge = $"At most {EventLimits.MaxEvents} events and {EventLimits.MaxBytes} bytes go in one request.";
        // ReadJson would return null for a long body and for bad JSON alike; reading the bytes
        // first keeps 413 apart from 400.
        if (await Bodies.ReadAtMost(context.Request, EventLimits.MaxBytes, cancellation) is not { } bytes)
            return Refuse.TooLarge(tooLarge);
        Batch? batch;
        try
        {
            batch = JsonSerializer.Deserialize<Batch>(bytes, JsonSerializerOptions.Web);
        }
        catch (JsonException)
        {
            batch = null;
        }
        if (batch?.Events is not { } events || events.Any(e => !WellFormed(e)))
        {
            return Refuse.With(StatusCodes.Status400BadRequest, "BadEvents", $"Each event needs a service, a name and at most " +
                $"{EventLimits.MaxParameters} parameters, each a number or a text of at most {EventLimits.MaxTextLength} characters.");
        }
        if (events.Count > EventLimits.MaxEvents)
            return Refuse.TooLarge(tooLarge);
        // A single attribution event makes the key necessary for the whole batch, analytics events
        // included.
        if (events.Any(e => e!.Service == "attribution") && !key.Admits(context.Request.Headers["Zorvan-Attribution-Key"].ToString()))
            return Refuse.NotAuthorized("Attribution events need the attribution key.");

        // One server time serves the whole batch; the client's clock plays no part.
        var received = clock.GetUtcNow().ToUnixTimeMilliseconds();
        db.Events.AddRange(events.Select(e => new StoredEvent
        {
            Received = received,
            UserId = userId,
            Service = e!.Service!,
            Name = e.Name!,
            Parameters = JsonSerializer.Serialize(e.Parameters ?? [], JsonSerializerOptions.Web),
        }));
        // The save must come before the query for the newest id, so that this batch counts towards
        // the capacity.
        await db.SaveChangesAsync(cancellation);
        // Ids only grow, so whatever lies more than the capacity below the newest is the oldest.
        var newest = await db.Events.MaxAsync(e => e.Id, cancellation);
        // With 1000 kept and a newest id of 1050, ids up to 50 go and 51 to 1050 stay. Gaps in the
        // ids only make the number kept smaller.
        await db.Events.Where(e => e.Id <= newest - limits.EventsKept).ExecuteDeleteAsync(cancellation);
        return Results.Accepted();
    }

    /// <summary>
    /// Service names match by exact case. A number is measured by its raw JSON text against the
    /// name limit, and booleans, nulls, arrays and objects are refused.
    /// </summary>
    private static bool WellFormed(Incoming? incoming) =>
        incoming is { Service: "analytics" or "attribution", Name: { Length: > 0 and <= EventLimits.MaxNameLength } name } &&
        Texts.Storable(name) && (incoming.Parameters ?? []) is { Count: <= EventLimits.MaxParameters } parameters &&
        parameters.All(p => p.Key.Length is > 0 and <= EventLimits.MaxNameLength && Texts.Storable(p.Key) && p.Value.ValueKind switch
        {
            JsonValueKind.String => TextOf(p.Value) is { Length: <= EventLimits.MaxTextLength } text && Texts.Storable(text),
            JsonValueKind.Number => p.Value.GetRawText().Length <= EventLimits.MaxNameLength,
            _ => false,
        });

    /// <summary>The text of a JSON string, or none when it is not valid UTF-8 or escapes half of a surrogate pair.</summary>
    private static string? TextOf(JsonElement element)
    {
        // GetString decodes only now, so bad text shows up here and not in Deserialize; null then
        // fails the length pattern and the event is refused.
        try
        {
            return element.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}

/// <summary>The key that attribution events must carry, from the "Attribution:Key" setting; none admits every event.</summary>
internal sealed class AttributionKey(string? key)
{
    private readonly byte[]? expected = string.IsNullOrEmpty(key) ? null : Encoding.UTF8.GetBytes(key);

    /// <summary>
    /// The comparison takes as long wherever the first differing byte lies; keys of unequal length
    /// simply don't match.
    /// </summary>
    public bool Admits(string offered) =>
        expected is null || CryptographicOperations.FixedTimeEquals(expected, Encoding.UTF8.GetBytes(offered));
}
