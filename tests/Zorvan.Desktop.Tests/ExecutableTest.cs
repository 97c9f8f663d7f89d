using System.Diagnostics;

namespace Zorvan.Desktop.Tests;

/// <summary>Gives each test of the real executable a display and a data folder of its own.</summary>
[Trait("Needs", "Display")]
public abstract class ExecutableTest : IDisposable
{
    protected XDisplay Display { get; } = XDisplay.Virtual();

    protected ScratchFolder Data { get; } = new();

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Display.Dispose();
        Data.Dispose();
    }

    protected GameProcess Start(Action<ProcessStartInfo>? adjust = null) => new(Display, Data.Path, adjust);

    protected static void AssertEndsWell(GameProcess game)
    {
        Assert.Equal(0, game.WaitForExit().ExitCode);
        Assert.Equal(1, game.TimesLogged("Quit"));
        Assert.DoesNotContain(game.LogLines, line => line.Contains("Z Error "));
    }
}
