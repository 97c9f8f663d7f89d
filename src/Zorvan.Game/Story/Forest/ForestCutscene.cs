using static Zorvan.Story.Cutscene;

namespace Zorvan.Story;

/// <summary>
/// The longest scene of the story: in the forest the first villager and the hero wake the monolith, cut through its worms,
/// smash it, and Victor comes to take the hero home.
/// </summary>
/// <remarks>Nothing of it is saved until its very end, so a scene cut short plays again from its start.</remarks>
public sealed partial class ForestCutscene(ForestCutscene.Cast cast) : Singleton<ForestCutscene>
{
    /// <summary>How far right of the monolith the hero stops to strike it.</summary>
    private const double StrikingDistance = 1.4;

    /// <summary>How far left of the monolith the villager stops to look into it.</summary>
    private const double LookingDistance = 0.9;

    /// <summary>The hero's cutscene speed when he rushes: ten units a second.</summary>
    private const double RushSpeed = 500;

    public Monolith monolith = null!;
    public NPCObject villager = null!;
    public NPCObject victor = null!;

    /// <summary>What every worm of the waves is made from.</summary>
    public Enemy worm = null!;

    private static NPC Victor => NPCs.list.Victor;

    private NPC Villager => villager.npc;

    /// <summary>Starts the scene; the villager's check has already put the game into cutscene mode.</summary>
    public void MonolithCutscene() => Run(Scene());

    protected override void OnCreate()
    {
        monolith = Thing(cast.monolith).Get<Monolith>();
        villager = Thing(cast.villager).Get<NPCObject>();
        victor = Thing(cast.victor).Get<NPCObject>();
    }

    // Victor waits out of sight until he walks in.
    protected override void OnStart() => victor.Entity.SetActive(false);

    private static Entity Thing(string name) =>
        StationaryMapManager.instance.Thing(name) ?? throw new InvalidOperationException($"The forest's scene has no \"{name}\" to play with.");

    private IEnumerable<Wait> Scene()
    {
        Begin();
        HeroSpeed(0);
        yield return Wait.For(Waking());
        yield return Wait.For(Waves());
        yield return Wait.For(Smashing());
        yield return Wait.For(Looking());
        yield return Wait.For(VictorComes());
        Villager.SetDialog(5);
        Victor.SetDialog(5);
        MapController.instance.ChangeMap(Maps.list.House, InTheHouse, fadeInSpeed: 0.5, fadeToBlack: true);
    }

    private IEnumerable<Wait> Waking()
    {
        SongManager.instance.StopSong(0);
        Camera(Entity);
        yield return Seconds(3);
        ExclamationMarkManager.instance.Show(Entity);
        villager.FaceLeft(true);
        yield return Seconds(2.3);
        Say(Villager, "dialog_villager1_2_1", "dialog_villager1_2_2", "dialog_villager1_2_3", "dialog_villager1_2_4", "dialog_villager1_2_5");
        yield return BoxClosed;
        villager.additionalSpeed = -4;
        yield return Seconds(2);
        villager.additionalSpeed = 0;
        villager.FaceLeft(false);
        yield return Seconds(0.5);
        HeroFaces(left: true);
        yield return Seconds(1);
        HeroFaces(left: false);
        Camera(monolith.Entity);
        yield return Seconds(2);
        HeroWalks(0.5);
        yield return Seconds(2);
        monolith.Activate();
        HeroSpeed(0);
        yield return Seconds(1.5);
        ExclamationMarkManager.instance.Show(Entity);
        yield return Seconds(2);
        villager.additionalSpeed = 4;
        yield return Seconds(1.5);
        villager.additionalSpeed = 0;
        Say(Villager, "dialog_villager1_2_6", "dialog_villager1_2_7");
        yield return BoxClosed;
        yield return Seconds(3);
    }

    /// <summary>Waves of worms until the player has the hero try something else.</summary>
    private IEnumerable<Wait> Waves()
    {
        Camera(Cutscene.Hero.Entity);
        yield return Wait.For(SpawnEnemies());
        yield return Seconds(1);
        SongManager.instance.PlayMiscSong("Danger");
        yield return Seconds(1);
        villager.FaceLeft(true);
        yield return Seconds(0.3);
        villager.FaceLeft(false);
        HeroFaces(left: true);
        yield return Seconds(0.3);
        villager.FaceLeft(true);
        HeroFaces(left: false);
        yield return Seconds(1.5);
        Say(Villager, "dialog_villager1_2_8");
        Ask(Villager, "dialog_villager1_2_9", Fight());
        yield return FoughtAndRead;

        SongManager.instance.StopSong(0);
        yield return Seconds(2);
        villager.FaceLeft(false);
        Say(Villager, "dialog_villager1_2_11");
        yield return BoxClosed;
        yield return Wait.For(SpawnEnemies());
        yield return Seconds(1);
        SongManager.instance.PlayMiscSong("Danger");
        villager.FaceLeft(true);
        yield return Seconds(0.5);
        Ask(Villager, "dialog_villager1_2_12", Fight());
        yield return FoughtAndRead;
        yield return Seconds(1);

        var trySomethingElse = false;
        while (!trySomethingElse)
        {
            yield return Wait.For(SpawnEnemies());
            yield return Seconds(1);
            Say(Villager, "dialog_villager1_2_13");
            Ask(Villager, "dialog_villager1_2_14", Fight(), new DialogOption("dialog_villager1_2_15", () =>
            {
                Dash();
                trySomethingElse = true;
            }));
            yield return FoughtAndRead;
        }
    }

