namespace Zorvan.Services;

/// <summary>The player's account: signing up, in and out, and the password-reset mail, over the backend's account service.</summary>
/// <remarks>Exists only after the backend started; every answer of the service is handled on the main thread.</remarks>
public sealed class Authentication : Singleton<Authentication>
{
    private IAccountService service = null!;
    private bool fetchingToken;

    /// <summary>The account service, or none when the backend did not start.</summary>
    public static IAccountService? auth => Exists ? instance.service : null;

    /// <summary>The signed-in player as the state handler last saw them.</summary>
    public static Account? user { get; private set; }

    /// <summary>Whether somebody is signed in; never after a failed backend start.</summary>
    public static bool SignedIn => auth?.CurrentUser is not null;

    public void CreateUser(string email, string password, Action successCallback, Action<Exception> errorCallback) =>
        MainThread.WhenDone(service.CreateUser(email, password, CancellationToken.None), task =>
        {
            if (Failed(task, "CreateUserWithEmailAndPasswordAsync", errorCallback))
                return;
            successCallback();

            // The new account's cloud copy is the save as it stands; its own failures are only logged.
            CloudSave.instance.UploadSave(userRegistered: true);
        });

    /// <summary>Signs in, or, with somebody signed in, proves again that it is them.</summary>
    public void Login(string email, string password, Action successCallback, Action<Exception> errorCallback)
    {
        var signing = user is null
            ? service.SignIn(email, password, CancellationToken.None)
            : service.Reauthenticate(email, password, CancellationToken.None);
        MainThread.WhenDone(signing, task =>
        {
            if (!Failed(task, "SignInWithEmailAndPasswordAsync", errorCallback))
                successCallback();
        });
    }

    public void ResetPassword(string email, Action successCallback, Action<Exception> errorCallback) =>
        MainThread.WhenDone(service.SendPasswordReset(email, CancellationToken.None), task =>
        {
            if (!Failed(task, "SendPasswordResetEmailAsync", errorCallback))
                successCallback();
        });

    public static void Logout() => auth?.SignOut();

    protected override void OnCreate()
    {
        service = App.Online!.Accounts;
        user = null;
        service.StateChanged += OnStateChanged;
        service.TokenChanged += OnTokenChanged;
        AuthStateChanged();
        OnTokenChanged();
    }

    protected override void OnDestroy()
    {
        service.StateChanged -= OnStateChanged;
        service.TokenChanged -= OnTokenChanged;
    }

    private void OnStateChanged() => MainThread.Post(AuthStateChanged);

    private void OnTokenChanged() => MainThread.Post(IdTokenChanged);

    private void AuthStateChanged()
    {
        var current = service.CurrentUser;
        if (current == user)
            return;
        if (current is not null)
            Log.Info("Signed in " + current.UserId);
        // Signed out: anywhere but in the game, the form is where one signs in again; not on the form itself, whose later button
        // signs out on its way to the title, which a reload of the form would undo.
        else if (SceneLoader.ActiveIndex is not (GameScenes.Game or GameScenes.Login))
            SceneLoader.Load(GameScenes.Login);
        user = current;
    }

    /// <summary>Renews the token of a sign-in that has just begun, so that a sign-in kept from an earlier run is known to hold.</summary>
    private void IdTokenChanged()
    {
        if (service.CurrentUser is null || fetchingToken)
            return;
        fetchingToken = true;
        MainThread.WhenDone(service.RefreshToken(CancellationToken.None), task =>
        {
            if (task.IsCanceled)
                Log.Info("Canceled");
            else if (task.Exception is { } failure)
                foreach (var error in failure.InnerExceptions)
                    Log.Info(error.Message);
            fetchingToken = false;
        });
    }

    /// <summary>Logs a failed or cancelled answer and reports it; true when there was one.</summary>
    private static bool Failed(Task task, string operation, Action<Exception> errorCallback)
    {
        if (task.IsCanceled)
        {
            Log.Info($"{operation} was canceled.");
            errorCallback(new OperationCanceledException());
            return true;
        }
        if (task.Exception is not { } failure)
            return false;
        Log.Info($"{operation} encountered an error: {failure.InnerException?.Message}");
        errorCallback(failure.InnerException ?? failure);
        return true;
    }
}
