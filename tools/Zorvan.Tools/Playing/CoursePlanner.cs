namespace Zorvan.Tools;

/// <summary>
/// Picks the moment and the length of the next press on a bonus course, by trying the jumps that the hero could make
/// from here over the next moments against the ground, spheres and spikes ahead, as a player who knows the course would.
/// </summary>
internal sealed class CoursePlanner
{
    private const double Step = Time.Step;
    private const double Gravity = PlayerMovement.Gravity;

    // The hero's jump and body, as he has them; the bonus tests show when they drift apart.
    private const double JumpForce = 11.4, JumpTime = 0.27;
    private const double HalfWidth = 0.375, Height = 1.7;

    /// <summary>A wall that holds him up longer than this is a dead end, unless he is climbing it with the boots.</summary>
    private const int StuckSteps = 4;

    /// <summary>Shelves are given this much room when passed by, since a real jump is never quite the one tried.</summary>
    private const double Clearance = 0.2;

    /// <summary>Deeper than this below the lowest ground, nothing brings him back up in time.</summary>
    private const double LostBelow = TileLayout.GroundLevel - 0.8;

    /// <summary>A press is posted at the end of a frame and read in the next one; its release comes a little after the time asked.</summary>
    private const double PressLag = 1.0 / 60, ReleaseLag = 0.005;

    /// <summary>Takeoffs are tried this far apart, and a plan that also works a slot earlier or later is sturdier.</summary>
    private const double Slot = 0.05;

    private const int SlotsBehind = 6, SlotsAhead = 14;

    /// <summary>How many jumps beyond a landing must be open for it to count as one to go on from.</summary>
    private const int JumpsAhead = 3;
    private const double LandedRun = 0.06, RunOnly = 0.8;

    /// <summary>A press lasts a frame more or less than meant, by when the frames fall.</summary>
    private const double HoldSlack = 1.0 / 60;

    /// <summary>The cells taken down around the hero: from 8 behind him, and from below the pits to well over his jump.</summary>
    private const int Columns = 56, Rows = 20, Bottom = -5;

    private static readonly double[] Holds = [0, 0.045, 0.1, 0.12, 0.14, 0.17, 0.2, JumpTime];

    private readonly bool[] solid = new bool[Columns * Rows];
    private readonly List<Collider> seen = [];
    private readonly List<(Vec2 Center, double Radius)> spheres = [];
    private readonly List<Rect> spikes = [];
    private readonly Dictionary<(int Slot, int Hold), Outcome> tried = [];
    private readonly Dictionary<(int Slot, int Hold), bool> sturdy = [];

    /// <summary>By landing place in tenths of a unit, and jumps looked ahead.</summary>
    private readonly Dictionary<(int X, int Y, int Jumps), bool> viable = [];
    private int left;
    private bool boots;

    /// <summary>Where a try ends, and what it gathered on the way.</summary>
    private readonly record struct Outcome(bool Safe, long Gathered, int Count, double X, double Y, double Time);

    /// <summary>The press to make now, if any: how long to hold it.</summary>
    public double? Plan()
    {
        var hero = PlayerMovement.instance;
        Survey(hero.Entity.Position);
        tried.Clear();
        sturdy.Clear();
        viable.Clear();
        var (start, speed) = (hero.Entity.Position, hero.currentSpeed);
        var run = RunOn(start, speed, RunOnly);

        // Rather a jump that still works when the press is a frame longer or shorter; any, when there is no such jump.
        // The planner runs on every frame of a stage, so it keeps its loops free of garbage that would cost the game collections.
        for (var pass = 0; pass < 2; pass++)
        {
            var strict = pass == 0;
            var best = run.Safe ? run.Count : -1;
            for (var slot = 0; slot <= SlotsAhead; slot++)
            {
                for (var hold = 0; hold < Holds.Length; hold++)
                {
                    if (Try(slot, hold, start, speed).Count > best && Works(slot, hold, start, speed, strict))
                        best = Try(slot, hold, start, speed).Count;
                }
            }

            // Waiting is as good as anything: no press now.
            if (run.Safe && run.Count == best)
                return null;
            if (best >= 0)
                return Choose(start, speed, best, strict);
        }
        return JumpTime;
    }

