/*
 * Works directly on saved values by key, using the catalog only to find the ids of powers and
 * upgrades. It decides whether a save is over the limits, then caps its ultra points, clears its
 * currencies and purchases, and writes the grant. RunAll runs it before BetaAnniversaryBreakFix2,
 * which reads values written here.
 */
namespace Zorvan.Core;

/// <summary>Starts the runaway saves of the early-access days on a new life, with a fixed grant of points.</summary>
public sealed class BetaAnniversaryBreak(Catalog catalog) : OneTimeFixer("Beta Anniversary Break")
{
    /// <summary>
    /// BetaAnniversaryBreakFix2 writes this amount too, so a change affects both.
    /// </summary>
    public const double GrantedPoints = 633e9;

    public static readonly string[] StoneIds = ["syq792dcijos6irxxsxt", "hhpt5pyux2qnecruroxo", "k6kp31ajp8fyjp8zqflr"];

    /// <summary>The skills that have to be bought again.</summary>
    public static readonly string[] SkillIds =
    [
        "94rsddpop8amrbesgn7p", "qwo7bpuwsx64fac9eips", "7vbdhhmj8oeqbb8eu0gm", "jwfxveh9ktzau6wqd41m", "grm4dj9evrhatx6gndvx",
        "1zdr3ez9uerrkwu5hx32", "f1bzme8qkeza5j453830", "tyvkua7pppu0s93kzp0l", "2ooxx08hr45vk0zpexsm", "v5j1e00gwkyu99t2pxw1",
        "tne3e69aaebk9frp0p28", "s07baxtfor6rrlo2tdbu", "9y40ddjxbpquekgnluzf", "pw077mnk02cb0hqkjhf0", "13ii5uyackev3ddi6ahp",
        "484z5zxbgm2q42qezn5j", "rcclyionebl3yefu9xw4", "nyr0cyj1ogxm8v6d2dvw", "3ikkolklnhv1o79b35fr", "k6o2mxd84fr7y1awwcrh",
        "6kctb9zgxzmp7muy3yzn", "ynf3hkhxth03orr5im2k", "9fse22hmgb6u4m2m8nas", "4dqwqm0cvps97cfyisk8", "jwzevg8eayxuxrry46gu",
        "xx1a43ympt7svtnvs1ax", "ztrf33ag6mg0iktsw3ri", "4c9owtfhp8uh5opq0qz3", "qjmm49gzsenrcbpcunbs", "9djl01cru87i3tmyjz6w",
    ];

    protected override void OneTimeFix()
    {
        // Returning early still counts as done: RunOnce sets the key after any normal return.
        if (Saved.Amount("Weapons Found") <= 0)
            return;
        // Read before the count goes up below, so a save with 4 ultra ascensions gets the random
        // grant although it ends with 5.
        var grant = Saved.Amount("Ultra Ascensions") >= 5 ? 75 : Rng.Game.Integer(50, 57);
        var owned = StoneIds.Sum(Saved.Amount) + Saved.Amount("Ultra Zorvan Points");
        if (owned <= grant && Saved.Amount("Pre Zorvan Points") <= 5e13)
            return;

        SetAll(Saved.Amount("Ultra Ascensions") + 1, "Ultra Ascensions");
        // Stones and points merge into points alone. With stones worth 80, 10 points and a grant
        // of 75, the stones go to 0 and the points to 75. A save with less than the grant, here
        // only because of its "Pre Zorvan Points", keeps both.
        if (owned >= grant)
        {
            SetAll(0, StoneIds);
            SetAll(grant, "Ultra Zorvan Points");
        }
        SetAll(0, "Souls Left", "Coins", "Lifetime Coins", "Coins Record", "Current Ascension Coins Record", "Pre Zorvan Points");
        SetAll(0, "Rewarded Double Coins", "Rewarded Zorvan Points");
        SetAll(GrantedPoints, "Zorvan Points", "Lifetime Zorvan Points", "Current UA ZP");
        foreach (var power in catalog.All<Power>())
            SaveManager.SetInt(power.id, 0);
        // Permanent and paid upgrades keep their saved state.
        var forgotten = catalog.All<Upgrade>().Where(upgrade => upgrade is { permanentUpgrade: false, paidUpgrade: false });
        foreach (var id in forgotten.Select(upgrade => upgrade.id).Concat(SkillIds))
            SaveManager.DeleteKey(id);
    }
}
