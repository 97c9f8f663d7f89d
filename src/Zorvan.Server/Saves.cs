/*
 * Maps four endpoints that describe, download, store and delete the one save of the account named
 * in the path. Each handler first asks Reach whether the signed-in user is that account, and
 * touches the database only when no refusal comes back. Upload checks its metadata headers and its
 * body before one statement writes the whole row. Upload and Metadata answer through Describe, so
 * the game sees the same shape from both; Download sends the bare bytes with the version in a
 * header.
 */
using System.Security.Claims;
using Microsoft.EntityFrameworkCore;

namespace Zorvan.Server;

/// <summary>The one cloud save of each account, reachable by its owner only.</summary>
internal static class Saves
{
    private const string MetaPrefix = "Zorvan-Meta-";

    private sealed record Described(IReadOnlyDictionary<string, string> Metadata, long Size, string Version, DateTimeOffset Updated);

    public static void Map(WebApplication app)
    {
        // The rate limit is set on the group, so the four endpoints below share its policy.
        var save = app.MapGroup("/saves/{userId}/savedata.sav").RequireRateLimiting(Limiting.SavesPolicy);
        save.MapGet("/metadata", Metadata);
        save.MapGet("", Download);
        save.MapPut("", Upload);
        save.MapDelete("", Delete);
    }

    private static async Task<IResult> Metadata(string userId, HttpContext context, ServerDb db, CancellationToken cancellation)
    {
        if (Reach(context, userId) is { } refused)
            return refused;
        // Selects all columns but the bytes, so asking for metadata doesn't load the save itself.
        // Bytes is a required member and gets an empty array to satisfy that; Size comes from its
        // own column and stays right. Don't save this object back.
        var save = await db.Saves.AsNoTracking().Where(s => s.UserId == userId)
            .Select(s => new StoredSave
            {
                UserId = s.UserId,
                Bytes = Array.Empty<byte>(),
                UltraAscensions = s.UltraAscensions,
                ZorvanPoints = s.ZorvanPoints,
                Coins = s.Coins,
                Force = s.Force,
                Size = s.Size,
                Version = s.Version,
                Updated = s.Updated,
            })
            .SingleOrDefaultAsync(cancellation);
        return save is null ? NotFound() : Results.Ok(Describe(save));
    }

    private static async Task<IResult> Download(string userId, HttpContext context, ServerDb db, CancellationToken cancellation)
    {
        if (Reach(context, userId) is { } refused)
            return refused;
        // Bytes and version are read in one query, so the version sent belongs to these bytes even
        // when an upload lands at the same time.
        var save = await db.Saves.AsNoTracking().Where(s => s.UserId == userId)
            .Select(s => new { s.Bytes, s.Version }).SingleOrDefaultAsync(cancellation);
        if (save is null)
            return NotFound();
        context.Response.Headers["Zorvan-Version"] = save.Version;
        return Results.Bytes(save.Bytes, "application/octet-stream");
    }

