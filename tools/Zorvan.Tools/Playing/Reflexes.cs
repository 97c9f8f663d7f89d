namespace Zorvan.Tools;

/// <summary>The autoplayer's other hand, which jumps, strikes and shoots while the pointer is busy in the menus.</summary>
internal sealed class Reflexes : Component
{
    /// <summary>Anything lower than this above the ground is run through.</summary>
    private const double StandingReach = 1.7;

    private const double HighestReach = 6.2;
    private const double JumpSeconds = 1;
    private const double RisingSpeed = 11;

    /// <summary>How high a tap lifts his feet; each second held adds what he rises in it.</summary>
    private const double TapRise = 1.6;
    private const double TapInterval = 0.16;
    private const double PlanInterval = 0.05;

    private readonly List<Collider> seen = [];
    private readonly CoursePlanner planner = new();
    private double nextPlanAt;
    private double releaseAt = double.PositiveInfinity;
    private double nextTapAt;
    private bool wasOnGround;

    private static PlayerMovement Hero => PlayerMovement.instance;

    protected override void OnFrameEnd()
    {
        if (Time.Now >= releaseAt)
        {
            releaseAt = double.PositiveInfinity;
            Controls.Post(InputEvent.KeyUp(Key.Space));
        }
        else if (double.IsInfinity(releaseAt) && Time.Now >= nextTapAt)
        {
            React();
        }
    }

    private void React()
    {
        switch (GameState.current)
        {
            // A scene's lines are read as soon as they are written out.
            case GameStates.Cutscene or GameStates.FreeRoam when DialogManager.instance is { isVisible: true, typing: false, waitingForOptionSelection: false }:
                Press(0);
                break;
            case GameStates.BattleMode:
                Press(0);
                break;
            case GameStates.BonusMode or GameStates.PreBonusMode:
                RunTheCourse();
                break;
            case GameStates.BossMode when Hero.IsOnGround && BossMapController.IsFighting:
                DodgeTheBoss();
                break;
            case GameStates.RunnerMode when Hero.IsOnGround:
                JumpForWhatIsInReach();
                break;
            case GameStates.RunnerMode when AscensionSkills.list.SacredBookOfProjectiles.IsActive() && Look(2, 14, 0.6, 1.7, Layers.Enemy).Count > 0:
                Press(0);
                break;
        }
    }

    /// <summary>Clears the pits, steps, walls and spikes of a bonus stage, jumping for as many spheres as it can.</summary>
    private void RunTheCourse()
    {
        // A landing is planned from at once: on a short ledge the moment for the next jump is gone by the next turn.
        var landed = Hero.IsOnGround && !wasOnGround;
        wasOnGround = Hero.IsOnGround;
        if (Time.Now < nextPlanAt && !landed)
            return;
        nextPlanAt = Time.Now + PlanInterval;
        if (Hero.IsOnGround && planner.Plan() is { } hold)
            Press(hold);
        else if (!Hero.IsOnGround && AscensionSkills.list.ClimbingBoots.IsActive() && IsFacingWall())
            Press(0.3);
    }

    /// <summary>From close by there is no time to wait for the attack, so the jump starts during its charge.</summary>
    private void DodgeTheBoss()
    {
        const double lead = 0.45;
        var boss = BossMapController.instance.currentBossObject!;
        var column = boss.animator.IsIn("Charge Attack 2");
        var running = Math.Max(1, Hero.rigidBody.Velocity.X);
        var closing = running + BossProjectile.speed;
        var arrival = boss.launchAt - Time.Now + (column ? (boss.Entity.X - 1.6 - Hero.Entity.X) / running : (boss.Entity.X - Hero.Entity.X - 0.5) / closing);
        if ((boss.launchAt > Time.Now && arrival < lead)
            || Look(0, closing * lead, 0, StandingReach, Layers.Pickup).Exists(thing => thing.Entity.Find<BossProjectile>() is not null)
            || Look(0, running * lead + 0.5, 0, StandingReach, Layers.Pickup).Exists(thing => thing.Entity.Find<BossColumn>() is not null))
            Press(holdSeconds: 0.4);
    }

    /// <summary>A face as tall as the hero, not the edge of a shelf, is worth climbing.</summary>
    private static bool IsFacingWall() =>
        Space.TouchesSolid(new(Hero.playerCollider.Bounds.MaxX, Hero.Entity.Y + 0.4, 0.1, 0.2))
        && Space.TouchesSolid(new(Hero.playerCollider.Bounds.MaxX, Hero.Entity.Y + 2.1, 0.1, 0.2));

    private void JumpForWhatIsInReach()
    {
        var speed = Math.Max(1, Hero.rigidBody.Velocity.X);
        if (Look(0, speed * JumpSeconds + 2, 0, StandingReach, Layers.Pickup).Exists(IsWalkedInto))
            return;
        if (Look(-0.5, speed * JumpSeconds + 2, StandingReach, HighestReach, Layers.Ground).Find(IsBox) is { } box)
        {
            JumpInto(box, speed);
            return;
        }

        // A jump would carry the hero over an enemy on the ground, and a kill is worth more than a coin.
        if (Look(1, speed * 0.9, 0, 1, Layers.Enemy).Exists(IsWanted))
            return;
        foreach (var target in Look(0.5, speed * 0.55 + 0.5, StandingReach, HighestReach, Layers.Enemy | Layers.Pickup))
        {
            var rise = target.Bounds.Y - Hero.Entity.Y - StandingReach + 0.5;
            var secondsAway = (target.Bounds.X - Hero.Entity.X - 0.5) / speed;
            if (IsWanted(target) && rise > 0.5 && secondsAway <= 0.1 + rise * 0.1)
            {
                Press(holdSeconds: Math.Max(0, (rise - TapRise) / RisingSpeed));
                return;
            }
        }
    }

    /// <summary>Stays on the ground until a jump would bring the hero's head up under the box.</summary>
    private void JumpInto(Collider box, double speed)
    {
        var secondsUp = (box.Bounds.Y - Hero.Entity.Y - StandingReach) / RisingSpeed;
        if (box.Bounds.Center.X - Hero.Entity.X <= speed * secondsUp + 0.5)
            Press(holdSeconds: secondsUp + 0.1);
    }

    private static bool IsWalkedInto(Collider thing) => thing.Entity.Find<Portal>() is not null;

    private static bool IsBox(Collider thing) => thing.Entity.Find<WingedBox>() is not null;

    private static bool IsWanted(Collider thing) =>
        thing.Entity.Find<EnemyGameObject>() is not { enemy.dead: true } && thing.Entity.Find<CollectableGameObject>() is not { pickedUp: true };

    /// <summary>What is in a window ahead of the hero's feet.</summary>
    private List<Collider> Look(double near, double far, double low, double high, Layers layers)
    {
        seen.Clear();
        Space.Collect(Rect.Between(Hero.Entity.Position + new Vec2(near, low), Hero.Entity.Position + new Vec2(far, high)), seen, layers, includeTriggers: true);
        return seen;
    }

    private void Press(double holdSeconds)
    {
        Controls.Post(InputEvent.KeyDown(Key.Space));
        (releaseAt, nextTapAt) = (Time.Now + holdSeconds, Time.Now + TapInterval);
    }
}
