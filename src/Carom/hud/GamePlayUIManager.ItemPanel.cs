namespace Carom;

// The panel that pops up for an item or a special block. The HUD dresses it; the running task moves and fades it.
public sealed partial class GamePlayUIManager
{
    public readonly Node m_ItemUsePanel = new("ItemUsePanel") { Active = false };
    public readonly Sprite m_ItemUseIcon = new("");

    // Each of these shows the panel with the icon of one special block.
    public void Bomb_3x3EvnetEvent() => ShowItemUsePanel("Block48", Color.White);

    public void RandomDamageEvent() => ShowItemUsePanel("ic_minus1_l", Color.White);

    public void LineBombEvent() => ShowItemUsePanel("ic_both_l", Color.White);

    public void ColorDamageBlockEvent(int color) => ShowItemUsePanel("ic_colorbomb_l", BlockBox.m_ColorData[color]);

    public void LampOnEvent(int color) => ShowItemUsePanel("ic_block_power", BlockBox.m_ColorData[color]);

    public void AddBlock3UpkEvnet() => ShowItemUsePanel("addblock3up", Color.White);

    public void AddBlockPowerUpkEvnet() => ShowItemUsePanel("addblockpowerup", Color.White);

    public void AddBlockLineAttackEvnet() => ShowItemUsePanel("addLineattack", Color.White);

    void ShowItemUsePanel(string icon, Color color)
    {
        (m_ItemUsePanel.Alpha, m_ItemUsePanel.Active) = (1, true);
        m_ItemUseIcon.SetPicture(icon);
        m_ItemUseIcon.Color = color;
    }
}
