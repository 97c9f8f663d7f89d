namespace Zorvan.World;

/// <summary>What is drawn in front of what on the track, between the scenery's layers and its weather.</summary>
public static class DrawOrder
{
    public const int Ground = -100;
    public const int Prop = -80;
    public const int Portal = -40;
    public const int Giant = -30;
    public const int Enemy = -20;
    public const int Villager = -20;
    public const int Pickup = -10;

    /// <summary>An enemy's burst and the drops that it sheds: over the enemies and the pick-ups, under the hero and all that is about him.</summary>
    public const int Remains = Hero.Order - 10;
    public const int Effect = Hero.Order + 50;
    public const int HealthBar = Hero.Order + 100;
}
