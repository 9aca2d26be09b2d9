/*
 * Builds the nodes of the result screen and of the gold popup, and fixes where they stand. The
 * fields are made together with the manager, and LayOutResult and LayOutRewardPopup later hang
 * them into their frames. From then on the result sequence only switches nodes on and off, fills
 * in texts and restarts tweens. Alternatives such as the clear and fail labels, or the two videos
 * of a cleared result, share one place, so the code that shows one has to hide the other.
 */
namespace Carom;

// The looks of the result screen and of its gold popup.
public sealed partial class GamePlayUIManager
{
    const float WideButton = 482;
    /// <summary>
    /// Both the bar and the end point of FlyingStar use this height, so the stars still land on the
    /// gauge if it is moved.
    /// </summary>
    const float GaugeY = -68;
    const float VideoRowY = -168;
    const float LeaveRowY = -292;

    /// <summary>
    /// Left, middle and right star, in the order in which they are won. Loops up to MaxStars index
    /// this table and the arrays made from it, so it needs at least that many entries.
    /// </summary>
    static readonly (Vector2 Position, float Size)[] ResultStars =
        [(new(-146, 134), 122), (new(0, 158), 158), (new(146, 134), 122)];

    public readonly Popup m_GameResult = new("Result", 580, 790);

    readonly Label m_GameResultStage = Widgets.Label(Theme.BodySize, WideButton, Theme.Muted);
    readonly Label m_GameResultMyGold = PurseLabel();
    readonly Label _resultScore = Widgets.Label(36, WideButton);
    readonly Label m_ResultSuccessLabel = Widgets.Text(TextId.Clear, 66, WideButton);
    readonly Label m_ResultFailLabel = Widgets.Text(TextId.Failed, 66, WideButton, Theme.Pink);
    readonly Sprite m_GameResultLogo = new("logo", 384, 112) { Active = false };

    readonly Node m_GameResultStarObj = new("ResultStars");
    readonly Sprite m_SfxGameClearObject = new Sunburst(500, Theme.Yellow) { Alpha = 0.4f };

    /// <summary>The stars of this game.</summary>
    readonly SfxTweenReset[] m_taresultStarObject =
        [.. ResultStars.Select((star, i) => PoppingStar(star.Size, delay: 0.25f + 0.4f * i))];

    /// <summary>Outlines of the stars that the stage held before this game.</summary>
    readonly Sprite[] m_OldStar =
        [.. ResultStars.Select(star => Widgets.Icon("star_outline", star.Size, Theme.Yellow.Dimmed(0.6f)))];

    /// <summary>The newly won stars, on their way to the gauge.</summary>
    readonly SfxTweenReset[] m_SfxStarAdd = [.. ResultStars.Select(star => FlyingStar(star.Position, star.Size))];

    readonly ProgressBar m_BonussJewelBar = Widgets.Bar(372, 15, Theme.Yellow);
    readonly Label m_BonussJewelLabel = Widgets.Label(Theme.CaptionSize, 100, align: TextAlign.Right);

    /// <summary>The collect button of a full bonus gauge.</summary>
    readonly Button m_BonussJewelOn = new(84, 84, () => Instance.GetBonussJewel()) { Name = "Collect" };

    /// <summary>
    /// Stands in for the collect button while the gauge is below its maximum; ShowGauge keeps
    /// exactly one of the two active.
    /// </summary>
    readonly Sprite m_BonussJewelOff = Widgets.Icon("btn_jewel_s2", 52);

    /// <summary>
    /// Stays hidden until CelebrateClear has finished, so its buttons cannot cut the sequence
    /// short.
    /// </summary>
    readonly Node m_ResultSuccess = new("Cleared");
    readonly Node m_ResultFail = new("Failed");
    readonly TweenAlpha _successFadeIn = new(0, 1, 0.2f);
    readonly Button _resultHome = Widgets.IconButton("ResultHome", "ic_home", () => Instance.OnClick_ResultHome());
    /// <summary>
    /// Field initializers cannot refer to this object, so the handlers reach it through Instance
    /// when clicked.
    /// </summary>
    readonly VideoButton m_SuccessAds = ResultVideo(() => Instance.OnClick_ResultAdsRewardGold());
    readonly VideoButton m_SuccessStarAds = ResultVideo(() => Instance.OnClick_ResultRewardGold());
    readonly VideoButton m_ResultFailAdsReward = ResultVideo(() => Instance.OnClick_ResultFailAdsRewardGold());

