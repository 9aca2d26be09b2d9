using System.Globalization;

namespace Carom;

/// <summary>The panel that opens a tutorial: up to two pictures, a text and the button that goes on.</summary>
public sealed class TutorialDescription : Node
{
    const float IconY = 150;
    const float IconSpread = 95;

    readonly Popup _window = new("Description", 600, 600);
    readonly Sprite[] m_Icon2 = [new(""), new("")];
    readonly Label m_DescLabel = Widgets.Paragraph(510, 190, Theme.ButtonSize);

    public TutorialDescription(Action next)
    {
        var frame = Add(_window).Frame;
        frame.Attach(new FrameCenterSort());
        frame.Add(m_Icon2[0]);
        frame.Add(m_Icon2[1], IconSpread, IconY);
        frame.Add(m_DescLabel);
        frame.Add(Widgets.MainButton("TutorialNext", TextId.TryIt, 380, next), 0, -206);
    }

    /// <summary>Where a single picture shows, on the canvas.</summary>
    public Vector2 IconPosition => CanvasPosition + new Vector2(0, IconY);

    /// <summary>The guide item's icon is white, and takes a block colour.</summary>
    public static Color IconColor(TutorialDataInfo row) =>
        row.type == (int)GAME_ITEM_TYPE.eSUPERGUIDE && uint.TryParse(row.temp, CultureInfo.InvariantCulture, out uint index)
            ? BlockBox.m_ColorData[index % 4]
            : Color.White;

    public void Describe(TutorialDataInfo row, string text)
    {
        bool hasIcon = row.icon1 != "", hasTwo = hasIcon && row.icon2 != "";
        m_Icon2[0].SetPicture(row.icon1);
        m_Icon2[0].Position = new(hasTwo ? -IconSpread : 0, IconY);
        m_Icon2[0].Rotation = hasTwo ? row.angle : 0;
        m_Icon2[0].Color = hasTwo ? Color.White : IconColor(row);
        m_Icon2[1].SetPicture(hasTwo ? row.icon2 : "");
        (m_DescLabel.Text, m_DescLabel.Position) = (text, new(0, hasIcon ? -45 : 50));
        _window.ShowAnimated();
    }
}
