namespace Carom;

/// <summary>Keeps a window and its entry in the open-popup list in step.</summary>
static class ListedPopups
{
    public static void OpenAs(this Popup popup, SceneObjectType entry)
    {
        popup.Show();
        SceneManager.Instance.OpenObject(entry);
    }

    public static void CloseAs(this Popup popup, SceneObjectType entry)
    {
        popup.Hide();
        SceneManager.Instance.CloseObject(entry);
    }
}
