using System.Globalization;

namespace Carom;

/// <summary>One row of a text table: an int, a float or a string for each column name.</summary>
public sealed class TableRow : Dictionary<string, object>
{
    public int Int(string column) => Convert.ToInt32(this[column], CultureInfo.InvariantCulture);

    public float Float(string column) => Convert.ToSingle(this[column], CultureInfo.InvariantCulture);

    public string Text(string column) => Convert.ToString(this[column], CultureInfo.InvariantCulture)!;
}