    /// <summary>Nine blows, three to a series; the last breaks the stone and cuts the music.</summary>
    private IEnumerable<Wait> Smashing()
    {
        HeroSpeed(RushSpeed);
        HeroFaces(left: false);
        villager.FaceLeft(false);
        yield return Until(() => Cutscene.Hero.Entity.X > monolith.startingX + StrikingDistance);
        HeroSpeed(0);
        HeroFaces(left: true);
        yield return Seconds(0.5);
        HeroPlays("Battle Mode Start");
        yield return Seconds(0.5);
        for (var series = 1; series <= 3; series++)
        {
            HeroPlays("BM Attack 1");
            monolith.TakeDamage();
            yield return Seconds(0.3);
            HeroPlays("BM Attack 2");
            monolith.TakeDamage();
            yield return Seconds(0.4);
            HeroPlays("BM Attack 3");
            yield return Seconds(0.2);
            monolith.TakeDamage();
            if (series < 3)
            {
                yield return Seconds(0.6);
                continue;
            }
            monolith.Break();
            SongManager.instance.StopWithoutFade();
            yield return Seconds(2);

            // The fight is over: he lowers his sword while the villager talks.
            HeroPlays("Idle");
        }
    }

    /// <summary>The villager looks into the broken stone, knocks at what lies inside and can't get it out.</summary>
    private IEnumerable<Wait> Looking()
    {
        Say(Villager, "dialog_generic_three_dots", "dialog_villager1_2_16");
        yield return BoxClosed;
        SongManager.instance.PlayMiscSong("Destiny");
        villager.additionalSpeed = 8;
        yield return Until(() => villager.Entity.X > monolith.startingX - LookingDistance);
        villager.additionalSpeed = 0;
        yield return Seconds(0.3);
        Say(Villager, "dialog_villager1_2_17", "dialog_villager1_2_18");
        yield return BoxClosed;
        yield return Seconds(1.5);
        Say(Villager, "dialog_villager1_2_19", "dialog_villager1_2_20", "dialog_villager1_2_21");
        yield return BoxClosed;
        yield return Seconds(1);
        villager.animator!.Play("Special Animation 1");
        AudioManager.Play("Light Hit 1");
        yield return Seconds(2);
        villager.animator.Play("Special Animation 2");
        AudioManager.Play("Light Hit 2");
        yield return Seconds(1);

        // He stands back from the stone to talk.
        villager.animator.Play(NPCObject.IdleState);
        foreach (var (lines, pause) in Musings)
        {
            Say(Villager, lines);
            yield return BoxClosed;
            yield return Seconds(pause);
        }
    }

    private static (string[] Lines, double Pause)[] Musings =>
    [
        (["dialog_villager1_2_22"], 1),
        (["dialog_villager1_2_23"], 1),
        (["dialog_villager1_2_24", "dialog_villager1_2_25", "dialog_villager1_2_26"], 1),
        (["dialog_generic_three_dots", "dialog_villager1_2_27"], 1),
        (["dialog_villager1_2_28", "dialog_villager1_2_29"], 2),
        (["dialog_villager1_2_30"], 3),
    ];

    private IEnumerable<Wait> VictorComes()
    {
        SongManager.instance.StopSong(0);
        Say(Victor, "dialog_victor_5_1");
        yield return BoxClosed;
        Villager.KnowName();
        victor.Entity.SetActive(true);
        victor.additionalSpeed = 3;
        yield return Seconds(0.3);
        Camera(victor.Entity);
        yield return Seconds(3);
        Camera(Cutscene.Hero.Entity);
        yield return Seconds(1);
        victor.additionalSpeed = 0;
        yield return Seconds(1.5);
        Say(Victor, "dialog_victor_5_2", "dialog_victor_5_3");
        yield return BoxClosed;
        yield return Seconds(3);
        Say(Victor, "dialog_victor_5_4");
        yield return BoxClosed;
        yield return Seconds(2);
        Say(Villager, "dialog_villager1_2_31", "dialog_villager1_2_32");
        yield return BoxClosed;
        yield return Seconds(3);
        victor.additionalSpeed = -2;
        HeroWalks(-1);
        yield return Seconds(2);
        HeroSpeed(0);
        HeroFaces(left: false);
        yield return Seconds(3);
        HeroWalks(-1);
        yield return Seconds(2.5);
    }

    private static void InTheHouse()
    {
        HeroAt(new(-7.5, TileLayout.GroundLevel));
        HeroSpeed(0);
    }

    /// <summary>The names of the things in the map that play in the scene.</summary>
    public sealed record Cast(string monolith, string villager, string victor);
}
