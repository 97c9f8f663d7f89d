using static Zorvan.Core.AbbreviationUtility;
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Stages;

public sealed partial class ChestHuntManager
{
    public const int chestAmount = 24;
    public const int mimicsAmount = 3;
    public const int lowestMultiplier = 2;
    public const int highestMultiplier = 4;

    /// <summary>Enemies' worth of souls in a points chest: an average hunt pays like two minutes of running.</summary>
    private const int baseSoulsMultiplier = 72;

    private const double minCoinsRange = 15;
    private const double maxCoinsRange = 30;
    private const double ArmoryChestGap = 5;
    private const double AbbreviatedFrom = 10_000;

    private double coinsReward;
    private double zorvanPointsReward;
    private double currentSoulsRate;
    private double currentZorvanPointsRate;
    private int armoryChests;

    /// <summary>The sum of the multipliers found; none counts as 1.</summary>
    public double currentMultiplier { get; private set; }

    public static List<Chest> GenerateChests()
    {
        var board = new List<Chest>();
        var saversAmount = AscensionSkills.list.ChestHuntSaver.IsActive() ? 1 : 0;
        for (var i = 0; i < chestAmount; i++)
        {
            var chest = i < mimicsAmount ? new(ChestType.Mimic) : i < mimicsAmount + saversAmount ? new(ChestType.Saver) : GenerateChest();
            board.Insert(Rng.Game.Integer(0, i + 1), chest);
        }
        return board;
    }

    public double CalculateCoinsReward() => coinsReward * Math.Max(1, currentMultiplier);

    public double CalculateZorvanPointsReward() => zorvanPointsReward * Math.Max(1, currentMultiplier);

    private static Chest GenerateChest()
    {
        var chestInAChest = AscensionSkills.list.ChestInAChest;
        if (chestInAChest.IsActive() && chestInAChest.newBenefit.value >= Rng.Game.Percent())
            return new(ChestType.ArmoryChest);
        var extra = (int)Sheet.additionalChestHuntMultiplier;
        return Rng.Game.Percent() switch
        {
            <= 1 => new(ChestType.Special, 2 * highestMultiplier + extra),
            <= 12 => new(ChestType.Multiplier, Rng.Game.Integer(lowestMultiplier, highestMultiplier + 1) + extra),
            <= 25 => new(ChestType.Both),
            <= 50 => new(ChestType.ZorvanPoints),
            _ => new(ChestType.CPS),
        };
    }

    private void ResetRewards()
    {
        coinsReward = zorvanPointsReward = currentMultiplier = currentZorvanPointsRate = armoryChests = 0;
        var average = Utils.GetAverageSoulsFromEnemiesList(MapController.instance.selectedMap.currentStageEnemies);
        currentSoulsRate = Utils.GetMultiplicativeValue(average * baseSoulsMultiplier, Sheet.chestHuntSoulsBonus, increase: true);
    }

    private void TakeTreasure(ChestObject view)
    {
        var (chest, prize) = (view.chest, view.RewardText());
        var color = chest.type switch { ChestType.Special => Colors.legendaryColor, ChestType.Multiplier => Colors.yellow, _ => Colors.white };
        if (chest.type == ChestType.Special && SpecialSkin.unlocked)
            chest.type = ChestType.Multiplier;
        var line = Collect(chest);
        if (chestsOpened >= CrystalReach)
            bottomIcons.crystalSaverIcon.Hide();
        openEffect.Play(view.Center);
        FlyReward(prize, color, view, line);
        AchievementManager.CheckUnlockByType(AchievementType.OpenChestsInARow, chestsOpened);
        After(fastOpening ? 0.75 : 1.5, UpdateRewards);
        isBeingOpened = false;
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
                Sheet.maxMultiplierFound = Math.Max(Sheet.maxMultiplierFound, currentMultiplier);
                AchievementManager.CheckUnlockByType(AchievementType.ChestHuntMultipliers, Sheet.maxMultiplierFound);
                ShowStatus("chest_hunt_multiplier_found");
                return multiplierText;
            case ChestType.Saver:
                currentSavers++;
                bottomIcons.saverIcon.Show();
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
        for (var rolls = Rng.Game.Between(minCoinsRange, maxCoinsRange); rolls > 0; rolls--)
            coinsReward += CollectableRoll.Roll(forceCoin: false).rewardAmount * Sheet.GetCoinValue();
    }

    private void AddSouls()
    {
        if (currentZorvanPointsRate == 0)
        {
            var souls = ZorvanPoints.SoulsBonus(Utils.GetMultiplicativeValue(currentSoulsRate, Sheet.soulsBonusBowList, increase: true));
            currentZorvanPointsRate = Math.Max(1, ZorvanPoints.AddSouls(souls, dontAdd: true));
        }
        zorvanPointsReward += currentZorvanPointsRate;
    }

    private void Pay()
    {
        var (coins, points) = (CalculateCoinsReward(), CalculateZorvanPointsReward());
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
        for (var i = 0; i < armoryChests; i++)
            MapController.instance.SpawnArmoryChest(new(ArmoryChestGap * i, 0));
    }

    private void UpdateRewards()
    {
        List<string> found = [];
        if (coinsReward > 0)
            found.Add($"{AbbreviateNumber(CalculateCoinsReward(), false, AbbreviatedFrom)}<sprite=0>");
        if (zorvanPointsReward > 0)
            found.Add($"{AbbreviateNumber(CalculateZorvanPointsReward(), false, AbbreviatedFrom)}<sprite=1>");
        rewardsText.Text = found.Count > 0 ? $"<nobr>{GetLocalizedValue("chest_hunt_rewards")} {string.Join(" & ", found)}</nobr>" : "";
        multiplierText.Text = currentMultiplier > 0 ? Format("chest_hunt_multiplier", currentMultiplier) : "";
    }
}
