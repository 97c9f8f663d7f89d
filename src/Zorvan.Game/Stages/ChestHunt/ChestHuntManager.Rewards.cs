/*
 * Fills the hunt's board and keeps the account of what is found on it. ResetRewards clears the
 * totals and fixes the souls rate for the hunt, then GenerateChests draws the board. Each opened
 * treasure passes through TakeTreasure, where Collect adds to totals that are kept without the
 * multiplier, while UpdateRewards shows them multiplied. Pay turns the totals into coins, points
 * and weapons when the hunt is left, and zeroes them.
 */
using static Zorvan.Core.AbbreviationUtility;
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Stages;

public sealed partial class ChestHuntManager
{
    private const double ArmoryChestGap = 5;
    private const double AbbreviatedFrom = 10_000;

    /// <summary>
    /// Coins before the multiplier, which is applied on reading and so also raises coins that were
    /// found before it.
    /// </summary>
    private double coinsReward;
    private double zorvanPointsReward;
    private double currentSoulsRate;
    /// <summary>
    /// Points of one points chest, worked out at the first such chest of a hunt; 0 means not yet
    /// known.
    /// </summary>
    private double currentZorvanPointsRate;
    private int armoryChests;

    /// <summary>The sum of the multipliers found; none counts as 1.</summary>
    public double currentMultiplier { get; private set; }

    /// <summary>This hunt's copy of the range of a coin chest's rolls.</summary>
    public double currentMinCoinsRange { get; private set; }

    public double currentMaxCoinsRange { get; private set; }

    /// <summary>The mimics and savers stand at distinct random places; every other chest is drawn by itself.</summary>
    public List<Chest> GenerateChests()
    {
        var size = settings.chestAmount;
        HashSet<int> mimics = [], savers = [];
        // The set refuses a place drawn twice, so the loop runs until enough distinct places are
        // held. The cap at size lets it end when more mimics than chests are asked for.
        while (mimics.Count < Math.Min(settings.mimicsAmount, size))
            mimics.Add(Rng.Game.Integer(0, size));
        // Savers take places that the mimics left free, hence the smaller cap. With 24 chests, 3
        // mimics and 1 saver, 20 chests remain for the free draw. saversAmount must be set by now.
        while (savers.Count < Math.Min(saversAmount, size - mimics.Count))
        {
            if (Rng.Game.Integer(0, size) is var place && !mimics.Contains(place))
                savers.Add(place);
        }
        // The spread builds the list once; a query left lazy would make new chests at each pass.
        chests = [.. Enumerable.Range(0, size).Select(place =>
            GenerateChest(mimics.Contains(place) ? ChestType.Mimic : savers.Contains(place) ? ChestType.Saver : ChestType.None))];
        return chests;
    }

    /// <param name="force">The chest's type, or <see cref="ChestType.None"/> to draw one.</param>
    public Chest GenerateChest(ChestType force)
    {
        var roll = Rng.Game.Percent();
        if (force != ChestType.None)
            return new(force);
        var chestInAChest = AscensionSkills.list.ChestInAChest;
        // This chance is tried before the table, so it takes its share from all the outcomes below
        // alike.
        if (chestInAChest.IsActive() && chestInAChest.newBenefit.value >= Rng.Game.Percent())
            return new(ChestType.ArmoryChest);
        var extra = (int)Sheet.additionalChestHuntMultiplier;
        var (lowest, highest) = (settings.lowestMultiplier, settings.highestMutliplier);
        // The first limit that fits wins, so each is the top of its band: a roll of 12 gives a
        // multiplier, 13 gives Both. Integer leaves out its upper bound, hence highest + 1: with 2
        // and 4 it draws 2, 3 or 4, while a special chest holds 8, each plus extra.
        return roll switch
        {
            <= 1 => new(ChestType.Special, 2 * highest + extra),
            <= 12 => new(ChestType.Multiplier, Rng.Game.Integer(lowest, highest + 1) + extra),
            <= 25 => new(ChestType.Both),
            <= 50 => new(ChestType.ZorvanPoints),
            _ => new(ChestType.CPS),
        };
    }

