namespace Carom;

public interface ISharing
{
    /// <summary>Hands plain text to the player to pass on, and tells them how that went.</summary>
    void ShareText(string text);
}