    /// <summary>The press for the best count that is in the middle of the stretch from which its jump works, or at its end.</summary>
    private double? Choose(Vec2 start, double speed, int best, bool strict)
    {
        (double Hold, int Room)? choice = null;
        for (var hold = 0; hold < Holds.Length; hold++)
        {
            if (!Scores(0, hold))
                continue;
            var (behind, ahead) = (0, 0);
            while (behind < SlotsBehind && Scores(-behind - 1, hold))
                behind++;
            while (ahead < SlotsAhead && Scores(ahead + 1, hold))
                ahead++;
            if (behind >= ahead && (choice is not { } chosen || behind + ahead > chosen.Room))
                choice = (Holds[hold], behind + ahead);
        }
        return choice?.Hold;

        bool Scores(int slot, int hold) => Try(slot, hold, start, speed).Count == best && Works(slot, hold, start, speed, strict);
    }

    private bool Works(int slot, int hold, Vec2 start, double speed, bool strict)
    {
        var outcome = Try(slot, hold, start, speed);
        if (!outcome.Safe || !Viable(outcome, speed))
            return false;
        if (!strict)
            return true;
        if (!sturdy.TryGetValue((slot, hold), out var isSturdy))
        {
            sturdy[(slot, hold)] = isSturdy = Simulate(start, speed, slot * Slot, Holds[hold] + HoldSlack).Safe
                && (Holds[hold] == 0 || Simulate(start, speed, slot * Slot, Math.Max(0, Holds[hold] - HoldSlack)).Safe);
        }
        return isSturdy;
    }

    /// <summary>From where the jump lands, he can go on: run, or jump again to where he can go on in turn, without a fall,
    /// for a few jumps ahead. A released jump keeps its speed, so a ledge that one more jump reaches may leave none after it.</summary>
    private bool Viable(Outcome landed, double speed, int jumpsAhead = JumpsAhead)
    {
        var key = ((int)Math.Round(landed.X * 10), (int)Math.Round(landed.Y * 10), jumpsAhead);
        if (viable.TryGetValue(key, out var known))
            return known;
        var at = new Vec2(landed.X, landed.Y);
        var goesOn = RunOn(at, speed, 0.5).Safe;
        foreach (var delay in (double[])[0, 0.1, 0.2])
        {
            foreach (var hold in Holds)
            {
                goesOn = goesOn || (Simulate(at, speed, delay, hold) is { Safe: true } next && (jumpsAhead == 1 || Viable(next, speed, jumpsAhead - 1)));
            }
        }
        return viable[key] = goesOn;
    }

    private Outcome Try(int slot, int hold, Vec2 start, double speed)
    {
        if (!tried.TryGetValue((slot, hold), out var outcome))
            tried[(slot, hold)] = outcome = Simulate(start, speed, slot * Slot, Holds[hold]);
        return outcome;
    }

    private Outcome RunOn(Vec2 start, double speed, double seconds) => Simulate(start, speed, double.PositiveInfinity, 0, seconds);

    /// <summary>Runs on for the delay (back from an earlier place when it is negative), jumps, and runs on a little after landing.</summary>
    private Outcome Simulate(Vec2 start, double speed, double delay, double hold, double seconds = 3)
    {
        var unitsPerSecond = speed * Step;
        var lead = delay + PressLag;
        var (x, y) = (start.X + Math.Min(lead, 0) * unitsPerSecond, start.Y);
        var (vy, jumping, counter, pressedUntil) = (0.0, false, 0.0, double.NegativeInfinity);
        var (onGround, jumped, landedAt, landedX) = (true, false, double.PositiveInfinity, 0.0);
        var (nextClimb, stuck) = (0.0, 0);
        long gathered = 0;
        var end = Math.Min(seconds, Math.Max(lead, 0) + 3);
        for (var t = 0.0; t < end; t += Step)
        {
            if (!jumped && t >= lead)
            {
                if (!onGround)
                    return default;
                (jumped, jumping, counter, pressedUntil, vy) = (true, true, JumpTime, t + hold + ReleaseLag, JumpForce);
            }
            else if (boots && !onGround && t >= nextClimb && OnWall(x, y, unitsPerSecond * Step))
            {
                (jumping, counter, pressedUntil, vy, nextClimb) = (true, JumpTime, t + JumpTime, JumpForce, t + JumpTime + 0.05);
            }

            if (jumping)
            {
                jumping = vy > 0 && t < pressedUntil && counter > 0;
                if (jumping)
                    vy = JumpForce;
                counter -= Step;
            }
            vy -= Gravity * Step;

            var nextX = x + unitsPerSecond * Step;
            if (!Blocked(nextX, y, Clearance))
                x = nextX;
            else if (!Blocked(nextX, y + 0.2, Clearance) && onGround)
                (x, y) = (nextX, Math.Ceiling(y + 0.2 - 1e-6));
            else if ((onGround || !boots) && ++stuck > StuckSteps)
                return default;
            var nextY = y + vy * Step;

            // Within the clearance of a ceiling, the real jump may bump its head or pass on: either may follow, so neither is planned on.
            if (vy > 0 && Blocked(x, nextY, Clearance) && !Blocked(x, nextY))
                return default;
            if (Blocked(x, nextY, vy > 0 ? Clearance : 0))
            {
                if (vy < 0)
                    (y, onGround) = (Math.Floor(nextY) + 1, true);
                else
                    y = Math.Ceiling(nextY + Height) - 1 - Height;
                vy = 0;
            }
            else
            {
                (y, onGround) = (nextY, false);
            }

            if (y < LostBelow || HitsSpike(x, y))
                return default;
            gathered |= Gathered(x, y);
            if (jumped && onGround && landedAt > t)
                (landedAt, landedX) = (t, x);

            // He goes on from where he lands: the run after it only shows that he can.
            if (t > landedAt + LandedRun)
                return new(true, gathered, (int)long.PopCount(gathered), landedX, y, t);
        }
        return new(!jumped || onGround, gathered, (int)long.PopCount(gathered), x, y, end);
    }

