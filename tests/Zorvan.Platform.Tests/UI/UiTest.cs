/*
 * Gives each UI test a TestEngine of its own, since xUnit makes a new instance per test and
 * disposes it afterwards, and offers helpers that build, show and measure elements.
 */
using Zorvan.Presentation;

namespace Zorvan.Platform.Tests.UI;

/// <summary>A landscape screen to put elements on.</summary>
public abstract class UiTest : IDisposable
{
    protected TestEngine Game { get; } = new();

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
    }

    protected static Entity Show(params Entity[] elements) => Scene.Add(Ui.Canvas("Screen", 0, elements));

    protected static Entity Block(double width, double height) => Ui.Fill(Color.White).Size(width, height);

    protected static Rect RectOf(Entity element) => element.Get<Box>().Rect;
}
