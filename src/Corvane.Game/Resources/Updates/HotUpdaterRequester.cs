using System.Text.Json;
using Corvane.Protocol.Updates;

namespace QVMain.HotUpdate;

/// <summary>Asks the update server what must be updated and which game servers there are.</summary>
public static class HotUpdaterRequester
{
    const int ReplyMembers = 3;

    /// <summary>Whether the last reply could be read.</summary>
    public static bool Result { get; set; }
    public static string JsonResult { get; set; } = "";
    public static Action? SuccessCallBack { get; set; }
    public static Action? FailedCallBack { get; set; }

    public static void RequestInfo(Action? success, Action? failed)
    {
        SuccessCallBack = success;
        FailedCallBack = failed;
        SendWebRequest(new HotUpdateURL().GetUrl(HotUpdateManager.UpdateServerUrl));
    }

    public static void SendWebRequest(string url) =>
        new HttpCall(HttpMethod.Get, url, OnWebRequestCallback)
        {
            ConnectTimeout = TimeSpan.FromSeconds(3),
            Timeout = TimeSpan.FromSeconds(5),
        }.Send();

    public static void OnWebRequestCallback(HttpCall request, HttpReply? response)
    {
        if (response == null)
        {
            FailedCallBack?.Invoke();
            return;
        }
        HandleResult(response.Text);
        RaiseCallbackByResult();
    }

    /// <summary>Stores the reply in the manager's info only when all of it can be read.</summary>
    public static void HandleResult(string text)
    {
        JsonResult = text;
        try
        {
            using var reply = JsonDocument.Parse(text);
            Store(reply.RootElement, GameGlobal.HotUpdate.Info);
            Result = true;
        }
        catch (JsonException error)
        {
            Log.Warning($"The update server's reply is unreadable: {error.Message}");
            Result = false;
        }
    }

    public static void RaiseCallbackByResult() => (Result ? SuccessCallBack : FailedCallBack)?.Invoke();

    static void Store(JsonElement reply, HotUpdateInfo info)
    {
        var code = (EUpdateCode)reply.ReadInt("errorCode");
        if (reply.GetPropertyCount() != ReplyMembers)
            throw new JsonException($"It does not have {ReplyMembers} members.");

        var fields = new Dictionary<string, JsonElement>();
        foreach (var entry in reply.Member("list").ReadArray("fields"))
            fields[entry.ReadText("name")] = entry;
        var servers = reply.ReadArray("serverList").Select(ReadServer).ToList();
        var type = (EUpdateType?)Number("type") ?? info.UpdateType;
        var size = Number("len") ?? info.PackageSize;
        var url = Text("url") ?? info.URL;
        var notice = Text("notice") ?? info.Notice;
        var signature = Text(UpdatePackage.SignatureField) ?? "";

        (info.UpdateCode, info.UpdateType, info.Notice) = (code, type, notice);
        (info.URL, info.PackageSize, info.Signature) = (url, size, signature);
        info.serverList.Clear();
        info.serverList.AddRange(servers);

        string? Text(string name) => fields.TryGetValue(name, out var entry) ? entry.ReadText("value") : null;
        int? Number(string name) => fields.TryGetValue(name, out var entry) ? entry.ReadInt("value") : null;
    }

    static ServerInfo ReadServer(JsonElement server) =>
        new()
        {
            Host = server.ReadText("host"),
            Name = server.ReadText("name"),
            Id = server.ReadInt("id"),
            Notice = server.ReadText("notice"),
            IsNewer = server.ReadBool("newer"),
            NoneTest = server.ReadBool("test"),
        };
}
