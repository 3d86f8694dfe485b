using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Game.Data.Art;

namespace Game.Data;

/// <summary>
/// Reads enemy block texts: lines (CR LF, CR or LF; empty ones skipped) of comma-separated cells without quoting.
/// A line whose first cell is a decimal integer is a row and gives its first five cells, the enemy ids of lanes 1 to
/// 5; other lines (a header) are skipped. Every parse refills one shared list.
/// </summary>
public static class CSVReader
{
    private static readonly string[] LineSeparators = { "\r\n", "\r", "\n" };
    private static readonly List<int> Cells = new(60);

    static CSVReader() => ProcessState.Register(typeof(CSVReader), static () => Cells.Clear());

    /// <summary>The cells of every row, row after row; the shared list, valid until the next parse.</summary>
    public static List<int> SplitCsvGrid(string text)
    {
        Cells.Clear();
        foreach (string line in text.Split(LineSeparators, StringSplitOptions.RemoveEmptyEntries))
        {
            string[] cells = line.Split(',');
            if (!TryCell(cells[0], out _))
            {
                continue;
            }

            if (cells.Length < RoadTileLayout.LaneCount)
            {
                Log.Warning("CSVReader: the row '" + line + "' has " + cells.Length + " cells; the missing lanes are empty");
            }

            for (int lane = 0; lane < RoadTileLayout.LaneCount; lane++)
            {
                int id = 0;
                if (lane < cells.Length && !TryCell(cells[lane], out id))
                {
                    Log.Warning("CSVReader: the cell '" + cells[lane] + "' of the row '" + line + "' is no enemy id; the lane is empty");
                }

                Cells.Add(id);
            }
        }

        return Cells;
    }

    private static bool TryCell(string cell, out int value) =>
        int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
