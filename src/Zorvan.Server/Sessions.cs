using System.Globalization;
using System.Security.Claims;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Authentication;
using Microsoft.AspNetCore.Authentication.BearerToken;
using Microsoft.AspNetCore.Identity;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.Options;

namespace Zorvan.Server;

/// <summary>What a sign-in gives the game.</summary>
internal sealed record Session(string UserId, string Email, string AccessToken, long ExpiresIn, string RefreshToken);

/// <summary>Opens, renews and ends sign-ins, each a row of its own, with the bearer-token scheme's own protectors.</summary>
/// <remarks>Each renewal replaces the refresh token. A replaced token that comes back once the moment of a race is over was
/// copied, so it ends its session for everybody; every token also dies with its account's next password.</remarks>
internal sealed class Sessions(SignInManager<Member> signIn, IOptionsMonitor<BearerTokenOptions> bearer, TimeProvider clock, ServerDb db,
    ILogger<Sessions> log)
{
    /// <summary>The claim of every token that names its session.</summary>
    public const string SessionClaim = "zorvan:session";

    private const string GenerationClaim = "zorvan:generation";

    /// <summary>How long the token just replaced still renews: the same game's requests that raced, or an answer lost on its way.</summary>
    public static readonly TimeSpan Overlap = TimeSpan.FromMinutes(1);

    private BearerTokenOptions Options => bearer.Get(IdentityConstants.BearerScheme);

    public async Task<Session> Open(Member member)
    {
        var now = clock.GetUtcNow();
        var id = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
        // The member's sessions that nobody renewed in time go as a new one comes.
        await db.Sessions.Where(s => s.UserId == member.Id && s.Expires <= now.ToUnixTimeMilliseconds()).ExecuteDeleteAsync();
        db.Sessions.Add(new StoredSession
        {
            Id = id,
            UserId = member.Id,
            Generation = 0,
            Renewed = now.ToUnixTimeMilliseconds(),
            Expires = (now + Options.RefreshTokenExpiration).ToUnixTimeMilliseconds(),
        });
        await db.SaveChangesAsync();
        return await Issue(member, id, 0);
    }

    /// <summary>The next tokens of the session that this refresh token renews, or none when the token is forged, expired, older
    /// than the account's last new password, signed out, or replaced; a replaced one ends its session.</summary>
    public async Task<Session?> Renew(string refreshToken)
    {
        if (Read(refreshToken, expired: false) is not { } ticket || GenerationOf(ticket.Principal) is not { } generation
            || ticket.Principal.FindFirstValue(SessionClaim) is not { } id
            || await signIn.ValidateSecurityStampAsync(ticket.Principal) is not { } member)
            return null;
        var now = clock.GetUtcNow();
        var (at, until) = (now.ToUnixTimeMilliseconds(), (now + Options.RefreshTokenExpiration).ToUnixTimeMilliseconds());

        // Of the renewals with the current token, the first takes the next number; the others find it taken.
        var renewed = await db.Sessions.Where(s => s.Id == id && s.UserId == member.Id && s.Generation == generation && s.Expires > at)
            .ExecuteUpdateAsync(s => s.SetProperty(x => x.Generation, generation + 1).SetProperty(x => x.Renewed, at).SetProperty(x => x.Expires, until));
        if (renewed == 1)
            return await Issue(member, id, generation + 1);

        var stored = await db.Sessions.AsNoTracking().SingleOrDefaultAsync(s => s.Id == id && s.UserId == member.Id);
        if (stored is null || stored.Expires <= at)
            return null;
        if (stored.Generation == generation + 1 && at - stored.Renewed <= Overlap.TotalMilliseconds)
            return await Issue(member, id, stored.Generation);
        await db.Sessions.Where(s => s.Id == id).ExecuteDeleteAsync();
        log.LogWarning("A replaced refresh token of {UserId} came back, so its session has been ended.", member.Id);
        return null;
    }

    /// <summary>Ends the session of the refresh token, even an expired or replaced one; false when the token is none of ours.</summary>
    public async Task<bool> End(string refreshToken)
    {
        if (Read(refreshToken, expired: true)?.Principal.FindFirstValue(SessionClaim) is not { } id)
            return false;
        await db.Sessions.Where(s => s.Id == id).ExecuteDeleteAsync();
        return true;
    }

    /// <summary>Whether the session that the signed-in principal's token names still goes on.</summary>
    public async Task<bool> Lasts(ClaimsPrincipal principal)
    {
        if (principal.FindFirstValue(SessionClaim) is not { } id || principal.FindFirstValue(ClaimTypes.NameIdentifier) is not { } userId)
            return false;
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        return await db.Sessions.AnyAsync(s => s.Id == id && s.UserId == userId && s.Expires > now);
    }

    private async Task<Session> Issue(Member member, string id, int generation)
    {
        var now = clock.GetUtcNow();
        var access = new AuthenticationTicket(await Principal(member, new Claim(SessionClaim, id)),
            new AuthenticationProperties { ExpiresUtc = now + Options.BearerTokenExpiration }, $"{IdentityConstants.BearerScheme}:AccessToken");
        var refresh = new AuthenticationTicket(
            await Principal(member, new Claim(SessionClaim, id), new Claim(GenerationClaim, generation.ToString(CultureInfo.InvariantCulture))),
            new AuthenticationProperties { ExpiresUtc = now + Options.RefreshTokenExpiration }, $"{IdentityConstants.BearerScheme}:RefreshToken");
        return new(member.Id, member.Email!, Options.BearerTokenProtector.Protect(access), (long)Options.BearerTokenExpiration.TotalSeconds,
            Options.RefreshTokenProtector.Protect(refresh));
    }

    private async Task<ClaimsPrincipal> Principal(Member member, params Claim[] claims)
    {
        var principal = await signIn.CreateUserPrincipalAsync(member);
        ((ClaimsIdentity)principal.Identity!).AddClaims(claims);
        return principal;
    }

    private AuthenticationTicket? Read(string refreshToken, bool expired)
    {
        var ticket = Options.RefreshTokenProtector.Unprotect(refreshToken);
        return ticket?.Properties.ExpiresUtc is { } expires && (expired || clock.GetUtcNow() < expires) ? ticket : null;
    }

    private static int? GenerationOf(ClaimsPrincipal principal) =>
        int.TryParse(principal.FindFirstValue(GenerationClaim), NumberStyles.None, CultureInfo.InvariantCulture, out var generation)
            ? generation
            : null;
}
