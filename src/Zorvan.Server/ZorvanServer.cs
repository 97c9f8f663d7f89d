using System.Globalization;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.Identity;
using Microsoft.EntityFrameworkCore;

namespace Zorvan.Server;

/// <summary>Puts the web service together from its settings: appsettings.json beside it, then the environment, then the command line.</summary>
public static class ZorvanServer
{
    public const string DefaultAddress = "http://127.0.0.1:5080";

    /// <summary>The server, ready to start once <see cref="Prepare"/> has readied its database.</summary>
    /// <param name="adjust">Changes that tests and tools make before it is built, such as a logger of their own.</param>
    public static WebApplication Create(string[] args, Action<WebApplicationBuilder>? adjust = null)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });
        var settings = builder.Configuration;
        var startup = StartupSettings.Read(settings);
        if (string.IsNullOrEmpty(settings["Urls"]))
            builder.WebHost.UseUrls(DefaultAddress);
        // A certificate of its own under Kestrel:Endpoints, for a server that players reach without a proxy in front.
        builder.WebHost.UseKestrelHttpsConfiguration();
        // The framework's request log writes whole addresses, and a reset link carries its token in the query: RequestLog
        // writes the path alone in its place.
        builder.Logging.AddFilter("Microsoft.AspNetCore.Hosting.Diagnostics", LogLevel.Warning);

        var limits = startup.Limits;
        var services = builder.Services;
        services.AddSingleton(limits);
        services.AddSingleton(startup.Mail);
        services.AddSingleton(new PublicAddress(startup.PublicAddress));
        services.AddSingleton(new AttributionKey(settings["Attribution:Key"]));
        services.AddSingleton(TimeProvider.System);
        services.AddSingleton<AddressLimiter>();
        services.AddSingleton<Mailer>();
        services.AddScoped<Sessions>();

        services.AddDbContext<ServerDb>(options =>
        {
            if (startup.IsPostgres)
                options.UseNpgsql(startup.Connection);
            else
                options.UseSqlite(startup.Connection).AddInterceptors(new SqliteWaits());
        });
        // Behind a reverse proxy every request comes from the proxy: the limits per network address take the player's address
        // from the proxy's X-Forwarded-For instead, from the proxies named and no other sender.
        services.Configure<ForwardedHeadersOptions>(options =>
        {
            options.ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto;
            options.KnownProxies.Clear();
            options.KnownIPNetworks.Clear();
            foreach (var proxy in startup.ForwardedBy)
                options.KnownProxies.Add(proxy);
        });
        // The keys that protect tokens are in the database, so that every instance on it reads the tokens of every other.
        services.AddDataProtection().SetApplicationName("Zorvan").PersistKeysToDbContext<ServerDb>();

        services.AddAuthentication(IdentityConstants.BearerScheme).AddBearerToken(IdentityConstants.BearerScheme);
        services.AddAuthorization();
        services.AddIdentityCore<Member>(options =>
            {
                options.User.RequireUniqueEmail = true;
                options.User.AllowedUserNameCharacters = "";
                options.Password.RequiredLength = 8;
                options.Password.RequiredUniqueChars = 4;
                options.Password.RequireDigit = false;
                options.Password.RequireLowercase = false;
                options.Password.RequireUppercase = false;
                options.Password.RequireNonAlphanumeric = false;
                options.Lockout.AllowedForNewUsers = true;
                options.Lockout.MaxFailedAccessAttempts = limits.FailedSignInsBeforeLockout;
                options.Lockout.DefaultLockoutTimeSpan = limits.Lockout;
            })
            .AddEntityFrameworkStores<ServerDb>()
            .AddSignInManager()
            .AddDefaultTokenProviders();
        services.Configure<DataProtectionTokenProviderOptions>(options => options.TokenLifespan = TimeSpan.FromHours(2));
        // The reset page's form is the only one: a user id, a token and two passwords.
        services.Configure<FormOptions>(options =>
        {
            options.ValueCountLimit = 8;
            options.KeyLengthLimit = 16;
            options.ValueLengthLimit = 4096;
            options.MultipartBodyLengthLimit = 16384;
        });
        Limiting.Add(services, limits);

        adjust?.Invoke(builder);
        var app = builder.Build();
        if (startup.ForwardedBy.Count > 0)
            app.UseForwardedHeaders();
        app.UseMiddleware<RequestLog>();
        app.UseRouting();
        app.UseAuthentication();
        app.UseMiddleware<SignInCheck>();
        app.UseRateLimiter();

        app.MapGet("/date", (TimeProvider clock) =>
            Results.Text((clock.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalSeconds.ToString(CultureInfo.InvariantCulture), "text/plain"));
        app.MapGet("/config", (IConfiguration configuration) => Results.Ok(new
        {
            values = configuration.GetSection("RemoteConfig:Values").GetChildren()
                .Where(value => value.Value is not null).ToDictionary(value => value.Key, value => value.Value!),
        }));
        Accounts.Map(app);
        Saves.Map(app);
        Events.Map(app);
        return app;
    }

    /// <summary>Creates the schema and the first token key when they are missing, one instance at a time, and the mail folder.</summary>
    public static async Task Prepare(WebApplication app, CancellationToken cancellation = default)
    {
        await Schema.Prepare(app.Services, cancellation);
        app.Services.GetRequiredService<Mailer>().PrepareFolder();
    }
}
