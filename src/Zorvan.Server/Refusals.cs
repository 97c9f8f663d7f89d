using System.Globalization;

namespace Zorvan.Server;

/// <summary>The body of every refusal: a kind of error that the game maps onto its own, and a text for people.</summary>
internal sealed record ErrorBody(string Error, string Message);

/// <summary>The server's refusals, as the game's client reads them.</summary>
internal static class Refuse
{
    public static IResult With(int status, string error, string message) => Results.Json(new ErrorBody(error, message), statusCode: status);

    public static IResult BadRequest(string message = "The request is not what this address takes.") =>
        With(StatusCodes.Status400BadRequest, "BadRequest", message);

    public static IResult NotAuthenticated() =>
        With(StatusCodes.Status401Unauthorized, "NotAuthenticated", "Sign in again to go on.");

    public static IResult NotAuthorized(string message = "This belongs to another account.") =>
        With(StatusCodes.Status403Forbidden, "NotAuthorized", message);

    public static IResult TooLarge(string message) => With(StatusCodes.Status413PayloadTooLarge, "TooLarge", message);

    public static IResult TooManyRequests(TimeSpan retryAfter) =>
        new Retrying(With(StatusCodes.Status429TooManyRequests, "TooManyRequests", "Too many attempts; try again later."), retryAfter);

    /// <summary>Tells when to try again, in whole seconds, before the refusal itself.</summary>
    private sealed class Retrying(IResult refusal, TimeSpan retryAfter) : IResult
    {
        public Task ExecuteAsync(HttpContext context)
        {
            context.Response.Headers.RetryAfter = RetryAfter(retryAfter);
            return refusal.ExecuteAsync(context);
        }
    }

    public static string RetryAfter(TimeSpan wait) => ((long)Math.Max(1, Math.Ceiling(wait.TotalSeconds))).ToString(CultureInfo.InvariantCulture);
}
