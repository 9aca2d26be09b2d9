/*
 * Builds the options, language, exit and new-version windows and the loading shade, and hangs them
 * in the popup and notice layers. The constructor publishes Instance, makes the buttons, then lays
 * out each window once; handlers such as GameOption open and refresh them later. Positions count
 * from the centre of the parent. Add returns the child just added, so a chained call goes one
 * level deeper.
 */
namespace Carom;

public sealed partial class UIManager
{
    const float RowWidth = 530;
    const float ControlWidth = 270;
    const float ControlHeight = 72;
    /// <summary>
    /// Puts a control flush with the right end of its row: (530 - 270) / 2 = 130, so it spans -5 to
    /// 265 around the row's centre.
    /// </summary>
    const float ControlX = (RowWidth - ControlWidth) / 2;

    public readonly Popup m_NewVersion = new("NewVersion", 580, 420);

    /// <summary>The cloud-save row of the options window, hidden while there is no cloud service to sign in to.</summary>
    public readonly Node m_tsCloud = new();

    /// <summary>Covers the screen while something is being fetched.</summary>
    public readonly Sprite m_Loading = Widgets.Shade(Theme.Shade);

    public readonly Button m_BtnSocialLogin;
    public readonly Button m_BtnSocialLogout;

    /// <summary>The options window.</summary>
    readonly Popup m_GameOptionMessageBox = new("Options", 610, 690);

    readonly Popup m_GameLanguageSelect = new("Languages", 640, 690);
    readonly Popup m_GamePlayExitMessageBox = new("Exit", 580, 420);
    /// <summary>
    /// The help manager is looked up at the click, so it need not exist when this button is made.
    /// </summary>
    readonly Button m_tsBlockHelp =
        Widgets.TextButton("BlockHelp", TextId.Help, RowWidth, () => HelpPageManager.Instance.OpenHelpPage(), "ic_help");

    readonly ChoiceButton m_GameSoundOnSprite;
    readonly ChoiceButton m_GameSoundOffSprite;
    readonly Sprite _optionsFlag = new("", 54, 36);
    readonly Label _languageName = Widgets.Label(Theme.BodySize - 2, ControlWidth - 110);
    readonly LanguageButton[] _languageButtons = LanguageButton.CreateAll();

    public UIManager(SceneLayers layers, GAME_PLAYMODE mode)
    {
        (Instance, m_GameMode) = (this, mode);
        // Made here because a field initializer cannot refer to instance methods such as
        // GameSoundOn.
        m_GameSoundOnSprite = new("SoundOn", TextId.On, ControlWidth / 2 - 6, ControlHeight, GameSoundOn);
        m_GameSoundOffSprite = new("SoundOff", TextId.Off, ControlWidth / 2 - 6, ControlHeight, GameSoundOff);
        m_BtnSocialLogin = Control("SignIn", TextId.SignIn, OnClick_SocialLogin);
        m_BtnSocialLogout = Control("SignOut", TextId.SignOut, OnClick_SocialLogout);
        // Both sign-in buttons get the same place in the profile row, so only one of them may be
        // active at a time.
        m_BtnSocialLogout.Active = false;

        LayOutOptions(layers.Popups.Add(m_GameOptionMessageBox));
        LayOutLanguages(layers.Popups.Add(m_GameLanguageSelect));
        LayOutQuestion(
            layers.Popups.Add(m_GamePlayExitMessageBox), TextId.ExitTitle, TextId.ExitBody,
            Widgets.TextButton("Quit", TextId.Quit, 200, ExitGame),
            Widgets.MainButton("KeepPlaying", TextId.KeepPlaying, 280, GamePlayExitCancel));
        LayOutQuestion(
            layers.Popups.Add(m_NewVersion), TextId.NewVersionTitle, TextId.NewVersionBody,
            Widgets.TextButton("NotNow", TextId.NotNow, 200, CloseNewVersion),
            Widgets.MainButton("Update", TextId.Update, 280, OnClick_Review));

        m_Loading.Active = false;
        layers.Notices.Add(m_Loading).Add(Widgets.Icon("spinner", 72, Theme.Accent)).Attach(new UILodingEvent());
    }

