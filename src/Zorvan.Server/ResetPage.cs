/*
 * Serves the two steps of a password reset as HTML: Show checks the link's user and token and
 * gives out a form, and Confirm takes that form's post and sets the password. Nothing is kept
 * between the two; the form carries the user and token in hidden fields, so a refused attempt can
 * be repeated with the same token. Both end in Form or Message, which encode what they are given
 * and pass it to Page, which adds the headers and the HTML around it.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using Microsoft.AspNetCore.Identity;

namespace Zorvan.Server;

/// <summary>The page behind the link of a reset mail, where a player sets a new password.</summary>
internal static class ResetPage
{
    private const string Style =
        "body{font-family:sans-serif;max-width:26em;margin:3em auto;padding:0 1em;line-height:1.4}" +
        "label,input,button{display:block;width:100%;box-sizing:border-box;margin:.3em 0}input,button{padding:.5em;font-size:1em}" +
        "button{margin-top:1em}.note{color:#a02020}";

    /// <summary>
    /// The hash lets the browser apply this one inline style while everything else stays barred. It
    /// is computed from Style, so the two can't drift apart, but it must cover exactly the text
    /// between the style tags: even a space added there by Page would make the browser drop the
    /// style.
    /// </summary>
    private static readonly string Policy =
        $"default-src 'none'; style-src 'sha256-{Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(Style)))}'; " +
        "form-action 'self'; frame-ancestors 'none'; base-uri 'none'";

    private const string Expired = "This link has expired or has already been used. Ask the game for a new one.";

    public static async Task<IResult> Show(string? user, string? token, UserManager<Member> users)
    {
        // Checking the token here doesn't use it up, so the link can be opened or reloaded before
        // the form is sent.
        if (string.IsNullOrEmpty(user) || string.IsNullOrEmpty(token) || !Texts.Storable(user) || !await Valid(users, user, token))
            return Message(Expired);
        return Form(user, token, null);
    }

    public static async Task<IResult> Confirm(HttpRequest request, UserManager<Member> users, CancellationToken cancellation)
    {
        // ReadFormAsync throws InvalidOperationException on another content type, which the catch
        // below doesn't cover.
        if (!request.HasFormContentType)
            return Message(Expired);
        IFormCollection form;
        try
        {
            form = await request.ReadFormAsync(cancellation);
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            // More fields, or longer ones, than the form has: nobody's browser sent this.
            return Message("This is not the form of a reset link.", StatusCodes.Status400BadRequest);
        }
        // A missing field reads as an empty string, and one sent twice as its values joined by a
        // comma.
        string user = form["user"].ToString(), token = form["token"].ToString(), password = form["password"].ToString();
        if (user == "" || token == "" || !Texts.Storable(user) || await users.FindByIdAsync(user) is not { } member)
            return Message(Expired);
        // The checks that need no token come first, so a typing mistake leaves the link usable.
        if (password != form["repeat"].ToString())
            return Form(user, token, "The two passwords differ.");
        if (password == "")
            return Form(user, token, "A password is needed.");
        // Verifies the token, then the password rules, before changing anything. Success also
        // renews the account's security stamp, which ends this token and the refresh tokens that
        // Sessions.Renew checks against the stamp.
        var reset = await users.ResetPasswordAsync(member, token, password);
        if (!reset.Succeeded)
        {
            // A bad token can't be cured by typing again, so it gets the final message; a password
            // that breaks the rules gets the form back with the reasons.
            return reset.Errors.Any(e => e.Code == nameof(IdentityErrorDescriber.InvalidToken))
                ? Message(Expired)
                : Form(user, token, string.Join(" ", reset.Errors.Select(e => e.Description)));
        }
        // Whoever knows the mail's link is the owner, so the lockout that a stranger's guesses caused ends here too.
        await users.ResetAccessFailedCountAsync(member);
        // A null end date means that the account isn't locked out.
        await users.SetLockoutEndDateAsync(member, null);
        return Message("Your password has been changed. Sign in with it in the game.");
    }

    /// <summary>
    /// Uses the provider and purpose that ResetPasswordAsync uses itself, so that Show and Confirm
    /// judge a token alike.
    /// </summary>
    private static async Task<bool> Valid(UserManager<Member> users, string user, string token) =>
        await users.FindByIdAsync(user) is { } member &&
        await users.VerifyUserTokenAsync(member, users.Options.Tokens.PasswordResetTokenProvider, UserManager<Member>.ResetPasswordTokenPurpose, token);

    private static IResult Form(string user, string token, string? note)
    {
        var html = HtmlEncoder.Default;
        var noteLine = note is null ? "" : $"<p class=\"note\">{html.Encode(note)}</p>";
        // The note's line is markup already, its text encoded above, so it goes in as it is.
        return new Page($"""
            <h1>A new password</h1>
            {noteLine}
            <form method="post" action="password-reset/confirm">
            <input type="hidden" name="user" value="{html.Encode(user)}">
            <input type="hidden" name="token" value="{html.Encode(token)}">
            <label for="password">New password</label>
            <input id="password" name="password" type="password" autocomplete="new-password" required>
            <label for="repeat">The same again</label>
            <input id="repeat" name="repeat" type="password" autocomplete="new-password" required>
            <button type="submit">Change the password</button>
            </form>
            """);
    }

    private static IResult Message(string text, int status = StatusCodes.Status200OK) =>
        new Page($"<h1>Zorvan</h1>\n<p>{HtmlEncoder.Default.Encode(text)}</p>", status);

    /// <summary>A whole page that no other site may frame and that runs nothing.</summary>
    private sealed class Page(string body, int status = StatusCodes.Status200OK) : IResult
    {
        /// <summary>
        /// Status and headers must be set before the write, which sends them. The body goes in
        /// unencoded, so whoever makes a Page encodes its values first. The link's address and the
        /// form both hold the token, hence no-store and no-referrer.
        /// </summary>
        public Task ExecuteAsync(HttpContext context)
        {
            context.Response.StatusCode = status;
            var headers = context.Response.Headers;
            headers.ContentSecurityPolicy = Policy;
            headers.XFrameOptions = "DENY";
            headers.XContentTypeOptions = "nosniff";
            headers.CacheControl = "no-store";
            headers["Referrer-Policy"] = "no-referrer";
            context.Response.ContentType = "text/html; charset=utf-8";
            return context.Response.WriteAsync($"""
                <!DOCTYPE html>
                <html lang="en">
                <head><meta charset="utf-8"><meta name="viewport" content="width=device-width"><title>Zorvan</title>
                <style>{Style}</style></head>
                <body>
                {body}
                </body>
                </html>
                """);
        }
    }
}
