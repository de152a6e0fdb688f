/*
 * Turns the host's comma-separated frame log into frame records, skipping the first line and
 * taking the index from column 0 and the three times from columns 2 to 4, parsed in the invariant
 * culture.
 */
using System.Globalization;

namespace Jov.WindowBench;

/// <summary>Reads the desktop host's frame log.</summary>
internal static class FrameLogReader
{
    public readonly record struct Frame(int Index, double Update, double Draw, double Present)
    {
        public double Total => Update + Draw + Present;
    }

    public static List<Frame> Read(string path)
    {
        double D(string s) => double.Parse(s, CultureInfo.InvariantCulture);
        return File.ReadLines(path).Skip(1)
            .Select(line => line.Split(','))
            .Select(c => new Frame(int.Parse(c[0], CultureInfo.InvariantCulture), D(c[2]), D(c[3]), D(c[4])))
            .ToList();
    }
}
