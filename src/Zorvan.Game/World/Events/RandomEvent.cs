namespace Zorvan.World;

/// <summary>A bonus that a box or a purchase starts, and that either runs for a time or acts once.</summary>
public abstract class RandomEvent : Asset
{
    /// <summary>Part of its save key, so never to be changed.</summary>
    public required string name;

    /// <summary>The percent with which a box takes this event when its turn comes.</summary>
    public double chance;

    public bool disableFromRandomBox;
    public Upgrade[] upgradesRequired = [];
    public AscensionSkill? ascensionSkillRequired;

    /// <summary>In seconds; 0 for an event that acts once.</summary>
    public double duration;

    /// <summary>Seconds between two ticks while it runs.</summary>
    public double activatedCooldown = 1;

    /// <summary>The key of its line in the HUD's list of effects, with {0} for its value.</summary>
    [TextKey]
    public string timerText = "";

    public Color color = Color.White;

    /// <summary>Rises out of the box.</summary>
    public required Sprite icon;

    /// <summary>Streams from the hero while it runs.</summary>
    public Sprite[]? particle;

    public EventWeather? weather;

    private double currentCooldown;

    public double timeLeft { get; private set; }

    /// <summary>Percentages on its duration, from owned benefits.</summary>
    public List<double> durationModifier { get; } = [];

    /// <summary>The strength of the current run, for the kinds that have one.</summary>
    public double value { get; protected set; }

    /// <summary>Counts for the achievements about multipliers.</summary>
    public virtual bool isMultiplier => false;

    /// <summary>The box that started the current run; it is not saved, so a run taken up again after a restart is a plain one.</summary>
    public RandomBox.Type currentType { get; private set; }

    /// <summary>A silver box doubles most events.</summary>
    protected bool IsSilver => currentType == RandomBox.Type.Silver;

    protected int SilverFactor => IsSilver ? 2 : 1;

    protected static PlayerInventory Sheet => PlayerInventory.instance;

    private string SaveKey => $"Random Event {name}";

    public bool IsActive() => timeLeft > 0;

    public virtual double GetChance() => chance;

    /// <summary>A box may choose it now.</summary>
    public virtual bool MeetsRequirements() => Array.TrueForAll(upgradesRequired, upgrade => upgrade.bought) && ascensionSkillRequired?.IsActive() != false;

    /// <summary>Starts the event or, if it is running, lengthens it at the strength that it has.</summary>
    public void Activate(bool applyTimeModifier, RandomBox.Type type)
    {
        var extends = IsActive();
        if (extends)
        {
            OnEventTimeAdded();
        }
        else
        {
            currentType = type;
            OnEventStart();
        }
        timeLeft += applyTimeModifier
            ? Utils.GetMultiplicativeValue(duration * (1 + Sheet.randomEventsTimeModifier / 100), durationModifier, increase: true)
            : duration;
        RandomEventManager.instance.CheckActiveEvents();
        if (extends && isMultiplier)
            AchievementManager.CheckUnlockByType(AchievementType.ExtendMultiplierMinutes, timeLeft / 60);
    }

    public void Tick(double seconds)
    {
        if (!IsActive())
            return;
        if (currentCooldown > 0)
        {
            currentCooldown -= seconds;
        }
        else
        {
            OnEventUpdate();
            currentCooldown = activatedCooldown;
        }
        DecreaseTime(seconds);
    }

    public void DecreaseTime(double seconds)
    {
        if (!IsActive())
            return;
        timeLeft = Math.Max(0, timeLeft - seconds);
        if (!IsActive())
            OnEventEnd();
    }

    public void End() => DecreaseTime(timeLeft);

    /// <summary>The time left, "#", and the kind's extra value: nothing for a kind that has none.</summary>
    public void Save() => SaveManager.SetString(SaveKey, $"{Utils.ToSaveText(timeLeft)}#{AdditionalSaveInfo()}");

    // Saves of earlier versions hold a number after the "#" for every kind; a kind without an extra value leaves it unread.
    public void Load()
    {
        var saved = SaveManager.GetString(SaveKey).Split('#');
        if (saved[0] == "")
            return;
        timeLeft = Saved.Parse(saved[0]);
        if (IsActive())
            AdditionalLoadInfo(saved);
    }

    protected static void Notice(string key, params object[] values) => NotificationText.instance.Show(LocalizationSystem.Format(key, values));

    protected abstract void OnEventStart();

    protected virtual void OnEventUpdate()
    {
    }

    protected virtual void OnEventTimeAdded()
    {
    }

    protected virtual void OnEventEnd()
    {
    }

    protected virtual string AdditionalSaveInfo() => "";

    /// <summary>Goes on with a run from an earlier start of the game, given the parts of its saved value.</summary>
    protected virtual void AdditionalLoadInfo(string[] args)
    {
    }
}
