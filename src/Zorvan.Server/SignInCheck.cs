using System.Security.Claims;
using Microsoft.AspNetCore.Identity;

namespace Zorvan.Server;

/// <summary>Takes an access token for nobody's once its session has ended or its account has a new password, as the refresh
/// token already is.</summary>
internal sealed class SignInCheck(RequestDelegate next)
{
    public async Task InvokeAsync(HttpContext context, SignInManager<Member> signIn, Sessions sessions)
    {
        if (context.User.Identity?.IsAuthenticated == true
            && (!await sessions.Lasts(context.User) || await signIn.ValidateSecurityStampAsync(context.User) is null))
            context.User = new ClaimsPrincipal(new ClaimsIdentity());
        await next(context);
    }
}
