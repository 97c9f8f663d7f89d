using Microsoft.AspNetCore.DataProtection.EntityFrameworkCore;
using Microsoft.AspNetCore.Identity;
using Microsoft.AspNetCore.Identity.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore;

namespace Zorvan.Server;

/// <summary>A player's account.</summary>
public sealed class Member : IdentityUser;

/// <summary>The one cloud save of an account: its bytes and its metadata, always written together in one row.</summary>
public sealed class StoredSave
{
    public required string UserId { get; set; }
    public required byte[] Bytes { get; set; }
    public string? UltraAscensions { get; set; }
    public string? ZorvanPoints { get; set; }
    public string? Coins { get; set; }

    /// <summary>Set by the operator only, so that this copy wins on the player's next start.</summary>
    public bool Force { get; set; }

    public long Size { get; set; }

    public required string Version { get; set; }

    /// <summary>Unix milliseconds, which every database orders alike.</summary>
    public long Updated { get; set; }
}

/// <summary>One sign-in on one device, which lasts while its refresh token is used in time and ends at its sign-out.</summary>
public sealed class StoredSession
{
    public required string Id { get; set; }
    public required string UserId { get; set; }

    /// <summary>The number of the one refresh token that renews the session now; each renewal counts it up.</summary>
    public int Generation { get; set; }

    /// <summary>Unix milliseconds of the last renewal.</summary>
    public long Renewed { get; set; }

    /// <summary>Unix milliseconds after which the session is over unless renewed before.</summary>
    public long Expires { get; set; }
}

/// <summary>An analytics or attribution event as it arrived.</summary>
public sealed class StoredEvent
{
    public long Id { get; set; }
    public long Received { get; set; }
    public string? UserId { get; set; }
    public required string Service { get; set; }
    public required string Name { get; set; }

    /// <summary>The parameters as a JSON object.</summary>
    public required string Parameters { get; set; }
}

/// <summary>Everything the server keeps: accounts, saves, events and the keys that protect its tokens.</summary>
public sealed class ServerDb(DbContextOptions<ServerDb> options) : IdentityDbContext<Member>(options), IDataProtectionKeyContext
{
    public DbSet<StoredSave> Saves => Set<StoredSave>();

    public DbSet<StoredEvent> Events => Set<StoredEvent>();

    public DbSet<StoredSession> Sessions => Set<StoredSession>();

    public DbSet<DataProtectionKey> DataProtectionKeys => Set<DataProtectionKey>();

    protected override void OnModelCreating(ModelBuilder builder)
    {
        base.OnModelCreating(builder);
        builder.Entity<StoredSave>(save =>
        {
            save.HasKey(s => s.UserId);
            save.HasOne<Member>().WithOne().HasForeignKey<StoredSave>(s => s.UserId).OnDelete(DeleteBehavior.Cascade);
            save.Property(s => s.UltraAscensions).HasMaxLength(SaveMetadata.MaxLength);
            save.Property(s => s.ZorvanPoints).HasMaxLength(SaveMetadata.MaxLength);
            save.Property(s => s.Coins).HasMaxLength(SaveMetadata.MaxLength);
            save.Property(s => s.Version).HasMaxLength(32);
        });
        builder.Entity<StoredSession>(session =>
        {
            session.HasKey(s => s.Id);
            session.Property(s => s.Id).HasMaxLength(32);
            session.HasOne<Member>().WithMany().HasForeignKey(s => s.UserId).OnDelete(DeleteBehavior.Cascade);
        });
        builder.Entity<StoredEvent>(stored =>
        {
            stored.HasKey(e => e.Id);
            stored.Property(e => e.Service).HasMaxLength(16);
            stored.Property(e => e.Name).HasMaxLength(EventLimits.MaxNameLength);
        });
    }
}
