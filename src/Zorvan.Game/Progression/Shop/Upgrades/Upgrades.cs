/*
 * Names the upgrades that other code refers to directly, such as the gifts in SkillGifts; nullable
 * checks are off because the fields carry no initialisers.
 */
#nullable disable

namespace Zorvan.Progression;

/// <summary>The upgrades that code asks for by name.</summary>
public sealed class Upgrades : Registry<Upgrades>
{
    public Upgrade RandomBox, SoulsFlask, SoulGatherer, EnemyRealm, MegaBoost, RookieQuests, NoviceQuests, Ambidextrous,
        WarmingUp, HyperBoost, CollectablesMagnet, StartAdventure, RandomBoxVerticalMagnet, SpecialRandomBoxVerticalMagnet,
        ChestHuntKey, JewelsOfSoul, GoldenArtifacts, GripBoots, LavaMace, LavaScythe, LavaDagger, LavaClaw, MillKey, Binoculars;
}