    readonly Popup m_ResultRewardPopup = new("ResultReward", 510, 470);
    readonly Label m_ResultRewardInfo = Widgets.Label(64, 360, Theme.Yellow);
    readonly Label m_ResultRewardDesc = Widgets.Label(Theme.CaptionSize, 360, Theme.Muted);

    static VideoButton ResultVideo(Action clicked) => new("ResultVideo", TextId.WatchVideo, WideButton, clicked, CoinsWidth);

    /// <summary>
    /// Captions for factors 4 to 8, from "10×4" to "10×8". They are for show only: UpdateAdsButton
    /// draws the factor that is paid, from the same two limits.
    /// </summary>
    static Panel MultiplierRoulette()
    {
        const int least = STAGESUCCESS_3STAR_ADS_REWARD_Min, most = STAGESUCCESS_3STAR_ADS_REWARD_Max;
        var prizes = Enumerable.Range(least, most - least + 1)
            .Select(times => Numbers.Format("{0}×{1}", STAGESUCCESS_3STAR_REWARD, times));
        return ButtonRandomRoulette.Create(prizes, Theme.BodySize, 76, Theme.Yellow, speed: 0.5f);
    }

    /// <summary>A newly won star on its way from its place to the bonus gauge.</summary>
    static SfxTweenReset FlyingStar(Vector2 from, float size)
    {
        // SendNewStarsToGauge hides the stars 0.9 seconds after the last one starts: with three,
        // starts at 0, 0.2 and 0.4 and hiding at 1.3. A longer flight than that would be cut off.
        const float seconds = 0.6f;
        var holder = new Node { Active = false };
        var star = holder.Add(Widgets.Icon("star", size, Color.Lerp(Theme.Yellow, Color.White, 0.4f)));
        // A third of the start offset draws the stars together: from x = -146, 0 and 146 they end
        // near -89, -40 and 9, all on the bar. The eighth power delays the fade, so at 80% of the
        // flight only about 17% of the opacity is gone.
        return holder.Attach(new SfxTweenReset(
            0,
            star.Attach(new TweenScale(1.1f, 0.2f, seconds) { Curve = Ease.Out }),
            star.Attach(new TweenPosition(from, new(from.X / 3 - 40, GaugeY), seconds) { Curve = Ease.InOut }),
            star.Attach(new TweenRotation(0, -216, seconds)),
            star.Attach(new TweenAlpha(1, 0, seconds) { Curve = t => MathF.Pow(t, 8) })));
    }

    void LayOutResult(Sprite frame)
    {
        AddPurse(frame, m_GameResultMyGold);
        frame.Add(m_GameResultStarObj).Add(m_SfxGameClearObject, 0, 145);
        for (int i = 0; i < MaxStars; i++)
        {
            // Four units smaller than the star that pops in over it, so a won star covers its
            // socket.
            var socket = m_GameResultStarObj.Add(EmptyStar(ResultStars[i].Size - 4));
            socket.Position = ResultStars[i].Position;
            socket.Add(m_OldStar[i]);
            socket.Add(m_taresultStarObject[i].Node);
        }
        // Overlaps the area of the stars, which is why it is shown only while no cleared result is
        // open.
        frame.Add(m_GameResultLogo, 0, 148);
        frame.Add(m_GameResultStage, 0, 342);
        frame.Add(m_ResultSuccessLabel, 0, 282);
        frame.Add(m_ResultFailLabel, 0, 282);
        frame.Add(_resultScore, 0, 46);
        frame.Add(Widgets.Text(TextId.Score, Theme.CaptionSize, WideButton, Theme.Muted), 0, 12);
        LayOutGauge(frame);
        // Added to the frame and not to the sockets, because their tweens move in the coordinates
        // of ResultStars; inside a socket the offset would count twice.
        foreach (var effect in m_SfxStarAdd)
            frame.Add(effect.Node);
        LayOutResultButtons(frame);
    }

