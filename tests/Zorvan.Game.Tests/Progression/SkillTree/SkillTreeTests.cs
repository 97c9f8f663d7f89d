/*
 * Checks the ascension skill tree from three sides: buying skills through its nodes and popup, the
 * conditions that reveal skills, and the layout of nodes and buttons. Tests that use the interface
 * mostly go through OpenTree, which returns the engine so that further clicks can be chained, and
 * they address nodes by path with the skill's own text. Others call the managers or CheckTree
 * directly. Points and ultra ascensions are written straight into the game's static state, so a
 * running game has to exist first.
 */
using Zorvan.Tools;

namespace Zorvan.Game.Tests;

public sealed class SkillTreeTests
{
    private static AscensionSkill[] All => PlayerInventory.instance.ascensionSkills;

    /// <summary>
    /// The root is found by place, as the skill nearest to the origin of the tree. It is looked up
    /// anew at each use, so after a restart it comes from the current inventory.
    /// </summary>
    private static AscensionSkill Root => All.MinBy(skill => skill.position.Length)!;

    [Fact]
    public void A_skill_is_bought_with_banked_points_alone_and_opens_the_next()
    {
        using var game = TestGame.Running();
        // CheckRequirements holds for this skill before Root is bought, so the filter leaves out
        // skills that something other than Root keeps back.
        var next = All.First(skill => skill.requirements.SequenceEqual([Root]) && skill.CheckRequirements());
        // Points added this way do not make the skill affordable: Confirm stays out of reach until
        // the balance in points is set to the price.
        ZorvanPoints.AddZorvanPoints(1_000);
        OpenTree(game).Click($"Tree/{Root}").Seconds(0.3);
        Assert.False(game.CanClick("Popup/Confirm"));

        ZorvanPoints.points = Root.cost;
        game.Click("Popup/Cancel").Seconds(0.3).Click($"Tree/{Root}").Seconds(0.3).Click("Popup/Confirm").Frames();
        // Root cost the whole balance, so the next skill is open but cannot be paid for. TooDear
        // tells that apart from a skill that is still locked.
        Assert.Equal(SkillState.TooDear, game.Find($"Tree/{next}")!.Get<AscensionSkillObject>().state);

        game.Restart();
        Assert.Equal((true, 0, 1), (Root.IsActive(), ZorvanPoints.points, PlayerInventory.instance.ascensionUpgradesBought));
    }

    [Fact]
    public void Quick_buy_skips_the_question_and_beeps_when_the_points_fall_short()
    {
        using var game = TestGame.Running();
        // The quick-buy toggle comes with the first ultra ascension, so the count is set before
        // the tree opens.
        PlayerInventory.instance.ultraAscensions = 1;
        OpenTree(game).Click("Buy On Click").Click($"Tree/{Root}").Frames();
        Assert.True(game.Speakers.Heard("sounds/Error Beep"));

        ZorvanPoints.points = Root.cost;
        game.Click($"Tree/{Root}");
        // The skill is unlocked right after the click and no popup is open, so the purchase did
        // not pass through the question.
        Assert.Equal((true, null), (Root.unlocked, UIManager.instance.popupComponent.current));
    }

    [Fact]
    public void An_upgrade_that_reveals_skills_points_the_player_to_the_tree()
    {
        using var game = TestGame.Running();
        OpenTree(game).Click("Ascension").Seconds(0.3);
        // OpenTree pressed the Skills tab, so the selected tab's badge is the one that points to
        // the tree.
        var badge = UIManager.instance.ascensionMenu.selected!.badge;

        // This upgrade is the counter-case: it is bought by the same call but raises nothing. The
        // second one is taken from the skills' own requiredUpgrade, so buying it does reveal a
        // skill.
        ShopManager.instance.BuyUpgrade(Upgrades.list.GripBoots, force: true, sound: false);
        Assert.False(badge.raised);

        ShopManager.instance.BuyUpgrade(All.Select(skill => skill.requiredUpgrade).First(upgrade => upgrade is not null)!, force: true, sound: false);
        Assert.True(badge.raised);
    }

    [Fact]
    public void Skills_hand_over_their_upgrades_and_quests()
    {
        using var game = TestGame.Running();
        ZorvanPoints.points = 1e15;
        foreach (var skill in new[] { AscensionSkills.list.GathererBundle, AscensionSkills.list.SilkMaster })
        {
            (skill.requirements, skill.craftableItemsRequirements, skill.astralLock) = ([], [], false);
            SkillTreeManager.instance.BuyAscensionSkill(skill);
        }

        Assert.True(Upgrades.list.SoulsFlask.bought && Upgrades.list.Ambidextrous.bought && Quests.list.HandStingers.isClaimed);
    }

