/*
 * Builds the account form as one column of panels, of which only some are active at a time. Layout
 * calls the panel methods, and these fill the fields through out parameters and As, so the fields
 * are null until it has run. At first the register fields and the main buttons show; the login,
 * forgotten-password, success and no-server panels start inactive. Clicks lead to the handlers of
 * the class, which can switch panels through the stored entities.
 */
namespace Zorvan.Services;

public sealed partial class LoginForm
{
    /// <summary>
    /// One fixed width for the captions lines the text fields up under each other. Of the form's
    /// 680, a field gets at most 680 - 230 - 12 = 438, before any padding of the panel.
    /// </summary>
    private const double CaptionWidth = 230;

    /// <summary>As wide as the widest popups, the most that a tall screen has room for.</summary>
    private const double FormWidth = 680;
    private const double BigButtonHeight = 64;
    private const double SmallButtonWidth = 180;

    /// <summary>
    /// The null! only quiets the compiler: reading one of these fields before Layout has run gives
    /// null.
    /// </summary>
    private Entity registerForm = null!, loginForm = null!, forgottenPasswordForm = null!, forgottenPasswordButtons = null!;
    private Entity buttons = null!, successPanel = null!, noServerPanel = null!;
    private TextField registerEmail = null!, registerPassword = null!, registerReenterPassword = null!;
    private TextField loginEmail = null!, loginPassword = null!, forgottenPasswordEmail = null!;
    private Label status = null!, emailSent = null!, switchModeText = null!, confirmText = null!, successText = null!, loginDescription = null!;
    private Button confirm = null!, later = null!, confirmForgottenPassword = null!, backForgottenPassword = null!;
    private Button successContinue = null!, backToTitle = null!;

    /// <summary>
    /// The order of the calls is the order on screen. The status label belongs to the column itself
    /// and not to a panel, so a message can show whichever panel is active.
    /// </summary>
    private Entity Layout() => Ui.Canvas("Login Form", 0,
        Ui.Column(Theme.Panel,
                Ui.Row(Ui.Icon("icons/cloud"), Ui.Label(Text("cloud_save_title"), Theme.Heading).OneLine()).Gap(14).Centered(),
                RegisterForm(),
                LoginFields(),
                ForgottenPasswordForm(),
                SuccessPanel(),
                NoServerPanel(),
                Ui.Label(out status, Theme.Strong with { Color = Theme.Bad }).Centered().Named("Status"),
                Buttons(),
                ForgottenPasswordButtons())
            .Gap(14).Width(FormWidth).Anchor(Anchor.At(0.5, 0.45)).Pivot(0.5, 0.5));

    private Entity RegisterForm() => Ui.Column(
            Description("cloud_save_register_description"),
            Field("Email", "cloud_save_email", out registerEmail),
            Field("Password", "cloud_save_password", out registerPassword, masked: true),
            Field("Repeat Password", "cloud_save_repeat_password", out registerReenterPassword, masked: true))
        .Named("Register").Gap(10).As(out registerForm);

    /// <summary>
    /// Starts inactive, as the form opens on registering. The forgotten-password link is a
    /// clickable label, underlined by markup, and its description label is stored so that the text
    /// can be changed later.
    /// </summary>
    private Entity LoginFields() => Ui.Column(
            Description(out loginDescription, "cloud_save_login_description"),
            Field("Email", "cloud_save_email", out loginEmail),
            Field("Password", "cloud_save_password", out loginPassword, masked: true),
            Ui.Label($"<u>{Text("cloud_save_forgotten_password")}</u>", Theme.Accent)
                .Named("Forgotten Password").Anchor(Anchor.Right).Padding(Theme.TextInset, 0).OnClick(() => ShowForgottenPassword(true)))
        .Named("Login").Gap(10).Inactive().As(out loginForm);

    /// <summary>
    /// The confirmation that the mail was sent has a label of its own inside this panel, so it
    /// disappears with the panel, unlike the shared status line.
    /// </summary>
    private Entity ForgottenPasswordForm() => Ui.Column(
            Description("cloud_save_forgotten_password_description"),
            Field("Email", "cloud_save_email", out forgottenPasswordEmail),
            Ui.Label(out emailSent, Theme.Strong with { Color = Theme.Good }).Centered().Named("Email Sent"))
        .Named("Forgotten Password Form").Gap(10).Inactive().As(out forgottenPasswordForm);

