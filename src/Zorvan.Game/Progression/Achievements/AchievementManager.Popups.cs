/*
 * Fills the popup grid with a cell for each achievement and opens an info popup when one is
 * clicked; the toast opens the same popup. Locked ones are dimmed and keep their icon and name
 * hidden.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Progression;

public sealed partial class AchievementManager
{
    private const double LockedOpacity = 0.3;

    public static void ShowAchievements()
    {
        var (grid, all) = (UIManager.instance.popupGridComponent, PlayerInventory.instance.achievements);
        grid.title.Text = $"{GetLocalizedValue("popup_achievements_list")}\n{GetUnlockedAmount()}/{all.Length}";
        grid.Show(all.Select(achievement =>
        {
            var cell = new Cell(achievement.Key, IconOf(achievement), () => ShowAchievement(achievement));
            cell.canvasGroup.Opacity = achievement.unlocked ? 1 : LockedOpacity;
            return cell;
        }));
    }

    public static void ShowAchievement(Achievement achievement)
    {
        // Looking at this one is what earns it. The unlock comes before the popup is built, so the
        // title and icon below already show it as unlocked.
        if (achievement == Achievements.list.YouveFoundIt)
            achievement.Unlock();
        UIManager.instance.DisplayInfo(new()
        {
            title = achievement.unlocked ? achievement.localizedName : GetLocalizedValue("popup_achievement_info_locked"),
            sprite = IconOf(achievement),
            description = achievement.GetDescription(),
            centeredDescription = true,
        });
    }

    private static Sprite IconOf(Achievement achievement) => achievement.unlocked ? achievement.icon : Art.Get("icons/unknown");
}
