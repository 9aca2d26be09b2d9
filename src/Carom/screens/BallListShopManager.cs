/*
 * Publishes the most recently constructed component through Instance, which is null until then.
 */
namespace Carom;

public sealed partial class BallListShopManager : Component
{
    public BallListShopManager() => Instance = this;

    public static BallListShopManager Instance { get; private set; } = null!;

    public void OpenBallSetTutorial() { }
}
