using Microsoft.AspNetCore.Identity;
using Microsoft.EntityFrameworkCore;

namespace Zorvan.Server;

/// <summary>What the game's operator can do from the command line.</summary>
internal static class Operator
{
    /// <summary>Makes an account's cloud save win on the player's next start, over any local save; the next upload ends it.</summary>
    public static async Task<int> ForceDownload(IServiceProvider services, string email, TextWriter output)
    {
        await using var scope = services.CreateAsyncScope();
        var users = scope.ServiceProvider.GetRequiredService<UserManager<Member>>();
        if (await users.FindByEmailAsync(email) is not { } member)
        {
            output.WriteLine($"No account has the address {email}.");
            return 1;
        }
        var db = scope.ServiceProvider.GetRequiredService<ServerDb>();
        if (await db.Saves.Where(s => s.UserId == member.Id).ExecuteUpdateAsync(s => s.SetProperty(x => x.Force, true)) == 0)
        {
            output.WriteLine($"The account of {email} has no cloud save.");
            return 1;
        }
        output.WriteLine($"The cloud save of {email} replaces the local save at the next start of the game.");
        return 0;
    }
}