    /// <summary>
    /// Multipliers add up and do not compound: finds of 3 and 4 pay 7 times the coins. Max keeps
    /// the plain worth while the sum is still 0.
    /// </summary>
    public double CalculateCoinsReward() => coinsReward * Math.Max(1, currentMultiplier);

    public double CalculateZorvanPointsReward() => zorvanPointsReward * Math.Max(1, currentMultiplier);

    /// <summary>Adds one points chest's worth to the reward.</summary>
    public void AddSouls()
    {
        if (currentZorvanPointsRate <= 0)
        {
            var souls = ZorvanPoints.SoulsBonus(Utils.GetMultiplicativeValue(currentSoulsRate, Sheet.soulsBonusBowList, increase: true));
            // The floor of 1 also keeps the rate above 0, so the test above lets it be worked out
            // once per hunt. Pay hands out the points later.
            currentZorvanPointsRate = Math.Max(1, ZorvanPoints.AddSouls(souls, dontAdd: true));
        }
        zorvanPointsReward += currentZorvanPointsRate;
    }

    private void ResetRewards()
    {
        // The integers stand at the right end of the chain, since int converts to double by itself
        // but not back.
        coinsReward = zorvanPointsReward = currentMultiplier = currentZorvanPointsRate = currentSavers = armoryChests = 0;
        var average = Utils.GetAverageSoulsFromEnemiesList(MapController.instance.selectedMap.currentStageEnemies);
        currentSoulsRate = Utils.GetMultiplicativeValue(average * settings.baseSoulsMultiplier, Sheet.chestHuntSoulsBonus, increase: true);
    }

    private void TakeTreasure(ChestObject view)
    {
        var chest = view.chest;
        // Chosen before the type may change below, so a special chest keeps its legendary colour
        // even when it counts as a multiplier.
        Color? color = chest.type switch
        {
            ChestType.Special => Colors.legendaryColor,
            ChestType.Multiplier => Colors.yellow,
            ChestType.Saver or ChestType.ArmoryChest => null,
            _ => Colors.white,
        };
        // Once the skin is owned, a special chest gives its multiplier instead and is treated as a
        // multiplier chest from here on, the record at the end included.
        if (chest.type == ChestType.Special && SpecialSkin.unlocked)
            chest.type = ChestType.Multiplier;
        // Arguments are evaluated from left to right: the text must be read before Collect unlocks
        // the skin, or a special chest would show its multiplier instead of the skin.
        SetRewardText(view.RewardText(), Collect(chest));

        var crystal = bottomIcons.crystalSaverIcon;
        // The crystal covers the first chest, the reinforced one the second as well. chestsOpened
        // already counts this chest, so the icon goes once that cover has run out unused.
        if ((HasCrystalSaver && chestsOpened >= 1 && !HasReinforcedCrystalSaver) || (chestsOpened >= 2 && HasReinforcedCrystalSaver))
            bottomIcons.HideIcon(crystal, 0);
        openEffect.Play(view.Center);
        FlyReward(view, color);
        AchievementManager.CheckUnlockByType(AchievementType.OpenChestsInARow, chestsOpened);
        Run(UpdateRewardsDelayed());
        isBeingOpened = false;
        if (chest.type != ChestType.Multiplier)
            return;
        // The record is of the running sum, not of this chest alone.
        Sheet.maxMultiplierFound = Math.Max(Sheet.maxMultiplierFound, currentMultiplier);
        AchievementManager.CheckUnlockByType(AchievementType.ChestHuntMultipliers, Sheet.maxMultiplierFound);
    }

