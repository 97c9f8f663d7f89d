namespace Zorvan.Platform.Online;

/// <summary>Which service an event is meant for.</summary>
public enum EventService
{
    Analytics,
    Attribution,
}

/// <summary>A named event with its parameters, each a text or a number.</summary>
public sealed record GameEvent(EventService Service, string Name, IReadOnlyDictionary<string, object> Parameters);

/// <summary>Where analytics and attribution events go. Sending never fails and never waits.</summary>
public interface IEventSink
{
    /// <summary>Readies the sink; fails when events may not be sent from here.</summary>
    Task Start(string environment, CancellationToken cancellation);

    void Send(GameEvent gameEvent);
}
