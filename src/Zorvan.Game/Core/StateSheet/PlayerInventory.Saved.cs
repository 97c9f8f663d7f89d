using static Zorvan.Core.Saved;

namespace Zorvan.Core;

// The wallet, the records and the counters. Each starts from the save store and is written back by setting it.
public sealed partial class PlayerInventory
{
    public double coins { get; set => field = Keep("Coins", value); } = Amount("Coins");
    public double lifetimeCoins { get; set => field = Keep("Lifetime Coins", value); } = Amount("Lifetime Coins");
    public double ascensions { get; set => field = Keep("Ascensions", value); } = Amount("Ascensions");
    public double coinsRecord { get; set => field = Keep("Coins Record", value); } = Amount("Coins Record");
    public double currentAscensionCoinsRecord { get; set => field = Keep("Current Ascension Coins Record", value); } =
        Amount("Current Ascension Coins Record");
    public double currentAscensionEnemiesSlayed { get; set => field = Keep("Current Ascension Enemies Slayed", value); } =
        Amount("Current Ascension Enemies Slayed");
    public double coinsPickedUp { get; set => field = Keep("Coins Picked Up", value); } = Amount("Coins Picked Up");
    public double rubiesPickedUp { get; set => field = Keep("Rubies Picked Up", value); } = Amount("Rubies Picked Up");
    public double sapphiresPickedUp { get; set => field = Keep("Sapphires Picked Up", value); } = Amount("Sapphires Picked Up");
    public double emeraldsPickedUp { get; set => field = Keep("Emeralds Picked Up", value); } = Amount("Emeralds Picked Up");
    public double randomBoxes { get; set => field = Keep("Random Boxes", value); } = Amount("Random Boxes");
    public double startedDate { get; set => field = Keep("Started Date", value); } = Amount("Started Date");
    public double lastPlayedDate { get; set => field = Keep("Last Played Date", value); } = Amount("Last Played Date");
    public double portals { get; set => field = Keep("Portals", value); } = Amount("Portals");
    public double boostsAmount { get; set => field = Keep("Boosts Amount", value); } = Amount("Boosts Amount");
    public double adsWatched { get; set => field = Keep("Ads Watched", value); } = Amount("Ads Watched");
    public double enemiesSlayed { get; set => field = Keep("Enemies Slayed", value); } = Amount("Enemies Slayed");
    public double enemiesSlayedWhileIdle { get; set => field = Keep("Enemies Slayed While Idle", value); } =
        Amount("Enemies Slayed While Idle");
    public double enemiesSlayedWithArrows { get; set => field = Keep("Enemies Slayed With Arrows", value); } =
        Amount("Enemies Slayed With Arrows");
    public double minionsQuests { get; set => field = Keep("Minions Quests", value); } = Amount("Minions Quests");
    public double bonusStageSectionsCompleted { get; set => field = Keep("Bonus Stage Sections Completed", value); } =
        Amount("Bonus Stage Sections Completed");
    public double bonusStageCompleted { get; set => field = Keep("Bonus Stage Completed", value); } =
        Amount("Bonus Stage Completed");
    public double divinityPoints { get; set => field = Keep("Divinity Points", value); } = Amount("Divinity Points");
    public double ultraAscensions { get; set => field = Keep("Ultra Ascensions", value); } = Amount("Ultra Ascensions");
    public double ascensionUpgradesBought { get; set => field = Keep("Ascension Upgrades Bought", value); } =
        Amount("Ascension Upgrades Bought");
    public double jewelsOfSoul { get; set => field = Keep("Jewels of Soul", value); } = Amount("Jewels of Soul");
    public double temporaryItemsCrafted { get; set => field = Keep("Temporary Items Crafted", value); } =
        Amount("Temporary Items Crafted");
    public double rageModeAmount { get; set => field = Keep("Rage Mode Amount", value); } = Amount("Rage Mode Amount");
    public double dailyQuestsCompleted { get; set => field = Keep("Daily Quests Completed", value); } =
        Amount("Daily Quests Completed");
    public double offlineEarningsDoubled { get; set => field = Keep("Offline Earnings Doubled", value); } =
        Amount("Offline Earnings Doubled");
    public double spiritBoosts { get; set => field = Keep("Spirit Boosts", value); } = Amount("Spirit Boosts");
    public double weaponsFound { get; set => field = Keep("Weapons Found", value); } = Amount("Weapons Found");
    public double weaponsBroken { get; set => field = Keep("Weapons Broken", value); } = Amount("Weapons Broken");
    public double jewelsOfSoulEarned { get; set => field = Keep("Jewels of Soul Earned", value); } =
        Amount("Jewels of Soul Earned");
    public double chestHunts { get; set => field = Keep("Chest Hunts", value); } = Amount("Chest Hunts");
    public double perfectChestHunts { get; set => field = Keep("Perfect Chest Hunts", value); } = Amount("Perfect Chest Hunts");
    public double mimicsSlayed { get; set => field = Keep("Mimics Slayed", value); } = Amount("Mimics Slayed");
    public double maxMultiplierFound { get; set => field = Keep("Chest Hunt Max Multiplier", value); } =
        Amount("Chest Hunt Max Multiplier");
    public double weeklyQuestsCompleted { get; set => field = Keep("Weekly Quests Completed", value); } =
        Amount("Weekly Quests Completed");

    public int lootBoxesOpened
    {
        get => SaveManager.GetInt("Loot Boxes Opened");
        set => SaveManager.SetInt("Loot Boxes Opened", value);
    }

    /// <summary>The next bonus stage is likelier to end in an armory chest.</summary>
    public bool ascendantBadgeBoost
    {
        get => SaveManager.GetInt("Ascendant Badge Boost") == 1;
        set => SaveManager.SetInt("Ascendant Badge Boost", value ? 1 : 0);
    }
}
