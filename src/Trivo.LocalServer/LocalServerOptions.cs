using TrivoService.SharedClasses.SharedTypes;

namespace Trivo.LocalServer;

/// <summary>How a server is run. The settable properties may be changed while it runs.</summary>
public sealed class LocalServerOptions
{
    public required string DataDirectory { get; init; }

    /// <summary>0 takes a free port.</summary>
    public int Port { get; init; }

    /// <summary>A socket that already listens on the loopback address, to be used in place of <see cref="Port"/>.</summary>
    public System.Net.Sockets.Socket? Listener { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Makes boards, questions and chests repeatable. Tokens never depend on it.</summary>
    public int? Seed { get; init; }

    /// <summary>Hears of faults of the server itself; refused requests are not faults.</summary>
    public Action<Exception> OnError { get; init; } = error => Console.Error.WriteLine($"Local server: {error}");

    /// <summary>Until this time the router turns clients away.</summary>
    public DateTimeOffset? MaintenanceUntil { get; set; }

    /// <summary>Older clients must update.</summary>
    public Version? MinimumVersion { get; set; }

    /// <summary>Older clients are offered an update.</summary>
    public Version? LatestVersion { get; set; }

    public string? UpdateLog { get; set; }
    public string? NewVersionUrl { get; set; }
    public Announcement? Announcement { get; set; }
    public int MaxAccountsPerDevice { get; set; } = 20;

    /// <summary>Sent to the game as "player_name_max_length"; the longest new name that is taken.</summary>
    public int PlayerNameMaxLength { get; set; } = PlayerNames.MaxLength;

    internal Messaging.ConnectionLimits Connections { get; init; } = new();
}

public sealed record Announcement(int Id, string Title, string Message, string? Url = null);
