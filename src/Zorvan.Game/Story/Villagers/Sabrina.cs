using static Zorvan.Story.Cutscene;

namespace Zorvan.Story;

/// <summary>Sabrina wants a tavern; once it stands she keeps it, sells beer and, late in the story, her special drink.</summary>
public sealed class Sabrina : NPCObject
{
    public const int BeerPrice = 5;

    /// <summary>More beers than this in one visit, and the hero passes out.</summary>
    public const int BeersHeroCanTake = 3;

    /// <summary>The tavern building, in the village; none in the tavern itself.</summary>
    public UpgradableBuildingObject? tavern;

    /// <summary>Beers drunk in this visit; every layout of the place starts again at 0.</summary>
    public int beerCounter { get; private set; }

    private static NPC Joey => NPCs.list.Joey;

    private static bool InTheVillage => MapController.instance.selectedMap == Maps.list.Village;

    /// <summary>The tavern question.</summary>
    public void TavernCheck() => Ask(npc, "dialog_sabrina_1_7",
        Sure(() =>
        {
            Say(npc, "dialog_sabrina_1_8", "dialog_sabrina_1_9");
            npc.SetDialog(2);
            tavern?.CheckShowInteractive();
        }),
        No(() => Say(npc, "dialog_sabrina_1_10")));

    /// <summary>A beer, and with the special drink also that, or nothing.</summary>
    public void OfferDrink(bool withSpecialDrink)
    {
        Say(npc, "dialog_sabrina_5_1", "dialog_sabrina_5_2");
        DialogOption beer = new("dialog_sabrina_5_4", () => Serve(isSpecial: false));
        DialogOption special = new("dialog_sabrina_6_5", () =>
        {
            if (SabrinaSpecialDrinkManager.instance.CanBeActivated())
                Serve(isSpecial: true);
            else
                Say(npc, "dialog_sabrina_6_6");
        });
        Ask(npc, "dialog_sabrina_5_3", withSpecialDrink ? [beer, special, No()] : [beer, No()]);
    }

    public void DrinkBeer(bool paying, bool isSpecial)
    {
        var served = paying ? "1" : "2";
        if (isSpecial)
        {
            DialogManager.instance.ShowDialog(new DialogMessage($"dialog_special_drink_{served}") { soundEffectName = "Drink" });
            SabrinaSpecialDrinkManager.instance.Activate();
            return;
        }
        var skin = PlayerSkinManager.instance.skin;
        if (skin == CharacterSkins.list.Haskell || skin == CharacterSkins.list.Azure)
        {
            Say(null, $"dialog_beer_{served}", skin == CharacterSkins.list.Haskell ? "dialog_beer_3" : "dialog_beer_4");
            return;
        }
        DialogManager.instance.ShowDialog(new DialogMessage($"dialog_beer_{served}") { soundEffectName = "Drink" });
        beerCounter++;
        Run(CheckPassOut());
    }

    /// <summary>Once the lines are read, the fourth beer of a visit sends the hero to sleep it off.</summary>
    public IEnumerable<Wait> CheckPassOut()
    {
        yield return BoxClosed;
        if (beerCounter <= BeersHeroCanTake)
            yield break;
        AudioManager.Play("Deadly Hit");
        MapController.instance.ChangeMap(Maps.list.PassedOut, () => HeroAt(new(0, TileLayout.GroundLevel)));
    }

    protected override void AdditionalCreate()
    {
        tavern = StationaryMapManager.instance.Thing("Tavern")?.Find<UpgradableBuildingObject>();
        if (npc.dialogState > 3 && InTheVillage)
            Entity.SetActive(false);
        if (npc.dialogState == 5 && Joey.dialogState > 11)
            npc.SetDialog(6);
    }

    protected override void AdditionalAction()
    {
        switch (npc.dialogState)
        {
            case 0:
                Say(npc, "dialog_sabrina_1_1", "dialog_sabrina_1_2", "dialog_sabrina_1_3", "dialog_sabrina_1_4", "dialog_sabrina_1_5", "dialog_sabrina_1_6");
                TavernCheck();
                npc.SetDialog(1);
                break;
            case 1:
                TavernCheck();
                break;
            case 2:
                Say(npc, "dialog_sabrina_2_1");
                break;
            case 3:
                Say(npc, "dialog_sabrina_3_1", "dialog_sabrina_3_2", "dialog_sabrina_3_3");
                npc.SetDialog(4);
                Say(npc, "dialog_sabrina_3_4", "dialog_sabrina_3_5");
                npc.KnowName();
                Say(npc, "dialog_sabrina_3_6");
                break;
            case 4 when InTheVillage:
                Say(npc, "dialog_sabrina_4_1", "dialog_sabrina_4_2");
                break;
            case 4 or 5:
                npc.SetDialog(5);
                OfferDrink(withSpecialDrink: false);
                break;
            case 6:
                Say(npc, "dialog_sabrina_5_1", "dialog_sabrina_5_2", "dialog_sabrina_6_1", "dialog_sabrina_6_2");
                Ask(npc, "dialog_sabrina_6_3", Sure(() =>
                {
                    Say(npc, "dialog_sabrina_6_4");
                    DrinkBeer(paying: false, isSpecial: true);
                }), No());
                npc.SetDialog(7);
                break;
            case 7:
                OfferDrink(withSpecialDrink: true);
                break;
        }
    }

    protected override void AdditionalUpdate()
    {
    }

    /// <summary>Five coins, or on the house for a hero who hasn't got them.</summary>
    private void Serve(bool isSpecial)
    {
        var inventory = PlayerInventory.instance;
        if (inventory.coins < BeerPrice)
        {
            Say(npc, "dialog_sabrina_5_5", "dialog_sabrina_5_6");
            DrinkBeer(paying: false, isSpecial);
            return;
        }
        inventory.coins -= BeerPrice;
        DrinkBeer(paying: true, isSpecial);
    }
}
