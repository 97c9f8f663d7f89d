namespace Zorvan.Platform.Graphics;

/// <summary>A component with a colour that an animation can drive.</summary>
public interface ITinted
{
    Color Color { get; set; }
}

/// <summary>A component with an opacity, from 0 to 1, that an animation can drive.</summary>
public interface IFaded
{
    double Opacity { get; set; }
}

/// <summary>A component that shows one sprite, which an animation can change.</summary>
public interface IShowsSprite
{
    Sprite? Sprite { get; set; }
}
