namespace Zorvan.Services;

public sealed partial class LoginForm
{
    private const string UnlistedError = "cloud_save_error_12";

    /// <summary>What the player reads for each refusal of the account service.</summary>
    private static readonly Dictionary<AccountError, string> ErrorKeys = new()
    {
        [AccountError.Failure] = "cloud_save_error_11",
        [AccountError.NetworkRequestFailed] = "cloud_save_error_11",
        [AccountError.AccountExistsWithDifferentCredentials] = "cloud_save_error_2",
        [AccountError.EmailAlreadyInUse] = "cloud_save_error_6",
        [AccountError.InvalidEmail] = "cloud_save_error_7",
        [AccountError.WrongPassword] = "cloud_save_error_5",
        [AccountError.TooManyRequests] = "cloud_save_error_9",
        [AccountError.UserNotFound] = "cloud_save_error_10",
        [AccountError.WeakPassword] = "cloud_save_error_4",
        [AccountError.MissingEmail] = "cloud_save_error_8",
        [AccountError.MissingPassword] = "cloud_save_error_3",
    };

    /// <summary>Shows why a request failed: the last refusal of the service that it holds wins.</summary>
    /// <remarks>A request that never reached the service reads as a lost connection; one that was called off, as nothing.</remarks>
    public void SetErrorMessage(Exception failure)
    {
        var refusals = Causes(failure).OfType<AccountException>().ToList();
        errorStatus = refusals.Count > 0 ? ErrorText(refusals[^1].Error)
            : Causes(failure).Any(cause => cause is OperationCanceledException) ? ""
            : Text("cloud_save_error_11");
    }

    private static string ErrorText(AccountError error) =>
        ErrorKeys.TryGetValue(error, out var key) ? Text(key) : LocalizationSystem.Format(UnlistedError, error);

    private static IEnumerable<Exception> Causes(Exception failure)
    {
        yield return failure;
        IEnumerable<Exception> inner = failure is AggregateException many ? many.InnerExceptions
            : failure.InnerException is { } one ? [one]
            : [];
        foreach (var cause in inner.SelectMany(Causes))
            yield return cause;
    }
}
