namespace Corvane.Net;

/// <summary>Who the player is towards the game server. The ids and the token outlive the run; the flags do not.</summary>
public sealed class ClientPlayer
{
    static ClientPlayer? _curPlayer;

    /// <summary>A channel sign-in or token refresh is under way, and new packets wait for it.</summary>
    public bool sdkLogining;

    /// <summary>The channel has signed in during this run.</summary>
    public bool sdkLogined;

    /// <summary>The address of the server chosen in this run.</summary>
    public string? tempServerUrl;

    public static ClientPlayer MainPlayer
    {
        get
        {
            Init();
            return _curPlayer!;
        }
    }

    public bool IsServerLogin { get; set; }

    /// <summary>The game's own server has lost the account and asked for this device's record, which logins carry till it is taken.</summary>
    public bool OffersRecord { get; set; }

    /// <summary>A channel sign-in was started from the login panel.</summary>
    public bool IsSdkLogin { get; set; }

    /// <summary>The last server login made a new user.</summary>
    public bool IsCreateUser { get; set; }

    public bool IsNewAccountId { get; set; }

    /// <summary>Names the local database file.</summary>
    public string DBId
    {
        get => field is { Length: > 0 } ? field : field = PlayerPreferenceData.DBIdString;
        set => PlayerPreferenceData.DBIdString = field = value;
    }

    public long UserId
    {
        get => field > 0 ? field : field = long.Parse(PlayerPreferenceData.UserIdString);
        set => PlayerPreferenceData.UserIdString = (field = value).ToString();
    }

    /// <summary>The level on this device's user row, read as it is now: a copy kept from the first read went stale at the first level-up.</summary>
    public long UserLevel => GameGlobal.DB?.UserTable.Get()?.Level ?? 0;

    /// <summary>The channel's account id.</summary>
    public string GameId
    {
        get => field is { Length: > 0 } ? field : field = PlayerPreferenceData.GameId;
        set
        {
            PlayerPreferenceData.GameId = field = value;
            PluginUserBridge.Instance.setGameId(value);
        }
    }

    public string GameToken
    {
        get => field is { Length: > 0 } ? field : field = PlayerPreferenceData.GameToken;
        // Kept only once stored: a disk with no room for it leaves the token that is stored.
        set
        {
            PlayerPreferenceData.GameToken = value;
            field = value;
        }
    }

    public int Archversion
    {
        get => field != 0 ? field : field = PlayerPreferenceData.Archversion;
        set => PlayerPreferenceData.Archversion = field = value;
    }

    public string ServerType =>
        field is { Length: > 0 } ? field : field = Servers.GetServerType(PlayerPreferenceData.LastServerUri);

    public string ServerID =>
        field is { Length: > 0 } ? field : field = Servers.GetServerId(PlayerPreferenceData.LastServerUri);

    static HotUpdateInfo Servers => GameGlobal.HotUpdate.Info;

    public static void Init()
    {
        if (_curPlayer != null)
            return;
        _curPlayer = new();
        _curPlayer.RandDBId();
    }

    public bool IsUserIdValid() => UserId > 0;

    public bool IsGameIdValid() => GameId != "";

    public bool IsGameTokenValid() => GameToken != "";

    public bool IsUserValid() => IsUserIdValid() && IsGameTokenValid() && IsGameIdValid();

    public bool IsDBIdValid() => DBId != "";

    /// <summary>Whether no channel sign-in is stored.</summary>
    public bool IsUserFirstLogin() => !(IsGameTokenValid() && IsGameIdValid());

    /// <summary>Makes a database id unless there is one; set <see cref="DBId"/> empty first for a new file.</summary>
    public void RandDBId()
    {
        if (IsDBIdValid())
            return;
        var seconds = (World.Current.Clock.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalSeconds;
        // Not the world's random source: a seeded run must play the same on a first start and on a later one.
        DBId = $"{Guid.NewGuid()}_{seconds}_{Random.Shared.Next(10000)}";
    }

    public void Clear()
    {
        UserId = 0;
        GameId = "";
        GameToken = "";
    }

    public void SetUserID(long id) => UserId = id;

    public void ClearUserID() => UserId = 0;
}