    static Button Control(string name, int textId, Action clicked) =>
        Widgets.TextButton(name, textId, ControlWidth, clicked, height: ControlHeight);

    /// <summary>An icon and a caption, with room for a control at the right.</summary>
    static Node Caption(Node row, string icon, int textId)
    {
        // From the centre of the row the icon sits at -243 and the text spans -205 to -21, clear
        // of a control that starts at -5.
        row.Add(Widgets.Icon(icon, Theme.Accent), 22 - RowWidth / 2, 0);
        row.Add(Widgets.FixedParagraph(textId, 184, ControlHeight, align: TextAlign.Left), 152 - RowWidth / 2, 0);
        return row;
    }

    static void LayOutQuestion(Popup popup, int titleId, int bodyId, Button lesser, Button main)
    {
        popup.Frame.Add(Widgets.Text(titleId, Theme.TitleSize, 500), 0, 130);
        popup.Frame.Add(Widgets.FixedParagraph(bodyId, 480, 110), 0, 20).Color = Theme.Muted;
        popup.Frame.Add(lesser, -150, -124);
        popup.Frame.Add(main, 110, -124);
    }

    void LayOutOptions(Popup popup)
    {
        // Shifts the rows down by 28 without moving the title and the close button, which go on
        // the popup itself.
        var frame = popup.Frame.Add(new Node(), 0, -28);
        popup.AddTitle(TextId.Options);
        popup.AddCloseButton(GameOptionClose);

        var sound = Caption(frame.Add(new Node(), 0, 175), "ic_sound_on", TextId.Sound);
        // Each half is 129 wide; with centres at 59.5 and 200.5 they fill the control's width and
        // leave a gap of 12.
        sound.Add(m_GameSoundOnSprite, ControlX - ControlWidth / 4 - 3, 0);
        sound.Add(m_GameSoundOffSprite, ControlX + ControlWidth / 4 + 3, 0);

        // Holds the card button and not the row, so the flag and the name below are placed from
        // the button's centre.
        var language = Caption(frame.Add(new Node(), 0, 87), "ic_language", TextId.Language)
            .Add(Widgets.CardButton("Language", ControlWidth, ControlHeight, OnClick_LanguageSelect, Theme.Accent), ControlX, 0);
        language.Add(_optionsFlag, 50 - ControlWidth / 2, 0);
        language.Add(_languageName, 36, 0);

        var profile = Caption(frame.Add(new Node(), 0, -1), "ic_user", TextId.LocalProfile);
        profile.Add(m_BtnSocialLogin, ControlX, 0);
        profile.Add(m_BtnSocialLogout, ControlX, 0);

        frame.Add(m_tsBlockHelp, 0, -115);

        // The review button has the last row to itself while the cloud row, which covers it, is hidden.
        frame.Add(Widgets.TextButton("Rate", TextId.Rate, RowWidth, OnClick_Review, "ic_review"), 0, -225);
        // Goes in before the caption so that it lies behind it, and blocks the pointer so that a
        // tap beside the Load button does not reach the review button underneath.
        m_tsCloud.Add(new Sprite("pixel", RowWidth + 24, 100) { Color = Theme.Panel, BlocksPointer = true });
        Caption(frame.Add(m_tsCloud, 0, -225), "ic_cloud", TextId.CloudSave)
            .Add(Control("Cloud", TextId.Load, () => CloudLoadManager.Instance.OpenCloudLoad()), ControlX, 0);
    }

    void LayOutLanguages(Popup popup)
    {
        popup.AddTitle(TextId.Language);
        popup.AddCloseButton(Close_LanguageSelect);
        // LanguageManager.Instance must be set before this constructor runs. One call binds both
        // the flag in the options row and the one added here.
        LanguageManager.Instance.BindFlags(_optionsFlag, popup.Frame.Add(new Sprite("", 54, 36), -253, 283));
        // Two columns, filled from left to right: button 3 gets x 145 and, as 3 / 2 is 1, y 140 -
        // 126 = 14.
        for (int i = 0; i < _languageButtons.Length; i++)
            popup.Frame.Add(_languageButtons[i], i % 2 == 0 ? -145 : 145, 140 - i / 2 * 126);
    }
}
