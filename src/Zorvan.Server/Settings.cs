namespace Zorvan.Server;

/// <summary>How much one client or account may ask of the server, read from the "Limits" settings.</summary>
public sealed class Limits
{
    /// <summary>The window over which each of the request counts below is taken.</summary>
    public TimeSpan Window { get; set; } = TimeSpan.FromMinutes(1);

    /// <summary>Sign-ups, sign-ins and reset requests from one network address.</summary>
    public int AccountRequestsPerClient { get; set; } = 20;

    /// <summary>Sign-ups, sign-ins and reset requests for one e-mail address.</summary>
    public int AccountRequestsPerAddress { get; set; } = 6;

    /// <summary>Requests on the cloud save of one account.</summary>
    public int SaveRequestsPerAccount { get; set; } = 30;

    /// <summary>Event requests of one account, or of one network address when nobody is signed in.</summary>
    public int EventRequestsPerAccount { get; set; } = 30;

    public int FailedSignInsBeforeLockout { get; set; } = 5;

    public TimeSpan Lockout { get; set; } = TimeSpan.FromMinutes(5);

    /// <summary>The events kept in all; the oldest go first.</summary>
    public int EventsKept { get; set; } = 100_000;
}

/// <summary>The largest bodies and texts that the server reads.</summary>
internal static class SaveMetadata
{
    public const int MaxBytes = 10 * 1024 * 1024;
    public const int MaxLength = 64;
}

internal static class EventLimits
{
    public const int MaxBytes = 64 * 1024;
    public const int MaxEvents = 100;
    public const int MaxNameLength = 64;
    public const int MaxParameters = 8;

    /// <summary>With the counts above, what bounds the size of one event, and so of all those kept.</summary>
    public const int MaxTextLength = 128;
}

/// <summary>Where the password-reset mail goes, read from the "Mail" settings.</summary>
public sealed class MailSettings
{
    /// <summary>The SMTP server; when none is set, each mail is written as a .eml file into <see cref="Folder"/>.</summary>
    public string? Host { get; set; }

    public int Port { get; set; } = 587;
    public bool EnableSsl { get; set; } = true;
    public string? User { get; set; }
    public string? Password { get; set; }
    public string From { get; set; } = "Zorvan <no-reply@localhost>";
    public string Folder { get; set; } = "mail";
}
