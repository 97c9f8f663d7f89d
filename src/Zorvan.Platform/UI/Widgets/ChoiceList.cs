namespace Zorvan.Platform.UI;

/// <summary>One of a few named choices, shown in a label and stepped through in a ring.</summary>
public sealed class ChoiceList(Label label) : Component
{
    private int index;

    /// <summary>Raised for the player's changes only.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<string> Choices
    {
        get;
        set
        {
            field = value;
            Index = index;
        }
    } = [];

    public int Index
    {
        get => Math.Clamp(index, 0, Math.Max(0, Choices.Count - 1));
        set
        {
            index = value;
            label.Text = Choices.Count > 0 ? Choices[Index] : "";
        }
    }

    /// <summary>Moves to a neighbouring choice for the player.</summary>
    public void Step(int by)
    {
        if (Choices.Count < 2)
            return;
        Index = (int)Maths.Wrap(Index + by, Choices.Count);
        Changed?.Invoke(Index);
    }
}
