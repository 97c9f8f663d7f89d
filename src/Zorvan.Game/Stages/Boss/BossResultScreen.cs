using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.Stages;

/// <summary>Sums up a won boss fight.</summary>
public sealed class BossResultScreen : Component
{
    private readonly Label bossDefeated, timeText, hitsText, heartsLeftText;

    public BossResultScreen() => Ui.Modal(
        Ui.Column(Theme.Panel,
            Ui.Label(out bossDefeated, Theme.Heading).Centered(),
            Ui.Divider(),
            Ui.Label(out timeText, Theme.Title).Centered(),
            Ui.Label(out hitsText, Theme.Title).Centered(),
            Ui.Label(out heartsLeftText, Theme.Title).Centered(),
            Ui.Button(GetLocalizedValue("popup_generic_close"), Close, Theme.GreenButton).Named("Close")).Gap(14).Width(620))
        .Named("Boss Result").With(this).Inactive();

    public bool IsVisible() => Entity.ActiveSelf;

    /// <param name="bestTime">The record before this fight, or 0 if there was none.</param>
    public void Setup(string bossName, bool goodTime, double time, int hits, int healthLeft, double bestTime)
    {
        var seconds = GetLocalizedValue("seconds_symbol");
        var shownTime = goodTime ? Colors.yellow.Paint($"{time:N2}{seconds}") + " <sprite=2>" : $"{time:N0}{seconds}";
        var best = bestTime > time || bestTime == 0 ? GetLocalizedValue("boss_new_best_time") : Format("boss_best_time", $"{bestTime:N2}{seconds}");
        bossDefeated.Text = Format("boss_defeated", bossName);
        timeText.Text = $"{Format("boss_time", shownTime)}\n{Colors.yellow.Paint(best)}";
        hitsText.Text = Format("boss_hits", hits);
        heartsLeftText.Text = Format("boss_health_left", healthLeft) + " <sprite name=\"heart\">";
        Entity.SetActive(true);
        AudioManager.Play("Boss Defeated");
    }

    private void Close()
    {
        Entity.SetActive(false);
        AudioManager.Play("Popup Close");
    }
}
