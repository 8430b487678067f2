using System.Globalization;
using Mahjong.Engine.Core;

namespace Mahjong.Desktop.Bench;

/// <summary>Appends "name value" lines to the figures file, and notes each in the log.</summary>
public sealed class FigureWriter(string path)
{
    public void Write(string name, double value)
    {
        var line = name + " " + value.ToString(value == Math.Floor(value) && Math.Abs(value) < 1e12 ? "0" : "0.###", CultureInfo.InvariantCulture);
        Log.Info("Bench: " + line);
        File.AppendAllText(path, line + "\n");
    }

    /// <summary>The value at the given fraction of the sorted list (0.5 is the median), or NaN when it is empty.</summary>
    public static double Percentile(List<double> values, double fraction)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        var i = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(i, 0, sorted.Length - 1)];
    }

    /// <summary>Resident memory of the whole process in MB, read from the kernel.</summary>
    public static double ResidentMb()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
        return Environment.WorkingSet / (1024.0 * 1024.0);
    }
}
