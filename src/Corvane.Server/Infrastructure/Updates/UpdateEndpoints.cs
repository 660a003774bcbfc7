using System.Text.Json.Nodes;
using Corvane.Protocol.Updates;
using Microsoft.AspNetCore.Http;

namespace Corvane.Server.Infrastructure.Updates;

/// <summary>What the game asks before it logs in: whether to update, and which servers there are.</summary>
/// <param name="address">The server's own address. The request's Host header is the sender's word, and would let
/// whoever sends it point the game at another server and its packages.</param>
internal sealed class UpdateEndpoints(ServerOptions options, PackageShelf packages, Func<string> address)
{
    public const string CheckPath = "/resol/resupgrade";
    public const string PackagesPath = "/resol/packages";

    private const int Success = 1133;
    private const string ServerName = "Lantern Hall";

    private enum UpdateType
    {
        None,
        NewBuild,
        Package,
    }

    public Task ServeCheck(HttpContext http)
    {
        // The game refuses an answer with any other number of members.
        var answer = new JsonObject
        {
            ["errorCode"] = Success,
            ["list"] = new JsonObject { ["fields"] = DescribeUpdate(http.Request.Query, address()) },
            ["serverList"] = new JsonArray(DescribeServer(address())),
        };
        http.Response.ContentType = "application/json; charset=utf-8";
        return http.Response.WriteAsync(answer.ToJsonString());
    }

    public Task ServePackage(HttpContext http)
    {
        IResult result = packages.FindFile(Path.GetFileName(http.Request.Path.Value!)) is { } file
            ? TypedResults.PhysicalFile(file, "application/zip", enableRangeProcessing: true)
            : TypedResults.NotFound();
        return result.ExecuteAsync(http);
    }

    private JsonArray DescribeUpdate(IQueryCollection query, string address)
    {
        if (options.IsOutdated(query["client_version"]))
            return
            [
                Field("type", (int)UpdateType.NewBuild),
                Field("url", options.DownloadPage),
                Field("notice", $"Corvane {options.MinimumAppVersion} or later is needed."),
            ];

        if (int.TryParse(query["resource_version"], out var version) && packages.FindFrom(version) is { } package)
            return
            [
                Field("type", (int)UpdateType.Package),
                Field("url", $"{address}{PackagesPath}/{package.FileName}"),
                Field("len", package.Length),
                Field(UpdatePackage.SignatureField, package.Signature),
            ];

        return [Field("type", (int)UpdateType.None)];
    }

    private static JsonNode Field(string name, object value) =>
        new JsonObject { ["name"] = name, ["value"] = value.ToString() };

    private static JsonObject DescribeServer(string address) =>
        new()
        {
            ["host"] = address,
            ["name"] = ServerName,
            ["id"] = 1,
            ["notice"] = "",
            ["newer"] = true,
            ["test"] = false,
        };
}
