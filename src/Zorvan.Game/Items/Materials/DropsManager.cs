namespace Zorvan.Items;

/// <summary>The one way by which materials reach the bag.</summary>
public sealed class DropsManager : Singleton<DropsManager>
{
    /// <summary>A material was found for the first time.</summary>
    public event Action? Discovered;

    public static int GetDiscoveredMaterials() => PlayerInventory.instance.drops.Count(drop => !drop.locked);

    /// <summary>There is a bag to put materials in.</summary>
    public static bool HasBag => AscensionSkills.list.Bag.IsActive() || CraftableItems.list.MagicBag.IsActive();

    /// <summary>Rolls a slain enemy's material, and returns it with the amount that went into the bag.</summary>
    public (Drop? Drop, double Amount) CheckEnemyDrop(Enemy enemy, bool isIdle)
    {
        var chance = isIdle ? PlayerInventory.instance.offlineDropChance : PlayerInventory.instance.dropChance;
        return enemy.drop is { } drop && HasBag && chance > Rng.Game.Percent() ? (drop, AddDrop(drop, isIdle)) : (null, 0);
    }

    /// <summary>One that was found in the ordinary way.</summary>
    public double AddDrop(Drop drop, bool isIdle) =>
        AddDrop(1, drop, isIdle, addQuestProgress: true, sound: true, dontDouble: false, surpassMaxLimit: false);

    /// <summary>Returns how much went into the bag.</summary>
    /// <param name="isIdle">Gained in the time away, and so without fanfare.</param>
    public double AddDrop(int quantity, Drop drop, bool isIdle, bool addQuestProgress, bool sound, bool dontDouble, bool surpassMaxLimit)
    {
        var doubled = !dontDouble && PlayerInventory.instance.doubleMaterialsChance > Rng.Game.Percent();
        if (doubled)
            quantity *= 2;
        if (drop.locked)
            Discover(drop);

        var added = drop.AddDrop(quantity, surpassMaxLimit);
        if (added <= 0)
            return 0;
        if (addQuestProgress)
            QuestManager.AddProgress(QuestType.GetMaterials, quantity);
        if (isIdle)
            return added;
        MaterialObtainedNotification.instance.Show(drop, quantity);
        if (sound)
        {
            AudioManager.Stop(doubled ? "Drop" : "Double Drop");
            AudioManager.Play(doubled ? "Double Drop" : "Drop");
        }
        AchievementManager.CheckUnlockByType(AchievementType.MaterialsDiscovered, GetDiscoveredMaterials());
        return added;
    }

    private void Discover(Drop drop)
    {
        drop.locked = false;
        var notice = LocalizationSystem.GetLocalizedValue("ui_notification_text_material_discovered");
        NotificationText.instance.Show($"{notice}<br>{drop.localizedName}");
        AudioManager.Play("Drop Discovered");
        Discovered?.Invoke();
    }
}
