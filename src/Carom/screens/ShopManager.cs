/*
 * Lets the back key reach OnClick_CloseShop through Instance while Shop is in front.
 */
namespace Carom;

public sealed partial class ShopManager : Component
{
    public ShopManager(SceneLayers layers) => Instance = this;

    public static ShopManager Instance { get; private set; } = null!;

    public void ShowBallShop() { }
    public void OnClick_CloseShop() { }
}
