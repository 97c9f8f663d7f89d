namespace Zorvan.Platform.Assets;

/// <summary>Names the assets that code refers to, one field each, for as long as its scene lasts; see <see cref="Catalog.Bind"/>.</summary>
public abstract class Registry<TSelf> : Component
    where TSelf : Registry<TSelf>
{
    /// <summary>Spelled as game code spells it.</summary>
    public static TSelf list { get; private set; } = null!;

    internal override void OnJoinedScene() => list = (TSelf)this;

    internal override void OnLeftScene()
    {
        if (list == this)
            list = null!;
    }
}
