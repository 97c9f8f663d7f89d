namespace Zorvan.Platform.UI;

/// <summary>A button that switches between on and off, and shows its mark while it is on.</summary>
public sealed class Toggle : Button
{
    private readonly Entity mark;

    public Toggle(Entity mark) => this.mark = mark.Inactive();

    /// <summary>Raised for the player's changes only.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => mark.ActiveSelf;
        set => mark.SetActive(value);
    }

    protected override void OnPressed()
    {
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
        base.OnPressed();
    }
}
