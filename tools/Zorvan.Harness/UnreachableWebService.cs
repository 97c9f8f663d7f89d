using System.Net;

namespace Zorvan.Harness;

/// <summary>A server that answers everything with an error status or, given none, never answers.</summary>
public sealed class UnreachableWebService(HttpStatusCode? status = null) : IWebService
{
    /// <summary>When set, the server is back, and this answers for it.</summary>
    public IWebService? Restored { get; set; }

    public Task<WebAnswer> Get(string path, CancellationToken cancellation) =>
        Restored?.Get(path, cancellation)
        ?? (status is { } code ? Task.FromResult(new WebAnswer(code, "")) : Task.FromException<WebAnswer>(new HttpRequestException()));
}
