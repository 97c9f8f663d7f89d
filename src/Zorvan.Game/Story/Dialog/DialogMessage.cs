namespace Zorvan.Story;

/// <summary>Something for the dialog box to say.</summary>
/// <param name="text">The key of the text.</param>
/// <param name="header">The speaker's name; empty for none.</param>
public sealed record DialogMessage(string text, string header = "")
{
    /// <summary>In the name, the voice and the pace of a villager, if there is one.</summary>
    public DialogMessage(string text, NPC? npc) : this(text, npc is null ? "" : npc.NameKnown() ? npc.localizedName : "???")
    {
        speaker = npc;
        customVoice = npc?.customVoice ?? "";
        if (npc?.characterSpeed > 0)
            characterSpeed = npc.characterSpeed;
    }

    /// <summary>The villager whose line it is, who moves their mouth while it is typed; none for a narration.</summary>
    public NPC? speaker { get; init; }

    /// <summary>Stands in for the text of the key.</summary>
    public string localizedText { get; init; } = "";

    public DialogOption[] options { get; init; } = [];

    public bool dontSplitDialog { get; init; }

    /// <summary>Played as each of its pages opens.</summary>
    public string soundEffectName { get; init; } = "";

    /// <summary>The sound of the typing; empty for the box's own.</summary>
    public string customVoice { get; init; } = "";

    /// <summary>Seconds for each character.</summary>
    public double characterSpeed { get; init; } = DialogManager.delayPerCharacter;

    /// <summary>The answers wait for the last page: on an earlier one they would cut the text short, and could be given twice.</summary>
    public IEnumerable<DialogMessage> Pages()
    {
        var whole = localizedText == "" ? LocalizationSystem.GetLocalizedValue(text) : localizedText;
        var pages = dontSplitDialog ? [whole] : DialogManager.SplitToLines(whole);
        return pages.Select((page, index) => this with { localizedText = page, options = index == pages.Length - 1 ? options : [] });
    }
}
