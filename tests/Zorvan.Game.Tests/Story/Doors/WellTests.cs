/*
 * Checks who may climb down the village well and what holds at the bottom. Each case writes
 * Emily's state and the skin into the save, walks the hero to the well with a StoryDriver and then
 * follows either the refusal or the whole trip down and back.
 */
namespace Zorvan.Game.Tests;

public sealed class WellTests
{
    private const string Emily = "bx393yy8rscpccfeo8sf", Azure = "cv04qq63d66ysy8t6m00";

    private static string Place => Track.Map.selectedMap.Key;

    /// <summary>
    /// Either condition suffices: wearing Azure, or Emily at state 3. State 2 without the skin is
    /// still refused.
    /// </summary>
    public static TheoryData<bool, int, bool> Climbers => new()
    {
        // Wearing the river spirit, Emily's state, and whether the hero goes down.
        { false, 0, false },
        { false, 2, false },
        { true, 0, true },
        { false, 3, true },
        { true, 3, true },
    };

    [Theory]
    [MemberData(nameof(Climbers))]
    public void Only_Azure_goes_down_the_well_until_Emily_has_given_the_hero_her_binoculars(bool azure, int emily, bool down)
    {
        using var game = TestGame.Running(save: () =>
        {
            // At returns an action, which the second pair of parentheses runs at once, inside the
            // save callback.
            SavedStory.At((Emily, emily))();
            // Written in all cases, so the refused hero differs by what he wears and not by this
            // entry.
            SaveManager.SetString(Azure, "1#0");
            if (azure)
                SaveManager.SetString(PlayerSkinManager.SelectedSkinKey, Azure);
        });
        var story = new StoryDriver(game).In(Maps.list.Village, 5);
        story.WalkTo("WellDoor").Act();

        if (!down)
        {
            story.ReadToEnd();
            Assert.Equal("Village", Place);
            // The refusal is the last page read, with the skin's localized name filled into its
            // text.
            Assert.Equal(string.Format(LocalizationSystem.GetLocalizedValue("dialog_ascendant_required"), CharacterSkins.list.Azure.localizedName), story.Pages[^1]);
            return;
        }

        // Down there the skin stays as it came, whoever let him in; back up at the well, it may be changed again.
        story.AwaitPlace("WellBottom");
        Assert.Equal(new Vec2(-6, TileLayout.GroundLevel), StoryDriver.Hero.Position);
        Assert.True(game.Speakers.Heard("sounds/Jump"));
        Assert.False(DoorTests.CanSwitchSkin(game));
        story.WalkTo("VillageDoor").Act().AwaitPlace("Village");
        Assert.Equal(9.7, StoryDriver.Hero.X, 1e-9);
        Assert.True(DoorTests.CanSwitchSkin(game));
    }
}
