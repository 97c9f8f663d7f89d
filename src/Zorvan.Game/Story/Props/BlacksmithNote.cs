namespace Zorvan.Story;

/// <summary>The note that the smith left on her anvil, read until her hammer has been made and she is back.</summary>
public sealed class BlacksmithNote : InteractiveObject
{
    public override void ActionWhenTriggered() => Cutscene.Say(null, "dialog_blacksmith_note_1", "dialog_blacksmith_note_2");

    protected override void OnCreate()
    {
        if (CraftableItems.list.HammeliasHammer.IsActive())
            Entity.SetActive(false);
    }
}
