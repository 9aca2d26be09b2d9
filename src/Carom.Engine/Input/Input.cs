namespace Carom.Engine;

public enum Key
{
    Back,
    Keypad0,
    Keypad1,
}

/// <summary>The one pointer and the keys, as they stand in this frame. Positions are in canvas space.</summary>
public static class Input
{
    public static Vector2 Position => Queue.Position;
    public static bool IsHeld => Queue.IsHeld;
    public static bool WentDown => Queue.WentDown;
    public static bool WentUp => Queue.WentUp;

    /// <summary>The press of this frame is the second or a later click of a double click.</summary>
    public static bool IsRepeatPress => Queue.IsRepeatPress;

    /// <summary>A press counts as a move.</summary>
    public static bool Moved => Queue.Moved;

    /// <summary>
    /// The current press, or the one that ends in this frame, is not the board's: it began on a UI control or a window's
    /// shade, or it is a click of a burst whose first click closed a window and it has not been dragged away, or a window
    /// or overlay has come up in front of the board since it began.
    /// </summary>
    public static bool IsOnUi => Runtime.Current.Ui.IsPressTaken;

    /// <summary>A window or overlay came up in front of the board while the last press was held, ended or not.</summary>
    public static bool IsPressCovered => Runtime.Current.Ui.IsPressCovered;

    /// <summary>In this frame a press that was the UI's was dragged far enough to be the board's: a touch-down there.</summary>
    public static bool PressWentToBoard => Runtime.Current.Ui.PressWentToBoard;

    /// <summary>A window or overlay stands in front of the game now, as the last thing to run in this frame sees it.</summary>
    public static bool IsCanvasCovered => UiEvents.IsCanvasCovered(Runtime.Current.Scene);

    static InputQueue Queue => Runtime.Current.Input;

    public static bool KeyWentDown(Key key) => Queue.PressedKey == key;
}
