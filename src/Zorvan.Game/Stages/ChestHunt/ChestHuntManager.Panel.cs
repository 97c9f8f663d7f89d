/*
 * Builds the chest hunt's screen and moves everything on it. ShowBoard fills the grid from the
 * chests and resets the texts, while AnimatePanel, which advances by one frame's time per call,
 * slides the panel and refits the board to the window. The field shown gives the slide's
 * direction, slide how far it has come, and underWay whether the cover stays up once the panel has
 * gone. Routines fly a found reward to its line and flash the status text.
 */
namespace Zorvan.Stages;

public sealed partial class ChestHuntManager
{
    private const double SlideSeconds = 0.4;
    private const double SpentIconSeconds = 2;
    private const double LineWidth = 688, StatusHeight = 84, RewardsHeight = 44, BarHeight = 72, LineGap = 4;

    /// <summary>Around the grid, inside the board's frame: left, top, right, bottom.</summary>
    private const double BoardLeft = 20, BoardTop = 12, BoardRight = 20, BoardBottom = 20;

    /// <summary>Kept clear between the board's frame and the window's edges.</summary>
    private const double ScreenMargin = 4;


    /// <summary>The colour that the status line flashes as a protection is used.</summary>
    private static readonly Color blueTextGameStatus = Colors.zorvanPoints;

    private readonly ChestHuntBackground background = new();
    private readonly ChestHuntIcons bottomIcons = new();
    private readonly BoardEffect openEffect = new("effects/sparkle_large", 0.06, pixelScale: 6);
    private readonly BoardEffect mimicSlash = new("effects/slash", 0.06, pixelScale: 6);
    /// <summary>
    /// The cover is the panel's parent and blocks input beneath it, so the panel can only be seen
    /// while both are active.
    /// </summary>
    private readonly Entity cover;
    private readonly Entity panel;
    private readonly Entity closeButton;
    private readonly Box chestsContainer;
    private readonly Box bar;
    private readonly Label gameStatusText;
    private readonly Label rewardsText;
    private readonly Label multiplierText;
    private readonly Label rewardAnimatedText;
    private Label? rewardAnimatedTextTarget;
    private Routine? rewardFlight;
    /// <summary>
    /// Null until the bar is first arranged, so that the first call sets the anchors whichever
    /// layout it needs.
    /// </summary>
    private bool? barOnTwoLines;
    private bool underWay;
    private bool shown;
    /// <summary>
    /// Runs from 0, a full screen height away, to 1, in place.
    /// </summary>
    private double slide;

    public ChestHuntManager(Catalog catalog)
    {
        // Matches a list of exactly one entry; none or several stop the game's setup with an
        // error.
        settings = catalog.All<ChestHuntSettings>() is [var only]
            ? only
            : throw new ContentException("The chest hunt takes its settings from one entry in the folder \"Chest Hunt\".");
        var locator = new SaverLocatorUI();
        Ui.Canvas("Chest Hunt", CanvasOrder.Stage,
                Ui.Stack(
                    Ui.Stack(
                        Ui.Fill(Art.Palette["ink"]),
                        background.Entity,
                        Ui.Column(
                            Ui.Label(out gameStatusText, Theme.Outlined with { Scale = 4 }).Shrinking().Centered().Size(LineWidth, StatusHeight).Named("Status"),
                            Ui.Stack(Theme.Panel, Ui.Grid(6).Gap(0).Out(out chestsContainer))
                                .Padding(BoardLeft, BoardTop, BoardRight, BoardBottom).Anchor(Anchor.Center),
                            Ui.Label(out rewardsText, Theme.Outlined with { Scale = 3 }).OneLine().Centered().Size(LineWidth, RewardsHeight).Named("Rewards"),
                            Ui.Stack(
                                    Ui.Label(out multiplierText, Theme.Heading).OneLine().Width(270).Named("Multiplier"),
                                    bottomIcons.Entity,
                                    Ui.Button(LocalizationSystem.GetLocalizedValue("chest_hunt_collect"), Close, Theme.GoldButton)
                                        .Size(220, 64).Named("Close").As(out closeButton))
                                .Out(out bar))
                            .Gap(LineGap).Centered().Anchor(Anchor.Center),
                        locator.Entity,
                        openEffect.Entity,
                        mimicSlash.Entity,
                        Ui.Label(out rewardAnimatedText, Theme.Outlined with { Scale = 5 }).Anchor(Anchor.TopLeft))
                        .Inactive().As(out panel))
                    .Blocking().Inactive().As(out cover))
            .With(this, new SaverLocator(locator));
    }