    private static async Task<IResult> Upload(string userId, HttpContext context, ServerDb db, TimeProvider clock, CancellationToken cancellation)
    {
        if (Reach(context, userId) is { } refused)
            return refused;
        var metadata = new Dictionary<string, string>();
        foreach (var (name, values) in context.Request.Headers)
        {
            if (!name.StartsWith(MetaPrefix, StringComparison.OrdinalIgnoreCase))
                continue;
            // Header names are matched in any case but stored under the known spelling:
            // "zorvan-meta-ua" becomes "UA". Any other name after the prefix, "Force" included,
            // gives null and refuses the upload.
            var key = Array.Find(["UA", "ZP", "Coins"], known => known.Equals(name[MetaPrefix.Length..], StringComparison.OrdinalIgnoreCase));
            // A repeated header is refused rather than joined. An empty value passes and is stored
            // as an empty text, unlike a header left out, which is stored as null.
            if (key is null || values.Count != 1 || values[0] is not { Length: <= SaveMetadata.MaxLength } value || value.Any(char.IsControl))
            {
                return Refuse.With(StatusCodes.Status400BadRequest, "BadMetadata",
                    $"Metadata are {MetaPrefix}UA, -ZP and -Coins, each one text of at most {SaveMetadata.MaxLength} characters.");
            }
            metadata[key] = value;
        }

        var tooLarge = $"A save is at most {SaveMetadata.MaxBytes} bytes.";
        // Refuses a declared size before reading any of the body. A chunked request declares none,
        // and comparing null gives false, so the limit then rests on ReadAtMost, whose null counts
        // as too large.
        if (context.Request.ContentLength > SaveMetadata.MaxBytes)
            return Refuse.TooLarge(tooLarge);
        if (await Bodies.ReadAtMost(context.Request, SaveMetadata.MaxBytes, cancellation) is not { } bytes)
            return Refuse.TooLarge(tooLarge);
        // Without this, an empty body would replace a good save with nothing.
        if (bytes.Length == 0)
            return Refuse.With(StatusCodes.Status400BadRequest, "Empty", "The save has no bytes.");

        // Metadata that weren't sent become null and overwrite the older values, so a row never
        // mixes two uploads. The version is 32 hex digits, which just fills its column. Force is
        // left at false, as the statement writes it.
        var save = new StoredSave
        {
            UserId = userId,
            Bytes = bytes,
            UltraAscensions = metadata.GetValueOrDefault("UA"),
            ZorvanPoints = metadata.GetValueOrDefault("ZP"),
            Coins = metadata.GetValueOrDefault("Coins"),
            Size = bytes.Length,
            Version = Guid.NewGuid().ToString("N"),
            Updated = clock.GetUtcNow().ToUnixTimeMilliseconds(),
        };
        // One statement stores the save or replaces the bytes and every metadata value, the operator's "Force" included, or
        // does nothing at all; SQLite and PostgreSQL both speak it.
        await db.Database.ExecuteSqlAsync($"""
            INSERT INTO "Saves" ("UserId", "Bytes", "UltraAscensions", "ZorvanPoints", "Coins", "Force", "Size", "Version", "Updated")
            VALUES ({save.UserId}, {save.Bytes}, {save.UltraAscensions}, {save.ZorvanPoints}, {save.Coins}, {false}, {save.Size},
                {save.Version}, {save.Updated})
            ON CONFLICT ("UserId") DO UPDATE SET "Bytes" = excluded."Bytes", "UltraAscensions" = excluded."UltraAscensions",
                "ZorvanPoints" = excluded."ZorvanPoints", "Coins" = excluded."Coins", "Force" = excluded."Force",
                "Size" = excluded."Size", "Version" = excluded."Version", "Updated" = excluded."Updated"
            """, cancellation);
        // Describes the object just written without reading the row again, so this upload's own
        // version is returned even if another upload has replaced it since.
        return Results.Ok(Describe(save));
    }

    private static async Task<IResult> Delete(string userId, HttpContext context, ServerDb db, CancellationToken cancellation)
    {
        if (Reach(context, userId) is { } refused)
            return refused;
        // UserId is the key, so the count is 0 or 1; a second delete therefore answers 404.
        return await db.Saves.Where(s => s.UserId == userId).ExecuteDeleteAsync(cancellation) == 0 ? NotFound() : Results.NoContent();
    }

    /// <summary>None when the signed-in player owns the save; otherwise the refusal.</summary>
    private static IResult? Reach(HttpContext context, string userId) =>
        context.User.FindFirstValue(ClaimTypes.NameIdentifier) switch
        {
            null => Refuse.NotAuthenticated(),
            var owner when owner == userId => null,
            _ => Refuse.NotAuthorized(),
        };

    /// <summary>
    /// Null values are left out instead of sent empty, and Force appears only when set, as "1". The
    /// keys are those that Upload accepts, plus Force.
    /// </summary>
    private static Described Describe(StoredSave save)
    {
        var metadata = new Dictionary<string, string>();
        if (save.UltraAscensions is { } ua)
            metadata["UA"] = ua;
        if (save.ZorvanPoints is { } zp)
            metadata["ZP"] = zp;
        if (save.Coins is { } coins)
            metadata["Coins"] = coins;
        if (save.Force)
            metadata["Force"] = "1";
        return new(metadata, save.Size, save.Version, DateTimeOffset.FromUnixTimeMilliseconds(save.Updated));
    }

    /// <summary>
    /// Reached only after Reach has let the owner through, so a stranger gets a refusal whether or
    /// not a save exists.
    /// </summary>
    private static IResult NotFound() => Refuse.With(StatusCodes.Status404NotFound, "ObjectNotFound", "There is no cloud save yet.");
}
