/*
 * Lays out the minions' page and keeps its shared controls current. A row is made for every minion
 * at construction, and OnFrame switches rows on or off as minions are unlocked, while each
 * MinionTab refreshes its own content. The two buttons below act through MinionManager and
 * DailyMinionBonus, and their looks are polled each frame in the same way. One PurchaseBurst
 * serves the rows and the button for all.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

/// <summary>The minions' page: a row for each, over the buttons that act on all of them.</summary>
public sealed class MinionsPage : Component
{
    private readonly MinionTab[] rows;
    private readonly PurchaseBurst burst = new();
    private readonly Button leadershipMasterButton;
    private readonly Label leadershipText;
    private readonly Button dailyBonusButton;
    private readonly Label dailyBonusText;
    private (bool Available, bool VideoReady, double Hours)? shownBonus;

    public MinionsPage()
    {
        // The place in the inventory's list also chooses the scenery and its starting point in the
        // row's trail. The burst can be handed over here because field initializers run before the
        // constructor's body.
        rows = [.. PlayerInventory.instance.minions.Select((minion, place) => new MinionTab(minion, place, burst))];
        Ui.Column(
            new ZorvanPointsInfo().Entity,
            Ui.Scroll(out _, rows.Select(row => row.Entity)),
            Ui.Row(
                Ui.Button(out dailyBonusButton, Theme.VioletButton, Ui.Row(Ui.Icon("icons/video", 32), Ui.Label(out dailyBonusText)))
                    .Grow().Named("Daily Bonus").OnClick(() => DailyMinionBonus.instance.ShowAd()),
                Ui.Button(out leadershipMasterButton, Ui.Label(out leadershipText, Theme.Strong).OneLine())
                    .Grow().Named("All").OnClick(SendOrClaimAll)),
            burst.Entity)
        .With(this);
    }

    protected override void OnFrame()
    {
        foreach (var row in rows)
            row.Entity.SetActive(row.minion.IsUnlocked());
        ShowLeadershipButton();
        ShowDailyBonus();
    }

    /// <summary>
    /// Claiming goes first, so while any reward waits a click only claims, and it takes another
    /// click to send the minions out again.
    /// </summary>
    private void SendOrClaimAll()
    {
        if (MinionManager.AreMinionsToBeClaimed())
        {
            MinionManager.ClaimAll();
            burst.Play(leadershipMasterButton.Box, Colors.zorvanPoints);
        }
        else
        {
            MinionManager.SendAll();
        }
    }

    private void ShowLeadershipButton()
    {
        // Tests for claims first, as SendOrClaimAll does, so that the caption names what a click
        // will do.
        var (key, frame) = MinionManager.AreMinionsToBeClaimed() ? ("minions_claim_all", Theme.GreenButton)
            : MinionManager.AreAllMinionsWorking() ? ("minions_all_minions_working", Theme.GreyButton)
            : ("minions_send_em_all", Theme.BlueButton);
        leadershipMasterButton.Entity.SetActive(AscensionSkills.list.LeadershipMaster.IsActive());
        leadershipMasterButton.Frame.Sprite = frame.Sprite;
        leadershipText.Text = GetLocalizedValue(key);
    }

    private void ShowDailyBonus()
    {
        // Set before the early return below, because the new day is not part of the compared state
        // and would otherwise go unnoticed.
        dailyBonusButton.Entity.SetActive(DailyMinionBonus.IsNewDay);
        var bonus = (
            Available: DailyMinionBonus.CanTriggerDailyBonus(),
            VideoReady: AdsManager.IsRewardedAdReady(),
            Hours: PlayerInventory.instance.dailyMinionBonusHoursToForward);
        if (bonus == shownBonus)
            return;
        shownBonus = bonus;
        dailyBonusButton.Interactable = bonus.Available;
        dailyBonusText.Color = Color.White.WithAlpha(bonus.Available ? 1 : 0.5);
        // The hours appear only when the bonus can be triggered. Otherwise a ready video means
        // that the missing quests are named as the cause, and without one the text says that ads
        // are still loading.
        var detail = bonus.Available ? Format("minions_daily_bonus_not_removed_ads", bonus.Hours)
            : GetLocalizedValue(bonus.VideoReady ? "minions_daily_bonus_no_active_quests" : "minions_daily_bonus_initializing_ads");
        dailyBonusText.Text = $"<b>{GetLocalizedValue("minions_daily_bonus")}</b>\n{detail}";
    }
}
