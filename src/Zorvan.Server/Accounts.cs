/*
 * Answers the requests that create an account, open, renew or end a session, and mail a password
 * reset link. Map binds the routes; a handler here reads a small JSON body, checks it, and only
 * then lets Identity's UserManager or Sessions act, so it ends in either a result or a refusal
 * from Refuse. Sign-up, sign-in and reset also take a permit from AddressLimiter, after the checks
 * on the text and before the account is looked up, so requests for unknown addresses count too.
 * That count comes on top of the per-client limit on the routes.
 */
using System.Globalization;
using System.Net.Mail;
using System.Text;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Identity;
using Microsoft.EntityFrameworkCore;

namespace Zorvan.Server;

/// <summary>Sign-up, sign-in, renewal and the password reset.</summary>
internal static class Accounts
{
    /// <summary>
    /// ReadJson gives null for a longer body just as for malformed JSON, so both end as a 400 here,
    /// not a 413.
    /// </summary>
    private const int MaxBodyBytes = 4096;

    private sealed record Credentials(string? Email, string? Password);

    private sealed record Renewal(string? RefreshToken);

    private sealed record ResetRequest(string? Email);

    public static void Map(WebApplication app)
    {
        // The routes below name one policy, so a client's sign-ins, renewals and resets all use up
        // the same window.
        app.MapPost("/accounts", SignUp).RequireRateLimiting(Limiting.AccountsPolicy).TakesJson();
        app.MapPost("/sessions", SignIn).RequireRateLimiting(Limiting.AccountsPolicy).TakesJson();
        app.MapPost("/sessions/refresh", Refresh).RequireRateLimiting(Limiting.AccountsPolicy).TakesJson();
        app.MapPost("/sessions/sign-out", SignOut).RequireRateLimiting(Limiting.AccountsPolicy).TakesJson();
        app.MapPost("/password-reset", SendReset).RequireRateLimiting(Limiting.AccountsPolicy).TakesJson();
        // TakesJson is left off here: it answers 415 to a request without a JSON content type,
        // which a browser following the mailed link does not send.
        app.MapGet("/password-reset", ResetPage.Show).RequireRateLimiting(Limiting.AccountsPolicy);
        app.MapPost("/password-reset/confirm", ResetPage.Confirm).RequireRateLimiting(Limiting.AccountsPolicy);
    }

    private static async Task<IResult> SignUp(HttpRequest request, UserManager<Member> users, Sessions sessions, AddressLimiter limiter,
        CancellationToken cancellation)
    {
        var (email, password, refusal) = await ReadCredentials(request, limiter, deliverable: true, cancellation);
        if (refusal is not null)
            return refusal;

        // The address doubles as the user name, so a taken address can come back as
        // DuplicateUserName or DuplicateEmail; both codes are matched below.
        var member = new Member { UserName = email, Email = email };
        IdentityResult created;
        // CreateAsync looks for duplicates before it inserts, so two sign-ups at once can both
        // pass that look and one then fails in the database. Only if the address is found
        // afterwards is that failure a duplicate; any other is rethrown.
        try
        {
            created = await users.CreateAsync(member, password);
        }
        catch (DbUpdateException)
        {
            // Another sign-up for the same address won the race to the unique index.
            if (await users.FindByEmailAsync(email) is null)
                throw;
            return EmailInUse();
        }
        if (created.Succeeded)
            return Results.Ok(await sessions.Open(member));
        if (created.Errors.Any(e => e.Code is nameof(IdentityErrorDescriber.DuplicateEmail) or nameof(IdentityErrorDescriber.DuplicateUserName)))
            return EmailInUse();
        // Identity's own password rules report codes such as PasswordTooShort and
        // PasswordRequiresDigit, so the prefix catches them together, and their descriptions tell
        // the player what to change.
        if (created.Errors.Any(e => e.Code.StartsWith("Password", StringComparison.Ordinal)))
            return Refuse.With(StatusCodes.Status400BadRequest, "WeakPassword", string.Join(" ", created.Errors.Select(e => e.Description)));
        return Refuse.With(StatusCodes.Status400BadRequest, "InvalidEmail", string.Join(" ", created.Errors.Select(e => e.Description)));
    }

