/*
 * Checks the request for hot update information and the reading of its reply. One test goes
 * through a real local server and compares the query and the stored values; the other feeds
 * altered replies straight to HandleResult. Both read the outcome from the shared
 * GameGlobal.HotUpdate.Info.
 */
using Microsoft.AspNetCore.Http;

namespace Corvane.Game.Tests.Resources;

public class UpdateCheckTests : GameTest
{
    /// <summary>
    /// Mixes forms that must be accepted: flags and ids as strings or plain values, and a name
    /// given twice, where the last url wins.
    /// </summary>
    const string Reply = """
        { "errorCode": "1133",
          "list": { "fields": [
            { "name": "url", "value": "first" }, { "name": "url", "value": "http://h/res/pack_12.zip" },
            { "name": "type", "value": "2" }, { "name": "len", "value": "77" }, { "name": "size", "value": "x" } ] },
          "serverList": [
            { "host": "a", "name": "A", "id": "4", "notice": "", "newer": "TRUE", "test": true },
            { "host": "b", "name": "B", "id": 5, "notice": "", "newer": false, "test": false } ] }
        """;

    static HotUpdateInfo Info => GameGlobal.HotUpdate.Info;

    /// <summary>
    /// Both callbacks append, so a second call would show, as in "successsuccess".
    /// </summary>
    string Ask()
    {
        var outcome = "";
        HotUpdaterRequester.RequestInfo(() => outcome += "success", () => outcome += "failure");
        World.Step();
        return outcome;
    }

    [Fact]
    public void TheServerIsToldTheVersionsAndItsAnswerIsStored()
    {
        var asked = "";
        using var server = new TestWebServer(http =>
        {
            asked = http.Request.Path + http.Request.QueryString;
            return http.Response.WriteAsync(Reply);
        });
        Settings = Settings with { ServerUrl = server.Url };
        GameGlobal.Version.UpdateVersion(new("1.2"), new(7));

        Assert.Equal("success", Ask());

        Assert.Matches(
            @"^/resol/resupgrade\?channel=\w+&loginChannel=\w+&device=\w+&client_version=1.2.0&resource_version=7&os=\w*&o_type=json$",
            asked
        );
        // The size 77 comes from "len"; the unreadable "size" does no harm.
        Assert.Equal((true, 77, "pack_12.zip"), (Info.IsCanHotUpdate(), Info.PackageSize, Info.DownloadFileName()));
        Assert.Equal(["0", "1", ""], new[] { "a", "b", "c" }.Select(Info.GetServerType));
        Assert.Equal(("B", "5"), (Info.GetServerName("b"), Info.GetServerId("b")));

        World.Network.IsReachable = false;
        Assert.Equal("failure", Ask());
    }

    /// <summary>
    /// The cases are an unknown property, a number above the int limit of 2147483647, a missing
    /// property, a missing list and text that is no JSON.
    /// </summary>
    [Theory]
    [InlineData("\"errorCode\"", "\"extra\": 1, \"errorCode\"")]
    [InlineData("\"77\"", "\"3000000000\"")]
    [InlineData("\"newer\": false, ", "")]
    [InlineData("\"fields\"", "\"other\"")]
    [InlineData("{ \"errorCode\"", "<html>")]
    public void AReplyThatCannotBeReadInFullChangesNothing(string good, string bad)
    {
        HotUpdaterRequester.HandleResult(Reply);

        // The altered reply names pack_13, so storing even a part of it would show against the
        // pack_12 kept from before.
        HotUpdaterRequester.HandleResult(Reply.Replace("pack_12", "pack_13").Replace(good, bad));

        Assert.False(HotUpdaterRequester.Result);
        Assert.Equal(("pack_12.zip", 2), (Info.DownloadFileName(), Info.serverList.Count));
    }
}
