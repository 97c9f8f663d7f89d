namespace Zorvan.Core;

/// <summary>An asset that the player knows by name.</summary>
public abstract class NamedObject : DataObject
{
    /// <summary>The key of the name's text.</summary>
    [TextKey]
    public string name = "";

    public string localizedName { get; protected set; } = "";

    public override void Init() => localizedName = LocalizationSystem.GetLocalizedValue(name);
}