    private static async Task<IResult> SignIn(HttpRequest request, UserManager<Member> users, SignInManager<Member> signIn, Sessions sessions,
        AddressLimiter limiter, ServerDb db, CancellationToken cancellation)
    {
        // Accounts whose address no mail can reach may still sign in, hence no check of
        // deliverability.
        var (email, password, refusal) = await ReadCredentials(request, limiter, deliverable: false, cancellation);
        if (refusal is not null)
            return refusal;
        if (await users.FindByEmailAsync(email) is not { } member)
            return UserNotFound();
        // Identity is told not to count the failure, because CountFailure does so with retries;
        // passing true as well would count one wrong password twice.
        var result = await signIn.CheckPasswordSignInAsync(member, password, lockoutOnFailure: false);
        if (result.Succeeded)
            return Results.Ok(await sessions.Open(member));
        // An account already locked is not counted again, since the first test skips CountFailure.
        // The wait comes from LockoutEnd, which CountFailure has updated on this same member:
        // 299.2 seconds left become a Retry-After of 300.
        if (result.IsLockedOut || await CountFailure(users, db, member))
            return Refuse.TooManyRequests((member.LockoutEnd ?? DateTimeOffset.UtcNow) - DateTimeOffset.UtcNow);
        return Refuse.With(StatusCodes.Status401Unauthorized, "WrongPassword", "The password is wrong.");
    }

    /// <summary>Counts a wrong password towards the lockout; true when the account is locked out now.</summary>
    /// <remarks>Guesses sent at once all read the same count, and of their writes only the first lands: each of the others reads
    /// the count again and adds to it, so that every guess counts.</remarks>
    private static async Task<bool> CountFailure(UserManager<Member> users, ServerDb db, Member member)
    {
        for (var tries = 0; tries < 10; tries++)
        {
            // Adds one to the stored count and, when that reaches the configured maximum, sets the
            // lockout end and puts the count back to zero.
            var counted = await users.AccessFailedAsync(member);
            if (counted.Succeeded || counted.Errors.All(e => e.Code != nameof(IdentityErrorDescriber.ConcurrencyFailure)))
                break;
            // Brings in the current count and concurrency stamp; with the old stamp each retry
            // would fail again. Two guesses that both read 2: the first stores 3, the second
            // fails, reloads 3 and stores 4.
            await db.Entry(member).ReloadAsync();
            // Another request may have locked the account meanwhile; adding to the count now would
            // start it towards the next lockout.
            if (await users.IsLockedOutAsync(member))
                break;
        }
        return await users.IsLockedOutAsync(member);
    }

    private static async Task<IResult> Refresh(HttpRequest request, Sessions sessions, CancellationToken cancellation)
    {
        if (await Bodies.ReadJson<Renewal>(request, MaxBodyBytes, cancellation) is not { } body)
            return Refuse.BadRequest();
        // An empty token is refused before Sessions is asked, and a token that Renew returns
        // nothing for gets the same 401. The body names no address, so only the client limit
        // applies.
        if (string.IsNullOrEmpty(body.RefreshToken) || await sessions.Renew(body.RefreshToken) is not { } renewed)
            return Refuse.NotAuthenticated();
        return Results.Ok(renewed);
    }

    private static async Task<IResult> SignOut(HttpRequest request, Sessions sessions, CancellationToken cancellation)
    {
        if (await Bodies.ReadJson<Renewal>(request, MaxBodyBytes, cancellation) is not { } body)
            return Refuse.BadRequest();
        if (string.IsNullOrEmpty(body.RefreshToken) || !await sessions.End(body.RefreshToken))
            return Refuse.NotAuthenticated();
        return Results.NoContent();
    }

    private static async Task<IResult> SendReset(HttpRequest request, UserManager<Member> users, AddressLimiter limiter, Mailer mailer,
        PublicAddress site, ILogger<Mailer> log, CancellationToken cancellation)
    {
        if (await Bodies.ReadJson<ResetRequest>(request, MaxBodyBytes, cancellation) is not { } body)
            return Refuse.BadRequest();
        if (CheckEmail(body.Email, deliverable: false) is { } refused)
            return refused;
        // From here on the trimmed text is used, so spaces around an address give it no separate
        // count in the limiter.
        var email = body.Email!.Trim();
        if (limiter.Take(email) is { } wait)
            return Refuse.TooManyRequests(wait);
        if (await users.FindByEmailAsync(email) is not { } member)
            return UserNotFound();
        // An account made before sign-up asked for an address that mail can reach.
        if (!Deliverable(member.Email!))
            return InvalidEmail("No mail can be sent to this address.");
        var token = await users.GeneratePasswordResetTokenAsync(member);
        // Both values are escaped because a token may hold characters such as '+', which a query
        // string would turn into a space, and the token would no longer match.
        var link = $"{site.Value}/password-reset?user={Uri.EscapeDataString(member.Id)}&token={Uri.EscapeDataString(token)}";
        // The caught kinds are a failed SMTP exchange, a mail folder or file that can't be used,
        // and an address that MailAddress can't parse. A cancelled request is not among them and
        // passes through.
        try
        {
            await mailer.SendReset(member.Email!, link, cancellation);
        }
        catch (Exception exception) when (exception is SmtpException or IOException or UnauthorizedAccessException or FormatException)
        {
            // SmtpException often wraps the real cause, such as a refused connection, so the
            // innermost message is logged.
            log.LogError("The reset mail could not be sent: {Reason}", Texts.ForLog(exception.GetBaseException().Message));
            return Refuse.With(StatusCodes.Status503ServiceUnavailable, "MailNotSent", "The mail could not be sent; try again later.");
        }
        return Results.NoContent();
    }

