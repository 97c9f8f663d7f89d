/*
 * Turns an effect's name into running particle emitters. StartParticles finds the name's recipe in
 * allParticles, builds its emitters once, keeps them in made and plays them again on later calls.
 * It doesn't stop other effects, so a caller that wants to switch has to call StopAllParticles
 * first. The recipes share Weather's settings, and Falling, Wandering and Blown then change the
 * motion.
 */
namespace Zorvan.World;

/// <summary>Runs the ambient effect that a map names.</summary>
public sealed class ParticlesManager : Singleton<ParticlesManager>
{
    /// <summary>In front of the actors.</summary>
    private const int Order = 500;

    /// <summary>
    /// Eight whites between two transparent ends keep the fade to the start and end of a life, so
    /// that particles don't pop in or out.
    /// </summary>
    private static readonly Color[] FadeInAndOut =
        [Color.White.WithAlpha(0), .. Enumerable.Repeat(Color.White, 8), Color.White.WithAlpha(0)];

    /// <summary>Each effect is one or more emitters, made when it is first asked for.</summary>
    private static readonly Dictionary<string, Func<Particles[]>> allParticles = new()
    {
        ["Leaves"] = () => [Falling("ambient/leaf", rate: 1.4), Falling("ambient/petal", rate: 0.8)],
        ["Feathers"] = () => [Falling("ambient/feather", rate: 0.6)],
        ["Fireflies"] = () => [Wandering("ambient/firefly", rate: 3)],
        ["Sand"] = () => [Blown("ambient/sand", rate: 6)],
        ["Snow"] = () => [Falling("ambient/snow", rate: 10), Falling("ambient/snowflake", rate: 2)],
        ["Spores"] = () => [Wandering("ambient/spore", rate: 3), Wandering("ambient/firefly", rate: 2)],
        ["Embers"] = () => [Wandering("ambient/ember", rate: 6), Falling("ambient/ash", rate: 3)],
        ["Stardust"] = () => [Wandering("ambient/stardust", rate: 3)],
    };

    /// <summary>
    /// Entries stay after a stop, so an effect that returns reuses its emitters and adds no second
    /// entity.
    /// </summary>
    private readonly Dictionary<string, Particles[]> made = [];

    public static bool Knows(string name) => allParticles.ContainsKey(name);

    public void StopAllParticles()
    {
        // Goes through all emitters made so far, because which effect is playing isn't recorded.
        foreach (var emitter in made.Values.SelectMany(emitters => emitters))
        {
            emitter.Stop();
            // Particles live for up to 9 seconds, so those already in the air are removed too.
            emitter.Clear();
        }
    }

    /// <summary>A name that no effect has starts nothing.</summary>
    public void StartParticles(string name)
    {
        // Returns before anything is touched, so effects already playing go on.
        if (!allParticles.TryGetValue(name, out var make))
            return;
        // All emitters of an effect share one child entity, attached before they are first played.
        if (!made.TryGetValue(name, out var emitters))
            Entity.AddChild(new(name, made[name] = emitters = make()));
        foreach (var emitter in emitters)
            emitter.Play();
    }

    private static Particles Falling(string key, double rate)
    {
        // The frames are strung together nine times for one life: a strip of 4 frames becomes 36
        // sprites.
        var emitter = Weather(key, rate, loopsInALife: 9);
        (emitter.Speed, emitter.Angle, emitter.Sway) = ((0.8, 1.6), (205, 245), (0.2, 0.6));
        return emitter;
    }

    private static Particles Wandering(string key, double rate)
    {
        // No angle is set here, and the slow speed with a wider sway makes the particles hover
        // rather than fall.
        var emitter = Weather(key, rate, loopsInALife: 5);
        (emitter.Speed, emitter.Sway) = ((0.1, 0.5), (0.3, 0.8));
        return emitter;
    }

    private static Particles Blown(string key, double rate)
    {
        // Replaces the 6 to 9 second life with a short one, since sand crosses the view fast and
        // almost level: 5 units a second for 1.5 seconds is 7.5 units, 9 for 2.5 is 22.5.
        var sand = Weather(key, rate, loopsInALife: 1);
        (sand.Speed, sand.Angle, sand.Lifetime) = ((5, 9), (178, 188), (1.5, 2.5));
        return sand;
    }

    private static Particles Weather(string key, double rate, int loopsInALife) => new()
    {
        Sprites = [.. Enumerable.Repeat(Art.Frames(key), loopsInALife).SelectMany(frames => frames)],
        Animates = true,
        FillsView = true,
        Prewarms = true,
        Rate = rate,
        Lifetime = (6, 9),
        ColorOverLife = FadeInAndOut,
        Order = Order,
    };
}
