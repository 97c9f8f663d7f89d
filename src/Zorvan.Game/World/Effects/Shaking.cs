namespace Zorvan.World;

/// <summary>The quick sway of a heavy thing that has been struck, such as the forest's stone or the village's tree.</summary>
public static class Shaking
{
    /// <summary>Sways the entity about its resting x while shaking time is left, else puts it back there; gives the time left.</summary>
    /// <param name="speed">Radians a second of game time.</param>
    /// <param name="strength">How far it sways either way, in units.</param>
    public static double Sway(Entity entity, double restX, double timeLeft, double speed, double strength)
    {
        if (timeLeft <= 0)
        {
            entity.X = restX;
            return timeLeft;
        }
        entity.X = restX + Math.Sin(Time.Now * speed) * strength;
        return timeLeft - Time.Delta;
    }
}
