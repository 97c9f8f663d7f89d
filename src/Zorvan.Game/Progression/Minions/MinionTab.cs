using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

/// <summary>A minion's row, in which he walks along the bar of his task.</summary>
public sealed class MinionTab : Component
{
    private const double RefreshInterval = 0.25;
    private const double PictureSize = 78;

    private readonly Label levelText, minionReward, passiveCpSBonus, progressText, claimText, prestigeText;
    private readonly Image progress, bellIcon;
    private readonly Button claimButton;
    private readonly Entity minionImage, prestige;
    private readonly Animator animator;
    private readonly PurchaseBurst burst = new();

    public MinionTab(Minion minion)
    {
        this.minion = minion;
        Ui.Row(Theme.DarkRow,
                Ui.Column(
                    Ui.Row(
                        Ui.Label(minion.localizedName, Theme.Accent).OneLine().Grow(),
                        Ui.Label(out levelText).OneLine(),
                        Ui.Icon(out bellIcon, 32).Named("Bell").OnClick(() => Act(minion.ToggleNotification))),
                    Ui.Stack(
                        Ui.Bar(out progress, Theme.SoulBar).Anchor(Anchor.BottomEdge),
                        Ui.Image($"{minion.overrideController}_idle_0", 3).Anchor(Anchor.BottomLeft).Margin(bottom: 12).As(out minionImage)).Height(PictureSize + 10),
                    Ui.Row(Ui.Label(out minionReward).OneLine().Grow(), Ui.Label(out progressText, Theme.Muted).OneLine()),
                    Ui.Label(out passiveCpSBonus, Theme.Muted).OneLine()).Gap(2).Grow(),
                Ui.Column(
                    Ui.Button(out claimButton, Ui.Label(out claimText, Theme.Strong)).Height(72).Named("Act").OnClick(() => Act(ClaimOrGiveQuest)),
                    Ui.Button(out _, Theme.GoldButton, Ui.Label(out prestigeText, Theme.Strong)).MinHeight(44).Named("Prestige").As(out prestige)
                        .OnClick(() => DivinitiesManager.PrestigeMinionPopup(minion))).Gap(4).Width(148),
                burst.Entity)
            .Named(minion.Key).With(this);
        bellIcon.Sprite = Art.Get("icons/bell");
        animator = minionImage.Add(new Animator()
            .State("Idle", Clip.Sprites($"{minion.overrideController}_idle", 0.22).Looping())
            .State("Walk", Clip.Sprites($"{minion.overrideController}_walk", 0.12).Looping())
            .GoFromAny("Walk", When.True("Sprite Move"))
            .GoFromAny("Idle", When.False("Sprite Move")));
    }

    public Minion minion { get; }

    protected override void OnEnable()
    {
        RefreshTab();
        Every(RefreshInterval, RefreshTab);
    }

    protected override void OnFrame()
    {
        progress.Fill = minion.currentTaskTime / minion.CalculateBaseTaskTime();
        var way = minionImage.Parent!.Get<Box>().Size.X - PictureSize;
        var hop = minion.CanBeClaimed() ? 10 * Math.Abs(Math.Sin(6 * Time.RealNow)) : 0;
        minionImage.LocalPosition = new Vec2(way * progress.Fill, -hop).Rounded();
        animator.SetBool("Sprite Move", minion.IsDoingQuest());
    }

    private void Act(Action action)
    {
        action();
        RefreshTab();
    }

    private void ClaimOrGiveQuest()
    {
        if (minion.CanBeClaimed())
        {
            minion.ClaimQuest(showNotif: true);
            burst.Play(claimButton.Box, Colors.zorvanPoints);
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
        var (caption, frame) = minion.CanBeClaimed() ? (GetLocalizedValue("minions_claim_reward"), Theme.GreenButton)
            : minion.IsDoingQuest() ? (GetLocalizedValue("minions_doing_quest"), Theme.GreyButton)
            : ($"{GetLocalizedValue("minions_give_quest")}<br><nobr>(-{ZorvanPoints.Abbreviate(minion.GetCost())}<sprite=9>)</nobr>",
                minion.CanBePaid() ? Theme.BlueButton : Theme.RedButton);
        (claimText.Text, claimButton.Frame.Sprite) = (caption, frame.Sprite);

        var reward = minion.PaysCoins
            ? $"{AbbreviationUtility.AbbreviateNumber(minion.GetReward())}<sprite=0>"
            : $"{ZorvanPoints.Abbreviate(minion.GetReward())}<sprite=9>";
        minionReward.Text = $"{GetLocalizedValue("minions_reward")} {reward}";
        progressText.Text = Utils.ParseTime(Math.Ceiling(minion.CalculateBaseTaskTime() - minion.currentTaskTime), cronometerMode: false);
        var max = minion.level >= minion.maxLevel ? " " + Colors.yellow.Paint(GetLocalizedValue("minions_max_level")) : "";
        levelText.Text = Format("minions_level", $"{minion.level}{max}");

        passiveCpSBonus.Entity.SetActive(minion.passiveCpS > 0);
        passiveCpSBonus.Text = Format("benefit_increase_cps_short", Math.Round(minion.passiveCpS * minion.level, 6));
        prestige.SetActive(AscensionSkills.list.TheChosenOne.IsActive());
        prestigeText.Text = $"<nobr>+{minion.CalculateSinglePrestigeDP()}<sprite=10></nobr>";
        bellIcon.Color = Color.White.WithAlpha(minion.notify ? 1 : 0.3);
    }
}
