/*
 * Decides when to ask for a review, with its state kept in the preferences. On a clear,
 * CelebrateClear first calls CountTowardsReview if all three stars were won, and at the end of the
 * sequence AskForReviewWhenDue, which therefore sees the new count.
 */
namespace Carom;

// The prompt for a store review: once at stage 20, then after every fifth three-star clear, until the player has gone.
public sealed partial class GamePlayUIManager
{
    /// <summary>The first stage at which the prompt may open.</summary>
    public const int REVIEW_STAGE = 20;

    const int ClearsBetweenPrompts = 5;
    const string ReviewedKey = "ReviewPopup";
    const string ClearsSincePromptKey = "ReviewCount";
    /// <summary>
    /// The stage of the last prompt. Only a higher stage can prompt again, so replays of earlier
    /// ones stay quiet.
    /// </summary>
    const string PromptedStageKey = "ReviewLevel";

    readonly Popup m_ReviewPopup = new("ReviewPrompt", 510, 500);

    readonly SfxTweenReset[] m_ReviewStarLight = [.. Enumerable.Range(0, 5).Select(i => PoppingStar(70, delay: 0.2f + 0.12f * i))];

    static bool HasReviewed => Host.Preferences.GetInt(ReviewedKey) != 0;

    /// <summary>
    /// Stores nothing, so the prompt may return after further clears.
    /// </summary>
    public void OnClick_CloseReview() => m_ReviewPopup.HideAnimated();

    public void OnClick_Review()
    {
        m_ReviewPopup.HideAnimated();
        Host.Preferences.SetInt(ReviewedKey, 1);
        UIManager.Instance.OnClick_Review();
    }

    static void CountTowardsReview()
    {
        // Stage 20 itself is not counted, as it prompts without a count.
        if (SceneManager.Instance.m_StartStageIndex > REVIEW_STAGE && !HasReviewed)
            Host.Preferences.SetInt(ClearsSincePromptKey, Host.Preferences.GetInt(ClearsSincePromptKey) + 1);
    }

    /// <summary>
    /// After a prompt at stage 20, three-star clears of stages 21 to 25 bring the count to 5 and
    /// prompt at 25. If the count fills up on a replayed lower stage, it is kept until a stage
    /// above the last prompted one is cleared.
    /// </summary>
    void AskForReviewWhenDue()
    {
        var preferences = Host.Preferences;
        int stage = SceneManager.Instance.m_StartStageIndex;
        bool due = stage == REVIEW_STAGE
            || (stage > REVIEW_STAGE && preferences.GetInt(ClearsSincePromptKey) >= ClearsBetweenPrompts);
        if (!due || HasReviewed || preferences.GetInt(PromptedStageKey) >= stage)
            return;
        preferences.SetInt(ClearsSincePromptKey, 0);
        preferences.SetInt(PromptedStageKey, stage);
        m_ReviewPopup.ShowAnimated();
        foreach (var star in m_ReviewStarLight)
            star.ResetEvent();
    }

    void LayOutReviewPrompt(Popup window)
    {
        var frame = window.Frame;
        // Centres five stars, at x = -176 to 176. Their holders start hidden and are switched on
        // here for good; each showing only replays the pop.
        for (int i = 0; i < m_ReviewStarLight.Length; i++)
            frame.Add(EmptyStar(67), (i - 2) * 88, 160).Add(m_ReviewStarLight[i].Node).Active = true;
        frame.Add(Widgets.FixedParagraph(TextId.ReviewPrompt, 440, 120, Theme.ButtonSize), 0, 44);
        frame.Add(Widgets.MainButton("Rate", TextId.Rate, 420, OnClick_Review), 0, -80);
        frame.Add(Widgets.TextButton("NotNow", TextId.NotNow, 260, OnClick_CloseReview, height: 60), 0, -178);
    }
}
