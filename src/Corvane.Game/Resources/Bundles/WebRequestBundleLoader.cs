using System.Collections;

namespace OrvikFramework.Resources;

/// <summary>Fetches a bundle by its URL.</summary>
public sealed class WebRequestBundleLoader(AssetBundleManager manager, AssetBundleData data)
    : BundleLoader(manager, data)
{
    protected override IEnumerator Open()
    {
        Progress = 0;
        var request = new FileRequest(Url);
        yield return request;
        if (request.Bytes == null)
            Error = request.Error;
        else
            Take(AssetBundle.OpenBytes(request.Bytes, Offset));
    }
}

/// <summary>Withdrawn: it only says so, to the log and to whoever waits for it.</summary>
public sealed class WWWBundleLoader(AssetBundleManager manager, AssetBundleData data) : BundleLoader(manager, data)
{
    protected override IEnumerator Open()
    {
        Error = "被弃用了，不维护了";
        Corvane.Engine.Log.Error(Error);
        yield break;
    }
}