    void LayOutGauge(Sprite frame)
    {
        frame.Add(Widgets.Text(TextId.StarBonus, Theme.CaptionSize, 270, Theme.Muted, TextAlign.Left), -106, GaugeY + 32);
        frame.Add(m_BonussJewelLabel, 87, GaugeY + 32);
        frame.Add(m_BonussJewelBar, -52, GaugeY);
        frame.Add(m_BonussJewelOff, 196, GaugeY + 8);

        var collect = frame.Add(m_BonussJewelOn, 196, GaugeY + 8);
        collect.Add(new Sprite("glow", 150, 150) { Additive = true })
            .Attach(new UISfxGlimra { m_Speed = 2, m_ToColor = Theme.Yellow });
        var coin = collect.Add(Widgets.Icon("btn_jewel_s2", 60), 0, 6);
        // Started once here; the ping-pong style keeps it pulsing, so showing the button needs no
        // restart.
        coin.Attach(new TweenScale(0.94f, 1.12f, 0.5f) { Style = TweenStyle.PingPong, Curve = Ease.InOut }).Restart();
        collect.Add(new Sprite("pill_fill", 100, 30) { Color = Theme.Cyan }, 0, -38)
            .Add(Widgets.Text(TextId.Collect, 20, 88, Theme.Ground));
    }

    void LayOutResultButtons(Sprite frame)
    {
        // Belongs to the frame and not to either group, since both outcomes use it. isResultEvent
        // hides and locks it while the sequence runs.
        frame.Add(_resultHome, -208, LeaveRowY);

        frame.Add(m_ResultSuccess).Attach(_successFadeIn);
        AddVideo(m_ResultSuccess, m_SuccessAds, STAGESUCCESS_ADS_REWARD);
        // Takes the roulette in place of a fixed sum, as the amount is not drawn until the video
        // has paid.
        AddCoins(m_ResultSuccess.Add(m_SuccessStarAds, 0, VideoRowY).Reward, MultiplierRoulette());
        m_ResultSuccess.Add(Widgets.IconButton("ResultRestart", "ic_restart", OnClick_ResultRestart), -128, LeaveRowY);
        m_ResultSuccess.Add(Widgets.MainButton("Next", TextId.Next, 306, OnClick_ResultNextStage), 88, LeaveRowY);

        frame.Add(m_ResultFail);
        AddVideo(m_ResultFail, m_ResultFailAdsReward, STAGEREFAIL_ADS_REWARD);
        m_ResultFail.Add(Widgets.MainButton("ResultRestart", TextId.Retry, 386, OnClick_ResultRestart), 48, LeaveRowY);

        // The gold shown comes from the same constants that UpdateAdsButton pays out, so caption
        // and payment agree.
        static void AddVideo(Node group, VideoButton button, int gold) =>
            AddCoins(group.Add(button, 0, VideoRowY).Reward, CoinsLabel()).Text = Numbers.Gain(gold);
    }

    /// <summary>
    /// The shade and the title go to the popup itself, the rest into its frame. Both labels get
    /// their text from ResultRewardPopup just before each opening.
    /// </summary>
    void LayOutRewardPopup(Sprite frame)
    {
        // A lighter shade, so that the gold can be seen counting up above the result.
        m_ResultRewardPopup.Color = Theme.Shade.WithAlpha(0.35f);
        frame.Add(new Sunburst(300, Theme.Yellow), 0, 0);
        frame.Add(Widgets.Icon("gold_pile", 160), 0, 5);
        frame.Add(m_ResultRewardInfo, 0, -135);
        frame.Add(m_ResultRewardDesc, 0, -192);
        m_ResultRewardPopup.AddTitle(TextId.Reward);
    }
}
