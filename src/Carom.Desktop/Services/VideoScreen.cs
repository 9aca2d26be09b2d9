namespace Carom.Desktop;

/// <summary>
/// Plays the trailer, with a countdown and a close button. It waits while the window is in the background. It is laid
/// out in the direction that the language is read in, as the windows are.
/// </summary>
public sealed class VideoScreen : Overlay
{
    public const float Seconds = 5;

    readonly Action<bool> _ended;
    readonly Trailer _trailer = new();
    readonly Label _countdown = Widgets.Label(Theme.BodySize, 420, align: TextAlign.Left);
    readonly ProgressBar _progress = Widgets.Bar(616, 12, Theme.Pink);
    float _played;
    int _secondsLeft;

    /// <param name="ended">Told whether the video was watched to its end.</param>
    public VideoScreen(Action<bool> ended) : base("background")
    {
        (_ended, RightToLeft) = (ended, LanguageManager.Current.IsRightToLeft);
        Add(_trailer, 0, -20);
        Add(Widgets.Icon("ic_video", Theme.Pink), -292, 572);
        Add(_countdown, -46, 572);
        Add(Widgets.IconButton("VideoClose", "ic_close", () => End(watched: false)), 278, 572);
        Add(_progress, 0, 504);
        Add(Widgets.Label(Theme.CaptionSize + 2, 620, Theme.Muted), 0, -566).Text =
            LanguageManager.Instance.GetString(TextId.VideoCloseWarning);
        ShowProgress();
    }

    protected override void Step(float seconds)
    {
        if (Runtime.Current.IsPaused)
            return;
        _played += seconds;
        _trailer.PlayTo(_played);
        ShowProgress();
        if (_played >= Seconds || Input.KeyWentDown(Key.Back))
            End(watched: _played >= Seconds);
    }

    void ShowProgress()
    {
        _progress.Value = _played / Seconds;
        int left = (int)MathF.Ceiling(Seconds - _played);
        if (left != _secondsLeft)
            (_secondsLeft, _countdown.Text) = (left, LanguageManager.Instance.Format(TextId.VideoRewardIn, left));
    }

    void End(bool watched)
    {
        Destroy();
        _ended(watched);
    }
}
