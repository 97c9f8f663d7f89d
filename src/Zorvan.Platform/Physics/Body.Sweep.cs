/*
 * Takes a body with a solid box through one physics step, stopping it at solids in its way.
 * MoveAmongSolids gathers the solids within reach, frees a body that is stuck, then steps up and
 * slides sideways, and last slides up or down from there. The bodies share Nearby, which holds
 * good just for the call that filled it, so LookAround must come before the searches. Contacts are
 * merely recorded here; ReportContacts tells the listeners.
 */
namespace Zorvan.Platform.Physics;

// One axis at a time, and only solids that really lie across the path count, so seams between tiles never catch.
public sealed partial class Body
{
    /// <summary>A body that is buried deeper than this stays where it is.</summary>
    private const double FurthestEscape = 64;

    private static readonly Vec2 Up = new(0, 1), Down = new(0, -1), Left = new(-1, 0), Right = new(1, 0);
    private static readonly Vec2[] WaysOut = [Up, Left, Right, Down];
    private static readonly List<Solid> Nearby = [];

    /// <summary>
    /// Shrunk by the skin, so that a box resting flush against a solid does not count as being in
    /// it.
    /// </summary>
    private static Rect Inside(BoxCollider box, Vec2 position) => box.LocalBounds.Moved(position).Grown(-Space.Skin);

    /// <summary>Where the entity is when its box rests against the side of a solid that faces along <paramref name="normal"/>.</summary>
    private static Vec2 Against(Rect solid, Vec2 normal, BoxCollider box, Vec2 position) => normal switch
    {
        { Y: > 0 } => position with { Y = solid.MaxY - box.LocalBounds.Y },
        { Y: < 0 } => position with { Y = solid.Y - box.LocalBounds.MaxY },
        { X: > 0 } => position with { X = solid.MaxX - box.LocalBounds.X },
        _ => position with { X = solid.X - box.LocalBounds.MaxX },
    };

    private static double Along(Vec2 offset, Vec2 direction) => offset.X * direction.X + offset.Y * direction.Y;

    /// <summary>The nearest free place in one direction, if there is one within the limit.</summary>
    private static Vec2? FreePlace(BoxCollider box, Vec2 start, Vec2 direction, double limit)
    {
        // Each push clears one solid but may end in another: if the first leads to 0.4 and the
        // next to 1.2, a limit of 1 gives null.
        for (var place = start; Along(place - start, direction) <= limit;)
        {
            var inside = Inside(box, place);
            if (IndexOfSolidIn(inside) is not (>= 0 and var index))
                return place;
            place = Against(Nearby[index].Box, direction, box, place);
        }
        return null;
    }

    private static int IndexOfSolidIn(Rect area)
    {
        for (var i = 0; i < Nearby.Count; i++)
        {
            if (Nearby[i].Box.Overlaps(area))
                return i;
        }
        return -1;
    }

    private static void LookAround(BoxCollider box, Rect area) => Space.CollectSolids(area, box.Meets, box, Nearby);

    private void MoveAmongSolids(BoxCollider box)
    {
        var (position, move) = (Entity.Position, Velocity * Time.Step);
        var margin = Math.Abs(move.X) + Math.Abs(move.Y) + StepHeight + 2 * Space.Skin;
        LookAround(box, box.Bounds.Grown(margin));
        if (IndexOfSolidIn(Inside(box, position)) is >= 0 and var index)
        {
            // Read before the wider look, since the index belongs to the list as it is now.
            var owner = Nearby[index].Owner;
            LookAround(box, box.Bounds.Grown(FurthestEscape + margin));
            position = Escape(box, position, owner);
        }
        if (move.X != 0)
        {
            position = StepUp(box, position, move.X);
            position = Slide(box, position, new(move.X, 0), move.X > 0 ? Left : Right);
        }
        if (move.Y != 0)
            position = Slide(box, position, new(0, move.Y), move.Y > 0 ? Down : Up);
        if (position != Entity.Position)
            Entity.Position = position;
    }

    /// <summary>Takes the shortest straight way out of the solids; upwards where two are as short.</summary>
    private Vec2 Escape(BoxCollider box, Vec2 position, Entity owner)
    {
        var (best, limit, normal) = (position, FurthestEscape, Up);
        foreach (var direction in WaysOut)
        {
            // The limit drops to a skin less than the best way so far, so a later way must be
            // clearly shorter and the order of WaysOut settles ties.
            if (FreePlace(box, position, direction, limit) is { } place)
                (best, limit, normal) = (place, Along(place - position, direction) - Space.Skin, direction);
        }
        Touch(owner, normal);
        return best;
    }

    /// <summary>
    /// Needs room above the place ahead and also headroom at the present X. With a StepHeight of
    /// 0.3, a ledge 0.2 up lifts the body by 0.2, while one 0.4 up leaves it low for Slide to stop.
    /// </summary>
    private Vec2 StepUp(BoxCollider box, Vec2 position, double moveX) =>
        StepHeight > 0 && FreePlace(box, position + new Vec2(moveX, 0), Up, StepHeight) is { } ahead
        && IndexOfSolidIn(Inside(box, position with { Y = ahead.Y })) < 0
            ? position with { Y = ahead.Y }
            : position;

    private Vec2 Slide(BoxCollider box, Vec2 from, Vec2 move, Vec2 normal)
    {
        var to = from + move;
        var start = Inside(box, from);
        // The extra skin makes up for the shrunken start, so the path reaches the true front edge
        // of the box.
        var path = start.Union(start.Moved(move - normal * Space.Skin));
        foreach (var solid in Nearby)
        {
            // Going right from 0 to 1 with a stop at 0.6, Along gives 0.4, so the body halts at
            // 0.6.
            if (Blocks(solid) && Against(solid.Box, normal, box, from) is var stop && Along(stop - to, normal) > 0)
                to = stop;
        }
        // A second pass, because what is touched depends on the final place.
        foreach (var solid in Nearby)
        {
            if (!Blocks(solid) || Along(to - Against(solid.Box, normal, box, from), normal) > Space.Skin)
                continue;
            Velocity = normal.X == 0 ? Velocity with { Y = 0 } : Velocity with { X = 0 };
            Touch(solid.Owner, normal);
        }
        return to;

        // Solids that the start already overlaps do not block, so a body that found no way out can
        // still move.
        bool Blocks(Solid solid) => solid.Box.Overlaps(path) && !solid.Box.Overlaps(start);
    }

    private void Touch(Entity other, Vec2 normal)
    {
        if (!contacts.Contains(new(other, normal)))
            contacts.Add(new(other, normal));
    }
}
