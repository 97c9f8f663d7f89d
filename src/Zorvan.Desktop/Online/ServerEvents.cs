/*
 * Collects game events in a bounded in-memory queue and posts them to the server as JSON batches.
 * Send only queues; Start launches the single worker, which waits for a first event, lets more
 * gather, then drains the queue, splits it by service and size, and delivers batch after batch
 * with retries. Events queued before Start wait for it. Dispose cancels the worker, closes the
 * queue and waits briefly while what is left gets one more try. The lock keeps Start and Dispose
 * from crossing.
 */
using System.Buffers;
using System.Globalization;
using System.Net;
using System.Text.Json;
using System.Threading.Channels;
using Zorvan.Platform;
using Zorvan.Platform.Online;

namespace Zorvan.Desktop;

/// <summary>How events travel: how many wait at most, how long a batch gathers, and how often a batch is tried.</summary>
internal sealed record EventDelivery(
    int MostWaiting = 2000,
    TimeSpan? Gathering = null,
    TimeSpan? RetryDelay = null,
    int Tries = 3)
{
    public TimeSpan GatheringTime => Gathering ?? TimeSpan.FromSeconds(2);

    /// <summary>
    /// The pause before the second try; Deliver doubles it after each pause.
    /// </summary>
    public TimeSpan FirstRetryDelay => RetryDelay ?? TimeSpan.FromSeconds(2);
}

/// <summary>Events for the server, queued in memory and sent in batches from a worker; what can't be sent is dropped.</summary>
internal sealed class ServerEvents : IEventSink, IDisposable
{
    public const int MostEvents = 100;
    /// <summary>
    /// Limits the whole body, envelope and commas included, not just the events.
    /// </summary>
    public const int MostBytes = 64 * 1024;

    private const string AttributionKeyHeader = "Zorvan-Attribution-Key";
    /// <summary>
    /// Bounds the last flush. Dispose waits one second longer, so closing takes about three seconds
    /// at most on the worker's account.
    /// </summary>
    private static readonly TimeSpan LastFlushPatience = TimeSpan.FromSeconds(2);
    /// <summary>
    /// Caps each pause between tries, whether the server asked for it or the doubling led to it.
    /// </summary>
    private static readonly TimeSpan LongestRetryAfter = TimeSpan.FromSeconds(30);

    // A batch is the envelope plus its events, one comma between two.
    private static readonly int EnvelopeBytes = """{"events":[]}""".Length;

    private readonly ServerConnection connection;
    private readonly ServerAccounts accounts;
    private readonly string attributionKey;
    private readonly EventDelivery delivery;
    private readonly Channel<GameEvent> waiting;
    /// <summary>
    /// Cancelled once, by Dispose, and read under the gate as the sign that this object has
    /// stopped.
    /// </summary>
    private readonly CancellationTokenSource stopping = new();
    /// <summary>
    /// Guards the stop check together with the worker's task, so that no worker starts once Dispose
    /// has looked for one.
    /// </summary>
    private readonly Lock gate = new();
    private Task? sending;

    public ServerEvents(
        ServerConnection connection,
        ServerAccounts accounts,
        string attributionKey,
        EventDelivery? delivery = null)
    {
        this.connection = connection;
        this.accounts = accounts;
        this.attributionKey = attributionKey;
        this.delivery = delivery ?? new();
        // With DropOldest a full queue still accepts a write at once, so Send doesn't block the
        // game. SingleReader is a promise to the channel: only the worker may read.
        waiting = Channel.CreateBounded<GameEvent>(
            new BoundedChannelOptions(this.delivery.MostWaiting)
            {
                FullMode = BoundedChannelFullMode.DropOldest,
                SingleReader = true,
            });
    }

    /// <summary>
    /// Reports bad input and a stopped sink through the returned task, and doesn't wait for the
    /// worker. A repeated call succeeds without starting a second one.
    /// </summary>
    public Task Start(string environment, CancellationToken cancellation)
    {
        if (string.IsNullOrWhiteSpace(environment))
            return Task.FromException(new ArgumentException("Events need an environment.", nameof(environment)));
        lock (gate)
        {
            if (stopping.IsCancellationRequested)
                return Task.FromException(new ObjectDisposedException(nameof(ServerEvents)));
            if (sending is null)
            {
                Log.Info($"Events go to the {environment} environment.");
                // The stop token isn't given to Task.Run, because SendAll must still reach its
                // last flush after a stop.
                sending = Task.Run(SendAll, CancellationToken.None);
            }
        }
        return Task.CompletedTask;
    }

