namespace Brambleward.Game.Platform;

/// <summary>The publisher's account-login kit: it reports a login to its listener later.</summary>
public interface ILoginKit
{
    void setListener(ILoginListener listener);

    void login();
}

/// <summary>The kit's listener; the kit's other results are not reported to the game.</summary>
public interface ILoginListener
{
    void onLoginSuccess(LoginUser user);
}

/// <summary>The account the kit logged in.</summary>
public sealed record LoginUser(string uid, string userName, string token, string message);
