/*
 * Builds the flashback as one entity: a screen canvas with the tale's picture and a container for
 * enemies, and a particle source beside it in the world. The picture's animator holds the poses,
 * but nothing here decides when they change. That is left to the Story1 behaviour, which gets
 * references to the same animator, particles, picture and container that are put into the entity
 * tree.
 */
namespace Zorvan.World;

/// <summary>The warden's tale as pictures on the screen over the old battlefield: "- !FlashbackScene {}".</summary>
public sealed class FlashbackScene : Furnishing
{
    private const double PictureSeconds = 0.3;
    private const double PicturePixels = 3;
    private const double EnemyPixels = 3;

    public override Entity Create()
    {
        var picture = Ui.Image(out var image, "npcs/flashback/appear_0", PicturePixels).Named("Picture")
            .Floating(Anchor.Top).Pivot(0.5, 0).Offset(0, 60);
        // No state has a transition, so none leads to another by itself: a pose changes only when
        // it is played by its exact name. Looping poses can be held for any length of time, while
        // the others run through once, at 0.3 seconds a frame.
        var story = new Animator()
            .State("Nothing", new Clip().At(0, () => image.Sprite = null))
            .State("Character Appear", Clip.Sprites("npcs/flashback/appear", PictureSeconds))
            .State("Character Disappear", Clip.Sprites("npcs/flashback/disappear", PictureSeconds))
            .State("Character Spawning Enemies 1", Clip.Sprites("npcs/flashback/spawning_1", PictureSeconds).Looping())
            .State("Character Spawning Enemies 2", Clip.Sprites("npcs/flashback/spawning_2", PictureSeconds).Looping())
            .State("Characters Fighting Back 1", Clip.Sprites("npcs/flashback/fighting_back_1", PictureSeconds).Looping())
            .State("Characters Fighting Back 2", Clip.Sprites("npcs/flashback/fighting_back_2", PictureSeconds).Looping())
            .State("Characters Fighting Back 3", Clip.Sprites("npcs/flashback/fighting_back_3", PictureSeconds));
        picture.With(story);
        var enemies = new Entity("Enemies", new Box());
        var canvas = Ui.Canvas("Flashback", CanvasOrder.Stage, enemies.Floating(Anchor.TopLeft), picture);

        var particles = new Particles
        {
            Sprites = Art.Frames("effects/sparkle_medium"),
            Animates = true,
            Rate = 40,
            Area = new(6, 1.5),
            Lifetime = (0.6, 1.2),
            Speed = (1, 4),
            Angle = (200, 340),
            Gravity = (2, 4),
            ColorOverLife = [Color.Hex(0xb06cff), Color.Hex(0x3b1f5a)],
            Order = DrawOrder.Effect,
        };
        // The enemy sprites are gathered once, when the map is built: giants are left out, and
        // enemies that share an icon add it only once. The template is a function, so each call
        // makes a new image.
        var scene = new Story1
        {
            storyAnimator = story,
            particles = particles,
            image = picture,
            enemiesContainer = enemies,
            // Placed by its feet, so that one that comes by the bottom edge still stands whole on the screen.
            enemyTemplate = sprite => Ui.Image(sprite.Key, EnemyPixels).Named("Enemy").Floating(Anchor.TopLeft).Pivot(0.5, 1),
            enemiesSprite = [.. PlayerInventory.instance.enemies.Where(enemy => !enemy.isGiant).Select(enemy => enemy.icon).Distinct()],
        };
        return new Entity("Story1").With(scene).WithChildren(canvas, new Entity("Spawning", particles));
    }
}
