using ICSharpCode.SharpZipLib.Zip;
using ZipReader = ICSharpCode.SharpZipLib.Zip.ZipFile;

namespace WebAPI.App_Start;

/// <summary>Unpacks and packs zip files.</summary>
public static partial class ZipUtils
{
    const int BlockSize = 2048;

    /// <summary>Unpacks over what the folder holds. An entry that would leave the folder is not written.</summary>
    /// <param name="unZipDir">Empty for a folder beside the zip, named after it.</param>
    public static void UnZip(string zipFilePath, string unZipDir)
    {
        if (zipFilePath == "")
            throw new ArgumentException("压缩文件不能为空！");
        if (!File.Exists(zipFilePath))
            throw new FileNotFoundException("压缩文件不存在！");

        var folder = Directory.CreateDirectory(unZipDir == "" ? Path.ChangeExtension(zipFilePath, null) : unZipDir);
        var root = Path.TrimEndingDirectorySeparator(folder.FullName) + Path.DirectorySeparatorChar;

        using var zip = new ZipReader(zipFilePath);
        foreach (ZipEntry entry in zip)
        {
            var name = entry.Name.Replace('\\', '/');
            if (TargetOf(name, root) is not { } target)
                continue;

            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            if (Path.GetFileName(name) == "")
                continue;
            using var data = zip.GetInputStream(entry);
            using var file = File.Create(target);
            data.CopyTo(file, BlockSize);
        }
    }

    /// <summary>Where an entry goes in the folder; null for a name that is rooted, leaves it or can be no path.</summary>
    static string? TargetOf(string name, string root)
    {
        // A path cannot hold a NUL, and the runtime refuses one with an error that would end the unpacking half way.
        if (Path.IsPathRooted(name) || name.Contains('\0'))
            return null;
        var target = Path.GetFullPath(name, root);
        return target.StartsWith(root, StringComparison.Ordinal) ? target : null;
    }
}
