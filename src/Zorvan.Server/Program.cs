namespace Zorvan.Server;

/// <summary>Runs the web service, or with "force-download EMAIL" marks an account's cloud save to win on its next start.</summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        if (args is ["force-download", ..])
        {
            // A setting in the address's place would otherwise run the command on the default database, and make it.
            var email = args.Length > 1 ? args[1].Trim() : "";
            if (!Accounts.WellFormed(email))
            {
                Console.Error.WriteLine("Usage: force-download EMAIL [SETTINGS]");
                return 2;
            }
            await using var command = ZorvanServer.Create(args[2..]);
            await ZorvanServer.Prepare(command);
            return await Operator.ForceDownload(command.Services, email, Console.Out);
        }
        await using var app = ZorvanServer.Create(args);
        await ZorvanServer.Prepare(app);
        await app.RunAsync();
        return 0;
    }
}
