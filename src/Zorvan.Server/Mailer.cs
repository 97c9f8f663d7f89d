using System.Net;
using System.Net.Mail;
using System.Net.Mime;
using System.Text;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Zorvan.Server;

/// <summary>Sends the password-reset mail by SMTP, or writes it as a .eml file into a folder when no SMTP server is set.</summary>
internal sealed class Mailer(MailSettings settings, IOptions<DataProtectionTokenProviderOptions> links, TimeProvider clock)
{
    public async Task SendReset(string to, string link, CancellationToken cancellation)
    {
        using var message = new MailMessage(new MailAddress(settings.From), new MailAddress(to))
        {
            Subject = "A new password for Zorvan",
            Body = $"""
                Someone asked for a new password for the Zorvan account of this address.
                Open this link to choose one; it works once and for a short time:

                {link}

                If it was not you, ignore this mail: your password stays as it is.
                """.ReplaceLineEndings("\r\n"),
            // Plain seven-bit text keeps the link whole in a .eml file and in any mail reader.
            BodyEncoding = Encoding.ASCII,
            BodyTransferEncoding = TransferEncoding.SevenBit,
        };
        using var client = Client();
        await client.SendMailAsync(message, cancellation);
        // The mail client writes its file as any other; the folder already keeps it from other users, and now the file too.
        if (client.PickupDirectoryLocation is { Length: > 0 } folder)
            OwnerOnly.EnsureFolder(folder, "*.eml");
    }

    /// <summary>Without an SMTP server, makes the mail folder, or narrows it and its mails, to the server's user.</summary>
    public void PrepareFolder()
    {
        if (string.IsNullOrEmpty(settings.Host))
            OwnerOnly.EnsureFolder(Path.GetFullPath(settings.Folder), "*.eml");
    }

    private SmtpClient Client()
    {
        if (string.IsNullOrEmpty(settings.Host))
        {
            var folder = Path.GetFullPath(settings.Folder);
            OwnerOnly.EnsureFolder(folder, "*.eml");
            ForgetExpired(folder);
            return new SmtpClient { DeliveryMethod = SmtpDeliveryMethod.SpecifiedPickupDirectory, PickupDirectoryLocation = folder };
        }
        var client = new SmtpClient(settings.Host, settings.Port) { EnableSsl = settings.EnableSsl };
        if (!string.IsNullOrEmpty(settings.User))
            client.Credentials = new NetworkCredential(settings.User, settings.Password);
        return client;
    }

    /// <summary>Deletes the mails whose links no longer work, so that the folder holds no more than the reset requests of one
    /// link's lifetime.</summary>
    private void ForgetExpired(string folder)
    {
        var expired = (clock.GetUtcNow() - links.Value.TokenLifespan).UtcDateTime;
        foreach (var mail in new DirectoryInfo(folder).EnumerateFiles("*.eml"))
        {
            try
            {
                if (mail.LastWriteTimeUtc < expired)
                    mail.Delete();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Whoever reads the folder may hold the file open; the next mail tries again.
            }
        }
    }
}
