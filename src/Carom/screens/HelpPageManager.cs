/*
 * Gives the back key its target for the ItemHelp entry through Instance.
 */
namespace Carom;

public sealed partial class HelpPageManager : Component
{
    public HelpPageManager(SceneLayers layers) => Instance = this;

    public static HelpPageManager Instance { get; private set; } = null!;

    public void OnClick_CloseHelpPage() { }
}
