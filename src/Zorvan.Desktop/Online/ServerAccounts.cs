using System.Diagnostics;
using System.Net;
using Zorvan.Platform;
using Zorvan.Platform.Online;

namespace Zorvan.Desktop;

/// <summary>The server's accounts: the sign-in, kept in its file between runs, and the access token, only in memory.</summary>
internal sealed class ServerAccounts : IAccountService
{
    // The kinds that the server can name; the others are this side's own findings.
    private static readonly Dictionary<string, AccountError> ServerNames = Enum.GetValues<AccountError>()
        .Except([AccountError.UserMismatch, AccountError.NetworkRequestFailed])
        .ToDictionary(error => error.ToString());

    private readonly ServerConnection connection;
    private readonly SignInFile file;
    private readonly Lock gate = new();
    private readonly SemaphoreSlim renewing = new(1, 1);
    private volatile Held? signIn;
    private Action? tokenChanged;
    private bool keptSignInUnannounced;

    public ServerAccounts(ServerConnection connection, SignInFile file)
    {
        this.connection = connection;
        this.file = file;
        if (file.Load() is { } kept)
            (signIn, keptSignInUnannounced) = (new(kept, null, 0), true);
    }

    public Account? CurrentUser => signIn is { } current ? new(current.Kept.UserId, current.Kept.Email) : null;

    public event Action? StateChanged;

    /// <remarks>A sign-in kept from an earlier run began before anybody could listen: the first to listen hears of it.</remarks>
    public event Action? TokenChanged
    {
        add
        {
            bool announce;
            lock (gate)
            {
                tokenChanged += value;
                announce = keptSignInUnannounced && signIn is not null;
                keptSignInUnannounced = false;
            }
            if (announce)
                value?.Invoke();
        }
        remove
        {
            lock (gate)
                tokenChanged -= value;
        }
    }

    public Task<Account> CreateUser(string email, string password, CancellationToken cancellation) =>
        Task.Run(() => Begin("accounts", email, password, cancellation), cancellation);

    public Task<Account> SignIn(string email, string password, CancellationToken cancellation) =>
        Task.Run(() => Begin("sessions", email, password, cancellation), cancellation);

    public Task Reauthenticate(string email, string password, CancellationToken cancellation) =>
        Task.Run(
            async () =>
            {
                var session = await Post("sessions", new Credentials(email, password), cancellation);
                lock (gate)
                {
                    if (signIn is null || session.UserId != signIn.Kept.UserId)
                    {
                        // The sign-in just made is nobody's here.
                        EndingOnServer = EndOnServer(session.RefreshToken);
                        const string Mismatch = "The credential does not belong to the signed-in user.";
                        throw new AccountException(AccountError.UserMismatch, Mismatch);
                    }
                    Replace(session);
                }
            },
            cancellation);

    public Task SendPasswordReset(string email, CancellationToken cancellation) =>
        Task.Run(
            () => connection.Send(
                () => ServerConnection.Request(HttpMethod.Post, "password-reset", ServerConnection.Json(new { email })),
                async (response, reading) => response.IsSuccessStatusCode ? true : throw await Refused(response, reading),
                connection.Patience,
                cancellation).AsAccountFailure(),
            cancellation);

    public Task RefreshToken(CancellationToken cancellation) =>
        Task.Run(() => AccessToken(renew: true, rejected: null, cancellation), cancellation);

    /// <summary>The last sign-out's word to the server, which ends the session there; it fails never, and only logs.</summary>
    internal Task EndingOnServer { get; private set; } = Task.CompletedTask;

    public void SignOut()
    {
        lock (gate)
        {
            if (signIn is null)
                return;
            EndingOnServer = EndOnServer(signIn.Kept.RefreshToken);
            (signIn, keptSignInUnannounced) = (null, false);
            try
            {
                file.Delete();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The sign-in could not be forgotten, and will be back at the next start: {exception.Message}");
            }
        }
        StateChanged?.Invoke();
    }

    /// <summary>Ends the session on the server too, so that its refresh token, wherever a copy of it went, renews nothing.</summary>
    /// <remarks>Unanswered, the session stays on the server until its token expires; this device has forgotten the token already.</remarks>
    private Task EndOnServer(string refreshToken) => Task.Run(async () =>
    {
        try
        {
            await connection.Send(
                () => ServerConnection.Request(HttpMethod.Post, "sessions/sign-out", ServerConnection.Json(new { refreshToken })),
                async (response, reading) => response.IsSuccessStatusCode || response.StatusCode == HttpStatusCode.Unauthorized
                    ? true
                    : throw new InvalidDataException((await ServerConnection.ReadRefusal(response, reading)).Message),
                connection.Patience,
                CancellationToken.None);
        }
        catch (Exception exception) when (exception is ServerUnreachableException or InvalidDataException)
        {
            Log.Info($"The server did not hear of the sign-out, so the session ends there only when it expires: {exception.Message}");
        }
    });

    /// <summary>The access token of the signed-in player while it is known to be valid, without asking the server.</summary>
    public string? HeldAccessToken() => signIn is { AccessToken: { } token } current && current.Valid ? token : null;

