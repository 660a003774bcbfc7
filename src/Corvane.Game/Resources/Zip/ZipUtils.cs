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
            var target = Path.GetFullPath(name, root);
            if (Path.IsPathRooted(name) || !target.StartsWith(root, StringComparison.Ordinal))
                continue;

            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            if (Path.GetFileName(name) == "")
                continue;
            using var data = zip.GetInputStream(entry);
            using var file = File.Create(target);
            data.CopyTo(file, BlockSize);
        }
    }
}
