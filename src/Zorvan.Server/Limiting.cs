/*
 * Registers three fixed-window limits that endpoints choose by policy name. The account routes
 * count by client address, while saves and events count by account when the request is signed in,
 * so authentication must run before the rate limiter for that key to be found.
 */
using System.Security.Claims;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Zorvan.Server;

/// <summary>The request limits per client and per account, on the framework's rate limiter.</summary>
internal static class Limiting
{
    public const string AccountsPolicy = "accounts";
    public const string SavesPolicy = "saves";
    public const string EventsPolicy = "events";

    public static void Add(IServiceCollection services, Limits limits) => services.AddRateLimiter(options =>
    {
        options.AddPolicy(AccountsPolicy, context => Window("client:" + ClientOf(context), limits.AccountRequestsPerClient, limits));
        options.AddPolicy(SavesPolicy, context => Window(AccountOrClient(context), limits.SaveRequestsPerAccount, limits));
        options.AddPolicy(EventsPolicy, context => Window(AccountOrClient(context), limits.EventRequestsPerAccount, limits));
        // Writes the same 429 body and Retry-After header as the handlers' own refusals, in place
        // of the middleware's default status.
        options.OnRejected = (rejected, cancellation) =>
        {
            var wait = rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var retryAfter) ? retryAfter : limits.Window;
            return new ValueTask(Refuse.TooManyRequests(wait).ExecuteAsync(rejected.HttpContext));
        };
    });

    /// <summary>
    /// The options are built only when a key has no limiter yet.
    /// </summary>
    private static RateLimitPartition<string> Window(string key, int permits, Limits limits) =>
        RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions { PermitLimit = permits, Window = limits.Window });

    /// <summary>
    /// The prefixes keep account ids and client addresses from ever sharing a key.
    /// </summary>
    private static string AccountOrClient(HttpContext context) =>
        context.User.FindFirstValue(ClaimTypes.NameIdentifier) is { } userId ? "account:" + userId : "client:" + ClientOf(context);

    private static string ClientOf(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "";
}
