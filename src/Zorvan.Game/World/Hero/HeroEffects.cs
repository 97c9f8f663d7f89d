/*
 * Draws the dust, deformation, streaks and rage fire that go with the hero's movement. OnCreate
 * attaches the emitters and pictures and listens for Jumped; after that OnFrame reads his speed,
 * ground contact and rage state and updates them all. Jumps and landings only set the shared
 * stretch value, which OnFrame eases back to zero and turns into the sprite's scale.
 */
namespace Zorvan.World;

/// <summary>What the hero's moves leave behind: dust, squash and stretch, the streaks of a boost and the fire of rage.</summary>
public sealed class HeroEffects(PlayerMovement hero) : Component
{
    private const double UnitsBetweenPuffs = 1.56;
    private const double JumpStretch = 0.14;
    private const double LandingSquash = 0.18;
    /// <summary>
    /// Stretch lost per second: a landing's 0.18 is gone in about 0.14 s, a jump's 0.14 in about
    /// 0.11 s.
    /// </summary>
    private const double SquashRecovery = 1.3;

    /// <summary>Coming down slower than this, as off a low step, is no landing.</summary>
    private const double LeastLandingSpeed = 4;

    private readonly Particles runDust = OneShot("effects/dust_run", 0.06, Hero.Order - 1);
    private readonly Particles landDust = OneShot("effects/dust_land", 0.06, Hero.Order + 1);
    private readonly SpriteRenderer streaks = new() { Order = Hero.Order - 2 };
    private readonly SpriteRenderer aura = new() { Order = Hero.Order - 1 };

    /// <summary>A shadow behind the rage, so that the whirling hero and his fire stand out of the scenery.</summary>
    private readonly SpriteRenderer core = new("effects/rage_core") { Order = Hero.Order - 6, Color = Color.White.WithAlpha(0.75) };

    private readonly Particles embers = new()
    {
        Rate = 90,
        Area = new(1.5, 2),
        Lifetime = (0.3, 0.6),
        Speed = (2, 9),
        Angle = (0, 120),
        Size = (1, 4),
        SizeOverLife = [1, 1, 0],
        ColorOverLife = [Art.Palette["gold-pale"], Art.Palette["amber"], Art.Palette["red"], Art.Palette["wine"]],
        Order = Hero.Order - 2,
    };

    /// <summary>
    /// Positive makes him tall and thin, negative low and wide: 0.14 scales him to 0.86 by 1.14,
    /// and -0.18 to 1.18 by 0.82.
    /// </summary>
    private double stretch;
    private double fallSpeed;
    private double lastPuffX;

    /// <summary>An emitter that plays a clip once, on the spot, for each particle.</summary>
    public static Particles OneShot(string key, double secondsPerFrame, int order)
    {
        // The lifetime equals one run of the clip, so five pictures at 0.06 s would live 0.3 s.
        var frames = Art.Frames(key);
        return new() { Sprites = frames, Animates = true, Lifetime = frames.Length * secondsPerFrame, Order = order };
    }

    /// <summary>The glitter of a skin whose bonus is in season.</summary>
    public static Particles GoldParticles()
    {
        var glitter = OneShot("effects/sparkle_small", 0.12, Hero.Order + 1);
        (glitter.Rate, glitter.Area, glitter.Color) = (12, new(1.2, 1.8), Theme.Gold);
        return glitter;
    }

    protected override void OnCreate()
    {
        Entity.With(runDust, landDust).WithChildren(
            new("Streaks", streaks, Animators.Loop("effects/boost", 0.05)),
            new("Aura", aura, Animators.Loop("effects/rage_aura", 0.06)),
            new("Core", core),
            new Entity("Embers", embers).At(Hero.Middle.X, Hero.Middle.Y));
        hero.Jumped += () =>
        {
            stretch = JumpStretch;
            runDust.Emit(1);
        };
    }

    protected override void OnFrame()
    {
        var grounded = hero.IsOnGround;
        // This must come before fallSpeed is renewed: it needs the speed of the frame before, as
        // contact may already have stopped the fall.
        if (grounded && fallSpeed > LeastLandingSpeed)
            Land();
        fallSpeed = -hero.rigidBody.Velocity.Y;
        // The gap widens with speed once Pace passes 2, so dust does not crowd at a boost: at Pace
        // 3 it is 1.56 * 1.5 = 2.34 units.
        if (grounded && hero.isMoving && Math.Abs(Entity.X - lastPuffX) >= UnitsBetweenPuffs * Math.Max(1, hero.Pace / 2))
            Puff();

        stretch = Maths.MoveTowards(stretch, 0, SquashRecovery * Time.Delta);
        hero.playerSprite.Entity.LocalScale = new(1 - stretch, 1 + stretch);
        ShowStreaks();
        ShowRage(RageModeManager.instance.currentState);
    }

    private void Land()
    {
        stretch = -LandingSquash;
        landDust.Emit(1);
        // Counts the landing as a puff, so running dust waits a full gap after it.
        lastPuffX = Entity.X;
    }

    private void Puff()
    {
        lastPuffX = Entity.X;
        runDust.Emit(1, Entity.DrawPosition);
    }

    private void ShowRage(RageModeManager.RageModeStates state)
    {
        // Aura, core and glow already show while the rage is prepared; the embers wait for its
        // execution.
        var burning = state is RageModeManager.RageModeStates.Preparing or RageModeManager.RageModeStates.Execution;
        aura.Entity.SetActive(burning);
        core.Entity.SetActive(burning);
        hero.playerSprite.Glow = burning ? Art.Palette["gold-pale"] : default;
        if (state == RageModeManager.RageModeStates.Execution)
            embers.Play();
        else
            embers.Stop();
    }

    private void ShowStreaks()
    {
        var boosted = hero.isMoving && GameState.current is not (GameStates.RageMode or GameStates.FreeRoam or GameStates.Cutscene);
        streaks.Entity.SetActive(boosted && hero.Pace > 1);
        // Opacity grows from nothing at Pace 1 to full at Pace 2, so the streaks do not pop in
        // when they are switched on.
        streaks.Color = Color.White.WithAlpha(Math.Clamp(hero.Pace - 1, 0, 1));
    }
}
