using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Threading.Channels;
using Trivo.Engine.Storage;

namespace Trivo.Game.Analytics;

/// <summary>A bounded file of JSON lines. The caller only queues an event; another thread formats and writes it.</summary>
public sealed class EventJournal : IDisposable
{
    private const int MaxQueued = 4096;

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly Channel<Entry> queue = Channel.CreateBounded<Entry>(MaxQueued);
    private readonly TimeProvider clock;
    private readonly Task writing;

    public EventJournal(string path, TimeProvider clock, int maxBytes = 512 << 10)
    {
        this.clock = clock;
        writing = Task.Run(async () =>
        {
            using var file = new RollingFile(path, maxBytes);
            await foreach (var entry in queue.Reader.ReadAllAsync())
                file.WriteLine(JsonSerializer.Serialize(entry, Format));
        });
    }

    /// <summary>If the disk cannot keep up, the event is dropped rather than waited for.</summary>
    public void Add(string call, object? data = null) => queue.Writer.TryWrite(new Entry(clock.GetUtcNow(), call, data));

    /// <summary>Writes what is still queued.</summary>
    public void Dispose()
    {
        queue.Writer.TryComplete();
        writing.Wait(TimeSpan.FromSeconds(2));
    }

    private sealed record Entry(DateTimeOffset Time, string Call, object? Data);
}
