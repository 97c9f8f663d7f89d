using static Zorvan.Story.Cutscene;

namespace Zorvan.Story;

/// <summary>The woodcutter's pickaxe, which the first villager needs to get at the heart of the broken monolith.</summary>
public sealed class Pickaxe : InteractiveObject
{
    /// <summary>The first villager's state while he waits for it.</summary>
    private const int Wanted = 6;

    public override void ActionWhenTriggered()
    {
        var villager = NPCs.list.Villager1;
        if (villager.dialogState != Wanted)
        {
            Say(null, "dialog_pickaxe_1_1", "dialog_pickaxe_1_2");
            return;
        }
        villager.SetDialog(Wanted + 1);
        Run(PickUp(villager));
    }

    protected override void OnCreate()
    {
        if (NPCs.list.Villager1.dialogState > Wanted)
            Entity.SetActive(false);
    }

    private IEnumerable<Wait> PickUp(NPC villager)
    {
        DialogManager.instance.ShowDialog(new DialogMessage("dialog_pickaxe_2_1") { localizedText = LocalizationSystem.Format("dialog_pickaxe_2_1", villager.localizedName) });
        Say(null, "dialog_pickaxe_2_2");
        yield return BoxClosed;
        AudioManager.Play("Upgrade Reward");
        Entity.SetActive(false);
    }
}
