namespace Zorvan.Core;

/// <summary>A text of the save, or a number that becomes text only when asked, so that timers can be set every frame.</summary>
internal readonly struct SavedText
{
    private readonly string? text;
    private readonly double number;

    public SavedText(string text) => this.text = text;

    public SavedText(double number) => this.number = Utils.FiniteOrZero(number);

    public string Text => text ?? Utils.ToSaveText(number);

    public double Number => text is null ? number : Utils.ParseDouble(text);
}
