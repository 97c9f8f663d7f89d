using static Zorvan.Story.Cutscene;

namespace Zorvan.Story;

/// <summary>The bookshelves in Victor's house, which slide aside from the door hidden behind them.</summary>
public sealed class Shelves : InteractiveObject
{
    public const string SlideSound = "Shelves Slide";

    public static Shelves? instance { get; private set; }

    /// <summary>Authored as the slide along x, negative to the left; from creation, where they stand open.</summary>
    public Vec2 openPosition;

    public Vec2 closedPosition;

    /// <summary>Units a second.</summary>
    public double openAndCloseSpeed = 1;

    /// <summary>A slide is under way, and its sound plays.</summary>
    public bool toggleTriggered;

    /// <summary>Where they are headed.</summary>
    public bool open;

    public void Open() => Slide(open: true);

    public void Close() => Slide(open: false);

    /// <summary>They move only for someone who knows what lies behind them.</summary>
    public override void ActionWhenTriggered()
    {
        if (NPCs.list.Victor.dialogState > Victor.Confided)
            Run(OpenByPlayer());
        else
            Say(null, "dialog_house_shelves_1_1", "dialog_house_shelves_1_2", "dialog_house_shelves_1_3");
    }

    public IEnumerable<Wait> OpenByPlayer()
    {
        Begin();
        Say(null, "dialog_house_shelves_1_1", "dialog_house_shelves_2_1");
        yield return BoxClosed;
        Open();
        yield return Seconds(2);
        DisableInteraction();
        var door = SecretShelvesDoor.instance!;
        door.disableInteraction = false;
        FreeRoam();
        ActionManager.instance.SetAction(door.ActionWhenTriggered, removeOnTrigger: true);
    }

    protected override void OnCreate()
    {
        instance = this;
        closedPosition = Entity.Position;
        openPosition = new(closedPosition.X + openPosition.X, closedPosition.Y);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnFrame()
    {
        var step = openAndCloseSpeed * Time.Delta;
        if (open && Entity.X > openPosition.X)
            Entity.X -= step;
        else if (!open && Entity.X < closedPosition.X)
            Entity.X += step;
        else if (toggleTriggered)
        {
            toggleTriggered = false;
            AudioManager.Stop(SlideSound);
        }
    }

    private void Slide(bool open)
    {
        (toggleTriggered, this.open) = (true, open);
        AudioManager.Play(SlideSound);
    }
}
