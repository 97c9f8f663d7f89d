/*
 * Builds one minion's row and then polls the minion for everything it shows, since nothing here
 * subscribes to changes. The constructor lays out the tree, and its out arguments fill the fields
 * that the Show methods write to later. OnEnable and OnFrame both go through RefreshTab, which
 * hands over to ShowJourney, ShowTimeLeft, ShowAction and ShowWorth. The last three remember what
 * they showed and return early while it is unchanged, so texts are rebuilt only on a change.
 * Clicks change the minion alone, and the next refresh brings the result on screen.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

/// <summary>A minion's row, in which he walks along the bar of his task to the prize at its end.</summary>
public sealed class MinionTab : Component
{
    private const double PictureSize = 78, PrizeSize = 48, BarHeight = 14;
    /// <summary>
    /// Height is in layout units. The sine in ShowJourney is taken as an absolute value, so each
    /// half wave is one hop and a full one lasts half a second.
    /// </summary>
    private const double HopHeight = 9, HopsPerSecond = 2;

    private readonly Label levelText, minionReward, passiveCpSBonus, progressText, claimText, prestigeText;
    private readonly Image progress, bellIcon, prize;
    private readonly Button claimButton;
    private readonly Entity minionImage, prestige;
    private readonly Animator animator;
    private readonly MinionTrail trail;
    private readonly PurchaseBurst burst;
    /// <summary>
    /// Null until the first refresh, which therefore differs from any state and fills the button.
    /// The fields are compared by position, so their order has to match the tuple built in
    /// ShowAction.
    /// </summary>
    private (bool Done, bool Working, bool Payable, double Cost, bool Scientific)? shownAction;
    private (int Level, double Reward, double PassiveCpS, double PrestigePoints, bool Scientific)? shownWorth;
    private double? shownSeconds;

    public MinionTab(Minion minion, int place, PurchaseBurst burst)
    {
        (this.minion, this.burst) = (minion, burst);
        // The tree must be built before the statements below it, because its out arguments assign
        // the icons and the minion's entity that they use. In the stack the trail comes first,
        // with the bar, the prize and the minion added over it.
        Ui.Row(Theme.DarkRow,
                Ui.Column(
                    Ui.Row(
                        Ui.Label(minion.localizedName, Theme.Accent).OneLine().Grow(),
                        Ui.Label(out levelText).OneLine(),
                        Ui.Icon(out bellIcon, 32).Named("Bell").OnClick(minion.ToggleNotification)),
                    Ui.Stack(
                        Ui.Stack().Margin(bottom: BarHeight).With(trail = new(place)),
                        Ui.Bar(out progress, Theme.SoulBar).Anchor(Anchor.BottomEdge),
                        Ui.Icon(out prize, PrizeSize).Anchor(Anchor.BottomRight).Margin(bottom: BarHeight - 3),
                        Ui.Image($"{minion.overrideController}_idle_0", 3).Anchor(Anchor.BottomLeft).Margin(bottom: BarHeight - 3)
                            .Named("Minion").As(out minionImage)).Height(PictureSize + BarHeight),
                    Ui.Row(Ui.Label(out minionReward).OneLine().Grow(), Ui.Label(out progressText, Theme.Muted).OneLine()),
                    Ui.Label(out passiveCpSBonus, Theme.Muted).OneLine()).Gap(2).Grow(),
                Ui.Column(
                    Ui.Button(out claimButton, Ui.Label(out claimText, Theme.Strong)).Height(84).Named("Act").OnClick(ClaimOrGiveQuest),
                    Ui.Button(out _, Theme.GoldButton, Ui.Label(out prestigeText, Theme.Strong)).MinHeight(44).Named("Prestige").As(out prestige)
                        .OnClick(() => DivinitiesManager.PrestigeMinionPopup(minion))).Gap(4).Width(148))
            .Named(minion.Key).With(this);
        bellIcon.Sprite = Art.Get("icons/bell");
        prize.Sprite = Art.Get(minion.PaysCoins ? "icons/coin_pile" : "icons/chest");
        // Both transitions hang on one bool, which ShowJourney sets at each refresh, so the minion
        // walks exactly while it is true and idles otherwise.
        animator = minionImage.Add(new Animator()
            .State("Idle", Clip.Sprites($"{minion.overrideController}_idle", 0.22).Looping())
            .State("Walk", Clip.Sprites($"{minion.overrideController}_walk", 0.12).Looping())
            .GoFromAny("Walk", When.True("Sprite Move"))
            .GoFromAny("Idle", When.False("Sprite Move")));
    }

    public Minion minion { get; }

    /// <summary>
    /// Fills the row as soon as it is enabled, so that it doesn't show old values until the next
    /// frame.
    /// </summary>
    protected override void OnEnable() => RefreshTab();

    protected override void OnFrame()
    {
        // The scenery moves only during a quest, in step with the walk animation, which depends on
        // the same check.
        if (minion.IsDoingQuest())
            trail.Walk(Time.Delta);
        RefreshTab();
    }

    /// <summary>
    /// The order of the checks decides the click: a finished quest is claimed first, and only a
    /// minion who stands by without the points for his cost raises the alert. Every other case
    /// reaches GiveQuest, also that of a minion who is neither claimable nor standing by.
    /// </summary>
    private void ClaimOrGiveQuest()
    {
        if (minion.CanBeClaimed())
        {
            minion.ClaimQuest(showNotif: true);
            burst.Play(prize.Box, minion.PaysCoins ? Colors.yellow : Colors.zorvanPoints);
        }
        else if (minion.IsStandingBy() && !minion.CanBePaid())
        {
            ZorvanPointsInfo.Alert();
        }
        else
        {
            minion.GiveQuest();
        }
    }

    private void RefreshTab()
    {
        ShowJourney();
        ShowTimeLeft();
        ShowAction();
        ShowWorth();
        prestige.SetActive(AscensionSkills.list.TheChosenOne.IsActive());
        bellIcon.Color = Color.White.WithAlpha(minion.notify ? 1 : 0.3);
    }

    private void ShowJourney()
    {
        progress.Fill = minion.currentTaskTime / minion.CalculateBaseTaskTime();
        // The minion is anchored at the left, so his way is the trail's width less his own picture
        // and the prize. With a trail 426 wide that leaves 426 - 78 - 48 = 300, and a half-full
        // bar puts him at 150, short of the prize.
        var way = trail.Box.Size.X - PictureSize - PrizeSize;
        // Hops only while a reward waits. The value runs from 0 to 9 and is negated below, because
        // a smaller y is higher up.
        var hop = minion.CanBeClaimed() ? HopHeight * Math.Abs(Math.Sin(Math.PI * HopsPerSecond * Time.RealNow)) : 0;
        minionImage.LocalPosition = new Vec2(way * progress.Fill, -hop).Rounded();
        animator.SetBool("Sprite Move", minion.IsDoingQuest());
        prize.Effect = minion.CanBeClaimed() ? IconLook.Permanent : null;
    }

    private void ShowTimeLeft()
    {
        // Rounded up, so 12.2 seconds left reads as 13 and zero appears only once the whole time
        // has passed. It also keeps the text from being rebuilt more than once for each second
        // shown.
        var seconds = Math.Ceiling(minion.CalculateBaseTaskTime() - minion.currentTaskTime);
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        progressText.Text = Utils.ParseTime(seconds, cronometerMode: false);
    }

    private void ShowAction()
    {
        // Holds the number format beside the amounts, since switching to scientific notation
        // changes the caption while the cost stays the same. A further changing figure in the
        // caption has to join this tuple, or its change alone would not be drawn.
        var now = (Done: minion.CanBeClaimed(), Working: minion.IsDoingQuest(), Payable: minion.CanBePaid(), Cost: minion.GetCost(),
            AbbreviationUtility.scientificNotation);
        if (now == shownAction)
            return;
        shownAction = now;
        // Done is tested before Working, and the cost appears only when neither holds. Payable
        // then picks just the frame, blue or red, and the caption is the same for both.
        var (caption, frame) = now.Done ? (GetLocalizedValue("minions_claim_reward"), Theme.GreenButton)
            : now.Working ? (GetLocalizedValue("minions_doing_quest"), Theme.GreyButton)
            : ($"{GetLocalizedValue("minions_give_quest")}<br><nobr>(-{ZorvanPoints.Abbreviate(now.Cost)}<sprite=9>)</nobr>",
                now.Payable ? Theme.BlueButton : Theme.RedButton);
        (claimText.Text, claimButton.Frame.Sprite) = (caption, frame.Sprite);
    }

    private void ShowWorth()
    {
        // The level is part of the comparison because the passive bonus is multiplied by it and
        // the level text prints it.
        var now = (minion.level, Reward: minion.GetReward(), minion.passiveCpS, PrestigePoints: minion.CalculateSinglePrestigeDP(),
            AbbreviationUtility.scientificNotation);
        if (now == shownWorth)
            return;
        shownWorth = now;
        var reward = minion.PaysCoins
            ? $"{AbbreviationUtility.AbbreviateNumber(now.Reward)}<sprite=0>"
            : $"{ZorvanPoints.Abbreviate(now.Reward)}<sprite=9>";
        minionReward.Text = $"{GetLocalizedValue("minions_reward")} {reward}";
        var max = now.level >= minion.maxLevel ? " " + Colors.yellow.Paint(GetLocalizedValue("minions_max_level")) : "";
        levelText.Text = Format("minions_level", $"{now.level}{max}");
        passiveCpSBonus.Entity.SetActive(now.passiveCpS > 0);
        // Rounding to six decimals hides binary residue: 0.1 at level 3 multiplies to
        // 0.30000000000000004 and is shown as 0.3.
        passiveCpSBonus.Text = Format("benefit_increase_cps_short", Math.Round(now.passiveCpS * now.level, 6));
        prestigeText.Text = $"<nobr>+{now.PrestigePoints}<sprite=10></nobr>";
    }
}
