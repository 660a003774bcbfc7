using System.Collections;
using static OrvikFramework.Resources.AssetBundlePathResolver;

namespace OrvikFramework.Resources;

/// <summary>Installs the resource service at start-up, and gives it the new dependency file after a hot update.</summary>
public class ResourcesManager
{
    public static string VersionBundleName => GetBundleFileName("version");

    /// <summary>Null until the dependency file has been read.</summary>
    public IResources? Resources { get; set; }

    /// <summary>Deletes the updated bundles when they are damaged, or the game has been replaced by one at least as new.</summary>
    public void CheckHotUpdateResVersion()
    {
        var updated = GetBundleUpdatePath(VersionBundleName, forWWW: false);
        if (UpdateSeal.IsBroken(GetBundleUpdateDir()) || File.Exists(updated) && IsStale(updated))
            Directory.Delete(GetBundleUpdateDir(), recursive: true);
    }

    /// <summary>The resource version in a version bundle.</summary>
    /// <exception cref="InvalidDataException">The bundle or its version file is unreadable.</exception>
    public int GetResVersion(string filePath) => ReadVersions(filePath).Res.ResVersionNumber;

    /// <summary>Reads the version file straight from its bundle, so it works for resources that are not installed.</summary>
    /// <exception cref="InvalidDataException">The bundle or its version file is unreadable.</exception>
    public static (AppVersion App, ResVersion Res) ReadVersions(string filePath)
    {
        var bytes = File.Exists(filePath) ? File.ReadAllBytes(filePath) : [];
        return BundleFile.TryRead(bytes, (int)AssetBundleDecryptor.GetOffset()) is { Entries: [var first, ..] }
            ? ResVersionFileReaderAndWriter.Parse(new TextAsset(first.Unpack()).Text)
            : throw new InvalidDataException($"{filePath} is not a version bundle.");
    }

    /// <summary>Steps that set <see cref="Resources"/>, or leave it null when the dependency file is unreadable.</summary>
    public IEnumerator CreateAssetBundleMode() => Fetch(Locate(DependFileName, forWWW: true), Install);

    /// <summary>Steps that replace the table by that of the hot-update folder, when that has a readable one.</summary>
    public IEnumerator ReLoadAssetBundleDataReader()
    {
        if (!File.Exists(GetBundleUpdatePath(DependFileName, forWWW: false)))
            yield break;
        yield return Fetch(
            GetBundleUpdatePath(DependFileName, forWWW: true),
            reader => (Resources as AssetBundleResources)?.SetReader(reader)
        );
    }

    /// <summary>The table of a dependency file in either form; null when the bytes are not one.</summary>
    public AssetBundleDataReader? ReadBytes(byte[] bytes)
    {
        var reader = bytes switch
        {
            [(byte)'A', (byte)'B', (byte)'D', (byte)'T', ..] => new AssetBundleDataReader(),
            [(byte)'A', (byte)'B', (byte)'D', (byte)'B', ..] => new AssetBundleDataBinaryReader(),
            _ => null,
        };
        try
        {
            reader?.Read(new MemoryStream(bytes));
            return reader;
        }
        catch (InvalidDataException error)
        {
            Corvane.Engine.Log.Error($"{DependFileName} is unreadable: {error.Message}");
            return null;
        }
    }

    internal void Install(AssetBundleDataReader reader)
    {
        var manager = new AssetBundleManager();
        manager.SetBuilder(new FileBundleLoaderBuilder(), new FileAsyncBundleLoaderBuilder());
        Resources = new AssetBundleResources(manager, reader);
    }

    IEnumerator Fetch(string url, Action<AssetBundleDataReader> use)
    {
        var request = new FileRequest(url);
        yield return request;
        if (request.Bytes == null)
        {
            Corvane.Engine.Log.Error("加载depInfo失败:" + request.Error);
            Corvane.Engine.Log.Error("CreateDataReader_Internal url:" + url);
        }
        else if (ReadBytes(request.Bytes) is { } reader)
            use(reader);
    }

    bool IsStale(string updatedVersionBundle)
    {
        try
        {
            return GetResVersion(GetBundleSourcePath(VersionBundleName, forWWW: false))
                >= GetResVersion(updatedVersionBundle);
        }
        catch (InvalidDataException error)
        {
            // The game could not start on it, and the update server can send it again.
            Corvane.Engine.Log.Warning($"Discarding the hot update: {error.Message}");
            return true;
        }
    }
}
