/*
 * Names the play modes and game results; eBall100 always gives 100 balls.
 */
namespace Carom;

public enum GAME_PLAYMODE
{
    eStage,
    eClassic,
    eBall100,
}

public enum RESULT_TYPE
{
    eGAME_CLEAR,
    eGAME_FAIL,
}