    /// <summary>A valid access token: the one held, or one renewed with the refresh token.</summary>
    /// <param name="renew">Renew even a token that seems valid.</param>
    /// <param name="rejected">A token that the server has just refused; a renewal made since by another request is used.</param>
    public async Task<string> AccessToken(bool renew, string? rejected, CancellationToken cancellation)
    {
        var current = signIn ?? throw NobodySignedIn();
        if (!renew && rejected is null && current.Valid)
            return current.AccessToken!;
        await renewing.WaitAsync(cancellation);
        try
        {
            current = signIn ?? throw NobodySignedIn();
            if (!renew && current.Valid && current.AccessToken != rejected)
                return current.AccessToken!;
            var session = await Post("sessions/refresh", new { refreshToken = current.Kept.RefreshToken }, cancellation);
            lock (gate)
            {
                // Whoever signed out or in meanwhile has the last word; this renewal belonged to a sign-in that is gone.
                if (!ReferenceEquals(signIn, current) || session.UserId != current.Kept.UserId)
                    throw NobodySignedIn();
                Keep(session);
                return session.AccessToken;
            }
        }
        finally
        {
            renewing.Release();
        }
    }

    private static AccountException NobodySignedIn() => new(AccountError.NotAuthenticated, "Nobody is signed in.");

    private async Task<Account> Begin(string path, string email, string password, CancellationToken cancellation)
    {
        var session = await Post(path, new Credentials(email, password), cancellation);
        lock (gate)
        {
            Replace(session);
            keptSignInUnannounced = false;
        }
        StateChanged?.Invoke();
        Action? listeners;
        lock (gate)
            listeners = tokenChanged;
        listeners?.Invoke();
        return new(session.UserId, session.Email);
    }

    /// <summary>Holds a new sign-in in place of the one before, whose session the server ends; called under the lock.</summary>
    private void Replace(Session session)
    {
        if (signIn is { } before)
            EndingOnServer = EndOnServer(before.Kept.RefreshToken);
        Keep(session);
    }

    /// <summary>Holds the session, and keeps it in the file; called under the lock.</summary>
    private void Keep(Session session)
    {
        var kept = new KeptSignIn(session.UserId, session.Email, session.RefreshToken);
        var expires = Stopwatch.GetTimestamp() + (long)(Math.Max(session.ExpiresIn * 0.9 - 5, 0) * Stopwatch.Frequency);
        var unchanged = signIn?.Kept == kept;
        signIn = new(kept, session.AccessToken, expires);
        if (unchanged)
            return;
        try
        {
            file.Save(kept);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The file keeps a token that the server has replaced, so the next start is asked for the password again.
            Log.Warning($"The sign-in holds for this run only, as {file.Path} can't be written; the next start asks to sign in again: {exception.Message}");
        }
    }

    private async Task<Session> Post<T>(string path, T body, CancellationToken cancellation)
    {
        var session = await connection.Send(
            () => ServerConnection.Request(HttpMethod.Post, path, ServerConnection.Json(body)),
            async (response, reading) => response.IsSuccessStatusCode
                ? await ServerConnection.ReadJson<Session>(response, reading)
                : throw await Refused(response, reading),
            connection.Patience,
            cancellation).AsAccountFailure();
        return session is { UserId.Length: > 0, Email: not null, AccessToken.Length: > 0, RefreshToken.Length: > 0 }
            ? session
            : throw new AccountException(AccountError.Failure, "The server's sign-in could not be read.");
    }

    private static async Task<AccountException> Refused(HttpResponseMessage response, CancellationToken cancellation)
    {
        var refusal = await ServerConnection.ReadRefusal(response, cancellation);
        var error = ServerNames.TryGetValue(refusal.Name, out var named)
            ? named
            : refusal.Status switch
            {
                HttpStatusCode.Unauthorized => AccountError.NotAuthenticated,
                HttpStatusCode.TooManyRequests => AccountError.TooManyRequests,
                _ => AccountError.Failure,
            };
        return new(error, refusal.Message);
    }

    private sealed record Credentials(string Email, string Password);

    private sealed record Session(string UserId, string Email, string AccessToken, double ExpiresIn, string RefreshToken);

    /// <summary>A sign-in, with the access token of this run once there is one and the moment it stops being valid.</summary>
    private sealed record Held(KeptSignIn Kept, string? AccessToken, long ValidUntil)
    {
        public bool Valid => AccessToken is not null && Stopwatch.GetTimestamp() < ValidUntil;
    }
}

/// <summary>Puts the account service's kinds of error on failures that never reached it.</summary>
internal static class AccountFailures
{
    public static async Task<T> AsAccountFailure<T>(this Task<T> request)
    {
        try
        {
            return await request;
        }
        catch (ServerUnreachableException exception)
        {
            throw new AccountException(AccountError.NetworkRequestFailed, exception.Message, exception);
        }
        catch (InvalidDataException exception)
        {
            throw new AccountException(AccountError.Failure, exception.Message, exception);
        }
    }
}