    /// <summary>
    /// Confirm and Switch Mode stand outside the register and login fields, so one pair serves
    /// both. Their labels get no text here and stay blank until it is set for the current mode;
    /// Later has a fixed caption and passes later: true to Continue.
    /// </summary>
    private Entity Buttons() => Ui.Column(
            Ui.Button(out confirm, Theme.GoldButton, Ui.Label(out confirmText, Theme.Title).OneLine())
                .Named("Confirm").Height(BigButtonHeight).OnClick(Confirm),
            Ui.Row(
                Ui.Button(out _, Theme.GreyButton, Ui.Label(out switchModeText).OneLine()).Named("Switch Mode").Grow().OnClick(SwitchMode),
                Ui.Button(out later, Theme.BlueButton, Ui.Label(Text("cloud_save_later")).OneLine())
                    .Named("Later").Width(SmallButtonWidth).OnClick(() => Continue(later: true))))
        .Named("Buttons").Gap(10).As(out buttons);

    /// <summary>
    /// A separate row from the main buttons, so it has to be shown and hidden along with the
    /// forgotten-password fields. Back and the link in the login fields call the same method with
    /// opposite arguments.
    /// </summary>
    private Entity ForgottenPasswordButtons() => Ui.Row(
            Ui.Button(out backForgottenPassword, Theme.GreyButton, Ui.Label(Text("cloud_save_back")).OneLine())
                .Named("Back").Width(SmallButtonWidth).OnClick(() => ShowForgottenPassword(false)),
            Ui.Button(out confirmForgottenPassword, Theme.GoldButton, Ui.Label(Text("cloud_save_send"), Theme.Title).OneLine())
                .Named("Send").Grow().Height(BigButtonHeight).OnClick(SendForgottenPasswordEmail))
        .Named("Forgotten Password Buttons").Gap(10).Inactive().As(out forgottenPasswordButtons);

    /// <summary>
    /// The message is left blank here and must be set before the panel is shown. Its button shares
    /// Continue with Later, but passes later: false.
    /// </summary>
    private Entity SuccessPanel() => Ui.Column(
            Ui.Stack(Theme.Well, Ui.Label(out successText).Centered().Margin(12)),
            Ui.Button(out successContinue, Theme.GoldButton, Ui.Label(Text("cloud_save_continue"), Theme.Title).OneLine())
                .Named("Continue").Height(BigButtonHeight).OnClick(() => Continue(later: false)))
        .Named("Success").Gap(14).Inactive().As(out successPanel);

    /// <summary>
    /// Its texts are fixed, so activating the panel is enough to show it; its only way on is back
    /// to the title.
    /// </summary>
    private Entity NoServerPanel() => Ui.Column(
            Ui.Stack(Theme.Well, Ui.Label(Text("cloud_save_no_server")).Centered().Margin(12)),
            Ui.Button(out backToTitle, Theme.GoldButton, Ui.Label(Text("cloud_save_back"), Theme.Title).OneLine())
                .Named("Back To Title").Height(BigButtonHeight).OnClick(BackToTitle))
        .Named("No Server").Gap(14).Inactive().As(out noServerPanel);

    private static Entity Description(string key) => Description(out _, key);

    /// <summary>
    /// Hands the label out for a text that changes later; the overload above discards it for texts
    /// that stay.
    /// </summary>
    private static Entity Description(out Label label, string key) =>
        Ui.Label(out label, Text(key), Theme.Muted).Centered().Padding(Theme.TextInset, 0);

    /// <summary>
    /// The name identifies the entity, while captionKey is looked up for the text the player reads.
    /// Masking is off unless asked for, so a new password field must pass masked: true.
    /// </summary>
    private static Entity Field(string name, string captionKey, out TextField field, bool masked = false) => Ui.Row(
            Ui.Label(Text(captionKey), Theme.Strong).OneLine().Width(CaptionWidth),
            Ui.TextField(out field, masked: masked).Named(name).Grow())
        .Gap(12);
}
