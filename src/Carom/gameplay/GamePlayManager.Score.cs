namespace Carom;

// Points and stars. The k-th crush of a turn is worth 10 k.
public sealed partial class GamePlayManager
{
    const int CrushPoints = 10;
    public const float TwoStarShare = 0.7f;

    int m_GameScore;

    /// <summary>The points of this turn, not yet in the game's score.</summary>
    int m_nCurStepSumScore;

    int m_nCurStepCrushBlockCount;

    public int m_CrushBlockCount { get; private set; }
    public int m_nCurStar { get; private set; }

    /// <summary>The score as the player sees it, with this turn's points.</summary>
    public int Score => m_GameScore + m_nCurStepSumScore;

    /// <summary>The score that earns three stars.</summary>
    public int GetScoreBase() => m_LoadMapData.GetScoreBase();

    void CountCrush(Vector2 at)
    {
        m_CrushBlockCount++;
        m_nCurStepCrushBlockCount++;
        Hud.AddCrushPointEffectLabel(at, CrushPoints * m_nCurStepCrushBlockCount, Color.White);
        SetStarByGameScore();
        Hud.UpdateScore(Score);
    }

    /// <summary>Adds the latest crush's points and works out the stars.</summary>
    void SetStarByGameScore()
    {
        if (IsClassic)
            return;
        m_nCurStepSumScore += CrushPoints * m_nCurStepCrushBlockCount;
        float share = (float)Score / Math.Max(1, GetScoreBase());
        m_nCurStar = share >= 1 ? 3 : share >= TwoStarShare ? 2 : 1;
        Hud.SetStar(m_nCurStar, result: false);
    }

    void BankTurnScore() => (m_GameScore, m_nCurStepSumScore) = (Score, 0);
}
