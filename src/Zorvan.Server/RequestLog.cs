using System.Diagnostics;

namespace Zorvan.Server;

/// <summary>Logs each request by its method, path and answer; never its query, which can carry a reset token.</summary>
internal sealed class RequestLog(RequestDelegate next, ILogger<RequestLog> log)
{
    public async Task InvokeAsync(HttpContext context)
    {
        var started = Stopwatch.GetTimestamp();
        var failed = false;
        try
        {
            await next(context);
        }
        catch
        {
            // The answer's status is still the 200 it starts with; the server answers 500.
            failed = true;
            throw;
        }
        finally
        {
            if (log.IsEnabled(LogLevel.Information))
            {
                log.LogInformation("{Method} {Path} {Status} in {Milliseconds:0.0} ms", context.Request.Method, context.Request.Path.Value,
                    failed && !context.Response.HasStarted ? StatusCodes.Status500InternalServerError : context.Response.StatusCode,
                    Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
        }
    }
}
