namespace Zorvan.Presentation;

/// <summary>The flicker by which an amount says that it is the one that falls short.</summary>
public static class Blinking
{
    private const int Steps = 5;

    /// <summary>Starts and ends on the first colour; what the label returns to is for the caller to say.</summary>
    public static IEnumerable<Wait> Blink(this Label label, Color first, Color second, double secondsPerStep)
    {
        for (var step = 0; step < Steps; step++)
        {
            label.Color = step % 2 == 0 ? first : second;
            yield return Wait.Seconds(secondsPerStep);
        }
    }
}
