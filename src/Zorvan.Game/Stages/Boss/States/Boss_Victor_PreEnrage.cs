/*
 * Queues two lines of dialogue on entry and mirrors the dialogue's visibility into an animator
 * bool each frame, so that the animator's transitions can wait for the player to finish reading.
 */
namespace Zorvan.Stages;

/// <summary>The boss's taunt at half health, which must be read in full.</summary>
public sealed class Boss_Victor_PreEnrage : StateBehaviour
{
    private const double characterSpeed = 0.06;

    public override void OnEnter(Animator animator)
    {
        var dialog = DialogManager.instance;
        var speaker = NPCs.list.VictorBoss;
        dialog.canBeFastforwarded = false;
        // Picks the first line of a pair: 1 is followed by 2, and 3 by 4.
        var first = Rng.Game.Percent() <= 50 ? 1 : 3;
        var message = new DialogMessage($"dialog_victor_9_{first}", speaker.localizedName)
        {
            characterSpeed = characterSpeed,
            dontSplitDialog = true,
            customVoice = speaker.customVoice,
        };
        dialog.ShowDialog(message);
        dialog.ShowDialog(message with { text = $"dialog_victor_9_{first + 1}" });
        animator.SetBool(BossObject.DialogManagerVisible, dialog.isVisible);
    }

    public override void OnFrame(Animator animator) => animator.SetBool(BossObject.DialogManagerVisible, DialogManager.instance.isVisible);

    /// <summary>
    /// The flag belongs to the shared dialogue manager, so it must be given back for later
    /// dialogues.
    /// </summary>
    public override void OnExit(Animator animator) => DialogManager.instance.canBeFastforwarded = true;
}
