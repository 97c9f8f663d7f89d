/*
 * Derives the hero's jump from his place on the lap: each frame his X gives a share of a jump,
 * which sets his height and animation. Expect lays the coins along the same arcs, so he meets them
 * without steering. Layout has to run before the first frame, as it makes the animator that
 * OnFrame uses. Meet then moves each prize to the lap nearest the view and shows or hides it by
 * its distance from him.
 */
namespace Zorvan.Services;

/// <summary>The hero of the title, who runs by himself, jumps for the coins and cuts down what stands in his way.</summary>
public sealed class TitleHero : Component
{
    private const double JumpLength = 4;
    private const double JumpHeight = 1.7;
    private const int CoinsInAnArc = 5;
    private const double ChestHeight = 1;
    private const double SwordReach = 2.5;
    private const double FellingReach = 1.9;
    private const double HandReach = 0.5;

    private readonly List<Prize> prizes = [];
    private readonly Entity course = new("Course");
    private readonly Particles sparkles = Effect("pickups/collect", seconds: 0.2);
    private readonly Particles puffs = Effect("effects/death", seconds: 0.4);
    private Animator animator = null!;
    private double[] takeOffs = [];
    private double lapLength = 1;

    public Entity Layout()
    {
        animator = new Animator()
            .State("Run", Clip.Sprites("hero/run", 0.075).Looping())
            .State("Jump", Clip.Sprites("hero/jump", 0.08).Looping())
            .State("Fall", Clip.Sprites("hero/fall", 0.08).Looping())
            .State("Attack", Clip.Sprites("hero/attack_1", 0.06))
            .GoFromAny("Jump", When.Equal("Rising", 1))
            .GoFromAny("Fall", When.Equal("Rising", -1))
            .Go(["Jump", "Fall"], "Run", When.Equal("Rising", 0))
            .Go("Attack", "Run", When.Finished);
        return new("Hero", new SpriteRenderer { Order = 2 }, animator, sparkles, puffs, this);
    }

    /// <summary>Sets out the coins and enemies of a scenery.</summary>
    public void Expect(TitleScenery scenery, double length)
    {
        (takeOffs, lapLength) = (scenery.coinArcs, length);
        // Cleared together with the list: a prize left there would have Meet move a destroyed
        // entity.
        course.DestroyChildren();
        prizes.Clear();
        foreach (var enemy in scenery.enemies)
            Place(enemy.frames, 0.15, enemy.at, isEnemy: true);
        foreach (var takeOff in takeOffs)
        {
            for (var coin = 1.0; coin <= CoinsInAnArc; coin++)
            {
                var share = coin / (CoinsInAnArc + 1);
                // The third coin has share 0.5, so it hangs 2 past the take-off, at 1 + 1.7 = 2.7.
                var place = new Vec2(takeOff + share * JumpLength, ChestHeight + HeightAt(share));
                Place(Art.Frames("pickups/coin"), 0.09, place, isEnemy: false);
            }
        }
    }

    /// <summary>
    /// Not under the hero, whose parent moves: the prizes must stay put while he runs to them.
    /// </summary>
    protected override void OnStart() => Scene.Add(course);

    protected override void OnFrame()
    {
        var share = ShareOfJump();
        Entity.LocalPosition = new(0, HeightAt(share));
        animator.SetInt("Rising", share == 0 ? 0 : share < 0.5 ? 1 : -1);
        foreach (var prize in prizes)
            Meet(prize);
    }

    /// <summary>
    /// A parabola, 0 at both ends and JumpHeight halfway; a share of 0.25 gives 4 * 1.7 * 0.25 *
    /// 0.75 = 1.275.
    /// </summary>
    private static double HeightAt(double share) => 4 * JumpHeight * share * (1 - share);

    private static Particles Effect(string key, double seconds) =>
        new() { Sprites = Art.Frames(key), Animates = true, Lifetime = seconds, Order = 3 };

    /// <summary>0 on the ground.</summary>
    private double ShareOfJump()
    {
        foreach (var takeOff in takeOffs)
        {
            // With a take-off at 6 and the hero at X -3, he is -3 + 10 - 6 = 1 past it, a share of
            // 0.25.
            if (Maths.Wrap(Entity.X - TitleBackdrop.LapStart - takeOff, lapLength) is var past and < JumpLength)
                return past / JumpLength;
        }
        return 0;
    }

    private void Place(Sprite[] frames, double secondsPerFrame, Vec2 at, bool isEnemy)
    {
        var loop = new Animator().State("Idle", Clip.Sprites(frames, secondsPerFrame).Looping());
        var entity = new Entity(isEnemy ? "Enemy" : "Coin", new SpriteRenderer(), loop);
        prizes.Add(new(course.AddChild(entity.At(TitleBackdrop.LapStart + at.X, TitleBackdrop.Surface + at.Y)), isEnemy));
    }

    private void Meet(Prize prize)
    {
        var (entity, isEnemy) = prize;
        entity.X = TitleBackdrop.PlaceNearView(entity.X, lapLength);
        var distance = entity.X - Entity.X;
        var ahead = distance > (isEnemy ? FellingReach : HandReach);
        // Swings only from a run, so that a swing neither breaks into a jump nor restarts itself
        // while the enemy is still in reach.
        if (isEnemy && ahead && distance < SwordReach && animator.IsIn("Run"))
            animator.Play("Attack");
        // A prize that is first met behind him vanishes without an effect.
        if (entity.ActiveSelf && !ahead && distance > 0)
            (isEnemy ? puffs : sparkles).Emit(1, entity.Get<SpriteRenderer>().Bounds.Center);
        // A hidden prize stays in the list, and shows again once it has been moved a lap ahead.
        entity.SetActive(ahead);
    }

    private readonly record struct Prize(Entity Entity, bool IsEnemy);
}
