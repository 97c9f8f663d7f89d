namespace Zorvan.Platform.Graphics;

/// <summary>A component that hears when its entity's sprite (or its position, if it has none) was in view and no longer is.</summary>
public interface ILeftScreenListener
{
    void OnLeftScreen();
}
