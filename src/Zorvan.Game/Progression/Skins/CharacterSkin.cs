namespace Zorvan.Progression;

/// <summary>A look for the hero.</summary>
public sealed class CharacterSkin : NamedObject
{
    /// <summary>The sprite variant that the hero's clips are drawn in; empty for the hero as drawn.</summary>
    public string overrideController = "";

    public bool unlockedByDefault;
    public Rarity rarity;
    public BonusMap? unlockedWithBonusMap;
    public bool stepSound = true;
    public Sprite? customProjectile;
    public string customProjectileSound = "";

    /// <summary>The hero glows with his own light instead of taking the map's colour.</summary>
    public bool disableMapLighting;

    public Sprite Bust => Art.Get(overrideController == "" ? "hero/bust" : $"hero/bust:{overrideController}");

    public bool unlocked { get; private set; }

    /// <summary>Unlocked and not yet looked at.</summary>
    public bool isNew { get; private set; }

    public override void Init()
    {
        base.Init();
        var saved = SavedFields(2);
        (unlocked, isNew) = (saved[0] == "1", saved[1] == "1");
        if (unlockedByDefault && !unlocked)
            Unlock();
    }

    public void Unlock()
    {
        unlocked = isNew = true;
        Save();
    }

    public void RemoveNew()
    {
        isNew = false;
        Save();
    }

    public override IEnumerable<string> Mistakes() => overrideController == "" || Art.Library.Has($"hero/idle_0:{overrideController}")
        ? base.Mistakes()
        : [$"there is no sprite variant \"{overrideController}\""];

    private void Save() => SaveManager.SetString(id, $"{(unlocked ? 1 : 0)}#{(isNew ? 1 : 0)}");
}
