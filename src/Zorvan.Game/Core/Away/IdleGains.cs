namespace Zorvan.Core;

/// <summary>The kills that the hero would have made in the time away, and what they bring.</summary>
public sealed class IdleGains
{
    /// <summary>More than a month holds. The kills of a longer absence are taken to have gone as these did.</summary>
    private const int MostKillsRolled = 500_000;

    private readonly PlayerInventory sheet = PlayerInventory.instance;

    private IdleGains()
    {
    }

    /// <summary>After every bonus.</summary>
    public double souls { get; private set; }

    public double coins { get; private set; }

    /// <summary>These are in the bag already.</summary>
    public Dictionary<Drop, double> materials { get; } = [];

    /// <summary>Also counts the kills, for the statistics and the quests. Paying the coins and the souls is left to the caller.</summary>
    public static IdleGains Calculate(double seconds)
    {
        var gains = new IdleGains();
        var tallies = MapController.instance.selectedMap.currentStageEnemies.Select(enemy => new Tally(enemy)).ToArray();
        var kills = Math.Floor(seconds / gains.sheet.secondsToSlayEnemiesWhileIdle);
        if (kills >= 1 && Array.Exists(tallies, tally => !tally.enemy.isGiant))
        {
            var rolled = (int)Math.Min(kills, MostKillsRolled);
            gains.Roll(tallies, rolled);
            gains.AddUp(tallies, scale: kills / rolled);
        }
        return gains;
    }

    private void Roll(Tally[] tallies, int kills)
    {
        var giants = Array.FindAll(tallies, tally => tally.enemy.isGiant);
        var ordinary = Array.FindAll(tallies, tally => !tally.enemy.isGiant);
        var reachesSpirits = AscensionSkills.list.EnchantedArrows.IsActive();
        for (var i = 0; i < kills; i++)
        {
            var tally = Rng.Game.Pick(giants.Length > 0 && Comes(sheet.giantsIdleSlayChance) ? giants : ordinary);
            if (!tally.enemy.isSpiritual || reachesSpirits)
                RollKill(tally);
        }
    }

    private void RollKill(Tally tally)
    {
        var enemy = tally.enemy;
        enemy.isShiny = Enemy.ShinyRoll();
        var critical = Comes(sheet.criticalGatherChance);
        tally.kills++;
        tally.shinies += enemy.isShiny ? 1 : 0;
        tally.criticals += critical ? 1 : 0;
        tally.souls += enemy.GetSoulsReward() * (critical ? sheet.criticalGatherYield : 1);
        if (DropsManager.instance.CheckEnemyDrop(enemy, isIdle: true) is ({ } drop, > 0 and var amount))
            materials[drop] = materials.GetValueOrDefault(drop) + amount;
    }

    /// <summary>A chance in percent comes when the roll from 0 to 100 is at most the chance, as for a kill on the road.</summary>
    private static bool Comes(double chance) => PlayerInventory.IsCriticalGather(chance, Rng.Game.Percent());

    private void AddUp(Tally[] tallies, double scale)
    {
        foreach (var tally in tallies)
        {
            tally.enemy.isShiny = false;
            QuestManager.EnemiesSlayedWhileIdle(tally.enemy, Scaled(tally.kills - tally.shinies));
            tally.enemy.isShiny = true;
            QuestManager.EnemiesSlayedWhileIdle(tally.enemy, Scaled(tally.shinies));
            sheet.enemiesSlayedWhileIdle += Math.Floor(tally.kills * scale);
            coins += sheet.CoinsOfKill(tally.enemy) * tally.kills * scale;
        }
        QuestManager.AddProgress(QuestType.DoCriticals, Scaled(tallies.Sum(tally => tally.criticals)));
        var gathered = PlayerInventory.GathersSouls ? tallies.Sum(tally => tally.souls) * scale : 0;
        souls = ZorvanPoints.SoulsBonus(Utils.GetMultiplicativeValue(gathered, sheet.idleSoulsBonus, increase: true));

        int Scaled(int count) => (int)Math.Min(count * scale, int.MaxValue);
    }

    /// <summary>The kills of one kind of enemy.</summary>
    private sealed class Tally(Enemy kind)
    {
        public readonly Enemy enemy = kind.Copy();
        public int kills, shinies, criticals;
        public double souls;
    }
}
