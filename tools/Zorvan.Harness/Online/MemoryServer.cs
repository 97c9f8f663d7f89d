using System.Collections.Concurrent;

namespace Zorvan.Harness;

/// <summary>How the memory server misbehaves.</summary>
public enum Outage
{
    None,

    /// <summary>Every request fails at once, as when nothing listens.</summary>
    Down,

    /// <summary>No request is ever answered; each one ends only when its caller gives up.</summary>
    Silent,

    /// <summary>Small requests are answered, but a transfer of file bytes breaks off before it ends.</summary>
    DropsTransfers,

    /// <summary>Small requests are answered, but a transfer of file bytes goes on, however long, until the test lets it end.</summary>
    SlowTransfers,
}

/// <summary>The game's server held in memory, which several test games can share as several devices share the real one.</summary>
/// <remarks>It answers as the real server does, in kinds of error; its answers are complete before the call returns.</remarks>
public sealed class MemoryServer
{
    private readonly ConcurrentDictionary<string, Member> members = new(StringComparer.OrdinalIgnoreCase);
    private readonly ConcurrentDictionary<string, StoredFile> files = new();
    private readonly ConcurrentDictionary<int, Renewal> sessions = new();
    private readonly Lock renewing = new();
    private readonly ConcurrentQueue<Action> slowTransfers = new();
    private int lastUser, lastVersion, lastSession;

    public Outage Outage { get; set; }

    /// <summary>What every device gets from the remote configuration.</summary>
    public Dictionary<string, string> Config { get; } = [];

    /// <summary>Every event that arrived, oldest first.</summary>
    public ConcurrentQueue<GameEvent> Events { get; } = new();

    /// <summary>The e-mail addresses to which a password-reset link went.</summary>
    public ConcurrentQueue<string> ResetMails { get; } = new();

    /// <summary>A new device, signed in as nobody, with no sign-in kept from before.</summary>
    public MemoryOnline NewDevice() => new(this);

    public IReadOnlyDictionary<string, string>? MetadataOf(string email) => FileOf(email)?.Metadata;

    public byte[]? BytesOf(string email) => FileOf(email)?.Bytes;

    /// <summary>Marks an account's cloud copy as the one to win every comparison, as the game's support would.</summary>
    public void ForceDownload(string email)
    {
        var path = SavePath(members[email].UserId);
        var file = files[path];
        files[path] = file with { Metadata = new Dictionary<string, string>(file.Metadata) { ["Force"] = "1" } };
    }

    /// <summary>Ends every sign-in of the account, as a new password does.</summary>
    public void EndSessions(string email) => members[email].Generation++;

    /// <summary>The account's sign-ins that still go on, one for each device that signed in and has not signed out.</summary>
    public int SessionsOf(string email) => sessions.Values.Count(renewal => renewal.Member.Email.Equals(email, StringComparison.OrdinalIgnoreCase));

    public static string SavePath(string userId) => $"saves/{userId}/savedata.sav";

    private StoredFile? FileOf(string email) =>
        members.TryGetValue(email, out var member) && files.TryGetValue(SavePath(member.UserId), out var file) ? file : null;

    /// <summary>Ends the transfers that <see cref="Outage.SlowTransfers"/> holds, each with its answer.</summary>
    public void LetTransfersThrough()
    {
        while (slowTransfers.TryDequeue(out var end))
            end();
    }

    internal Task<T> Answer<T>(Func<T> answer, CancellationToken cancellation, bool transfer = false) =>
        Outage switch
        {
            Outage.Down => Task.FromException<T>(new HttpRequestException("Connection refused")),
            Outage.Silent => Never<T>(cancellation),
            Outage.DropsTransfers when transfer => Task.FromException<T>(new IOException("The response ended prematurely.")),
            Outage.SlowTransfers when transfer => Slow(answer, cancellation),
            _ => Run(answer),
        };

    private Task<T> Slow<T>(Func<T> answer, CancellationToken cancellation)
    {
        // Its answer is whole when LetTransfersThrough returns, as every other answer is when its call returns.
        var slow = new TaskCompletionSource<T>();
        cancellation.Register(() => slow.TrySetCanceled(cancellation));
        slowTransfers.Enqueue(() =>
        {
            try
            {
                slow.TrySetResult(answer());
            }
            catch (Exception refused)
            {
                slow.TrySetException(refused);
            }
        });
        return slow.Task;
    }

    private static Task<T> Run<T>(Func<T> answer)
    {
        try
        {
            return Task.FromResult(answer());
        }
        catch (Exception refused)
        {
            return Task.FromException<T>(refused);
        }
    }

    private static Task<T> Never<T>(CancellationToken cancellation)
    {
        var never = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        cancellation.Register(() => never.TrySetCanceled(cancellation));
        return never.Task;
    }

