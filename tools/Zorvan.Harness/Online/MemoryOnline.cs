/*
 * Plays the online services of one device against a MemoryServer that other devices may share.
 * Accounts, Cloud, Config and Events are all this one object, so a sign-in made through one is
 * what the cloud calls present. Account and cloud requests pass through Server.Answer, which
 * applies the current outage and turns a thrown error into a failed task. The configuration, the
 * events and SignOut go round it and treat an outage in their own way.
 */
namespace Zorvan.Harness;

/// <summary>One device's view of a <see cref="MemoryServer"/>: its own sign-in, kept as a real device keeps it between runs.</summary>
public sealed class MemoryOnline(MemoryServer server) : IOnlineServices, IAccountService, ICloudStore, IRemoteConfigService, IEventSink
{
    private MemoryServer.Session? session;

    public MemoryServer Server { get; } = server;

    public IAccountService Accounts => this;
    public ICloudStore Cloud => this;
    public IRemoteConfigService Config => this;
    public IEventSink Events => this;

    public Account? CurrentUser => session is { } signedIn ? new(signedIn.Member.UserId, signedIn.Member.Email) : null;

    public event Action? StateChanged;
    public event Action? TokenChanged;

    public Task<BackendStatus> CheckDependencies(CancellationToken cancellation) =>
        Task.FromResult(BackendStatus.Available);

    public Task<Account> CreateUser(string email, string password, CancellationToken cancellation) =>
        Begin(() => Server.CreateUser(email, password), cancellation);

    public Task<Account> SignIn(string email, string password, CancellationToken cancellation) =>
        Begin(() => Server.SignIn(email, password), cancellation);

    public Task Reauthenticate(string email, string password, CancellationToken cancellation) =>
        Server.Answer(
            () =>
            {
                // Signing in opens a second session on the server, so one of the two must be ended
                // on either path, or SessionsOf would count this device twice.
                var renewed = Server.SignIn(email, password);
                if (session is null || renewed.Member.UserId != session.Member.UserId)
                {
                    Server.End(renewed);
                    throw new AccountException(AccountError.UserMismatch, "The credential does not belong to the signed-in user.");
                }
                Server.End(session);
                session = renewed;
                return true;
            },
            cancellation);

    public Task SendPasswordReset(string email, CancellationToken cancellation) =>
        Server.Answer(() => { Server.SendReset(email); return true; }, cancellation);

    public Task RefreshToken(CancellationToken cancellation) =>
        Server.Answer(
            () =>
            {
                // A refused renewal throws before the field is set, so CurrentUser still names the
                // user afterwards.
                var held = session ?? throw new AccountException(AccountError.NotAuthenticated, "Nobody is signed in.");
                var renewed = Server.Renew(held);
                // A sign-out or another sign-in meanwhile has the last word.
                if (ReferenceEquals(session, held))
                    session = renewed;
                return true;
            },
            cancellation);

    /// <summary>Forgets the sign-in here and ends its session on the server, as the real device does.</summary>
    public void SignOut()
    {
        if (session is not { } held)
            return;
        // Cleared before the event, so that handlers find CurrentUser null. In an outage of any
        // kind the device still forgets the sign-in, but the server keeps the session and
        // SessionsOf goes on counting it.
        session = null;
        if (Server.Outage == Outage.None)
            Server.End(held);
        StateChanged?.Invoke();
    }

    public Task<CloudFile> GetMetadata(string path, CancellationToken cancellation) =>
        Server.Answer(() => Server.Metadata(session, path), cancellation);

    /// <summary>
    /// The session is read when the server answers, not when the call is made: a slow transfer let
    /// through after a sign-out fails as not authenticated.
    /// </summary>
    public Task<byte[]> GetBytes(string path, long maxBytes, CancellationToken cancellation) =>
        Server.Answer(() => Server.Bytes(session, path, maxBytes), cancellation, transfer: true);

    public Task<CloudFile> PutBytes(string path, byte[] bytes, IReadOnlyDictionary<string, string> metadata, CancellationToken cancellation) =>
        Server.Answer(() => Server.Put(session, path, bytes, metadata), cancellation, transfer: true);

    public Task Delete(string path, CancellationToken cancellation) =>
        Server.Answer(() => Server.Delete(session, path), cancellation);

    /// <summary>
    /// An outage gives an empty default configuration instead of an error. Otherwise the values are
    /// copied, so later changes to Server.Config reach only later fetches.
    /// </summary>
    public Task<RemoteConfig> Fetch(CancellationToken cancellation) =>
        Server.Outage == Outage.None
            ? Task.FromResult(new RemoteConfig(ConfigOrigin.Remote, new Dictionary<string, string>(Server.Config)))
            : Task.FromResult(new RemoteConfig(ConfigOrigin.Default, new Dictionary<string, string>()));

    public Task Start(string environment, CancellationToken cancellation) => Task.CompletedTask;

    public void Send(GameEvent gameEvent) => Server.Events.Enqueue(gameEvent);

    private Task<Account> Begin(Func<MemoryServer.Session> signIn, CancellationToken cancellation) =>
        Server.Answer(
            () =>
            {
                // Runs first, because a refused sign-in throws here and leaves the earlier session
                // in place, with no event raised.
                var begun = signIn();
                // The sign-in that this one replaces ends on the server, as the real device has it end.
                if (session is { } before)
                    Server.End(before);
                session = begun;
                StateChanged?.Invoke();
                TokenChanged?.Invoke();
                return CurrentUser!;
            },
            cancellation);
}