    /// <summary>Queues the event; when too many wait, the oldest goes.</summary>
    public void Send(GameEvent gameEvent) => waiting.Writer.TryWrite(gameEvent);

    /// <summary>Stops the worker after one last, short try to send what waits.</summary>
    public void Dispose()
    {
        Task? worker;
        lock (gate)
        {
            if (stopping.IsCancellationRequested)
                return;
            stopping.Cancel();
            // Closing the queue turns later events away, while those already in it stay readable
            // for the last flush.
            waiting.Writer.TryComplete();
            worker = sending;
        }
        // The source is left undisposed: a worker that outlasts the wait may still be listening to it.
        worker?.Wait(LastFlushPatience + TimeSpan.FromSeconds(1));
    }

    /// <summary>
    /// Runs until stopped, then flushes once more. The cancellation that ends the loop is expected
    /// and therefore swallowed.
    /// </summary>
    private async Task SendAll()
    {
        try
        {
            while (await waiting.Reader.WaitToReadAsync(stopping.Token))
            {
                // The pause comes after the first event has arrived, so an idle game sends nothing
                // and a burst shares one request.
                await Task.Delay(delivery.GatheringTime, stopping.Token);
                await SendWaiting(stopping.Token, delivery.Tries);
            }
        }
        catch (OperationCanceledException)
        {
        }
        // The stop token is already cancelled by now, so the flush needs a limit of its own.
        using var last = new CancellationTokenSource(LastFlushPatience);
        try
        {
            await SendWaiting(last.Token, tries: 1);
        }
        catch (OperationCanceledException)
        {
        }
    }

    private async Task SendWaiting(CancellationToken cancellation, int tries)
    {
        var events = new List<GameEvent>();
        // The count stops the draining even if events keep arriving as fast as they are read.
        while (events.Count < delivery.MostWaiting && waiting.Reader.TryRead(out var gameEvent))
            events.Add(gameEvent);
        // Services travel apart because the attribution key is a header and so applies to a whole
        // request. Events of one service keep their order.
        foreach (var service in events.GroupBy(gameEvent => gameEvent.Service))
        {
            foreach (var batch in Batches(service))
                await Deliver(service.Key, batch, tries, cancellation);
        }
    }

    /// <summary>Splits the events into bodies within the server's limits; an event too large for any body is dropped.</summary>
    private static IEnumerable<List<byte[]>> Batches(IEnumerable<GameEvent> events)
    {
        var (batch, bytes) = (new List<byte[]>(), EnvelopeBytes);
        foreach (var gameEvent in events)
        {
            var json = Json(gameEvent);
            // The envelope takes 13 bytes, so a single event may have up to 65,523.
            if (EnvelopeBytes + json.Length > MostBytes)
            {
                Log.Info($"The event \"{gameEvent.Name}\" is too large to send, and was dropped.");
                continue;
            }
            // Tests the event with its comma before adding it. After one of 40,000 bytes the body
            // stands at 40,013; another of 30,000 would make 70,014, above 65,536, so the first
            // batch goes out alone.
            if (batch.Count == MostEvents || bytes + json.Length + (batch.Count > 0 ? 1 : 0) > MostBytes)
            {
                yield return batch;
                (batch, bytes) = ([], EnvelopeBytes);
            }
            bytes += json.Length + (batch.Count > 0 ? 1 : 0);
            batch.Add(json);
        }
        if (batch.Count > 0)
            yield return batch;
    }

