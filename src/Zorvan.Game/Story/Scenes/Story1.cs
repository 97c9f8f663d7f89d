using static Zorvan.Story.Cutscene;

namespace Zorvan.Story;

/// <summary>The warden's tale of the old war, told in pictures: the horned sorcerer, his monsters, and the first ascendants.</summary>
public sealed class Story1 : Component
{
    public const int EnemyPictures = 70;
    public const double EnemyPictureSeconds = 0.06;

    /// <summary>Canvas units that the enemy pictures keep from the sides, and how far above the middle they may come.</summary>
    public const double EnemyMargin = 100;

    public static readonly Vec2 BackInTheTemple = new(36, TileLayout.GroundLevel);

    public required Animator storyAnimator;
    public required Particles particles;

    /// <summary>The picture on the screen, over which the monsters pour out.</summary>
    public required Entity image;

    public required Entity enemiesContainer;

    /// <summary>Makes one enemy picture, showing the sprite given.</summary>
    public required Func<Sprite, Entity> enemyTemplate;

    public required Sprite[] enemiesSprite;

    protected override void OnStart()
    {
        Begin();
        Run(StartCutscene());
    }

    /// <summary>Once the third temple map is set up: the warden there goes on with his tale.</summary>
    private static void BackInTemple()
    {
        var temple = TempleOfAscendantsCutscene.instance!;
        temple.cutscenePlayed = true;
        temple.BackFromStory1();
        HeroAt(BackInTheTemple);
    }

    private IEnumerable<Wait> StartCutscene()
    {
        var warden = NPCs.list.Hoodman;
        DialogManager.instance.canBeFastforwarded = false;
        yield return Seconds(3.5);

        Say(warden, "dialog_temple_1_8");
        yield return BoxClosed;
        yield return Seconds(2);

        Say(warden, "dialog_temple_1_9", "dialog_temple_1_10", "dialog_temple_1_11");
        yield return Seconds(1);
        storyAnimator.Play("Character Appear");
        yield return BoxClosed;

        storyAnimator.Play("Character Disappear");
        yield return Seconds(3);
        Say(warden, "dialog_temple_1_12");
        yield return BoxClosed;
        yield return Seconds(1);

        Say(warden, "dialog_temple_1_13");
        yield return BoxClosed;
        yield return Seconds(1);

        storyAnimator.Play("Character Spawning Enemies 1");
        Say(warden, "dialog_temple_1_14");
        yield return BoxClosed;
        yield return Seconds(1);

        var centre = image.Get<Box>().Rect.Center;
        var world = Zorvan.Platform.Cameras.Camera.ScreenToWorld(centre);
        particles.Entity.Position = new(world.X, world.Y + 2);
        particles.Play();
        AudioManager.Play("Spawn Start");
        yield return Seconds(1.5);

        for (var i = 0; i < EnemyPictures; i++)
        {
            SpawnEnemyPicture();
            yield return Seconds(EnemyPictureSeconds);
        }
        yield return Seconds(2);

        Say(warden, "dialog_temple_1_15");
        yield return BoxClosed;
        particles.Stop();
        yield return Seconds(2);

        storyAnimator.Play("Character Spawning Enemies 2");
        yield return Seconds(3);

        enemiesContainer.Destroy();
        Say(warden, "dialog_temple_1_16");
        yield return Seconds(1);
        storyAnimator.Play("Characters Fighting Back 1");
        yield return BoxClosed;
        yield return Seconds(1);

        storyAnimator.Play("Characters Fighting Back 2");
        yield return Seconds(2);
        Say(warden, "dialog_temple_1_17");
        yield return BoxClosed;
        yield return Seconds(1);

        storyAnimator.Play("Characters Fighting Back 3");
        yield return Seconds(4);
        MapController.instance.ChangeMap(Maps.list.TempleOfAscendants3, BackInTemple, fadeInSpeed: 0.5, fadeToBlack: true);
    }

    /// <summary>The next monster of the horde, anywhere between the sides' margins and a little above the middle, looking towards the middle.</summary>
    private void SpawnEnemyPicture()
    {
        var (width, height) = (Screen.Width, Screen.Height);
        var x = Rng.Effects.Between(EnemyMargin, width - EnemyMargin);
        var fromBottom = Rng.Effects.Between(0, Math.Floor(height / 2) + EnemyMargin);
        var picture = enemyTemplate(Rng.Effects.Pick(enemiesSprite)).Offset(x, height - fromBottom);
        picture.Get<Image>().FlipX = x > Math.Floor(width / 2);
        enemiesContainer.AddChild(picture);
        AudioManager.Play("Single Enemy Spawn");
    }
}
