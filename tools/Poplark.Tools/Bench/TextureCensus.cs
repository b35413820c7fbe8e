/*
 * Collects what Skia reports during a memory dump and condenses it to one line. Skia calls the two
 * overrides value by value, and they build one entry for each dump name, whichever kind of value
 * comes first. ToString is therefore meaningful only after the dump.
 */
using SkiaSharp;

namespace Poplark.Tools;

/// <summary>Skia's graphics resources summed by kind, and how much of them nothing holds any more.</summary>
internal sealed class TextureCensus() : SKTraceMemoryDump(detailedDump: false, dumpWrappedObjects: false)
{
    private readonly Dictionary<string, (string Kind, long Bytes, bool Purgeable)> resources = [];

    public override string ToString()
    {
        var kinds = resources.Values.GroupBy(resource => resource.Kind)
            .Select(kind => $"{kind.Key} {kind.Sum(resource => resource.Bytes) / 1e6:0}");
        // A purgeable resource counts with its full size, not with the purgeable amount reported.
        long idle = resources.Values.Where(resource => resource.Purgeable).Sum(resource => resource.Bytes);
        return $"{string.Join(", ", kinds)}, of which unheld {idle / 1e6:0}";
    }

    protected override void OnDumpNumericValue(string dumpName, string valueName, string units, ulong value)
    {
        var resource = resources.GetValueOrDefault(dumpName, ("?", 0, false));
        if (valueName == "size")
            resource.Bytes = (long)value;
        else if (valueName == "purgeable_size")
            resource.Purgeable = true;
        // The tuple is a copy, so the change is lost unless stored back.
        resources[dumpName] = resource;
    }

    protected override void OnDumpStringValue(string dumpName, string valueName, string value)
    {
        if (valueName is "type" or "category")
        {
            var resource = resources.GetValueOrDefault(dumpName, ("", 0, false));
            // A first text replaces the placeholder; a second is appended, as in "a/b".
            resource.Kind = resource.Kind is "" or "?" ? value : $"{resource.Kind}/{value}";
            resources[dumpName] = resource;
        }
    }
}
