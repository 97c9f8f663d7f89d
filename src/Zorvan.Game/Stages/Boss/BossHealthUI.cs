namespace Zorvan.Stages;

/// <summary>The boss's name and health bar.</summary>
public sealed class BossHealthUI : Component
{
    private const double FillSpeed = 1;

    private readonly Label bossName;
    private readonly Image bar;

    public BossHealthUI() =>
        Ui.Column(Ui.Label(out bossName, Theme.Outlined).Centered(), Ui.Bar(out bar, Theme.RedBar).Height(28)).With(this).Inactive();

    public void Show(string name)
    {
        (bossName.Text, bar.Fill) = (name, 0);
        Entity.SetActive(true);
    }

    public void Hide() => Entity.SetActive(false);

    protected override void OnFrame()
    {
        var fight = BossMapController.instance;
        bar.Fill = Maths.MoveTowards(bar.Fill, fight.currentBossHealth / fight.currentBossMap.health, FillSpeed * Time.Delta);
    }
}
