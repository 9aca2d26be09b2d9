namespace Carom;

// Hurrying the last balls home, and what follows when all are back.
public sealed partial class GamePlayManager
{
    const float HurriedSpeed = 1.7f;

    TaskHandle? m_BallReturnEndEvent;
    TaskHandle? m_EventTimeScaleChange;
    bool m_isPlaySpeedUP;

    void StartSpeedUp()
    {
        if (m_isPlaySpeedUP)
            return;
        m_isPlaySpeedUP = true;
        m_EventTimeScaleChange = StartTask(TimeScaleChange());
    }

    void StopSpeedUp()
    {
        m_EventTimeScaleChange?.Stop();
        (m_isPlaySpeedUP, m_GameTimeScaleX2.Active, m_GamePlaySpeed) = (false, false, 1);
    }

    IEnumerator<Wait> TimeScaleChange()
    {
        yield return Wait.Seconds(1);
        _speedUpFade.Restart();
        (m_GameTimeScaleX2.Active, m_GamePlaySpeed) = (true, HurriedSpeed);
        ResumeGameSpeed();
        yield return Wait.Seconds(1);
        m_GameTimeScaleX2.Active = false;
    }

    /// <summary>Ends the turn, unless its end is already waiting to happen.</summary>
    void BallReturnEnd()
    {
        StopTask(nameof(BallReturnEnd));
        m_BallReturnEndEvent ??= StartTask(BallReturnEndEvent());
    }

    void CancelTurnEnd()
    {
        StopTask(nameof(BallReturnEnd));
        m_BallReturnEndEvent?.Stop();
        m_BallReturnEndEvent = null;
    }

    IEnumerator<Wait> BallReturnEndEvent()
    {
        // Waiting for the item too is what makes an undo take back the shot it was pressed in.
        while (HasEffects || Hud.IsItemUseEvent() || IsHeld)
            yield return Wait.NextFrame;
        (m_dtAutoReturnBall, m_ShotMode, m_ShotStop, m_BallReturnEndEvent) = (0, false, false, null);
        StopSpeedUp();
        ResumeGameSpeed();
        if (m_isUndo && UndoEnd())
        {
            Hud.CashItemUpdate(isReset: true);

            // Balls that joined the shot have stored it, and the next launch would fire it again.
            SavePauseGame(savemode: true);
        }
        else
        {
            FinishTurn();
        }
    }

    void FinishTurn()
    {
        m_TotalBollCount = Math.Max(1, m_TotalBollCount - m_AddItemBallCnt);
        m_AddItemBallCnt = 0;
        if (!EndGameCheck())
        {
            CreateBoxLine();
            Hud.PlayBottomBlock(true);
            if (_ballLookChanged)
                SetBallSprite();
            m_ShortDirectionObject.Active = false;
            ResetBallPos(0, isReturn: true);
            CallLater(BallReset, LineStepSeconds, nameof(BallReset));
            ItemUseNotice(GAME_ITEM_TYPE.eBOTTOMLINE_BOMB);
        }
        if (m_dicScreenBlock.Any(row: 2))
            Hud.RandomItemState(false);
        UnitCollision.ButtomBounce = false;
        UpdateBallCountPos();
    }

    void BallReset()
    {
        CallLater(PlayPointEffectSound, 0.2f, nameof(PlayPointEffectSound));
        Hud.BollShot(false);
    }

    static void PlayPointEffectSound()
    {
        if (!m_ReStartGame)
            SoundObjects.Play(m_ShotPointEffectSound, 0.4f);
    }
}
