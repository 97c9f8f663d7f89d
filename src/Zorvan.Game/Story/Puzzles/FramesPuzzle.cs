namespace Zorvan.Story;

/// <summary>The wall of three frames underground, whose gate opens when each frame shows the picture hung above it.</summary>
/// <remarks>Nothing of it is kept: it is drawn afresh at every visit, until Victor's defeat leaves the gate open for good.</remarks>
public sealed class FramesPuzzle : Component
{
    private const double OpeningSeconds = 1;

    public static FramesPuzzle? instance { get; private set; }

    public Sprite[] frame1Sprites = [], frame2Sprites = [], frame3Sprites = [];
    public Sprite?[] solution = new Sprite?[3];
    public SpriteRenderer[] inputFrames = [];
    public SpriteRenderer[] solutionRenderers = [];

    /// <summary>The gate standing open; the closed gate is this component's own picture.</summary>
    public Entity doorOpened = null!;

    public BoxCollider puzzleDoorCollider = null!;
    public PuzzleFrame[] allPuzzleFrames = [];

    private Sprite[] Pictures(int index) => index switch { 0 => frame1Sprites, 1 => frame2Sprites, _ => frame3Sprites };

    public bool IsOpen => doorOpened.ActiveSelf;

    /// <summary>A new answer to find, and a start from which no frame is already right.</summary>
    public void CreateRandomCombination()
    {
        for (var i = 0; i < 3; i++)
        {
            solution[i] = Rng.Game.Pick(Pictures(i));
            solutionRenderers[i].Sprite = solution[i];
            inputFrames[i].Sprite = Rng.Game.Pick(Pictures(i));
        }
        for (var i = 0; i < 3; i++)
        {
            while (inputFrames[i].Sprite == solution[i])
                inputFrames[i].Sprite = Rng.Game.Pick(Pictures(i));
        }
    }

    /// <summary>Once Victor is beaten the way stays open, and the frames have nothing more to say.</summary>
    public void CheckIsSolved()
    {
        if (NPCs.list.Victor.dialogState < Victor.Defeated)
            return;
        OpenGate();
        foreach (var renderer in inputFrames.Concat(solutionRenderers))
            renderer.Sprite = null;
        foreach (var frame in allPuzzleFrames)
            frame.disableInteraction = true;
    }

    /// <summary>Turns a frame to its next picture, and opens the gate when all three match.</summary>
    public void SwitchPuzzle(int index)
    {
        AudioManager.Play("Light Hit 2");
        var pictures = Pictures(index);
        var at = Array.IndexOf(pictures, inputFrames[index].Sprite);
        inputFrames[index].Sprite = pictures[(at + 1) % pictures.Length];
        if (inputFrames.Zip(solutionRenderers).All(pair => pair.First.Sprite == pair.Second.Sprite))
            Run(PuzzleSuccess());
    }

    public IEnumerable<Wait> PuzzleSuccess()
    {
        GameState.current = GameStates.Cutscene;
        ActionManager.instance.RemoveAction();
        foreach (var frame in allPuzzleFrames)
            frame.disableInteraction = true;
        yield return Wait.Seconds(OpeningSeconds);
        AudioManager.Play("Door Open");
        AudioManager.Play("Chest Open Good");
        OpenGate();
        GameState.current = GameStates.FreeRoam;
    }

    protected override void OnCreate()
    {
        instance = this;
        CreateRandomCombination();
        CheckIsSolved();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private void OpenGate()
    {
        doorOpened.SetActive(true);
        puzzleDoorCollider.Enabled = false;
        Entity.Get<SpriteRenderer>().Enabled = false;
    }
}