    /// <summary>
    /// Tries one batch until it is accepted, refused for good or out of tries. Failures end in a
    /// log line, so the next batch still gets its turn; only cancellation escapes.
    /// </summary>
    private async Task Deliver(EventService service, List<byte[]> batch, int tries, CancellationToken cancellation)
    {
        var body = Body(batch);
        var token = accounts.HeldAccessToken();
        var wait = delivery.FirstRetryDelay;
        string? failure = null;
        for (var attempt = 1; attempt <= tries; attempt++)
        {
            (var status, var retryAfter) = (HttpStatusCode.OK, (TimeSpan?)null);
            try
            {
                (status, retryAfter) = await connection.Send(
                    () =>
                    {
                        // Built per attempt, since the connection disposes each request with its
                        // content; the body bytes are reused.
                        var content = new ByteArrayContent(body);
                        content.Headers.ContentType = new("application/json");
                        var request = ServerConnection.Request(HttpMethod.Post, "events", content, token);
                        if (service == EventService.Attribution && attributionKey != "")
                            request.Headers.Add(AttributionKeyHeader, attributionKey);
                        return request;
                    },
                    (response, _) => Task.FromResult((response.StatusCode, response.Headers.RetryAfter?.Delta)),
                    connection.Patience,
                    cancellation);
            }
            catch (ServerUnreachableException exception)
            {
                failure = exception.Message;
                // Zero stands for no answer at all. It matches none of the status ranges below and
                // so leads to another try.
                status = 0;
            }
            if ((int)status is >= 200 and < 300)
                return;
            if (status == HttpStatusCode.Unauthorized && token is not null)
            {
                // The events count without an account as well.
                token = null;
                // Gives the attempt back, so that repeating without a token costs no try. This
                // happens once at most, as the token is null from then on.
                attempt--;
                continue;
            }
            failure ??= $"the server answered {(int)status}";
            // Sending the same body again won't mend a 4xx refusal, except for 429, which asks for
            // patience. Server errors and missing answers are retried.
            if ((int)status is >= 400 and < 500 && status != HttpStatusCode.TooManyRequests)
                break;
            if (attempt < tries)
            {
                // Takes the longer of the server's wish and the own delay, then caps it. By
                // default the pauses are 2 and 4 seconds, with none after the third try; a
                // Retry-After of 60 seconds becomes 30.
                var asked = retryAfter is { } delta && delta > wait ? delta : wait;
                await Task.Delay(asked < LongestRetryAfter ? asked : LongestRetryAfter, cancellation);
                wait *= 2;
            }
        }
        Log.Info($"{batch.Count} {service.ToString().ToLowerInvariant()} events were dropped: {failure}.");
    }

    /// <summary>
    /// Must add exactly what Batches counted, the envelope and one comma between two events, or the
    /// size limit would no longer hold.
    /// </summary>
    private static byte[] Body(List<byte[]> batch)
    {
        var body = new ArrayBufferWriter<byte>();
        body.Write("""{"events":["""u8);
        for (var i = 0; i < batch.Count; i++)
        {
            if (i > 0)
                body.Write(","u8);
            body.Write(batch[i]);
        }
        body.Write("]}"u8);
        return body.WrittenSpan.ToArray();
    }

    /// <summary>One event as the server reads it; a parameter that is no text and no finite number goes as its text.</summary>
    private static byte[] Json(GameEvent gameEvent)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The block's end disposes the writer, which flushes it; reading the buffer earlier could
        // miss the tail of the JSON.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("service", gameEvent.Service == EventService.Attribution ? "attribution" : "analytics");
            writer.WriteString("name", gameEvent.Name);
            writer.WriteStartObject("parameters");
            foreach (var (name, value) in gameEvent.Parameters)
            {
                switch (value)
                {
                    case string text:
                        writer.WriteString(name, text);
                        break;
                    case byte or sbyte or short or ushort or int or uint or long or ulong:
                        // Decimal holds all 64-bit integers exactly, whereas a double would round
                        // large ones such as ulong.MaxValue.
                        writer.WriteNumber(name, Convert.ToDecimal(value, CultureInfo.InvariantCulture));
                        break;
                    case decimal exact:
                        writer.WriteNumber(name, exact);
                        break;
                    // JSON has no NaN or infinity and the writer throws on them, so they fail this
                    // guard and go as text below.
                    case float or double when double.IsFinite(Convert.ToDouble(value, CultureInfo.InvariantCulture)):
                        writer.WriteNumber(name, Convert.ToDouble(value, CultureInfo.InvariantCulture));
                        break;
                    default:
                        // A null becomes an empty string and true becomes "True"; the invariant
                        // culture keeps the text the same on every machine.
                        writer.WriteString(name, Convert.ToString(value, CultureInfo.InvariantCulture));
                        break;
                }
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }
}