    /// <summary>Climbing starts only on a face as tall as he is, not on the edge of a shelf. A try stops short of a wall by its
    /// clearance and up to a step, where the hero himself would be touching it.</summary>
    private bool OnWall(double x, double y, double stride)
    {
        var face = x + HalfWidth + Clearance + stride + 0.05;
        return IsSolid(face, y + 0.5) && IsSolid(face, y + 2.2);
    }

    private bool Blocked(double x, double y, double margin = 0)
    {
        for (var column = (int)Math.Floor(x - HalfWidth - margin + 1e-6); column <= (int)Math.Floor(x + HalfWidth + margin - 1e-6); column++)
        {
            for (var row = (int)Math.Floor(y + 1e-6); row <= (int)Math.Floor(y + Height + Math.Max(margin, 0) - 1e-6); row++)
            {
                if (IsSolid(column + 0.5, row + 0.5))
                    return true;
            }
        }
        return false;
    }

    private bool IsSolid(double x, double y)
    {
        var (column, row) = ((int)Math.Floor(x) - left, (int)Math.Floor(y) - Bottom);
        return column is >= 0 and < Columns && row is >= 0 and < Rows && solid[row * Columns + column];
    }

    private long Gathered(double x, double y)
    {
        long found = 0;
        for (var i = 0; i < spheres.Count && i < 64; i++)
        {
            var (center, radius) = spheres[i];
            var nearX = Math.Clamp(center.X, x - HalfWidth, x + HalfWidth);
            var nearY = Math.Clamp(center.Y, y, y + Height);
            if ((center.X - nearX) * (center.X - nearX) + (center.Y - nearY) * (center.Y - nearY) < radius * radius)
                found |= 1L << i;
        }
        return found;
    }

    private bool HitsSpike(double x, double y)
    {
        // Asked for every step of every course that the planner weighs: a loop, where a predicate would be garbage each time.
        var body = new Rect(x - HalfWidth, y, 2 * HalfWidth, Height);
        foreach (var spike in spikes)
        {
            if (spike.Overlaps(body))
                return true;
        }
        return false;
    }

    /// <summary>Takes down the ground ahead as whole cells, and the spheres that are still there and the spikes.</summary>
    private void Survey(Vec2 hero)
    {
        boots = AscensionSkills.list.ClimbingBoots.IsActive();
        left = (int)Math.Floor(hero.X) - 8;
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
                solid[row * Columns + column] = Space.TouchesSolid(new(left + column + 0.3, Bottom + row + 0.3, 0.4, 0.4));
        }

        var area = new Rect(left, Bottom, Columns, Rows);
        Space.Collect(area, seen, Layers.Pickup, includeTriggers: true);
        spheres.Clear();
        spikes.Clear();
        foreach (var thing in seen)
        {
            if (thing.Entity.Find<BonusSphere>() is not null && thing.Entity.Find<SpriteRenderer>() is { Enabled: true })
                spheres.Add((thing.Bounds.Center, thing.Bounds.Width / 2));
            else if (thing.Entity.Find<BonusStageSpike>() is not null)
                spikes.Add(thing.Bounds);
        }
    }
}
