namespace Zorvan.Stages;

public sealed partial class ChestHuntManager
{
    private const double SlideSeconds = 0.4;

    /// <summary>From this length of a side on, the board is stretched along it.</summary>
    private const double LongSide = 1040;

    private readonly ChestHuntBackground background = new();
    private readonly ChestHuntIcons bottomIcons = new();
    private readonly BoardEffect openEffect = new("effects/sparkle_large", 0.06, pixelScale: 6);
    private readonly BoardEffect mimicSlash = new("effects/slash", 0.06, pixelScale: 6);
    private readonly Entity cover;
    private readonly Entity panel;
    private readonly Entity closeButton;
    private readonly Box chestsContainer;
    private readonly Label gameStatusText;
    private readonly Label rewardsText;
    private readonly Label multiplierText;
    private readonly Label rewardAnimatedText;
    private Routine? rewardFlight;
    private bool underWay;
    private bool shown;
    private double slide;

    public ChestHuntManager()
    {
        var locator = new SaverLocatorUI();
        Ui.Canvas("Chest Hunt", CanvasOrder.Stage,
                Ui.Stack(
                    Ui.Stack(
                        Ui.Fill(Art.Palette["ink"]),
                        background.Entity,
                        Ui.Column(
                            Ui.Label(out gameStatusText, Theme.Outlined with { Scale = 4 }).Shrinking().Centered().Size(688, 84),
                            Ui.Stack(Theme.Panel, Ui.Grid(6).Gap(0).Out(out chestsContainer)).Padding(20, 12, 20, 20).Anchor(Anchor.Center),
                            Ui.Label(out rewardsText, Theme.Outlined with { Scale = 3 }).OneLine().Centered().Size(688, 44),
                            Ui.Stack(
                                Ui.Label(out multiplierText, Theme.Heading).OneLine().Width(270).Anchor(Anchor.Left),
                                bottomIcons.Entity.Anchor(Anchor.Center),
                                Ui.Button(LocalizationSystem.GetLocalizedValue("chest_hunt_collect"), Close, Theme.GoldButton)
                                    .Size(220, 64).Anchor(Anchor.Right).Named("Close").As(out closeButton)).Size(688, 72))
                            .Gap(4).Centered().Anchor(Anchor.Center),
                        locator.Entity,
                        openEffect.Entity,
                        mimicSlash.Entity,
                        Ui.Label(out rewardAnimatedText, Theme.Outlined with { Scale = 5 }).Anchor(Anchor.TopLeft))
                        .Inactive().As(out panel))
                    .Blocking().Inactive().As(out cover))
            .With(this, new SaverLocator(locator));
    }

    public void ShowStatus(string key, Color? color = null) =>
        (gameStatusText.Text, gameStatusText.Color) = (LocalizationSystem.GetLocalizedValue(key), color ?? Colors.white);

    private void ShowBoard()
    {
        shown = true;
        panel.SetActive(true);
        chestsContainer.Entity.DestroyChildren();
        foreach (var (index, chest) in chests.Index())
            chestsContainer.Entity.AddChild(new ChestObject(chest, index + 1).Entity);
        ShowStatus("chest_hunt_select_a_chest");
        rewardAnimatedText.Text = "";
        UpdateRewards();
        closeButton.SetActive(false);
        background.Restart();
        bottomIcons.Reset();
        if (CrystalReach > 0)
            bottomIcons.crystalSaverIcon.Show();
        AnimatePanel();
    }

    private void AnimatePanel()
    {
        slide = Math.Clamp(slide + (shown ? 1 : -1) * Time.Delta / SlideSeconds, 0, 1);
        panel.LocalPosition = new(0, Screen.Height * Math.Pow(1 - slide, 3));
        chestsContainer.Columns = Screen.Width >= LongSide ? 8 : Screen.Height >= LongSide ? 4 : 6;
        if (shown || slide > 0)
            return;
        panel.SetActive(false);
        cover.SetActive(underWay);
    }

    private void FlyReward(string prize, Color color, ChestObject from, Label to)
    {
        rewardFlight?.Stop();
        (rewardAnimatedText.Text, rewardAnimatedText.Color) = (prize, color);
        rewardFlight = Run(AnimateRewardText(from.Center + new Vec2(0, -20), to));
    }

    /// <summary>The find hangs over its chest, sets off for its line and fades on the way.</summary>
    private IEnumerable<Wait> AnimateRewardText(Vec2 place, Label target)
    {
        var (label, pace) = (rewardAnimatedText, fastOpening ? 2 : 1);
        var (moveAt, fadeAt) = (Time.Now + 0.5 / pace, Time.Now + 0.8 / pace);
        while (label.Color.A > 0)
        {
            if (Time.Now >= moveAt)
                place = Vec2.Lerp(place, target.Box.Rect.Center, Math.Min(1, 3 * pace * Time.Delta));
            if (Time.Now >= fadeAt)
                label.Color = label.Color.WithAlpha(Math.Max(0, label.Color.A - 5 * Time.Delta));
            label.Box.CenterOn(place);
            yield return Wait.NextFrame;
        }
        label.Text = "";
    }

    private IEnumerable<Wait> SaverFlashGameStatus()
    {
        var message = gameStatusText.Text;
        for (var blink = 0; blink < 6 && gameStatusText.Text == message; blink++)
        {
            gameStatusText.Color = blink % 2 == 0 ? Colors.zorvanPoints : Colors.white;
            yield return Wait.Seconds(1.0 / 6);
        }
    }
}
