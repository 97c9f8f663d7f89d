namespace Zorvan.Story;

/// <summary>Sabrina's special drink: it starts one of a few timed events in its silver kind, and then needs a long rest.</summary>
/// <remarks>The rest runs down on the road and while the game is closed, and is kept in the save.</remarks>
public sealed class SabrinaSpecialDrinkManager(Catalog catalog) : Singleton<SabrinaSpecialDrinkManager>
{
    public const string SaveKey = "Sabrina Special Drink Time";

    /// <summary>About a day of running, or of being away.</summary>
    public const double cooldownTime = 24 * 3600;

    /// <summary>The timed events that the drink may start.</summary>
    public RandomEvent[] possibleEvents { get; } = [.. new[] { "CpSBonus", "CoinValueBonus", "EquipmentBonus", "Frenzy" }.Select(catalog.Get<RandomEvent>)];

    /// <summary>Seconds of rest left; the drink is ready at 0 or below.</summary>
    public double sabrinaSpecialDrinkTime { get; private set; }

    /// <summary>Reads the rest left from the save, and keeps it there before each save.</summary>
    public void Init()
    {
        sabrinaSpecialDrinkTime = Utils.ParseDouble(SaveManager.GetString(SaveKey));
        SaveManager.instance.PreSaveAction += Save;
    }

    public bool CanBeActivated() => sabrinaSpecialDrinkTime <= 0;

    /// <summary>The time spent away counts in full.</summary>
    public void UpdateTime(double time)
    {
        if (sabrinaSpecialDrinkTime <= 0)
            return;
        sabrinaSpecialDrinkTime -= time;
        Save();
    }

    /// <summary>Starts the drink's effect once the box is read; nothing while it still rests.</summary>
    public void Activate()
    {
        if (CanBeActivated())
            Run(Effect());
    }

    /// <summary>A running event is lengthened only when every one of them already runs.</summary>
    public void ActivateSpecialDrink()
    {
        Shuffle(possibleEvents);
        if (Array.Find(possibleEvents, one => !one.IsActive()) is { } idle)
            idle.Activate(applyTimeModifier: true, RandomBox.Type.Silver);
        else
            possibleEvents[0].Activate(applyTimeModifier: true, RandomBox.Type.Normal);
        sabrinaSpecialDrinkTime = cooldownTime;
        Save();
    }

    protected override void OnCreate() => PlayerInventory.instance.TimePassedAway += UpdateTime;

    protected override void OnFrame()
    {
        if (sabrinaSpecialDrinkTime > 0 && RandomEventManager.DecreaseTimeCondition())
            sabrinaSpecialDrinkTime -= Time.Delta;
    }

    private static void Shuffle(RandomEvent[] events)
    {
        for (var i = 0; i < events.Length; i++)
        {
            var j = Rng.Game.Integer(i, events.Length);
            (events[i], events[j]) = (events[j], events[i]);
        }
    }

    private IEnumerable<Wait> Effect()
    {
        yield return Cutscene.BoxClosed;
        SlashEffect.instance.ShowEffect(Colors.skyBlue, -50);
        ActivateSpecialDrink();
    }

    private void Save() => SaveManager.SetString(SaveKey, Utils.ToSaveText(sabrinaSpecialDrinkTime));
}
