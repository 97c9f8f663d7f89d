namespace Zorvan.Services;

/// <summary>How the store's answers are logged: play goes on whatever it says.</summary>
internal static class StoreAnswers
{
    /// <summary>A copy from no store hears <see cref="StoreAnswer.Unavailable"/> every time, which is no fault: it is said so plainly.</summary>
    public static void Report(string failure, Task<StoreAnswer> answer, string unavailable)
    {
        if (!answer.IsCompletedSuccessfully)
            Log.Warning($"{failure}: {answer.Exception?.InnerException?.Message ?? "cancelled"}");
        else if (answer.Result == StoreAnswer.Unavailable)
            Log.Info(unavailable);
        else if (answer.Result != StoreAnswer.Done)
            Log.Info($"{failure}: {answer.Result}");
    }
}
