namespace Carom;

// The buttons that lead out of the game: sign-in, share, store, version check, and the placeholders of a cloud save.
public sealed partial class UIManager
{
    static GameServices Services => GameServices.Current;

    public void OnClick_SocialLogin() => SocialLoginManager.Instance.OnClick_SocialLogin();

    public void OnClick_SocialLogout() => SocialLoginManager.Instance.OnClick_SocialLogout();

    /// <summary>Shares an invitation and the game's link.</summary>
    public void InviteSocre()
    {
        string invitation = LanguageManager.Instance.GetString(TextId.ShareMessage), link = Services.Settings.ShareLink;
        Services.Sharing.ShareText(link == "" ? invitation : $"{invitation} \n {link}");
    }

    /// <summary>Shares the game's link alone, if it has one.</summary>
    public void Invite()
    {
        if (Services.Settings.ShareLink != "")
            Services.Sharing.ShareText(Services.Settings.ShareLink);
    }

    public void OnClick_Review() => Services.Store.OpenPage(Services.Settings.PackageId);

    /// <summary>Shows the new-version notice if the version endpoint knows a later one.</summary>
    public IEnumerator<Wait> GetVersion()
    {
        var latest = VersionCheck.FetchLatest(Services.Settings.VersionEndpoint, Services.Settings.VersionTimeLimit);
        yield return Wait.While(() => !latest.IsCompleted);
        if (latest.Result > _AppVersion)
            m_NewVersion.Show();
    }

    public void CloseNewVersion() => m_NewVersion.Hide();

    public void CloseCloudButton() => m_tsCloud.Active = false;

    /// <summary>Forgets a downloaded cloud record.</summary>
    public void OnClick_CloudLoad() => SaveDataManager.m_CloudData = null;

    /// <summary>There is no cloud service to sign in to.</summary>
    public void OnClick_CloudSignIn() { }

    /// <summary>There is no leaderboard to show.</summary>
    public void ShowLeaderBoard() { }
}
