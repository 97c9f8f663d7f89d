namespace Zorvan.Story;

/// <summary>One of the three frames of the puzzle, which the hero turns to its next picture.</summary>
public sealed class PuzzleFrame : InteractiveObject
{
    /// <summary>0, 1 or 2.</summary>
    public int indexToChange;

    /// <summary>Each turn leaves the prompt up, so that a frame can be turned again and again.</summary>
    public PuzzleFrame() => removeActionOnActionTrigger = false;

    public override void ActionWhenTriggered() => FramesPuzzle.instance!.SwitchPuzzle(indexToChange);
}