    /// <summary>An e-mail address and a password, checked and counted against the address's limit, or the refusal of them.</summary>
    /// <param name="deliverable">The address must also be one that the reset mail can reach, as a new account's must.</param>
    private static async Task<(string Email, string Password, IResult? Refusal)> ReadCredentials(
        HttpRequest request, AddressLimiter limiter, bool deliverable, CancellationToken cancellation)
    {
        // The strings mean something only when Refusal is null, so callers must test it first.
        if (await Bodies.ReadJson<Credentials>(request, MaxBodyBytes, cancellation) is not { } body)
            return ("", "", Refuse.BadRequest());
        // The password is looked at only when the address passes: with both missing, the answer is
        // MissingEmail. Neither failure uses up a permit.
        if ((CheckEmail(body.Email, deliverable) ?? CheckPassword(body.Password)) is { } refused)
            return ("", "", refused);
        var email = body.Email!.Trim();
        return limiter.Take(email) is { } wait ? ("", "", Refuse.TooManyRequests(wait)) : (email, body.Password!, null);
    }

    private static IResult? CheckEmail(string? email, bool deliverable)
    {
        if (string.IsNullOrWhiteSpace(email))
            return Refuse.With(StatusCodes.Status400BadRequest, "MissingEmail", "An e-mail address is needed.");
        if (!WellFormed(email.Trim()))
            return InvalidEmail("The e-mail address is not well formed.");
        // Null means the address passed. Without deliverable, the second test is skipped.
        return !deliverable || Deliverable(email.Trim()) ? null : InvalidEmail("No mail can be sent to this address.");
    }

    /// <summary>Whether the text is one bare e-mail address, as every account has.</summary>
    public static bool WellFormed(string email) =>
        email.Length <= 256 && Texts.Storable(email) && MailAddress.TryCreate(email, out var parsed) && parsed.Address == email
        && parsed.DisplayName == "";

    /// <summary>Whether the reset mail can go to the well-formed address: mail servers take a local part in ASCII only, and a
    /// domain that is a valid international name.</summary>
    public static bool Deliverable(string email)
    {
        var at = email.LastIndexOf('@');
        // The position is tested first because a missing '@' gives -1, which can't be a span
        // length. Control characters need their own test, as they are ASCII too.
        if (at <= 0 || !Ascii.IsValid(email.AsSpan(0, at)) || email.AsSpan(0, at).ContainsAnyInRange('\0', '\u001f'))
            return false;
        var domain = email[(at + 1)..];
        if (Ascii.IsValid(domain))
            return true;
        try
        {
            // Only the exception matters: GetAscii throws ArgumentException for a name it can't
            // convert, and the converted name is dropped.
            new IdnMapping().GetAscii(domain);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static IResult InvalidEmail(string message) => Refuse.With(StatusCodes.Status400BadRequest, "InvalidEmail", message);

    /// <summary>
    /// Tests presence only; strength is judged by CreateAsync at sign-up, so a sign-in with a short
    /// password is simply compared.
    /// </summary>
    private static IResult? CheckPassword(string? password) => string.IsNullOrEmpty(password) ? MissingPassword() : null;

    private static IResult MissingPassword() => Refuse.With(StatusCodes.Status400BadRequest, "MissingPassword", "A password is needed.");

    private static IResult EmailInUse() =>
        Refuse.With(StatusCodes.Status409Conflict, "EmailAlreadyInUse", "Another account already has this e-mail address.");

    private static IResult UserNotFound() =>
        Refuse.With(StatusCodes.Status404NotFound, "UserNotFound", "No account has this e-mail address.");
}

/// <summary>Counts the sign-ups, sign-ins and reset requests for each e-mail address, whichever client sends them.</summary>
internal sealed class AddressLimiter(Limits limits) : IDisposable
{
    private readonly PartitionedRateLimiter<string> limiter = PartitionedRateLimiter.Create<string, string>(address =>
        RateLimitPartition.GetFixedWindowLimiter(address.ToUpperInvariant(), _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = limits.AccountRequestsPerAddress,
            Window = limits.Window,
        }));

    /// <summary>None when the request may go on; otherwise how long to wait.</summary>
    public TimeSpan? Take(string address)
    {
        // Nothing is queued: the answer comes at once. Disposing the lease does not give the
        // permit back; permits return when the window renews.
        using var lease = limiter.AttemptAcquire(address);
        if (lease.IsAcquired)
            return null;
        return lease.TryGetMetadata(MetadataName.RetryAfter, out var wait) ? wait : limits.Window;
    }

    public void Dispose() => limiter.Dispose();
}

/// <summary>The server's address as players reach it, for links in mails.</summary>
internal sealed record PublicAddress(string Value);
