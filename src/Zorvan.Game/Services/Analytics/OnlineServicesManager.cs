namespace Zorvan.Services;

/// <summary>Starts the event service once per run and hands it the game's analytics and attribution events.</summary>
/// <remarks>With no server configured, or once the service has refused to start, events go nowhere and play goes on.</remarks>
public sealed class OnlineServicesManager : Singleton<OnlineServicesManager>
{
    public const string Environment = "production";

    /// <summary>Events of the first moments wait for the start's answer; a service that never answers must not hold them all.</summary>
    private const int MostWaiting = 100;

    private readonly Queue<GameEvent> waiting = new();
    private readonly CancellationTokenSource stopping = new();
    private IEventSink? sink;
    private bool refused;

    /// <summary>An event of the analytics service, with its parameters: each a text or a number.</summary>
    public static void CustomEvent(string name, params (string Name, object Value)[] parameters) =>
        Send(EventService.Analytics, name, parameters);

    public static void Send(EventService service, string name, params (string Name, object Value)[] parameters)
    {
        if (Exists)
            instance.Send(new GameEvent(service, name, parameters.ToDictionary(parameter => parameter.Name, parameter => parameter.Value)));
    }

    protected override void OnStart()
    {
        if (App.Online is not { } online)
        {
            refused = true;
            return;
        }
        MainThread.WhenDone(online.Events.Start(Environment, stopping.Token), start =>
        {
            if (!start.IsCompletedSuccessfully)
            {
                refused = true;
                waiting.Clear();
                Log.Warning($"Failed to initialize Analytics Service: {start.Exception?.InnerException?.Message ?? "the start was cancelled"}");
                return;
            }
            sink = online.Events;
            while (waiting.TryDequeue(out var gameEvent))
                sink.Send(gameEvent);
        });
    }

    protected override void OnDestroy() => stopping.Cancel();

    private void Send(GameEvent gameEvent)
    {
        if (sink is not null)
            sink.Send(gameEvent);
        else if (!refused && waiting.Count < MostWaiting)
            waiting.Enqueue(gameEvent);
    }
}
