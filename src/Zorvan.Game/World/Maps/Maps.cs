#nullable disable

namespace Zorvan.World;

/// <summary>The maps that code asks for by name.</summary>
public sealed class Maps : Registry<Maps>
{
    public BaseMap Hills, City;
    public BaseMap BonusStage, BonusStage2, BonusStage3;
    public BossMap VictorBossFight;

    // The story's own places, which only doors and scenes lead to.
    public StationaryMap Village, House, Tavern, InsideMill;
    public StationaryMap Intro, Story1Cutscene, TempleOfAscendants1, TempleOfAscendants3, PassedOut;
    public StationaryMap Forest, Underground, VictorPreBossFight, VictorPostBossFight;
}
