namespace Carom.Engine;

/// <summary>Fills a vertical scroll view with any number of rows, using only as many row objects as can be seen at once.</summary>
public sealed class WrapList<TRow> where TRow : Node
{
    readonly ScrollView _view;
    readonly TRow[] _rows;
    readonly int[] _shown;
    readonly int _count;
    readonly float _rowHeight;
    readonly Action<TRow, int> _bind;

    /// <param name="bind">Makes a row object show the row of an index; 0 is the top.</param>
    public WrapList(ScrollView view, int count, float rowHeight, Func<TRow> create, Action<TRow, int> bind)
    {
        (_view, _count, _rowHeight, _bind) = (view, count, rowHeight, bind);
        view.ContentLength = count * rowHeight;
        int visible = Math.Min(count, (int)MathF.Ceiling(view.ViewLength / rowHeight) + 2);
        _rows = [.. Enumerable.Range(0, visible).Select(_ => view.Content.Add(create()))];
        _shown = [.. _rows.Select(_ => -1)];
        view.Scrolled += Wrap;
    }

    public IReadOnlyList<TRow> Rows => _rows;

    /// <summary>Lays out and binds every row in view anew.</summary>
    public void Refresh()
    {
        Array.Fill(_shown, -1);
        Wrap();
    }

    void Wrap()
    {
        int first = Math.Clamp((int)(_view.Offset / _rowHeight - 0.5f), 0, _count - _rows.Length);
        for (int index = first; index < first + _rows.Length; index++)
        {
            int slot = index % _rows.Length;
            if (_shown[slot] == index)
                continue;
            _shown[slot] = index;
            _rows[slot].Position = new(0, _view.ViewLength / 2 - (index + 0.5f) * _rowHeight);
            _bind(_rows[slot], index);
        }
    }
}
