namespace Zorvan.Game.Tests;

public sealed class OrientationTests
{
    [Theory]
    [InlineData(null, WindowShape.Tall)]
    [InlineData(1, WindowShape.Wide)]
    [InlineData(2, WindowShape.Free)]
    [InlineData(7, WindowShape.Wide)]
    [InlineData(-1, WindowShape.Wide)]
    public void A_forced_landscape_lasts_until_the_preference_is_applied_again_and_a_value_naming_none_changes_nothing(int? preference, WindowShape shape)
    {
        using var game = new TestGame();
        Prefs.DeleteKey("Screen Orientation");
        if (preference is { } chosen)
            Prefs.SetInt("Screen Orientation", chosen);

        OrientationManager.instance.SetOrientation(OrientationManager.Orientation.Landscape);
        Assert.Equal(WindowShape.Wide, game.Device.Shape);

        OrientationManager.instance.SetByPref();
        Assert.Equal(shape, game.Device.Shape);
    }
}
