namespace Carom;

/// <summary>Scrolls a list of texts endlessly upwards through a small window.</summary>
public sealed class ButtonRandomRoulette : Component
{
    const int MovingLabels = 3;

    readonly string[] _Range;
    readonly Label[] _ulRange;

    /// <summary>Seconds that the texts take to move on by one.</summary>
    readonly float _Speed;

    readonly float _height;
    int _rangeIndex;

    ButtonRandomRoulette(string[] range, Label[] labels, float speed) =>
        (_Range, _ulRange, _Speed, _height) = (range, labels, speed, labels[0].Size.Y);

    /// <summary>A window with a roulette in it. With fewer than three labels it stands still.</summary>
    public static Panel Create(
        IEnumerable<string> range, float fontSize, float width, Color color, float speed = 0.3f, int labels = MovingLabels)
    {
        Label[] lines = [.. Enumerable.Range(0, labels).Select(_ => Widgets.Label(fontSize, width, color))];
        var window = new Panel(width, 1.7f * lines[0].Size.Y);
        foreach (var line in lines)
            window.Add(line);
        window.Attach(new ButtonRandomRoulette([.. range], lines, speed));
        return window;
    }

    protected override void OnEnable()
    {
        _rangeIndex = 0;
        for (int i = 0; i < _ulRange.Length; i++)
        {
            (_ulRange[i].Position, _ulRange[i].Text) = (new(0, -i * _height), NextText());
            Fade(_ulRange[i]);
        }
        if (_ulRange.Length >= MovingLabels)
            RestartTask(MoveLabel(), nameof(MoveLabel));
    }

    /// <summary>A text has faded away before the window's edge could cut it.</summary>
    void Fade(Label label) => label.Alpha = Ease.InOut(Math.Clamp(1.25f - 1.7f * Math.Abs(label.Position.Y) / _height, 0, 1));

    string NextText()
    {
        string text = _Range[_rangeIndex];
        _rangeIndex = (_rangeIndex + 1) % _Range.Length;
        return text;
    }

    IEnumerator<Wait> MoveLabel()
    {
        yield return Wait.Seconds(0.25f);
        while (true)
        {
            foreach (var label in _ulRange)
            {
                label.Position += new Vector2(0, _height * Time.Delta / _Speed);
                Fade(label);
                if (label.Position.Y < _height)
                    continue;
                label.Position -= new Vector2(0, _height * _ulRange.Length);
                label.Text = NextText();
            }
            yield return Wait.NextFrame;
        }
    }
}
