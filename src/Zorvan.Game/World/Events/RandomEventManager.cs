namespace Zorvan.World;

/// <summary>Holds the random events: picks one for each box, runs them down, and keeps them across a restart.</summary>
public sealed class RandomEventManager(Catalog catalog) : Singleton<RandomEventManager>
{
    public RandomEvent[] randomEvents { get; } = [.. catalog.All<RandomEvent>().OrderBy(one => one.chance)];

    public Horde horde { get; } = catalog.All<Horde>().Single();

    public SoulsBonus soulsBonus { get; } = catalog.All<SoulsBonus>().Single();

    public PaidCpSBonus paidCpSBonus { get; } = catalog.All<PaidCpSBonus>().Single();

    public PaidSoulsBonus paidSoulsBonus { get; } = catalog.All<PaidSoulsBonus>().Single();

    /// <summary>Events stand still in a fight and away from the road.</summary>
    public static bool DecreaseTimeCondition() => GameState.current is GameStates.RunnerMode or GameStates.RageMode;

    /// <summary>Opens a box, and returns the event that was in it: none when no event can be chosen.</summary>
    public RandomEvent? TriggerEvent(RandomBox.Type type)
    {
        if (SelectRandomEvent() is not { } chosen)
            return null;
        chosen.Activate(applyTimeModifier: true, type);
        AchievementManager.CheckUnlockByType(AchievementType.RandomBoxes, ++PlayerInventory.instance.randomBoxes);
        return chosen;
    }

    /// <summary>The events take turns in a random order, until one's chance comes up and its requirements hold.
    /// The order is the events' own, which the HUD's list of running effects follows too.</summary>
    public RandomEvent? SelectRandomEvent()
    {
        while (Array.Exists(randomEvents, one => !one.disableFromRandomBox && one.GetChance() > 0 && one.MeetsRequirements()))
        {
            if (GetRandomEvent() is var candidate && candidate.MeetsRequirements())
                return candidate;
        }
        return null;
    }

    public void LoadAll() => Array.ForEach(randomEvents, one => one.Load());

    public void ClearAllDurationModifiers() => Array.ForEach(randomEvents, one => one.durationModifier.Clear());

    public void CheckActiveEvents() =>
        AchievementManager.CheckUnlockByType(AchievementType.ActiveRandomEvents, randomEvents.Count(one => one.IsActive() && one.isMultiplier));

    /// <summary>Shuffles the events in place and lets each draw in turn, until one's chance comes up.</summary>
    private RandomEvent GetRandomEvent()
    {
        while (true)
        {
            for (var i = 0; i < randomEvents.Length; i++)
            {
                var j = Rng.Game.Integer(i, randomEvents.Length);
                (randomEvents[i], randomEvents[j]) = (randomEvents[j], randomEvents[i]);
            }
            foreach (var one in randomEvents)
            {
                if (one.GetChance() >= Rng.Game.Percent() && !one.disableFromRandomBox)
                    return one;
            }
        }
    }

    protected override void OnCreate()
    {
        SaveManager.instance.PreSaveAction += () => Array.ForEach(randomEvents, one => one.Save());
        PlayerInventory.instance.TimePassedAway += seconds => Array.ForEach(randomEvents, one => one.DecreaseTime(seconds));
    }

    protected override void OnPhysicsStep()
    {
        if (!DecreaseTimeCondition())
            return;
        foreach (var one in randomEvents)
            one.Tick(Time.Step);
    }
}
