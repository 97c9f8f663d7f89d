/*
 * Checks that the benefits which unlock a villager or a skin put its localized name into their
 * description, by formatting the same text key and comparing.
 */
namespace Zorvan.Game.Tests;

public sealed class BenefitTextTests
{
    [Fact]
    public void The_unlocking_kinds_name_the_villager_or_the_skin_that_they_bring()
    {
        using var game = TestGame.Running();
        var sabrina = PlayerInventory.instance.npcs.Single(npc => npc.Key == "Sabrina");
        var skins = PlayerInventory.instance.permanentCraftableItems.Where(item => item.unlocksCharacter is not null).ToList();

        var villager = new BenefitReferences { benefit = Benefits.list.UnlockNPCInVillage, npc = sabrina }.GetDescription(false);

        Assert.Equal(LocalizationSystem.Format("benefit_unlock_npc_in_village", sabrina.localizedName), villager);
        // Assert.All passes on an empty list, so without this line the check of the skins could
        // pass having checked nothing.
        Assert.NotEmpty(skins);
        Assert.All(skins, item => Assert.Equal(
            (Benefits.list.UnlockCharacter, LocalizationSystem.Format("benefit_unlock_character", item.unlocksCharacter!.localizedName)),
            (item.newBenefit.benefit, item.newBenefit.GetDescription(false))));
    }
}
