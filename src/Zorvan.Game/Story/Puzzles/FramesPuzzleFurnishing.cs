namespace Zorvan.Story;

/// <summary>The gate of the frames puzzle, at its place, with its three frames and their answers hung on the wall beside it.</summary>
public sealed class FramesPuzzleFurnishing : Furnishing
{
    public required Sprite gate, gateOpen, frame;

    /// <summary>The three frames, in order, each with the pictures that it turns through.</summary>
    public required FrameSpot[] frames;

    /// <summary>How high over its frame the answer hangs.</summary>
    public double answerHeight = 2.7;

    /// <summary>Narrow enough that the hero, who is 0.75 wide, never stands at two frames at once.</summary>
    public double reach = 0.6;

    /// <summary>From the floor up, more than a jump.</summary>
    private const double BarHeight = 8;

    public override Entity Create()
    {
        var puzzle = new FramesPuzzle
        {
            frame1Sprites = [.. frames[0].pictures],
            frame2Sprites = [.. frames[1].pictures],
            frame3Sprites = [.. frames[2].pictures],
        };
        var opened = new Entity("Opened", new SpriteRenderer(gateOpen) { Order = DrawOrder.Prop }).Inactive();
        puzzle.doorOpened = opened;
        puzzle.puzzleDoorCollider = new BoxCollider { Size = new(1, BarHeight), Offset = new(0, BarHeight / 2), Layer = Layers.Ground };
        var children = new List<Entity> { opened };
        var (inputs, answers, turners) = (new SpriteRenderer[3], new SpriteRenderer[3], new PuzzleFrame[3]);
        for (var i = 0; i < 3; i++)
        {
            var spot = frames[i].at - at;
            (inputs[i], answers[i], turners[i]) = (Inner(), Inner(), new PuzzleFrame { indexToChange = i });
            var trigger = InteractiveObject.Reach(reach);
            trigger.Offset = new(0, TileLayout.GroundLevel - frames[i].at.Y + 1);
            children.Add(new Entity($"Frame {i + 1}", new SpriteRenderer(frame) { Order = DrawOrder.Prop }, trigger, turners[i])
                .WithChildren(new Entity("Picture", inputs[i])).At(spot.X, spot.Y));
            children.Add(new Entity($"Answer {i + 1}", new SpriteRenderer(frame) { Order = DrawOrder.Prop })
                .WithChildren(new Entity("Picture", answers[i])).At(spot.X, spot.Y + answerHeight));
        }
        (puzzle.inputFrames, puzzle.solutionRenderers, puzzle.allPuzzleFrames) = (inputs, answers, turners);
        return new Entity("FramesPuzzle", new SpriteRenderer(gate) { Order = DrawOrder.Prop }, puzzle.puzzleDoorCollider, puzzle).WithChildren(children);

        static SpriteRenderer Inner() => new() { Order = DrawOrder.Prop + 1 };
    }

    public override IEnumerable<string> Mistakes() =>
        frames.Length != 3 ? ["frames: the puzzle has three"]
        : frames.Any(spot => spot.pictures.Count < 2) ? ["frames: each frame turns through two pictures at least"]
        : [];

    /// <summary>Where a frame hangs and what it can show.</summary>
    public sealed class FrameSpot
    {
        public required Vec2 at;
        public required List<Sprite> pictures;
    }
}
