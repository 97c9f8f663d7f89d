/*
 * Acts once: spawns a row of free boxes, announces them and plays a sound.
 */
namespace Zorvan.World;

/// <summary>Two more boxes, or three out of a silver one.</summary>
public sealed class DualRandomness : RandomEvent
{
    private const double Spacing = 4;

    protected override void OnEventStart()
    {
        // Only a silver box uses this, so the skill changes nothing for a normal one.
        var middle = AscensionSkills.list.TripleSilvers.IsActive() ? RandomBox.Type.Silver : RandomBox.Type.Normal;
        RandomBox.Type[] boxes = IsSilver ? [RandomBox.Type.Silver, middle, RandomBox.Type.Silver] : [RandomBox.Type.Normal, RandomBox.Type.Normal];
        // Boxes stand at 0, 4 and, from silver, 8.
        for (var i = 0; i < boxes.Length; i++)
            MapController.instance.SpawnRandomBox(new(i * Spacing, 0), boxes[i], isFree: true);
        Notice(IsSilver ? "random_event_tria_randomness" : "random_event_dual_randomness");
        AudioManager.Play("RE Dual Randomness");
    }
}
