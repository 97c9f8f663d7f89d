/*
 * Tells an entity's overlap listeners which colliders its own collider begins, goes on and ceases
 * to overlap. ReportOverlaps gathers new meetings first, then goes through the remembered ones,
 * and tells the arrivals last. Arrivals is static and refilled by each report, so one report has
 * to end before the next begins.
 */
using System.Runtime.InteropServices;

namespace Zorvan.Platform.Physics;

// Only a collider whose entity listens looks for others, so a field of coins costs next to nothing.
public abstract partial class Collider
{
    /// <summary>What the collider at hand has newly met in this step, earliest first.</summary>
    private static readonly List<(Meeting Meeting, double Time)> Arrivals = [];

    private readonly List<Meeting> meetings = [];
    private bool listens;

    /// <summary>A listener may switch anything on or off, so every call is preceded by a fresh look at both sides.</summary>
    internal void ReportOverlaps()
    {
        var life = Life;
        FindArrivals();
        for (var i = 0; i < meetings.Count && Life == life; i++)
        {
            var other = meetings[i].Other;
            // Remembered meetings are judged by where the shapes are now, arrivals by their whole
            // path, so a fly-through begins in one step and ends in the next.
            if (meetings[i].IsCurrent && Notices(other) && Shapes.Overlap(this, other))
            {
                Entity.Notify<IOverlapListener, Collider>(static (listener, other) => listener.OnOverlapStay(other), other);
                continue;
            }
            // Removed before the call, because a listener that switches this collider off empties
            // the list and would leave the index out of range.
            meetings.RemoveAt(i--);
            Entity.Notify<IOverlapListener, Collider>(static (listener, other) => listener.OnOverlapEnd(other), other);
        }
        foreach (var (meeting, _) in Arrivals)
        {
            if (Life != life || !meeting.IsCurrent)
                continue;
            meetings.Add(meeting);
            Entity.Notify<IOverlapListener, Collider>(static (listener, other) => listener.OnOverlapBegin(other), meeting.Other);
            if (Life == life && meeting.IsCurrent)
                Entity.Notify<IOverlapListener, Collider>(static (listener, other) => listener.OnOverlapStay(other), meeting.Other);
        }
    }

    private void FindArrivals()
    {
        Arrivals.Clear();
        var reach = Reach;
        foreach (var (layer, colliders) in Space.ByLayer)
        {
            if ((Meets & layer) == 0)
                continue;
            // A span must not outlive a change to its list; no listener is called until the search
            // is over.
            foreach (var other in CollectionsMarshal.AsSpan(colliders))
            {
                if (other.Reach.Overlaps(reach))
                    Consider(other);
            }
        }
    }

    private void Consider(Collider other)
    {
        // The life is part of the key, so a collider switched off and on again ends its old
        // meeting and begins a new one.
        var meeting = new Meeting(other, other.Life);
        if (!Notices(other) || meetings.Contains(meeting) || Shapes.FirstTouch(this, other) is not { } time)
            return;
        var index = Arrivals.Count;
        // Keeps the list sorted by time, with ties in the order found: 0.2 put into 0.2, 0.5 lands
        // at index 1.
        while (index > 0 && Arrivals[index - 1].Time > time)
            index--;
        Arrivals.Insert(index, (meeting, time));
    }

    private bool Notices(Collider other) => !(IsSolid && other.IsSolid) && CanMeet(other);

    private void ListenIfHeard()
    {
        if (listens || Entity.Find<IOverlapListener>() is null)
            return;
        listens = true;
        Simulation.Listeners.Add(this);
    }

    private void StopListening()
    {
        if (listens)
            Simulation.Listeners.Remove(this);
        listens = false;
        meetings.Clear();
    }

    private readonly record struct Meeting(Collider Other, int OtherLife)
    {
        public bool IsCurrent => Other.Life == OtherLife;
    }
}
