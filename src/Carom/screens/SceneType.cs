namespace Carom;

/// <summary>The screens. Nothing asks for the middle one: the stage-start panel is a popup.</summary>
public enum SceneType
{
    eStageList,
    eStageStart,
    eGamePlay,
}
