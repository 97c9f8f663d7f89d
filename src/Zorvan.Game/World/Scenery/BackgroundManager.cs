namespace Zorvan.World;

/// <summary>Shows the parallax layers of the place that the hero is in.</summary>
public sealed class BackgroundManager : Singleton<BackgroundManager>
{
    public const string DisableParallaxKey = "Disable Parallax";

    /// <summary>The drawing order of the farthest layer; the others count up from it.</summary>
    public const int FarthestOrder = -1000;

    private readonly List<BackgroundRepeat> backgrounds = [];
    private bool parallaxEffectActive = Prefs.GetInt(DisableParallaxKey) == 0;

    /// <summary>Takes a map's layers, back to front, and how far above their usual height they stand.</summary>
    public void SetMap(IReadOnlyList<BackgroundRepeat.BackgroundConfig> configs, double backgroundYPosition = 0)
    {
        while (backgrounds.Count < configs.Count)
            backgrounds.Add(AddLayer());
        for (var i = 0; i < backgrounds.Count; i++)
            backgrounds[i].Setup(i < configs.Count ? configs[i] : null, backgroundYPosition);
    }

    public void SetParallaxEffectActive(bool active)
    {
        parallaxEffectActive = active;
        foreach (var layer in backgrounds)
            layer.SetParallaxEffectActive(active);
    }

    private BackgroundRepeat AddLayer()
    {
        var layer = new BackgroundRepeat(FarthestOrder + backgrounds.Count);
        layer.SetParallaxEffectActive(parallaxEffectActive);
        Entity.AddChild(new($"Layer {backgrounds.Count}", layer.spriteRenderer, layer.animator, layer));
        return layer;
    }
}
