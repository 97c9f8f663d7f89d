/*
 * Keeps a few long-lived particle emitters and fires bursts from them at whatever point the caller
 * names. Coins and stars have fixed emitters, which OnCreate attaches, while drops get one emitter
 * for each blood colour, made when that colour is first needed. The hero's coins hang on the
 * hero's own entity instead of this one. Coin bursts go through Spill, which caps their number and
 * plays the sound.
 */
namespace Zorvan.World;

/// <summary>What flies out of an enemy: drops, coins and the stars of a critical kill.</summary>
public sealed class WorldParticles : Singleton<WorldParticles>
{
    private const int CriticalStars = 10;

    /// <summary>More coins than this at once would only hide the fight.</summary>
    private const int MostCoins = 40;

    private static readonly Color[] FadesLate = [Color.White, Color.White, Color.White, Color.White.WithAlpha(0)];

    /// <summary>
    /// Filled by Drops and never emptied, so it grows with the number of different colours, not
    /// with the number of hits.
    /// </summary>
    private readonly Dictionary<Color, Particles> dropsByColor = [];
    private readonly Particles criticalGatherParticles = Stars("effects/star", speed: 8);
    private readonly Particles shinyCriticalGatherParticles = Stars("effects/sparkle_large", speed: 11);

    private readonly Particles coinParticles = Coins(carried: false);

    /// <summary>Coins that the hero brings out as he runs, such as a box's purse: they keep pace with him.</summary>
    private readonly Particles heroCoinParticles = Coins(carried: true);

    public void PlayCoinParticles(Vec2 position, double quantity) => Spill(coinParticles, position, quantity);

    /// <summary>Coins that spring from above the hero's feet and run along with him.</summary>
    public void PlayHeroCoinParticles(Vec2 above, double quantity) =>
        Spill(heroCoinParticles, PlayerMovement.instance.Entity.Position + above, quantity);

    public void PlayCriticalGatherParticles(Vec2 position, bool shiny)
    {
        (shiny ? shinyCriticalGatherParticles : criticalGatherParticles).Emit(CriticalStars, position);
        AudioManager.Play("Critical Gather");
    }

    public void PlayHitParticles(Vec2 position, Color color) => Drops(color).Emit(5, position);

    public void PlayDeathParticles(Vec2 position, Color color, bool giant) => Drops(color).Emit(giant ? 48 : 14, position);

    protected override void OnCreate()
    {
        Entity.With(coinParticles, criticalGatherParticles, shinyCriticalGatherParticles);
        // Reads PlayerMovement.instance, so the hero has to exist before this component is
        // created.
        PlayerMovement.instance.Entity.AddChild(new Entity("Hero Coins", heroCoinParticles));
    }

    /// <summary>
    /// The two coin emitters differ in Carried alone; a change to any other setting here alters
    /// both.
    /// </summary>
    private static Particles Coins(bool carried) => new()
    {
        Sprites = Art.Frames("pickups/coin"),
        Animates = true,
        Lifetime = (0.55, 0.75),
        Speed = (6, 11),
        Angle = (45, 100),
        Gravity = 26,
        ColorOverLife = FadesLate,
        Order = DrawOrder.Effect,
        Carried = carried,
    };

    /// <summary>
    /// The given speed is the upper end of the range: 8 yields stars between 4.8 and 8 units a
    /// second.
    /// </summary>
    private static Particles Stars(string key, double speed) => new()
    {
        Sprites = Art.Frames(key),
        Animates = true,
        Lifetime = (0.45, 0.7),
        Speed = (speed * 0.6, speed),
        Drag = 3,
        ColorOverLife = FadesLate,
        Order = DrawOrder.Effect,
    };

    private static void Spill(Particles coins, Vec2 position, double quantity)
    {
        // The cast drops the fraction after the cap: 12.7 emits 12 coins and 500 emits 40. A
        // quantity of 0 emits none and stays silent.
        coins.Emit((int)Math.Min(quantity, MostCoins), position);
        if (quantity > 0)
            AudioManager.Play("Enemy Coins Drop");
    }

    private Particles Drops(Color color)
    {
        if (dropsByColor.TryGetValue(color, out var drops))
            return drops;
        // Stores the new emitter, adds it to this entity and returns it in one step, so the next
        // burst of the same colour finds it above.
        return dropsByColor[color] = Entity.Add(new Particles
        {
            Color = color,
            Area = new(0.5, 0.5),
            Lifetime = (0.3, 0.55),
            Speed = (4, 10),
            Angle = (10, 110),
            Gravity = 26,
            Size = (2, 3),
            SizeOverLife = [1, 1, 0.3],
            Order = DrawOrder.Remains,
        });
    }
}
