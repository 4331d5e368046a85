using System.Diagnostics.Tracing;

namespace Deepgate.Bench;

/// <summary>
/// Names what the game allocates during the full-load run: the runtime samples one allocation about every
/// 100 KB and says its type. Bench-side walks of the scene (the object counts) show up too; they are
/// outside the measured frames.
/// </summary>
internal sealed class AllocProbe : EventListener
{
    /// <summary>The frame being measured, for the printed lines.</summary>
    public static int Frame;

    /// <summary>Frames allocating more than this are printed.</summary>
    public const long BigFrame = 8 * 1024;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1); // the GC keyword
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
        var names = e.PayloadNames;
        if (names == null || e.Payload == null) return;
        int type = names.IndexOf("TypeName"), size = names.IndexOf("ObjectSize");
        Console.WriteLine($"  trace: frame #{Frame} sampled {(type >= 0 ? e.Payload[type] : "?")} ({(size >= 0 ? e.Payload[size] : "?")} B)");
    }
}