    /// <summary>
    /// Leaving out the colour turns the line white again, whatever the last status used.
    /// </summary>
    public void ShowStatus(string key, Color? color = null) =>
        (gameStatusText.Text, gameStatusText.Color) = (LocalizationSystem.GetLocalizedValue(key), color ?? Colors.white);

    /// <summary>The largest chests that let the whole board and its lines fit the window, and the columns that give them.</summary>
    public static (int Columns, double Side) BoardShape(int chestAmount, Vec2 screen)
    {
        var width = screen.X - BoardLeft - BoardRight - 2 * ScreenMargin;
        // Four stacked lines have three gaps between them. A window of 1280 by 720 leaves 1232 by
        // 468 for the grid.
        var height = screen.Y - StatusHeight - RewardsHeight - BarHeight - 3 * LineGap - BoardTop - BoardBottom - 2 * ScreenMargin;
        var (best, bestSide, bestShape) = (1, 0.0, double.MaxValue);
        for (var columns = 1; columns <= chestAmount; columns++)
        {
            // Rounds up so that a part-filled last row is counted: 30 chests in 7 columns need (30
            // + 6) / 7 = 5 rows.
            var rows = (chestAmount + columns - 1) / columns;
            var side = Math.Floor(Math.Min(ChestObject.Side, Math.Min(width / columns, height / rows)));
            // A bar on two lines takes another BarHeight from the grid. Shrinking the side only
            // makes the board narrower, so the bar still needs two lines afterwards.
            if (BarOnTwoLines(columns, side))
                side = Math.Floor(Math.Min(side, (height - BarHeight) / rows));

            // Among the boards with the largest chests, the one whose shape is nearest the room's.
            var shape = Math.Abs(Math.Log(columns * height / (rows * width)));
            // The shape is 0 when columns to rows match the room's width to height. The logarithm
            // makes twice too wide and twice too tall count the same, as both give about 0.69.
            if (side > bestSide || (side == bestSide && shape < bestShape))
                (best, bestSide, bestShape) = (columns, side, shape);
        }
        return (best, bestSide);
    }

    /// <summary>
    /// A board narrower than the bar under it would leave the bar's ends hanging out towards the window's edges: over such a
    /// board the multiplier and the protections take one line, at its edges, and the button the next.
    /// </summary>
    private static bool BarOnTwoLines(int columns, double side) => columns * side + BoardLeft + BoardRight < LineWidth;

    private void ArrangeBar(int columns, double side)
    {
        // Six columns of 100 with their padding make 640, less than the 688 of a line, so the bar
        // splits; at 108 they make 688 and it stays whole.
        var twoLines = BarOnTwoLines(columns, side);
        (bar.Width, bar.Height) = twoLines ? (columns * side + BoardLeft + BoardRight, 2 * BarHeight) : (LineWidth, BarHeight);
        // The size follows the board on each call, but the anchors need setting only when the
        // layout changes.
        if (twoLines == barOnTwoLines)
            return;
        barOnTwoLines = twoLines;
        multiplierText.Entity.Anchor(twoLines ? Anchor.Span(0, 0, 0, 0.5) : Anchor.Left);
        bottomIcons.Entity.Anchor(twoLines ? Anchor.Span(1, 0, 1, 0.5) : Anchor.Center);
        closeButton.Anchor(twoLines ? Anchor.Bottom : Anchor.Right);
    }

    private void ShowBoard()
    {
        // The chests of the last board would otherwise stay in the grid beside the new ones.
        chestsContainer.Entity.DestroyChildren();
        foreach (var (index, chest) in chests.Index())
            chestsContainer.Entity.AddChild(new ChestObject(chest, index + 1).Entity);
        ShowStatus("chest_hunt_select_a_chest");
        rewardAnimatedText.Text = multiplierText.Text = "";
        UpdateRewards();
        closeButton.SetActive(false);
        background.Restart();
        // Fits the grid to the new number of chests at once, so that the board isn't seen with the
        // old cell size.
        AnimatePanel();
    }

