using static Zorvan.Story.Cutscene;

namespace Zorvan.Story;

/// <summary>The warden's tale of the old war, told in pictures: the horned sorcerer, his monsters, and the first ascendants.</summary>
public sealed class Story1 : Component
{
    public const int EnemyPictures = 70;
    public const double EnemyPictureSeconds = 0.06;

    /// <summary>Canvas units that the enemy pictures keep from the sides, and how far above the middle they may come.</summary>
    public const double EnemyMargin = 100;

    /// <summary>
    /// In canvas units: the front rank's height over the screen's bottom, how far a monster strays from its rank, how much
    /// lower a rank's middle stands than its ends, and half the gap down the middle.
    /// </summary>
    private const double FrontRank = 64, RankJitter = 8, Bow = 14, Aisle = 48;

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

    /// <summary>The next monster of the horde, in its place in the ranks, looking towards the middle.</summary>
    private void SpawnEnemyPicture()
    {
        var (width, height) = (Screen.Width, Screen.Height);
        var (x, fromBottom) = HordePlace(enemiesContainer.Children.Length, width, height);
        var picture = enemyTemplate(Rng.Effects.Pick(enemiesSprite)).Offset(x, height - fromBottom);
        picture.Get<Image>().FlipX = x > Math.Floor(width / 2);
        enemiesContainer.AddChild(picture);
        AudioManager.Play("Single Enemy Spawn");
    }

    /// <summary>
    /// Where the monster of this number stands: in ranks under the sorcerer that widen and bow towards the front, parted
    /// down the middle where the hero stands. The back rank comes first, so that each rank stands in front of the one
    /// behind it. A tall screen has more, narrower ranks.
    /// </summary>
    private static (double X, double FromBottom) HordePlace(int index, double width, double height)
    {
        var ranks = width > height ? 6 : 9;
        var (start, rank) = (0, 0);
        var end = RankEnd(0, ranks);
        while (index >= end)
            (start, end) = (end, RankEnd(++rank, ranks));
        var depth = (double)rank / (ranks - 1);
        var halfWidth = (0.35 + 0.65 * depth) * (width / 2 - EnemyMargin);
        // The left wing takes the odd one, from its outer end inwards; the right wing goes on outwards.
        var (place, count) = (index - start, end - start);
        var leftWing = (count + 1) / 2;
        var (side, wing, inWing) = place < leftWing ? (-1, leftWing, leftWing - 1 - place) : (1, count - leftWing, place - leftWing);
        var outwards = (inWing + 0.5) / wing;
        var spacing = (halfWidth - Aisle) / wing;
        var x = width / 2 + side * (Aisle + outwards * (halfWidth - Aisle)) + Rng.Effects.Between(-0.2, 0.2) * spacing;
        var rankHeight = (1 - depth) * (height / 2 + EnemyMargin - RankJitter - FrontRank) + FrontRank;
        var fromBottom = rankHeight - Bow * (1 - outwards * outwards) + Rng.Effects.Between(-RankJitter, RankJitter);
        return (Math.Clamp(x, EnemyMargin, width - EnemyMargin), fromBottom);
    }

    /// <summary>One past the last monster of a rank: rank r holds a share of them that grows with r + 2.</summary>
    private static int RankEnd(int rank, int ranks)
    {
        if (rank >= ranks - 1)
            return EnemyPictures;
        var (shares, upTo) = (0, 0);
        for (var r = 0; r < ranks; r++)
        {
            shares += r + 2;
            if (r <= rank)
                upTo += r + 2;
        }
        return (int)Math.Round((double)EnemyPictures * upTo / shares);
    }
}
