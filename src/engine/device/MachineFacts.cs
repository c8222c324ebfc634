/*
 * Answers the questions of DeviceInfo.OfThisMachine by parsing text files under /sys, /proc and
 * /etc. Lines turns a missing or unreadable file into no lines, and FirstLine turns that into
 * null, so a method falls through to its next source or its fallback instead of failing. Nothing
 * is cached: a call reads its files again.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>Reads facts about the machine from the places Linux keeps them, with plain answers where it has none.</summary>
internal static class MachineFacts
{
    public static string Model()
    {
        var vendor = FirstLine("/sys/devices/virtual/dmi/id/sys_vendor");
        var product = FirstLine("/sys/devices/virtual/dmi/id/product_name");
        // A null part formats as nothing, so Trim removes the space left by a missing vendor or
        // product, and two missing parts give an empty string.
        var model = $"{vendor} {product}".Trim();
        return model.Length > 0 ? model : "Desktop PC";
    }

    /// <summary>The machine's own identity, the same across boots; the host name when the system keeps none.</summary>
    public static string MachineId() =>
        FirstLine("/etc/machine-id") ?? FirstLine("/var/lib/dbus/machine-id") ?? Environment.MachineName;

    public static int SystemMemoryMB()
    {
        foreach (var line in Lines("/proc/meminfo"))
        {
            // "MemTotal:       16318460 kB"
            if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
            // Dropping empty entries puts the number at index 1 however wide the padding is;
            // 16318460 kB then gives 15935 MB, rounded down.
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 2 && long.TryParse(fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out var kilobytes))
                return (int)(kilobytes / 1024);
        }
        return (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }

    /// <summary>The video memory of the first graphics card whose driver tells it; none when no driver does.</summary>
    public static int? GraphicsMemoryMB()
    {
        try
        {
            if (!Directory.Exists("/sys/class/drm")) return null;
            foreach (var card in Directory.EnumerateDirectories("/sys/class/drm", "card*"))
            {
                var text = FirstLine(Path.Combine(card, "device", "mem_info_vram_total"));
                // A card without the file gives null text, which fails to parse, so the search
                // goes on to the next card.
                if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var bytes) && bytes > 0)
                    return (int)(bytes / (1024 * 1024));
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
        }
        return null;
    }

    public static string ProcessorType()
    {
        foreach (var line in Lines("/proc/cpuinfo"))
        {
            if (!line.StartsWith("model name", StringComparison.Ordinal)) continue;
            var colon = line.IndexOf(':');
            if (colon >= 0) return line[(colon + 1)..].Trim();
        }
        return RuntimeInformation.ProcessArchitecture.ToString();
    }

    static string? FirstLine(string path)
    {
        // Looks at the first line only: if it is blank the answer is null, whatever follows it.
        foreach (var line in Lines(path))
        {
            var trimmed = line.Trim();
            return trimmed.Length > 0 ? trimmed : null;
        }
        return null;
    }

    static IEnumerable<string> Lines(string path)
    {
        try
        {
            // ReadAllLines finishes inside the try; a lazy read would throw in the caller's loop,
            // past this catch.
            return File.Exists(path) ? File.ReadAllLines(path) : [];
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
