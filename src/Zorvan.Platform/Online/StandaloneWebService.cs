using System.Globalization;
using System.Net;

namespace Zorvan.Platform.Online;

/// <summary>Answers for the web service when no server is configured, without leaving the machine.</summary>
public sealed class StandaloneWebService(IDevice device) : IWebService
{
    public Task<WebAnswer> Get(string path, CancellationToken cancellation) =>
        Task.FromResult(path == "/date"
            ? new WebAnswer(HttpStatusCode.OK, (device.UtcNow - DateTime.UnixEpoch).TotalSeconds.ToString(CultureInfo.InvariantCulture))
            : new WebAnswer(HttpStatusCode.NotFound, ""));
}
