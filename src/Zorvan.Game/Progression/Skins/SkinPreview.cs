/*
 * Plays a skin's run and attack clips over a scrolling strip of ground, with its bonus text in the
 * corner. The constructor builds the view and the animation loop. SetPreview swaps the sprite
 * variant and the text, while OnFrameEnd scrolls the ground and places the figure from the frame
 * then showing.
 */
namespace Zorvan.Progression;

/// <summary>A strip of road on which a skin runs and swings its weapon.</summary>
public sealed class SkinPreview : Component
{
    private const double Scale = 4, GroundHeight = 40;

    private readonly Animator animator;
    private readonly Image figure, ground;
    private readonly Label bonus;

    public SkinPreview()
    {
        Ui.Stack(Theme.Well,
                Ui.Image(out ground, "tiles/grass_0", Scale).Anchor(Anchor.BottomEdge).Height(GroundHeight),
                Ui.Image(out figure, "hero/run_0", Scale).Anchor(Anchor.Bottom),
                Ui.Label(out bonus, Theme.Accent).Anchor(Anchor.TopLeft).Margin(8))
            .Height(220).MinHeight(220).Clipped().With(this);
        ground.Mode = ImageMode.Tile;
        // Three plays of the run lead to one swing and back. The animator ignores the time scale,
        // and the ground moves by RealDelta, so both keep going while game time is slowed or
        // stopped.
        animator = figure.Entity.Add(new Animator { IgnoresTimeScale = true }
            .State("Run", Clip.Sprites("hero/run", 0.065).Looping())
            .State("Swing", Clip.Sprites("hero/attack_1", 0.07))
            .Go("Run", "Swing", When.Played(3))
            .Go("Swing", "Run", When.Finished));
    }

    public void SetPreview(CharacterSkin skin)
    {
        animator.Variant = skin.overrideController;
        animator.Play("Swing");
        bonus.Text = string.Join('\n', PlayerSkinManager.CharacterSpecialBonus(skin).Select(granted => granted.GetDescription(shortDescription: true)));
    }

    // Frames differ in size, so each is stood on its own pivot.
    protected override void OnFrameEnd()
    {
        ground.TileOffset += new Vec2(90 * Time.RealDelta, 0);
        if (figure.Sprite is not { } frame)
            return;
        (figure.Box.Width, figure.Box.Height) = (frame.Size.X * Scale, frame.Size.Y * Scale);
        // A 32 by 32 frame with its pivot at (16, 30) gives (0, 3) * 4 - (0, 40) = (0, -28).
        figure.Entity.LocalPosition = new Vec2(frame.Size.X / 2 - frame.Pivot.X, frame.Size.Y - frame.Pivot.Y + 1) * Scale - new Vec2(0, GroundHeight);
    }
}