    [Fact]
    public void The_tree_opens_on_its_root_and_zooms_about_the_pointer()
    {
        using var game = TestGame.Running();
        OpenTree(game);
        var (view, root) = (game.Find("Skills Page/Scroll")!.Get<Box>(), game.Find($"Tree/{Root}")!.Get<Box>());
        Assert.InRange((root.Rect.Center - view.Rect.Center).Length, 0, 2);

        // The drag moves the root about 175 units off the centre. Without it, zooming about the
        // pointer and zooming about the middle of the view would look the same.
        game.Drag(view.Rect.Center, view.Rect.Center + new Vec2(150, 90)).Seconds(1);
        var before = root.Rect;
        Assert.True((before.Center - view.Rect.Center).Length > 100);
        game.Scroll($"Tree/{Root}", 1).Seconds(1);

        // One notch enlarges the node from 84 to 112, a factor of 4/3. About the view's centre
        // that would push the root, over 100 units away, more than 33 units further out; about the
        // pointer it stays within 4.
        Assert.Equal((84, 112), (before.Width, root.Rect.Width));
        Assert.InRange((root.Rect.Center - before.Center).Length, 0, 4);
    }

    [Fact]
    public void Astral_skills_stay_hidden_until_their_gateway_is_bought()
    {
        using var game = TestGame.Running();
        var gateway = AscensionSkills.list.AstralZorvan;
        // The sample has no required upgrade, so the gateway is what still holds it back once the
        // ultra ascension is there.
        var astral = All.First(skill => skill.isAstral && skill != gateway && skill.requiredUpgrade is null);
        Assert.Equal((false, false), (gateway.CheckRequirements(), astral.CheckRequirements()));

        PlayerInventory.instance.ultraAscensions = 1;
        Assert.Equal((true, false), (gateway.CheckRequirements(), astral.CheckRequirements()));

        game.Owning(gateway);
        Assert.True(astral.CheckRequirements());
    }

    /// <summary>
    /// The parameter picks the damage and is also the text expected in the message.
    /// </summary>
    [Theory]
    [InlineData("overlaps")]
    [InlineData("can't be reached")]
    [InlineData("back to itself")]
    public void A_badly_grown_tree_is_a_content_mistake(string mistake)
    {
        using var game = TestGame.Running();
        // The tree has to pass untouched first; otherwise the exception below might come from a
        // mistake that was there before.
        AscensionSkill.CheckTree(All);
        var child = All.First(skill => skill.requirements.SequenceEqual([Root]));
        if (mistake == "overlaps")
            child.position = Root.position + new Vec2(90, 0);
        else
            (child.requirements, child.mandatoryRequirements) = ([Root, child], mistake == "can't be reached");

        Assert.Contains(mistake, Assert.Throws<ContentException>(() => AscensionSkill.CheckTree(All)).Message);
    }

    /// <summary>The quick-buy toggle comes with the first ultra ascension; the late tree has it beside the zoom buttons.</summary>
    [Theory]
    [InlineData("skill-tree", false)]
    [InlineData("skill-tree-late", true)]
    public void The_tree_opens_with_no_node_under_its_buttons_in_either_orientation(string name, bool quickBuy)
    {
        var moment = Moments.All.Single(moment => moment.Name == name);
        foreach (var size in (Vec2[])[FakeDevice.Landscape, FakeDevice.Portrait])
        {
            using var game = ShotsCommand.Reach(moment, ShotsCommand.Machines["en"], size);
            Assert.Equal(quickBuy, game.Find("Buy On Click") is not null);
            var buttons = new[] { "Zoom In", "Zoom Out", "Find Root" }.Select(button => game.Find(button)!)
                .Concat(quickBuy ? [game.Find("Buy On Click")!] : []).Select(button => button.Get<Box>().Rect);
            // Nodes count by their unclipped rectangles, so one that the scroll view cuts off is
            // still compared at its full extent. Empty rectangles are dropped, as they take up no
            // space.
            var nodes = game.Find("Tree")!.AllBelow<AscensionSkillObject>().Select(node => node.Entity.Get<Box>().UnclippedRect).Where(node => !node.IsEmpty);
            Assert.DoesNotContain(nodes, node => buttons.Any(node.Overlaps));
        }
    }

    [Fact]
    public void The_open_tree_keeps_room_for_quick_buying_without_garbage_on_its_frames()
    {
        using var game = TestGame.Running();
        PlayerInventory.instance.ultraAscensions = 1;
        OpenTree(game);
        var panel = Scene.Active.AllBelow<SkillTreePanel>().Single();
        // The first call may set things up and allocate. The second, measured between two readings
        // of this thread's counter, repeats it with nothing changed and must allocate no bytes.
        panel.OfferQuickBuy();

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        panel.OfferQuickBuy();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        Assert.NotNull(game.Find("Buy On Click"));
        Assert.True(game.Find("Tree")!.FindAbove<ScrollView>()!.Entity.Get<Box>().Margin.Bottom > 0);
    }

    /// <summary>
    /// A lifetime above zero is set before the click on Ascension and gets two frames to take
    /// effect; the later waits let the menu open before its tab is pressed.
    /// </summary>
    private static TestEngine OpenTree(TestGame game)
    {
        ZorvanPoints.lifetime = 1;
        return game.Frames(2).Click("Ascension").Seconds(0.3).Click("Skills Tab").Frames();
    }
}
