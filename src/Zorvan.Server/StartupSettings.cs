/*
 * Turns the configuration into one checked StartupSettings, so that a bad value stops the start
 * with a SettingsException rather than fail later. Read picks the provider first, since the
 * connection string is checked by that provider's own parser, and then binds the two sections and
 * parses the addresses. A missing or empty single value falls back to a default, and the first
 * wrong one ends the reading. ZorvanServer.Create calls Read before it registers any service.
 */
using System.Net;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Zorvan.Server;

/// <summary>The settings that decide how the server starts, read and checked before anything is built from them.</summary>
internal sealed record StartupSettings(
    string Provider, string Connection, Limits Limits, MailSettings Mail, string PublicAddress, IReadOnlyList<IPAddress> ForwardedBy)
{
    public const string Sqlite = "Sqlite";
    public const string Postgres = "Postgres";
    public const string DefaultConnection = "Data Source=zorvan.db";

    public bool IsPostgres => Provider == Postgres;

    /// <exception cref="SettingsException">A setting is wrong; the message names it and says what it takes.</exception>
    public static StartupSettings Read(IConfiguration settings)
    {
        var named = settings["Database:Provider"] is { Length: > 0 } given ? given : Sqlite;
        // The match ignores case but yields the constant's own spelling: "postgres" becomes
        // "Postgres", which the exact comparisons in IsPostgres and CheckConnection rely on.
        var provider = new[] { Sqlite, Postgres }.FirstOrDefault(known => known.Equals(named, StringComparison.OrdinalIgnoreCase))
            ?? throw new SettingsException($"Database:Provider is \"{named}\"; it takes Sqlite or Postgres.");
        var connection = settings.GetConnectionString("Zorvan") is { Length: > 0 } configured ? configured : DefaultConnection;
        CheckConnection(provider, connection);
        return new(
            provider, connection, Section<Limits>(settings, "Limits"), Section<MailSettings>(settings, "Mail"),
            Address(settings["PublicAddress"] is { Length: > 0 } site ? site : ZorvanServer.DefaultAddress), Proxies(settings["ForwardedBy"]));
    }

    private static void CheckConnection(string provider, string connection)
    {
        // The builders only parse the text; no database is opened. Their complaint about an
        // unknown keyword and the two thrown here are all ArgumentExceptions, so one catch words
        // them all.
        try
        {
            if (provider == Postgres && string.IsNullOrEmpty(new NpgsqlConnectionStringBuilder(connection).Host))
                throw new ArgumentException("it names no Host");
            if (provider == Sqlite && string.IsNullOrEmpty(new SqliteConnectionStringBuilder(connection).DataSource))
                throw new ArgumentException("it names no Data Source");
        }
        catch (ArgumentException mistake)
        {
            var example = provider == Postgres ? "Host=db.example;Port=5432;Database=zorvan;Username=zorvan;Password=..." : "Data Source=/var/lib/zorvan/zorvan.db";
            throw new SettingsException(
                $"ConnectionStrings:Zorvan is no {provider} connection string ({mistake.Message.TrimEnd('.')}); it looks like {example}", mistake);
        }
    }

    private static T Section<T>(IConfiguration settings, string name)
        where T : new()
    {
        try
        {
            // Get gives null for a section that is absent, and the defaults in T's initialisers
            // then stand.
            return settings.GetSection(name).Get<T>() ?? new T();
        }
        catch (InvalidOperationException mistake)
        {
            // The binder names the value that it could not read, and what it takes.
            throw new SettingsException(mistake.Message, mistake);
        }
    }

    private static string Address(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? text.TrimEnd('/')
            : throw new SettingsException($"PublicAddress is \"{text}\"; it takes the address that players reach, as https://zorvan.example");

    private static IPAddress[] Proxies(string? text) =>
        [.. (text ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(part =>
            IPAddress.TryParse(part, out var proxy) ? proxy
            : throw new SettingsException($"ForwardedBy holds \"{part}\"; it takes the network addresses of the proxies, separated by commas, as 127.0.0.1,::1"))];
}
