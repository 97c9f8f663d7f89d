namespace Zorvan.Stages;

/// <summary>One of the hero's hearts in a boss fight.</summary>
public sealed class BossPlayerLives : Component
{
    private const double SettleSpeed = 4;

    private readonly Image heart;

    public BossPlayerLives() => Ui.Icon(out heart, 48).With(this).Inactive();

    public bool lost { get; private set; }

    public void Appear()
    {
        (lost, heart.Sprite, heart.Color, Entity.LocalScale) = (false, Art.Get("icons/heart"), Color.White, Vec2.One * 2);
        Entity.SetActive(true);
        AudioManager.Play("Heart Appears");
    }

    public void LifeLost() => (lost, heart.Color, Entity.LocalScale) = (true, Art.Palette["plum"], Vec2.One * 2);

    public void Hide() => Entity.SetActive(false);

    protected override void OnFrame() => Entity.LocalScale = Vec2.One * Maths.MoveTowards(Entity.LocalScale.X, 1, SettleSpeed * Time.Delta);
}
