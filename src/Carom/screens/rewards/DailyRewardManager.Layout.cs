/*
 * Builds the daily reward popup once: six day cards in two rows of three, a wide card for the
 * seventh day, the ball on the second day's card, and the video and collect buttons. The
 * constructor sets places and handlers; UpdateUIInfo fills in the prizes, day captions and button
 * states afterwards. The card and caption arrays are indexed by day, from 0.
 */
namespace Carom;

public sealed partial class DailyRewardManager
{
    const float CardWidth = 176, CardHeight = 196, Gap = 16, RowWidth = 3 * CardWidth + 2 * Gap;

    public readonly Popup m_DailyCheck = new("DailyReward", 640, 950);

    readonly PrizeCard[] _cards = new PrizeCard[DAILY_REWARD_MAX];
    readonly Label[] m_Day = new Label[DAILY_REWARD_MAX];
    readonly CollectButton m_RewardBtn;
    readonly VideoButton m_btnWatchAds;
    readonly Sprite m_WatchRIcon = Widgets.Icon("", 48);
    readonly Label _videoAmount = Widgets.Label(Theme.BodySize, 76, Theme.Yellow, TextAlign.Left);
    readonly Node m_RewardBall = new();
    readonly Sprite m_BallRewardSprite = Widgets.Icon("ic_ball9", 68);
    readonly Label m_RewardBallCount = Widgets.FixedParagraph(TextId.BallPrism, CardWidth - 12, 56, 20);

    /// <summary>Hides the game screen's item bar, which would show under the popup.</summary>
    public readonly Sprite m_BottomBlock = new("pixel", Canvas.Width, 236) { Color = Theme.Ground.Dimmed(0.45f) };

    public DailyRewardManager(SceneLayers layers)
    {
        Instance = this;
        // The sum puts the lower edge of the block on the lower edge of the canvas.
        layers.Popups.Add(m_DailyCheck).Add(m_BottomBlock, 0, (m_BottomBlock.Size.Y - Canvas.Height) / 2);
        var frame = m_DailyCheck.Frame;
        // The block was added after the frame and would otherwise lie over it.
        frame.BringToFront();
        m_DailyCheck.AddTitle(TextId.DailyReward);
        m_DailyCheck.AddCloseButton(OnClick_CloseDailyCheck);

        const int lastDay = DAILY_REWARD_MAX - 1;
        for (int day = 0; day < lastDay; day++)
        {
            var card = new PrizeCard(CardWidth, CardHeight, iconAt: new(0, 2), countAt: new(0, -64));
            // Day index 4 gives 4 % 3 - 1 = 0 and 4 / 3 = 1, so it lies in the middle column at
            // 252 - 212 = 40.
            _cards[day] = frame.Add(card, (day % 3 - 1) * (CardWidth + Gap), 252 - day / 3 * (CardHeight + Gap));
            m_Day[day] = card.Add(Widgets.Label(Theme.CaptionSize, CardWidth - 64), 0, 70);
        }
        _cards[lastDay] = frame.Add(new PrizeCard(RowWidth, 124, iconAt: default, countAt: new(168, 0), countSize: 42), 0, -136);
        _cards[lastDay].Add(new Sunburst(140, Theme.Yellow));
        // The rays were added last, so the prize is raised above them again.
        _cards[lastDay].Contents.BringToFront();
        m_Day[lastDay] = _cards[lastDay].Add(Widgets.Label(Theme.ButtonSize, 180), -168, 0);

        // DAILY_REWARD_BALL counts from 1 and the cards from 0, so the ball goes on card 1.
        // UpdateUIInfo shows it in the first cycle only.
        _cards[DAILY_REWARD_BALL - 1].Contents.Add(m_RewardBall);
        m_RewardBall.Add(new Sunburst(140, Theme.Accent), 0, 10);
        m_RewardBall.Add(m_BallRewardSprite, 0, 10);
        m_RewardBall.Add(m_RewardBallCount, 0, -60);

        m_btnWatchAds = frame.Add(new VideoButton("DailyVideo", TextId.DoubleReward, RowWidth, OnClick_StartAds, 136), 0, -274);
        m_btnWatchAds.Reward.Add(m_WatchRIcon, -42, 0);
        m_btnWatchAds.Reward.Add(_videoAmount, 26, 0);
        m_RewardBtn = frame.Add(new CollectButton("DailyCollect", RowWidth, Widgets.ButtonHeight, OnClick_ReceiveReward), 0, -382);
    }
}
