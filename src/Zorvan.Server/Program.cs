using System.Security.Cryptography;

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
            // A start that fails is told in the one line below, not also in the host's log with its stack.
            await using var app = ZorvanServer.Create(args, builder => builder.Logging.AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.Critical));
            await ZorvanServer.Prepare(app);
            try
            {
                await app.StartAsync();
            }
            catch (Exception refused) when (refused is IOException or FormatException or InvalidOperationException or CryptographicException)
            {
                var endpoints = app.Configuration.GetSection("Kestrel:Endpoints").GetChildren().Select(endpoint => endpoint["Url"]).OfType<string>().ToList();
                var where = endpoints.Count > 0 ? string.Join(", ", endpoints) : app.Configuration["Urls"] ?? ZorvanServer.DefaultAddress;
                throw new SettingsException($"The server can't listen on {where}: {refused.Message}", refused);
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
