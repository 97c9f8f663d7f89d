/*
 * Builds the title's tree of entities and keeps the parts that change later, through out
 * parameters and As, in fields that the animation, the sound and the game's start then use. One
 * canvas holds the title itself; the other is ordered above the fader, so that the slashes, the
 * flash and the loading status still show while the screen is covered. The fields are null until
 * Layout has run.
 */
namespace Zorvan.Services;

public sealed partial class SplashScreen
{
    private const double EdgeMargin = 16;
    /// <summary>
    /// The margin that lifts the corner buttons clear of the credits row.
    /// </summary>
    private const double CreditsHeight = 40;

    private readonly LogoShine shine = new();
    /// <summary>
    /// Shares the panels' slope, so that the blade runs along the line where they part; the start
    /// slash leans the other way.
    /// </summary>
    private readonly SwordSlash openingSlash = new(TitlePanels.Slope);
    private readonly SwordSlash startSlash = new(-TitlePanels.Slope);
    private TitlePanels panels = null!;
    private Image logo = null!;
    private Animator logoAnimator = null!;
    /// <summary>
    /// Each is set by Hidden and starts at opacity 0; the clips in Graph bring it up and down.
    /// </summary>
    private OpacityGroup logoGroup = null!, prompt = null!, menu = null!, credits = null!, flash = null!;
    private Label coverBy = null!, loading = null!, cantConnectTitle = null!, cantConnectText = null!;
    /// <summary>
    /// OnStart shows the offline button only if a save exists, but ShowCantConnect also shows it
    /// when the clock looks wrong. The translation button goes once the language is 90 percent
    /// done, or if the title is corrupted.
    /// </summary>
    private Entity playButton = null!, translationButton = null!, playOfflineButton = null!;
    private Entity cantConnect = null!, status = null!, quitHint = null!;

    /// <summary>The logo's picture, which the corrupted title glitches.</summary>
    public Image LogoPicture => logo;

    private static TextStyle SmallPrint => Theme.Muted with { Outline = Theme.Ink };

    private Entity Layout()
    {
        // The language's own logo wins over the usual one. The same picture serves as the panels'
        // emblem and as the logo, both at Cut.Pixel scale, so the two match in size.
        var picture = LocalizationSystem.currentLanguage.customLogo ?? Art.Get("title/logo");
        return new Entity("Title").WithChildren(
            Ui.Canvas("Title Screen", 0,
                Credits(),
                OnTheSoil(Hidden(Ui.Label(Text("title_screen_press_any_key"), Theme.Outlined with { Scale = 3 }), out prompt)),
                Menu(),
                new Entity("Panels", new Box(), panels = new(picture)),
                Logo(picture),
                Ui.Stack(Theme.Plate, Ui.Label(Text("title_screen_quit_hint"))).Anchor(Anchor.Center).Inactive().As(out quitHint),
                CantConnect()),
            Ui.Canvas("Over The Fade", CanvasOrder.Fader + 1,
                new Entity("Slashes", new Box(), openingSlash, startSlash),
                Hidden(Ui.Fill(Theme.White), out flash),
                Status()));
    }

    /// <summary>
    /// Clears the opacity but leaves the entity active, so a clip need only fade the group to show
    /// it.
    /// </summary>
    private static Entity Hidden(Entity element, out OpacityGroup group)
    {
        element.Fading(out group);
        group.Opacity = 0;
        return element;
    }

    /// <summary>
    /// The prompt and the Play button share this spot, given as shares of the screen, so the button
    /// appears where the prompt was.
    /// </summary>
    private static Entity OnTheSoil(Entity element) => element.Pivot(0.5, 0.5).Oriented(
        portrait: placed => placed.Anchor(Anchor.At(0.5, 0.84)),
        landscape: placed => placed.Anchor(Anchor.At(0.5, 0.89)));

    /// <summary>
    /// The picture must exist before LogoGraph is called, as its clips move logo.Entity. They move
    /// the picture alone, so the cover's credit stays still, while Opening fades and scales the
    /// whole stack. CorruptionManager adds its layer to the picture's parent, so that drops in
    /// along with the logo.
    /// </summary>
    private Entity Logo(Sprite picture)
    {
        var image = Ui.Image(out logo, picture.Key, Cut.Pixel);
        logo.Effect = shine;
        var cover = Ui.Label(out coverBy, Theme.Outlined with { Color = Theme.Soul }).Floating(Anchor.Bottom).Offset(0, 36).Inactive();
        return Hidden(Ui.Stack(image, cover), out logoGroup).Named("Logo").With(logoAnimator = LogoGraph()).Pivot(0.5, 0.5).Oriented(
            portrait: placed => placed.Anchor(Anchor.At(0.5, 0.26)),
            landscape: placed => placed.Anchor(Anchor.At(0.5, 0.19)));
    }

    private Entity Credits() => Hidden(
        Ui.Row(
            Ui.Label($"<nobr>{Text("title_screen_by")}</nobr>", SmallPrint).Grow(),
            Ui.Label($"v{App.Version}", SmallPrint)),
        out credits).Named("Credits").Anchor(Anchor.BottomEdge).Margin(EdgeMargin, 10);

    private Entity Menu() => Hidden(
        Ui.Stack(
            OnTheSoil(Ui.Button(out _, Theme.GreenButton, Ui.Label(Text("title_screen_play"), Theme.ButtonTitle with { Scale = 4 })))
                .Named("Play").Size(288, 84).OnClick(() => StartGame(forceOnline: true)).As(out playButton),
            Ui.RoundButton(out _, Ui.Icon("title/globe")).Named("Language").OnClick(ChooseLanguage)
                .Anchor(Anchor.BottomRight).Margin(EdgeMargin, CreditsHeight),
            TranslationHelp.Button().MaxWidth(190).As(out translationButton)
                .Anchor(Anchor.BottomLeft).Margin(EdgeMargin, CreditsHeight)),
        out menu).Named("Menu");

    /// <summary>
    /// ShowCantConnect fills in the title and text before showing this. Retry waits for trusted
    /// time again; playing offline skips that wait.
    /// </summary>
    private Entity CantConnect() => Ui.Modal(
            Ui.Column(Theme.Panel,
                    Ui.Row(
                        Ui.Label(out cantConnectTitle, Theme.Heading).OneLine().Grow(),
                        Ui.CloseButton(CloseCantConnect)),
                    Ui.Stack(Theme.Well, Ui.Label(out cantConnectText).Centered().Margin(8)),
                    Ui.Row(
                        Ui.Button(Text("title_screen_play_offline"), () => StartGame(forceOnline: false), Theme.BlueButton)
                            .Named("Play Offline").Height(64).Grow().As(out playOfflineButton),
                        Ui.Button(Text("title_screen_retry"), () => StartGame(forceOnline: true)).Named("Retry").Height(64).Grow()))
                .Gap(14).Width(600))
        .Named("Can't Connect").Inactive().As(out cantConnect);

    /// <summary>
    /// ChangeGameScene shows this once the fade has covered the title, and LoadGameScene writes its
    /// progress into the label.
    /// </summary>
    private Entity Status() => Ui.Column(
            Ui.Image("hero/run_0", 3).With(Animators.Loop("hero/run", 0.075)),
            Ui.Label(out loading, Theme.Title).Centered())
        .Named("Status").Anchor(Anchor.Center).Inactive().As(out status);
}
