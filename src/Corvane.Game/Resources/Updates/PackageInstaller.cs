using Corvane.Protocol.Updates;
using WebAPI.App_Start;
using static OrvikFramework.Resources.AssetBundlePathResolver;

namespace QVMain.HotUpdate;

/// <summary>Puts a downloaded package into the hot-update folder: all of it, or nothing.</summary>
internal static class PackageInstaller
{
    /// <exception cref="InvalidDataException">The package is not the announced one, or the game could not run on it.</exception>
    public static void Install(HotUpdateInfo info)
    {
        var package = DownloadConst.DownloadFolder + info.DownloadFileName();
        Verify(package, info);

        var installed = Path.TrimEndingDirectorySeparator(DownloadConst.UpdateFolder);
        var staged = installed + ".new";
        try
        {
            DeleteFolder(staged);
            CopyFolder(installed, staged);
            ZipUtils.UnZip(package, staged);
            CheckResources(Path.Combine(staged, BundleSaveDirName));
            UpdateSeal.Write(Path.Combine(staged, BundleSaveDirName));
            Swap(staged, installed);
        }
        finally
        {
            DeleteFolder(staged);
        }
    }

    /// <summary>
    /// A package carries scripts, so nothing of it is unpacked before it is known to be ours. Without a key to check it
    /// against, no package is.
    /// </summary>
    static void Verify(string package, HotUpdateInfo info)
    {
        using var file = File.OpenRead(package);
        if (file.Length != info.PackageSize)
            throw new InvalidDataException($"The package has {file.Length} bytes, not {info.PackageSize}.");
        if (info.Signature == "")
            throw new InvalidDataException("The package carries no signature, so it is refused.");
        if (ReadUpdateKey() is not { Length: > 0 } key)
            throw new InvalidDataException(
                "No update key is set to check the package's signature against, so it is refused."
            );
        if (!PackageKey.Verify(key, file, info.Signature))
            throw new InvalidDataException("The package's signature does not match the update key, so it is refused.");
    }

    // The key is read when the first package comes, not at start-up: a key file that cannot be read then is a refused
    // package like any other, which the update reports as failed rather than leaving it stuck half way.
    static string? ReadUpdateKey()
    {
        try
        {
            return GameGlobal.Settings.UpdatePublicKey;
        }
        catch (Exception error)
        {
            throw new InvalidDataException(
                $"The update key could not be read to check the package against, so it is refused: {error.Message}",
                error
            );
        }
    }

    static void CheckResources(string bundleFolder)
    {
        ResourcesManager.ReadVersions(Path.Combine(bundleFolder, ResourcesManager.VersionBundleName));

        var dependencyFile = Path.Combine(bundleFolder, DependFileName);
        if (File.Exists(dependencyFile) && GameGlobal.ResourcesMng.ReadBytes(File.ReadAllBytes(dependencyFile)) == null)
            throw new InvalidDataException($"The package's {DependFileName} is unreadable.");
    }

    /// <summary>Killed between the two moves, the game starts on its packaged resources and updates again.</summary>
    static void Swap(string staged, string installed)
    {
        var retired = installed + ".old";
        DeleteFolder(retired);
        Directory.CreateDirectory(installed);
        Directory.Move(installed, retired);
        try
        {
            Directory.Move(staged, installed);
        }
        catch
        {
            Directory.Move(retired, installed);
            throw;
        }
        DeleteFolder(retired);
    }

    static void CopyFolder(string source, string target)
    {
        if (!Directory.Exists(source))
            return;
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    static void DeleteFolder(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