    private void AnimatePanel()
    {
        // Clamping lets the slide turn round midway without a jump; a full run takes 0.4 s.
        slide = Math.Clamp(slide + (shown ? 1 : -1) * Time.Delta / SlideSeconds, 0, 1);
        // The cube eases the panel into place: halfway through, it is only an eighth of the
        // screen's height away.
        panel.LocalPosition = new(0, Screen.Height * Math.Pow(1 - slide, 3));
        // Worked out anew on each call, so a resized window refits the board. With no chests the
        // count is taken as 1, since BoardShape would give cells of size 0.
        var (columns, side) = BoardShape(Math.Max(1, chests.Count), new(Screen.Width, Screen.Height));
        (chestsContainer.Columns, chestsContainer.CellSize) = (columns, new(side, side));
        ArrangeBar(columns, side);
        // Past this point the panel has slid out completely. This method only switches things off
        // and never activates them.
        if (shown || slide > 0)
            return;
        panel.SetActive(false);
        // The cover goes on blocking input while the hunt is under way, even with the panel out of
        // sight.
        cover.SetActive(underWay);
    }

    /// <summary>Sets the flying label's text and the line that it flies to.</summary>
    public void SetRewardText(string newText, Label targetPosition) =>
        (rewardAnimatedText.Text, rewardAnimatedTextTarget) = (newText, targetPosition);

    private void FlyReward(ChestObject from, Color? color)
    {
        // Two flights at once would both move and fade the one label.
        rewardFlight?.Stop();
        if (color is { } changed)
            rewardAnimatedText.Color = changed;
        // The last flight left the label transparent, and AnimateRewardText ends at once at zero
        // opacity. Without a new colour, the previous one is kept.
        rewardAnimatedText.Color = rewardAnimatedText.Color.WithAlpha(1);
        rewardFlight = Run(AnimateRewardText(from.Center + new Vec2(0, -20)));
    }

    /// <summary>The find hangs over its chest, sets off for its line and fades on the way.</summary>
    private IEnumerable<Wait> AnimateRewardText(Vec2 place)
    {
        var (label, pace) = (rewardAnimatedText, fastOpening ? 2 : 1);
        // The label hangs for 0.5 s and starts to fade at 0.8 s, which takes 0.2 s more from full
        // opacity. Fast opening halves both waits but not the fade, so about 0.6 s in all.
        var (moveAt, fadeAt) = (Time.Now + 0.5 / pace, Time.Now + 0.8 / pace);
        while (label.Color.A > 0)
        {
            // Covers a share of the remaining distance each frame, so it slows near the target.
            // The cap at 1 keeps a long frame from overshooting, and without a target the label
            // stays over the chest.
            if (Time.Now >= moveAt && rewardAnimatedTextTarget is { } target)
                place = Vec2.Lerp(place, target.Box.Rect.Center, Math.Min(1, 3 * pace * Time.Delta));
            if (Time.Now >= fadeAt)
                label.Color = label.Color.WithAlpha(Math.Max(0, label.Color.A - 5 * Time.Delta));
            label.Box.CenterOn(place);
            yield return Wait.NextFrame;
        }
        label.Text = "";
    }

    private IEnumerable<Wait> UpdateRewardsDelayed()
    {
        yield return Pause(1.5);
        UpdateRewards();
    }

    /// <summary>The status line shimmers as a protection strikes.</summary>
    private IEnumerable<Wait> SaverFlashGameStatus()
    {
        var (blue, endAt) = (false, Time.Now + 1);
        for (var next = Time.Now; Time.Now < endAt;)
        {
            // The right-hand side is read before anything is assigned, so the first pass, with
            // blue still false, shows the blue. The colour then swaps every 0.03 s, or at most
            // once a frame.
            if (Time.Now >= next)
                (blue, next, gameStatusText.Color) = (!blue, next + 0.03, blue ? Colors.white : blueTextGameStatus);
            yield return Wait.NextFrame;
        }
        // The flicker can stop on either colour, so white is restored explicitly.
        gameStatusText.Color = Colors.white;
    }
}
