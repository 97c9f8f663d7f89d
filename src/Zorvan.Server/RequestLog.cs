using System.Diagnostics;

namespace Zorvan.Server;

/// <summary>Logs each request by its method, path and the status that was sent; never its query, which can carry a reset token.</summary>
/// <remarks>A body that the framework refused (cut short, or too slow) is answered with the framework's status and written as one
/// warning; a request whose client went away is written as such, since nothing could be sent to it.</remarks>
internal sealed class RequestLog(RequestDelegate next, ILogger<RequestLog> log)
{
    public async Task InvokeAsync(HttpContext context)
    {
        var started = Stopwatch.GetTimestamp();
        var (method, path) = (Texts.ForLog(context.Request.Method), Texts.ForLog(context.Request.Path.Value));
        var (failed, abandoned) = (false, false);
        try
        {
            await next(context);
        }
        catch (BadHttpRequestException refused) when (!context.Response.HasStarted && !context.RequestAborted.IsCancellationRequested)
        {
            log.LogWarning("{Method} {Path}: the body was refused: {Reason}", method, path, Texts.ForLog(refused.Message));
            context.Response.Clear();
            await Refuse.With(refused.StatusCode, "BadRequest", "The request's body did not arrive whole and in time.").ExecuteAsync(context);
        }
        catch (Exception) when (context.RequestAborted.IsCancellationRequested)
        {
            abandoned = true;
        }
        catch
        {
            // The answer's status is still the 200 it starts with; the server answers 500.
            failed = true;
            throw;
        }
        finally
        {
            if (abandoned && log.IsEnabled(LogLevel.Information))
            {
                log.LogInformation("{Method} {Path} abandoned by the client after {Milliseconds:0.0} ms", method, path,
                    Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
            else if (log.IsEnabled(LogLevel.Information))
            {
                log.LogInformation("{Method} {Path} {Status} in {Milliseconds:0.0} ms", method, path,
                    failed && !context.Response.HasStarted ? StatusCodes.Status500InternalServerError : context.Response.StatusCode,
                    Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
        }
    }
}
