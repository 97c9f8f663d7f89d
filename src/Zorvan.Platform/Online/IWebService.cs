using System.Net;

namespace Zorvan.Platform.Online;

/// <summary>What the web service answered.</summary>
public sealed record WebAnswer(HttpStatusCode Status, string Body);

/// <summary>The game's web service. A request that gets no answer at all ends as a failed task.</summary>
public interface IWebService
{
    Task<WebAnswer> Get(string path, CancellationToken cancellation);
}
