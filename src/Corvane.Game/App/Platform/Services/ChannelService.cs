namespace Corvane.App;

/// <summary>The distribution channel's account service. Its events come on the main thread.</summary>
public interface PLGameSDKAPI
{
    const int InitSuccess = 0;
    const int InitFailure = 10;
    const int LoginCancelled = -20;
    const int LoginFailure = 10001;
    const int LoginSuccess = 10004;

    event Action<int> Started;
    event Action<ChannelLogin> LoginAnswered;
    event Action SessionInvalid;
    event Action Exited;

    void initGame(long appId, string appKey, string orientation, string mode, string domain);
    void Login();
    void exitGame();
    void reportGameData(IReadOnlyDictionary<string, string> role, bool isFirstCreate) { }
    void setOAID(string id) { }

    /// <summary>Has the channel start install attribution.</summary>
    void SetAfStart() { }

    IRewardedVideo CreateRewardedVideo(Rect area);
}

public sealed record ChannelLogin(int Status, string Uid = "", string AccountId = "", string AccessToken = "")
{
    // A record would print the token.
    public override string ToString() => $"status {Status}, uid {Uid}, account {AccountId}";
}

/// <summary>Signs the <see cref="LocalAccount"/> in, answering on the next frame as a real service would.</summary>
public sealed class LocalChannel : PLGameSDKAPI
{
    public event Action<int>? Started;
    public event Action<ChannelLogin>? LoginAnswered;

    /// <summary>
    /// Never raised: the local account's session does not lapse, and no other device can take it over. The game
    /// server's own demands to sign in again are the link's and the start-up's.
    /// </summary>
    public event Action? SessionInvalid
    {
        add { }
        remove { }
    }

    public event Action? Exited;

    public void initGame(long appId, string appKey, string orientation, string mode, string domain) =>
        World.Current.Post(() => Started?.Invoke(PLGameSDKAPI.InitSuccess));

    public void Login() =>
        World.Current.Post(() =>
        {
            if (LocalAccount.TryGet(out var id, out var token))
                LoginAnswered?.Invoke(new(PLGameSDKAPI.LoginSuccess, id, id, token));
            else
                GameGlobal.SDK.OnLocalAccountLost();
        });

    public void exitGame() => World.Current.Post(() => Exited?.Invoke());

    public IRewardedVideo CreateRewardedVideo(Rect area) => new LocalRewardedVideo();
}
