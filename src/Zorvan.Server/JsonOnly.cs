using Microsoft.Net.Http.Headers;

namespace Zorvan.Server;

/// <summary>Refuses a body that is not declared as JSON in UTF-8 on the addresses that read JSON.</summary>
/// <remarks>A web page may post plain text, a form or multipart data to any site without asking it first; JSON it may not.</remarks>
internal static class JsonOnly
{
    public static TBuilder TakesJson<TBuilder>(this TBuilder endpoint) where TBuilder : IEndpointConventionBuilder =>
        endpoint.AddEndpointFilter(async (context, next) => IsJson(context.HttpContext.Request.ContentType)
            ? await next(context)
            : Refuse.With(StatusCodes.Status415UnsupportedMediaType, "UnsupportedMediaType", "The body must be JSON, sent as application/json."));

    public static bool IsJson(string? contentType) =>
        MediaTypeHeaderValue.TryParse(contentType, out var type)
        && type.MediaType.Equals("application/json", StringComparison.OrdinalIgnoreCase)
        && (type.Charset.Length == 0 || type.Charset.Equals("utf-8", StringComparison.OrdinalIgnoreCase));
}
