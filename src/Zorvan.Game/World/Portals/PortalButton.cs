/*
 * Keeps one cooldown, currentCd, and offers a HUD button that opens a portal once it has run out.
 * OnFrame decides whether the button shows and counts the time down; a click goes to
 * SpawnPortalConfirm, which opens the map picker, asks first or goes ahead. Those ways all end in
 * SpawnPortal, which starts the cooldown again only if a portal was opened.
 */
using static Zorvan.Presentation.LocalizationSystem;

namespace Zorvan.World;

/// <summary>Opens portals from the HUD, on a cooldown that runs while the button is shown.</summary>
public sealed class PortalButton : Singleton<PortalButton>
{
    /// <summary>0 asks before a portal is opened.</summary>
    public const string SkipConfirmKey = "Show Portal Confirm";

    /// <summary>
    /// Null until OnCreate has run, so IsReady can't be read before then.
    /// </summary>
    private Entity button = null!;

    /// <summary>
    /// Each assignment is also saved, while the initialiser loads the saved amount straight into
    /// the field. Zero or less means ready.
    /// </summary>
    public double currentCd { get; set => field = Saved.Keep("Portal CD", value); } = Saved.Amount("Portal CD");

    /// <summary>The button is shown, and its cooldown is over.</summary>
    public bool IsReady => button.ActiveSelf && currentCd <= 0;

    private static AscensionSkills Skills => AscensionSkills.list;

    /// <summary>In seconds.</summary>
    public static double GetCD()
    {
        // The first active skill in this order sets the length; Portals is the fallback even when
        // it isn't active.
        var skill = Skills.ASHPD.IsActive() ? Skills.ASHPD : Skills.PortalTraveler.IsActive() ? Skills.PortalTraveler : Skills.Portals;
        // The benefit counts hours: 2 gives 7200 seconds, or 3600 with the staff active.
        return skill.newBenefit.value * 3600 / (CraftableItems.list.StaffOfMatter.IsActive() ? 2 : 1);
    }

    /// <param name="specificMap">None for the next map of the cycle.</param>
    public void SpawnPortal(BaseMap? specificMap)
    {
        // The cooldown is tested again because the picker calls this directly and a question may
        // be answered late. When MapController refuses, no cooldown is charged.
        if (currentCd > 0 || !MapController.instance.SpawnPortal(specificMap))
            return;
        currentCd = GetCD();
        AudioManager.Play("Portal Open");
        MapController.instance.ResetRandomBoxTimer();
    }

    protected override void OnCreate()
    {
        button = UIManager.instance.AddAbility(new Face().Layout(SpawnPortalConfirm));
        // Time away counts in full, with no floor: 100 seconds left and 250 away gives -150, which
        // is still ready.
        PlayerInventory.instance.AbsenceSettled += seconds => currentCd -= seconds;
        SkillTreeManager.instance.SkillBought += skill =>
        {
            if (skill == Skills.Portals || skill == Skills.PortalTraveler || skill == Skills.ASHPD)
                currentCd = 0;
        };
    }

    protected override void OnFrame()
    {
        // The two modes form one pattern, so the skill is required in both of them.
        button.SetActive(GameState.current is GameStates.RunnerMode or GameStates.BattleMode && Skills.Portals.IsActive());
        // The cap takes effect when GetCD shrinks during a wait: with 5000 seconds left and a new
        // length of 3600, the next frame drops to 3600.
        if (button.ActiveSelf && currentCd > 0)
            currentCd = Math.Min(currentCd - Time.Delta, GetCD());
    }

    private void SpawnPortalConfirm()
    {
        if (currentCd > 0)
            return;
        // Tested before the preference, so the picker opens whether or not the question is
        // switched off.
        if (Skills.PortalDominum.IsActive())
            PopupPortals.instance.Show();
        else if (Prefs.GetInt(SkipConfirmKey) != 0)
            SpawnPortal(null);
        else
            UIManager.instance.DisplayInfo(Question().ConfirmWith("popup_generic_yes", () => SpawnPortal(null)));
    }

    /// <summary>
    /// Built anew for each click, so the text quotes the cooldown that GetCD gives at that moment.
    /// </summary>
    private static PopupData Question() => new()
    {
        title = GetLocalizedValue("popup_portal_confirm_title"),
        subtitle = GetLocalizedValue("popup_generic_are_you_sure"),
        description = Format("popup_portal_confirm_description", Utils.ParseTime(GetCD(), cronometerMode: false)),
        centeredDescription = true,
        sprite = Art.Get("icons/portal"),
        cancelActionText = GetLocalizedValue("popup_generic_cancel"),
    };

    /// <summary>
    /// Holds no time of its own: it reads the manager's values whenever it is asked, so a cooldown
    /// reset by a bought skill needs no call to it.
    /// </summary>
    private sealed class Face : CooldownButton
    {
        protected override double SecondsLeft => instance.currentCd;

        protected override double FullCooldown => GetCD();

        public Entity Layout(Action clicked) => Layout("Portal Button", "icons/portal", clicked);

        protected override string Countdown(double wholeSeconds) => $"<nobr>{Utils.ParseTime(wholeSeconds, cronometerMode: false)}</nobr>";
    }
}
