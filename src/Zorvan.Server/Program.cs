namespace Zorvan.Server;

/// <summary>Runs the web service, or with "force-download EMAIL" marks an account's cloud save to win on its next start.</summary>
public static class Program
{
    public static Task<int> Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>A wrong setting or a database that can't be readied ends the start in one line and a non-zero code.</summary>
    internal static async Task<int> Run(string[] args, TextWriter output, TextWriter errors)
    {
        try
        {
            if (args is ["force-download", ..])
            {
                // A setting in the address's place would otherwise run the command on the default database, and make it.
                var email = args.Length > 1 ? args[1].Trim() : "";
                if (!Accounts.WellFormed(email))
                {
                    errors.WriteLine("Usage: force-download EMAIL [SETTINGS]");
                    return 2;
                }
                await using var command = ZorvanServer.Create(args[2..]);
                await ZorvanServer.Prepare(command);
                return await Operator.ForceDownload(command.Services, email, output);
            }
            await using var app = ZorvanServer.Create(args);
            await ZorvanServer.Prepare(app);
            try
            {
                await app.StartAsync();
            }
            catch (Exception refused) when (refused is IOException or FormatException or InvalidOperationException)
            {
                throw new SettingsException($"The server can't listen on {app.Configuration["Urls"] ?? ZorvanServer.DefaultAddress}: {refused.Message}", refused);
            }
            await app.WaitForShutdownAsync();
            return 0;
        }
        catch (SettingsException mistake)
        {
            errors.WriteLine(mistake.Message);
            return 1;
        }
    }
}
