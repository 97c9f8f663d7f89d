using Microsoft.AspNetCore.Authentication;
using Microsoft.AspNetCore.Authentication.BearerToken;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Zorvan.Server;

/// <summary>What a sign-in gives the game.</summary>
internal sealed record Session(string UserId, string Email, string AccessToken, long ExpiresIn, string RefreshToken);

/// <summary>Opens and renews sign-ins with the bearer-token scheme's own protectors, as its sign-in does, adding whose they are.</summary>
internal sealed class Sessions(SignInManager<Member> signIn, IOptionsMonitor<BearerTokenOptions> bearer, TimeProvider clock)
{
    private BearerTokenOptions Options => bearer.Get(IdentityConstants.BearerScheme);

    public async Task<Session> Open(Member member)
    {
        var principal = await signIn.CreateUserPrincipalAsync(member);
        var now = clock.GetUtcNow();
        var access = new AuthenticationTicket(principal, new AuthenticationProperties { ExpiresUtc = now + Options.BearerTokenExpiration },
            $"{IdentityConstants.BearerScheme}:AccessToken");
        var refresh = new AuthenticationTicket(principal, new AuthenticationProperties { ExpiresUtc = now + Options.RefreshTokenExpiration },
            $"{IdentityConstants.BearerScheme}:RefreshToken");
        return new(member.Id, member.Email!, Options.BearerTokenProtector.Protect(access), (long)Options.BearerTokenExpiration.TotalSeconds,
            Options.RefreshTokenProtector.Protect(refresh));
    }

    /// <summary>The member whose refresh token this is, or none when it is forged, expired or older than their last new password.</summary>
    public async Task<Member?> Renew(string refreshToken)
    {
        var ticket = Options.RefreshTokenProtector.Unprotect(refreshToken);
        if (ticket?.Properties.ExpiresUtc is not { } expires || clock.GetUtcNow() >= expires)
            return null;
        return await signIn.ValidateSecurityStampAsync(ticket.Principal);
    }
}
