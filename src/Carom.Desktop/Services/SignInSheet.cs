namespace Carom.Desktop;

/// <summary>
/// Asks whether to sign in with a local profile. The back key declines. It is laid out in the direction that the
/// language is read in; no language changes while it shows.
/// </summary>
public sealed class SignInSheet : Overlay
{
    const float RiseSeconds = 0.2f;

    readonly Action<bool> _answered;
    readonly Sprite _sheet = new("panel", 620, 580);
    float _age;

    public SignInSheet(Action<bool> answered) : base("pixel")
    {
        (_answered, Color, RightToLeft) = (answered, Theme.Shade, LanguageManager.Current.IsRightToLeft);
        var texts = LanguageManager.Instance;
        Add(_sheet).Alpha = 0;
        _sheet.Add(Widgets.Icon("disc", 112, Theme.Edge), 0, 190).Add(Widgets.Icon("ic_user", 64, Theme.Cyan));
        _sheet.Add(Widgets.Label(34, 540), 0, 84).Text = texts.GetString(TextId.LocalProfileTitle);
        var body = _sheet.Add(Widgets.Paragraph(520, 150, Theme.BodySize - 2), 0, -36);
        (body.Text, body.Color) = (texts.GetString(TextId.LocalProfileBody), Theme.Muted);
        _sheet.Add(Widgets.TextButton("SignInCancel", TextId.Cancel, 256, () => Answer(false)), -138, -200);
        _sheet.Add(Widgets.MainButton("SignInConfirm", TextId.SignIn, 256, () => Answer(true)), 138, -200);
    }

    protected override void Step(float seconds)
    {
        _age += seconds;
        _sheet.Alpha = Ease.Out(Math.Min(1, _age / RiseSeconds));
        _sheet.Position = new Vector2(0, 60) * (_sheet.Alpha - 1);
        if (Input.KeyWentDown(Key.Back))
            Answer(false);
    }

    void Answer(bool confirmed)
    {
        Destroy();
        _answered(confirmed);
    }
}
