namespace Zorvan.Platform.Online;

/// <summary>A signed-in player, as the account service knows them.</summary>
public sealed record Account(string UserId, string Email);

/// <summary>The kinds of error that the account service reports, numbered by its own codes.</summary>
public enum AccountError
{
    Failure = 1,
    AccountExistsWithDifferentCredentials = 6,
    EmailAlreadyInUse = 8,
    InvalidEmail = 11,
    WrongPassword = 12,
    TooManyRequests = 13,
    UserNotFound = 14,

    /// <summary>A re-authentication was answered for another account than the signed-in one.</summary>
    UserMismatch = 15,

    /// <summary>The sign-in has expired or was revoked, such as by a new password.</summary>
    NotAuthenticated = 16,
    NetworkRequestFailed = 19,
    WeakPassword = 23,
    MissingEmail = 37,
    MissingPassword = 38,
}

/// <summary>A request that the account service refused, or that never reached it.</summary>
public sealed class AccountException(AccountError error, string message, Exception? inner = null) : Exception(message, inner)
{
    public AccountError Error { get; } = error;
}

/// <summary>E-mail-and-password accounts. The sign-in is kept between runs; passwords are never kept.</summary>
public interface IAccountService
{
    /// <summary>None while nobody is signed in.</summary>
    Account? CurrentUser { get; }

    /// <summary>Raised, on any thread, after <see cref="CurrentUser"/> has changed.</summary>
    event Action? StateChanged;

    /// <summary>Raised, on any thread, when a sign-in begins, including one kept from an earlier run; not by <see cref="RefreshToken"/>.</summary>
    event Action? TokenChanged;

    /// <summary>Creates the account and signs it in. Fails with an <see cref="AccountException"/>.</summary>
    Task<Account> CreateUser(string email, string password, CancellationToken cancellation);

    /// <summary>Signs in, in place of whoever was signed in.</summary>
    Task<Account> SignIn(string email, string password, CancellationToken cancellation);

    /// <summary>Proves again that the signed-in player knows their password, and renews their sign-in.</summary>
    Task Reauthenticate(string email, string password, CancellationToken cancellation);

    /// <summary>Has the service send a link for a new password to the address.</summary>
    Task SendPasswordReset(string email, CancellationToken cancellation);

    /// <summary>Renews the signed-in player's token now, even if it is still valid.</summary>
    Task RefreshToken(CancellationToken cancellation);

    void SignOut();
}
