/*
 * Turns a packaged text table into rows keyed by the header's column names, with each cell typed
 * by what it looks like. A missing table is fatal.
 */
using System.Globalization;
using System.Text;

namespace Carom;

/// <summary>Reads the packaged text tables: a header line, then one row a line, with backticks between the cells.</summary>
public static class CSVReader
{
    const char SPLIT_RE = '`';
    const char TRIM_CHARS = '"';

    static readonly string[] LineBreaks = ["\r\n", "\n\r", "\n", "\r"];

    /// <param name="path">The table's path in the content, without its extension.</param>
    public static List<TableRow> Read(string path)
    {
        string file = path + ".txt";
        byte[] bytes = Host.Content.Read(file)
            ?? throw new FatalException($"The installation is incomplete: content/{file} is missing.");
        // Decoding keeps a byte order mark, which would otherwise become part of the first
        // column's name.
        string[] lines = Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF').Split(LineBreaks, StringSplitOptions.None);
        string[] header = lines[0].Split(SPLIT_RE);

        var rows = new List<TableRow>(lines.Length);
        foreach (string line in lines.AsSpan(1))
        {
            string[] cells = line.Split(SPLIT_RE);
            // Skips blank lines and also any row whose first cell is empty.
            if (cells[0] == "")
                continue;
            var row = new TableRow();
            // A short row simply lacks its last columns, and cells beyond the header are dropped.
            for (int i = 0; i < Math.Min(header.Length, cells.Length); i++)
                row[header[i]] = ValueOf(cells[i]);
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>
    /// Quotes go first, so "12" in quotes still becomes an int; 1.5 becomes a float, as does a
    /// whole number too large for an int.
    /// </summary>
    static object ValueOf(string cell)
    {
        string text = cell.Trim(TRIM_CHARS).Replace(@"\n", "\n");
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int whole))
            return whole;
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float real) ? real : text;
    }
}
