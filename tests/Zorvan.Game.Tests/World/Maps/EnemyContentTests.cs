/*
 * Loads deliberately broken enemy content and checks the exact text of the resulting error. Each
 * test makes a content folder with its own additions, starts an engine that points at that folder,
 * and then calls GameCatalog.Load, which must throw a ContentException. The folder has to be
 * written before the engine and the load, and it is declared first so that it is disposed last.
 */
namespace Zorvan.Game.Tests;

public sealed class EnemyContentTests
{
    [Fact]
    public void An_enemy_without_a_drop_is_named_at_its_line()
    {
        using var content = new WithAPattern("", ("Enemies/zz.yaml", """
            Driftless:
              id: driftlessenemy000001
              name: enemy_worm
              overrideAnimator: enemies/worm
              maxHealth: 1
              soulsReward: 1
              enemySlayReward: 2
            """));
        using var engine = new TestEngine(host => host with { ContentFolder = content.Folder });

        Assert.Equal("Enemies/zz.yaml:1: Driftless: it needs a drop: the material of Drops/ that it leaves", Assert.Throws<ContentException>(() => GameCatalog.Load()).Message);
    }

    /// <summary>A new enemy put into a pattern before the map lists it: the message names the pattern's line and the map's.</summary>
    [Fact]
    public void An_enemy_that_its_map_does_not_list_is_named_at_its_line_with_the_line_to_add_it_to()
    {
        using var content = new WithAPattern("""
            HillsCrabs:
              level: 1
              maps: [Hills]
              enemies:
                - { enemy: Worm, x: 0 }
                - { enemy: Crab, x: 3 }
            """);
        using var engine = new TestEngine(host => host with { ContentFolder = content.Folder });
        var maps = File.ReadAllLines(Path.Combine(content.Folder, "Maps/runner.yaml"));
        // FindIndex counts from zero and the message counts lines from one, hence the + 1. The
        // inner search finds the Hills entry and the outer one starts there, so the enemies line
        // of an earlier map is not picked up.
        var enemiesOfHills = Array.FindIndex(maps, Array.FindIndex(maps, line => line.StartsWith("Hills:", StringComparison.Ordinal)), line => line.StartsWith("  enemies:", StringComparison.Ordinal)) + 1;

        Assert.Equal(
            $"Patterns/Enemies/zz.yaml:6: HillsCrabs.enemies[1].enemy: Crab is not among the enemies of Hills; add it to the enemies of Hills (Maps/runner.yaml:{enemiesOfHills})",
            Assert.Throws<ContentException>(() => GameCatalog.Load()).Message);
    }

    private sealed class WithAPattern : ContentCopy
    {
        public WithAPattern(string pattern, params (string Path, string Text)[] files)
        {
            Write("Patterns/Enemies/zz.yaml", pattern);
            foreach (var (path, text) in files)
                Write(path, text);
        }
    }
}
