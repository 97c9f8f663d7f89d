#nullable disable

namespace Zorvan.Progression;

/// <summary>The one minion that code names: he brings back coins.</summary>
public sealed class Minions : Registry<Minions>
{
    public Minion Ninja;
}
