using System.Text.RegularExpressions;

namespace Zorvan.Story;

/// <summary>The box in which everybody speaks: it types queued messages out page by page, and waits for a press or an answer.</summary>
public sealed partial class DialogManager : Singleton<DialogManager>
{
    public const double delayPerCharacter = 0.025;
    public const int maxCharactersPerText = 140;

    private const double delayPerComma = 0.22;

    /// <summary>So that the press that began a conversation doesn't also skip its first page.</summary>
    private const double firstOpenSkipCooldown = 0.3;

    /// <summary>How much of a word too long for a page goes on each page.</summary>
    /// <remarks>Less than a page: a piece is letters only, with no narrow spaces, and the widest letters fill the box at about 120.</remarks>
    private const int longWordPiece = 100;

    // The longest run that ends before a white space or at the end of a line; or else, in a word too long for a page, a piece of it.
    private static readonly Regex Page = new($@".{{1,{maxCharactersPerText}}}(?:\s|$)|\S{{{longWordPiece}}}");

    private readonly Queue<DialogMessage> dialogsQueue = [];
    private bool fastForward;

    /// <summary>Seconds left of <see cref="firstOpenSkipCooldown"/>.</summary>
    private double currentFirstOpenSkipCooldown;

    public bool isVisible { get; private set; }

    public bool typing { get; private set; }

    /// <summary>Whose page is on the paper now; none for a narration or a closed box.</summary>
    public NPC? speaker { get; private set; }

    public bool waitingForOptionSelection { get; private set; }

    /// <summary>A press while a page is being typed completes it.</summary>
    public bool canBeFastforwarded { get; set; } = true;

    /// <summary>A cutscene is holding the page.</summary>
    public bool cantShowNextDialog { get; set; }

    /// <summary>Pages end at a line break or between words; a word longer than a page is cut, and nothing of it lost.</summary>
    /// <remarks>A page with nothing to read would only leave an empty box to be clicked away.</remarks>
    public static string[] SplitToLines(string stringToSplit) =>
        [.. Page.Matches(stringToSplit).Select(match => match.Value).Where(page => !string.IsNullOrWhiteSpace(page))];

    /// <param name="next">The null character at the end of the text.</param>
    public static bool EndsClause(char character, char next) => next != '\0' && (character == ',' || (character is '.' or '?' && next != character));

    public void ShowDialog(DialogMessage dialogMessage) => Say(dialogMessage.Pages());

    public void ShowDialog(string text, NPC? npc) => ShowDialog([text], npc);

    public void ShowDialog(string[] texts, NPC? npc) => ShowDialogWithOptions(texts, [], npc);

    public void ShowDialog(string[] texts, string header) => Say(texts.SelectMany(key => new DialogMessage(key, header).Pages()));

    /// <summary>The answers come with the very last page.</summary>
    public void ShowDialogWithOptions(string[] allTexts, DialogOption[] options, NPC? npc)
    {
        var pages = allTexts.SelectMany(key => new DialogMessage(key, npc).Pages()).ToList();
        Say(pages.Select((page, index) => index == pages.Count - 1 ? page with { options = options } : page));
    }

    /// <summary>Completes the page that is being typed, or else turns to the next one or closes the box.</summary>
    public void ShowNextDialog()
    {
        if (cantShowNextDialog)
            return;
        if (typing)
            fastForward |= canBeFastforwarded;
        else if (dialogsQueue.TryDequeue(out var page))
            Run(TypePage(page));
        else
            (isVisible, speaker) = (false, null);
    }

    protected override void OnFrame()
    {
        // A popup in front, such as the back key's, takes the presses; and the one that closes it is not the page's either.
        if (UIManager.instance.AnyPopupVisible())
            currentFirstOpenSkipCooldown = firstOpenSkipCooldown;
        else if (isVisible && !waitingForOptionSelection && currentFirstOpenSkipCooldown <= 0
            && (Controls.WentDown(PointerButton.Left) || Controls.WentDown(Key.Space)))
            ShowNextDialog();
        currentFirstOpenSkipCooldown -= Time.Delta;
        ShowState();
    }

    private void Say(IEnumerable<DialogMessage> pages)
    {
        foreach (var page in pages)
            dialogsQueue.Enqueue(page);
        if (!isVisible)
            ShowNextDialog();
    }

    private IEnumerable<Wait> TypePage(DialogMessage page)
    {
        UIManager.instance.CloseMenus();
        if (!isVisible)
            currentFirstOpenSkipCooldown = firstOpenSkipCooldown;
        (isVisible, typing, fastForward, waitingForOptionSelection, speaker) = (true, true, false, page.options.Length > 0, page.speaker);
        if (page.soundEffectName.Trim() is { Length: > 0 } sound)
            AudioManager.Play(sound);
        LayPage(page);

        var characters = textField.PlainText;
        for (var i = 0; i < characters.Length && !fastForward; i++)
            yield return Wait.For(PrintCharacter(characters[i], i + 1 < characters.Length ? characters[i + 1] : '\0', page.customVoice, page.characterSpeed));
        textField.VisibleCharacters = int.MaxValue;
        OfferAnswers(true);
        typing = false;
    }

    private IEnumerable<Wait> PrintCharacter(char character, char nextCharacter, string customVoice, double characterDelay)
    {
        textField.VisibleCharacters++;

        // Spaces and line breaks make no sound and take a frame.
        if (char.IsWhiteSpace(character))
        {
            yield return Wait.NextFrame;
            yield break;
        }
        if (customVoice == "")
            AudioManager.Play("Dialog Beep");
        else
            AudioManager.PlayIfNotPlaying(customVoice);

        // A press cuts the pause short, so that the page is complete the moment it asks.
        var due = Time.Now + (EndsClause(character, nextCharacter) ? delayPerComma : characterDelay);
        yield return Wait.NextFrame;
        yield return Wait.Until(() => fastForward || Time.Now >= due - 1e-9);
    }

    private void Choose(DialogOption answer)
    {
        // They linger while the box slides away, where a second click would reach them again.
        OfferAnswers(false);
        answer.action?.Invoke();
        AudioManager.Play("Dialog Option Selected");
        waitingForOptionSelection = false;

        // The press that chose, and the second half of a double click, are the answer's and not the next page's.
        currentFirstOpenSkipCooldown = firstOpenSkipCooldown;
        ShowNextDialog();
    }
}