    internal Session CreateUser(string email, string password)
    {
        Check(email, password);
        if (password.Length < 6)
            throw new AccountException(AccountError.WeakPassword, "The password must be 6 characters long or more.");
        var member = new Member($"user-{Interlocked.Increment(ref lastUser)}", email, password);
        if (!members.TryAdd(email, member))
            throw new AccountException(AccountError.EmailAlreadyInUse, "The email address is already in use by another account.");
        return Open(member);
    }

    internal Session SignIn(string email, string password)
    {
        Check(email, password);
        if (!members.TryGetValue(email, out var member))
            throw new AccountException(AccountError.UserNotFound, "There is no user record corresponding to this identifier.");
        if (member.Password != password)
            throw new AccountException(AccountError.WrongPassword, "The password is invalid.");
        return Open(member);
    }

    /// <summary>The session renewed, with the next refresh token, as the server answers a renewal.</summary>
    /// <remarks>The token just replaced still renews for a minute, into the current one; an older one ends the session.</remarks>
    internal Session Renew(Session held)
    {
        lock (renewing)
        {
            if (held.Generation != held.Member.Generation || !sessions.TryGetValue(held.Id, out var renewal))
                throw SignInExpired();
            if (renewal.Token == held.Token)
            {
                sessions[held.Id] = renewal with { Token = held.Token + 1, Renewed = Environment.TickCount64 };
                return held with { Token = held.Token + 1 };
            }
            if (renewal.Token == held.Token + 1 && Environment.TickCount64 - renewal.Renewed <= 60_000)
                return held with { Token = renewal.Token };
            sessions.TryRemove(held.Id, out _);
            throw SignInExpired();
        }
    }

    /// <summary>Ends the session, as a sign-out does.</summary>
    internal void End(Session held) => sessions.TryRemove(held.Id, out _);

    private Session Open(Member member)
    {
        var id = Interlocked.Increment(ref lastSession);
        sessions[id] = new(member, 0, Environment.TickCount64);
        return new(member, member.Generation, id, 0);
    }

    private static AccountException SignInExpired() => new(AccountError.NotAuthenticated, "The sign-in has expired.");

    internal void SendReset(string email)
    {
        if (email == "")
            throw new AccountException(AccountError.MissingEmail, "An email address must be provided.");
        if (!members.ContainsKey(email))
            throw new AccountException(AccountError.UserNotFound, "There is no user record corresponding to this identifier.");
        ResetMails.Enqueue(email);
    }

    internal CloudFile Metadata(Session? session, string path) => Describe(Reach(session, path));

    internal byte[] Bytes(Session? session, string path, long maxBytes)
    {
        var file = Reach(session, path);
        return file.Bytes.Length <= maxBytes
            ? [.. file.Bytes]
            : throw new CloudException(CloudError.DownloadSizeExceeded, "The file is larger than the download allows.");
    }

    internal CloudFile Put(Session? session, string path, byte[] bytes, IReadOnlyDictionary<string, string> metadata)
    {
        Authorize(session, path);
        var file = new StoredFile([.. bytes], new Dictionary<string, string>(metadata), $"{Interlocked.Increment(ref lastVersion)}");
        files[path] = file;
        return Describe(file);
    }

    internal bool Delete(Session? session, string path)
    {
        Authorize(session, path);
        return files.TryRemove(path, out _) ? true : throw NotFound();
    }

    private StoredFile Reach(Session? session, string path)
    {
        Authorize(session, path);
        return files.TryGetValue(path, out var file) ? file : throw NotFound();
    }

    private void Authorize(Session? session, string path)
    {
        if (session is null || session.Generation != session.Member.Generation || !sessions.ContainsKey(session.Id))
            throw new CloudException(CloudError.NotAuthenticated, "User is not authenticated, please authenticate and try again.");
        if (path != SavePath(session.Member.UserId))
            throw new CloudException(CloudError.NotAuthorized, "User does not have permission to access this object.");
    }

    private static CloudException NotFound() => new(CloudError.ObjectNotFound, "Object does not exist at location.");

    private static CloudFile Describe(StoredFile file) => new(file.Metadata, file.Bytes.Length, file.Version);

    private static void Check(string email, string password)
    {
        if (email == "")
            throw new AccountException(AccountError.MissingEmail, "An email address must be provided.");
        if (!email.Contains('@'))
            throw new AccountException(AccountError.InvalidEmail, "The email address is badly formatted.");
        if (password == "")
            throw new AccountException(AccountError.MissingPassword, "A password must be provided.");
    }

    internal sealed class Member(string userId, string email, string password)
    {
        public string UserId { get; } = userId;
        public string Email { get; } = email;
        public string Password { get; } = password;
        public int Generation { get; set; }
    }

    /// <summary>A device's sign-in: whose, at which password, the session and the number of the refresh token that it holds.</summary>
    internal sealed record Session(Member Member, int Generation, int Id, int Token);

    private sealed record Renewal(Member Member, int Token, long Renewed);

    private sealed record StoredFile(byte[] Bytes, IReadOnlyDictionary<string, string> Metadata, string Version);
}
