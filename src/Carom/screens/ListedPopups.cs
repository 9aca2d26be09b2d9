namespace Carom;

/// <summary>Keeps a window and its entry in the open-popup list in step.</summary>
static class ListedPopups
{
    public static void OpenAs(this Popup popup, SceneObjectType entry)
    {
        popup.Show();
        SceneManager.Instance.OpenObject(entry);
    }

    public static void OpenAnimatedAs(this Popup popup, SceneObjectType entry)
    {
        popup.ShowAnimated();
        SceneManager.Instance.OpenObject(entry);
    }

    /// <summary>The entry stays in the list until the window has shrunk away.</summary>
    public static void CloseAnimatedAs(this Popup popup, SceneObjectType entry) =>
        popup.HideAnimated(() => SceneManager.Instance.CloseObject(entry));

    public static void CloseAs(this Popup popup, SceneObjectType entry)
    {
        popup.Hide();
        SceneManager.Instance.CloseObject(entry);
    }
}
