namespace Tavlox.Api;

/// <summary>The host until the shell is there: nothing is shown and nobody is sent anywhere.</summary>
sealed class IdleClientHost : IClientHost
{
    public bool IsBooting => false;
    public bool InFastPublish => false;
    public int CurrentAmbience => 0;
    public IReadOnlyList<string> AssetBundles => [];
    public bool ConnectionMenuShown => false;
    public void ReloadProfile() { }
    public void NoticeFailure(string term) { }
    public void RetryBoot() { }
    public void ShowServerUnreachable(bool tryReconnect) { }
    public void SignInAgain() { }
    public void BackToMainScene(bool connectionMenuShown) { }
}
