/*
 * Keeps the sign-in and sign-out buttons in step with the social client. Presses come through
 * Instance, which the constructor sets, so a manager must be built before UIManager's handlers
 * run. ShowButtons leaves one button active; between a sign-in press and its answer neither is.
 */
namespace Carom;

/// <summary>Starts the social network's client and runs the sign-in and sign-out buttons of the options window.</summary>
public sealed class SocialLoginManager : Component
{
    /// <summary>
    /// Holds 1 after a successful sign-in, 0 after a failed one or a sign-out; the buttons at start
    /// follow the client's IsSignedIn instead.
    /// </summary>
    const string SignedInPreference = "fls";
    const string CrashKey = "Call Plugins";

    readonly ISocialNetwork _social = GameServices.Current.Social;
    readonly Node m_BtnLogin;
    readonly Node m_BtnLogOut;

    public SocialLoginManager(Node signInButton, Node signOutButton) =>
        (Instance, m_BtnLogin, m_BtnLogOut) = (this, signInButton, signOutButton);

    public static SocialLoginManager Instance { get; private set; } = null!;

    public void OnClick_SocialLogin()
    {
        m_BtnLogin.Active = false;
        GameServices.Current.Crashes.SetCustomKey(CrashKey, $"{_social.Name} Login");
        _social.SignIn(readPermissions: [], result =>
        {
            // A null result counts as a failure, which brings the sign-in button back for another
            // try.
            bool signedIn = result is { Succeeded: true };
            ShowButtons(signedIn);
            Host.Preferences.SetInt(SignedInPreference, signedIn ? 1 : 0);
        });
    }

    public void OnClick_SocialLogout()
    {
        Host.Preferences.SetInt(SignedInPreference, 0);
        GameServices.Current.Crashes.SetCustomKey(CrashKey, $"{_social.Name} Logout");
        _social.SignOut();
        ShowButtons(signedIn: false);
    }

    protected override void OnCreate()
    {
        ShowButtons(signedIn: false);
        // IsSignedIn is read inside the callback, once the client is ready.
        _social.Start(ready: () => ShowButtons(_social.IsSignedIn));
    }

    void ShowButtons(bool signedIn) => (m_BtnLogin.Active, m_BtnLogOut.Active) = (!signedIn, signedIn);
}