    /// <returns>The line that tells of this kind of find.</returns>
    private Label Collect(Chest chest)
    {
        switch (chest.type)
        {
            case ChestType.Special:
                SpecialSkin.Unlock();
                ShowStatus("bonus_stage_character_unlocked");
                gameStatusText.Text += $"<br><size=50%>{Colors.GetSkinRarityColor(SpecialSkin.rarity).Paint(SpecialSkin.localizedName)}</size>";
                return gameStatusText;
            case ChestType.Multiplier:
                currentMultiplier += chest.multiplier;
                ShowStatus("chest_hunt_multiplier_found");
                return multiplierText;
            case ChestType.Saver:
                currentSavers++;
                bottomIcons.ShowIcon(bottomIcons.saverIcon);
                ShowStatus("chest_hunt_saver_found");
                return gameStatusText;
            case ChestType.ArmoryChest:
                armoryChests++;
                ShowStatus("chest_hunt_armory_chest");
                return gameStatusText;
            case ChestType.CPS:
                AddCoins();
                ShowStatus("chest_hunt_coins_found");
                return rewardsText;
            case ChestType.ZorvanPoints:
                AddSouls();
                ShowStatus("chest_hunt_zorvan_points_found");
                return rewardsText;
            default:
                AddCoins();
                AddSouls();
                ShowStatus("chest_hunt_coins_and_zorvan_points_found");
                return rewardsText;
        }
    }

    private void AddCoins()
    {
        var sum = 0.0;
        // A fractional count runs one pass more: 15.2 gives 16 rolls.
        for (var rolls = Rng.Game.Between(currentMinCoinsRange, currentMaxCoinsRange); rolls > 0; rolls--)
            sum += CollectableRoll.Roll(forceCoin: false).rewardAmount;
        coinsReward += sum * Sheet.GetCoinValue();
    }

    /// <summary>Pays the finds once: armory chests go on the track ahead of the hero, or straight to the armory when he is leaving.</summary>
    /// <returns>Whether anything was found.</returns>
    private bool Pay(bool onTrack)
    {
        var (coins, points, found) = (CalculateCoinsReward(), CalculateZorvanPointsReward(), armoryChests);
        // Zeroed after the sums are taken, so that a second call finds nothing left to pay.
        coinsReward = zorvanPointsReward = armoryChests = 0;
        List<string> gains = [];
        if (coins > 0)
        {
            Sheet.AddCoins(coins);
            gains.Add($"<nobr>+{AbbreviateNumber(coins, true, AbbreviatedFrom)}<sprite=0></nobr>");
        }
        if (points > 0)
        {
            ZorvanPoints.AddZorvanPoints(points);
            gains.Add($"<nobr>+{points:N0}<sprite=9></nobr>");
        }
        if (gains.Count > 0)
            NotificationText.instance.Show(string.Join("<br>", gains));
        for (var i = 0; i < found; i++)
        {
            if (onTrack)
                MapController.instance.SpawnArmoryChest(new(ArmoryChestGap * i, 0)).mayContain = settings.itemDrops;
            else
                WeaponsManager.instance.GenerateRandomWeapon(settings.itemDrops, forceExcellent: false);
        }
        return coins > 0 || points > 0 || found > 0;
    }

    private void UpdateRewards()
    {
        List<string> found = [];
        if (coinsReward > 0)
            found.Add($"{AbbreviateNumber(CalculateCoinsReward(), false, AbbreviatedFrom)}<sprite=0>");
        if (zorvanPointsReward > 0)
            found.Add($"{AbbreviateNumber(CalculateZorvanPointsReward(), false, AbbreviatedFrom)}<sprite=1>");
        rewardsText.Text = found.Count > 0 ? $"<nobr>{GetLocalizedValue("chest_hunt_rewards")} {string.Join(" & ", found)}</nobr>" : "";
        if (currentMultiplier > 0)
            multiplierText.Text = Format("chest_hunt_multiplier", currentMultiplier);
    }
}
