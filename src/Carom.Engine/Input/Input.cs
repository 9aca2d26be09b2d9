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
    /// The current press, or the one that ends in this frame, began on a UI control or a window's shade, or is the second
    /// click of a double click that closed a window.
    /// </summary>
    public static bool IsOnUi => Runtime.Current.Ui.IsPressTaken;

    static InputQueue Queue => Runtime.Current.Input;

    public static bool KeyWentDown(Key key) => Queue.PressedKey == key;
}
