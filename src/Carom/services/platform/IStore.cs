namespace Carom;

public interface IStore
{
    /// <summary>Opens a package's page, or tells the player why not.</summary>
    void OpenPage(string packageId);
}
