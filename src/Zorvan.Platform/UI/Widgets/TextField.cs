namespace Zorvan.Platform.UI;

/// <summary>One line of text that the player types, shown by a label inside a clipping box; it is never read as markup.</summary>
public sealed class TextField : Control
{
    private const char Mask = '•';
    private const double BlinkPeriod = 1;

    private readonly Label label;
    private readonly Entity caretMark;
    private readonly Label? hint;
    private string text = "";
    private double blinkStart;

    /// <param name="label">Its line is scrolled within its box to keep the caret and the text around it in view.</param>
    /// <param name="caretMark">A child of the label's entity, anchored to its left.</param>
    /// <param name="hint">Shown while the field is empty.</param>
    public TextField(Label label, Entity caretMark, Label? hint = null)
    {
        (this.label, this.caretMark, this.hint) = (label, caretMark.Inactive(), hint);
        label.IsRich = label.Wraps = false;
    }

    /// <summary>Raised for the player's changes only.</summary>
    public event Action<string>? Changed;

    /// <summary>The player pressed Enter.</summary>
    public event Action? Submitted;

    public string Text
    {
        get => text;
        set => Show(value, value.Length);
    }

    /// <summary>Shows a dot for each character.</summary>
    public bool IsMasked
    {
        get;
        set
        {
            field = value;
            Show(text, Caret);
        }
    }

    public int MaxLength { get; set; } = 256;

    /// <summary>Shown in place of the frame's sprite while the field takes the keys.</summary>
    public Sprite? FocusedSprite { get; set; }

    /// <summary>The number of characters before the caret.</summary>
    public int Caret { get; private set; }

    public bool IsFocused => KeyboardFocus.Field == this;

    public void Focus()
    {
        KeyboardFocus.Field = this;
        Show(text, text.Length);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!IsPressed)
            return;
        var x = label.Box.ToLocal(pointer.Position).X + label.ScrolledBy;
        KeyboardFocus.Field = this;
        Show(text, Enumerable.Range(0, text.Length + 1).MinBy(index => Math.Abs(label.OffsetOf(index) - x)));
    }

    internal void Edit(InputEvent input, bool control)
    {
        switch (input.Key)
        {
            case Key.Left: Show(text, Caret - 1); break;
            case Key.Right: Show(text, Caret + 1); break;
            case Key.Home: Show(text, 0); break;
            case Key.End: Show(text, text.Length); break;
            case Key.Backspace: Replace(control ? 0 : Math.Max(0, Caret - 1), Caret, ""); break;
            case Key.Delete: Replace(Caret, Math.Min(text.Length, Caret + 1), ""); break;
            case Key.V when control: Replace(Caret, Caret, App.Device.Clipboard); break;
            case Key.Enter: Submitted?.Invoke(); break;
            case var _ when input.Kind == InputKind.Text: Replace(Caret, Caret, input.Character.ToString()); break;
        }
    }

    protected override void OnFrame()
    {
        var editing = IsFocused && Interactable;
        caretMark.SetActive(editing && (Time.RealNow - blinkStart) % BlinkPeriod < BlinkPeriod / 2);
        if (editing)
            FollowCaret();
        else
            label.ScrolledBy = 0;
    }

    protected override void OnDisable()
    {
        if (IsFocused)
            KeyboardFocus.Field = null;
    }

    private protected override void Dress(Painter painter)
    {
        base.Dress(painter);
        if (Entity.Find<Image>() is { } frame)
            frame.Substitute = IsFocused && Interactable ? FocusedSprite : null;
    }

    private void Replace(int from, int to, string typed)
    {
        var added = string.Concat(typed.Where(character => !char.IsControl(character)).Take(MaxLength - text.Length + to - from));
        if (from == to && added == "")
            return;
        Show(text[..from] + added + text[to..], from + added.Length);
        Changed?.Invoke(text);
    }

    private void Show(string shown, int caret)
    {
        (text, Caret, blinkStart) = (shown, Math.Clamp(caret, 0, shown.Length), Time.RealNow);
        label.Text = IsMasked ? new(Mask, text.Length) : text;
        hint?.Enabled = text == "";
    }

    /// <summary>Scrolls the line as little as keeps the caret in the box, and never further than the text's end needs.</summary>
    /// <remarks>The label's box stays where it is, so that however long the text, the box is on screen and the text is drawn.</remarks>
    private void FollowCaret()
    {
        var (x, room) = (label.OffsetOf(Caret), Math.Max(0, label.Box.Size.X - caretMark.Get<Box>().Size.X));
        var hidden = Math.Clamp(label.ScrolledBy, x - room, x);
        label.ScrolledBy = Math.Clamp(hidden, 0, Math.Max(0, label.OffsetOf(text.Length) - room));
        caretMark.Get<Box>().Offset = new(x - label.ScrolledBy, 0);
    }
}
