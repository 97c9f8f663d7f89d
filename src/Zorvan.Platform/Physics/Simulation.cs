namespace Zorvan.Platform.Physics;

/// <summary>The physics step: bodies move, then contacts and overlaps are told, each in the order of being switched on.</summary>
internal static class Simulation
{
    public static readonly List<Body> Bodies = [];
    public static readonly List<Collider> Listeners = [];

    // Copies to go through, since listeners switch things on and off.
    private static readonly List<Body> BodiesInTurn = [];
    private static readonly List<Collider> ListenersInTurn = [];

    public static void Reset()
    {
        Bodies.Clear();
        Listeners.Clear();
        Space.Reset();
    }

    public static void Step()
    {
        foreach (var body in Bodies)
            body.Move();

        BodiesInTurn.AddRange(Bodies);
        ListenersInTurn.AddRange(Listeners);
        try
        {
            foreach (var body in BodiesInTurn)
                body.ReportContacts();
            foreach (var collider in ListenersInTurn)
            {
                if (collider.IsRunning)
                    collider.ReportOverlaps();
            }
        }
        finally
        {
            BodiesInTurn.Clear();
            ListenersInTurn.Clear();
        }
    }
}
