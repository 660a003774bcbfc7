using ICSharpCode.SharpZipLib.Zip;

namespace WebAPI.App_Start;

public static partial class ZipUtils
{
    const int SingleFileLevel = 5;
    const int ManyFilesLevel = 6;

    /// <summary>Packs every file below a folder under its file name alone.</summary>
    public static void ZipDir(string dirToZip, string zipedFileName, int compressionLevel)
    {
        var files = GetAllFies(dirToZip);
        using var zip = CreateZip(WithZipExtension(zipedFileName), compressionLevel);
        foreach (var (path, written) in files)
            AddFile(zip, path, Path.GetFileName(path), written);
    }

    /// <param name="zipedFileName">Empty for a zip beside the file, named after it.</param>
    public static void ZipFile(string filePath, string zipedFileName, int compressionLevel)
    {
        if (!File.Exists(filePath))
            throw new FileNotFoundException($"文件：{filePath}没有找到！");

        var target = zipedFileName == "" ? Path.ChangeExtension(filePath, ".zip") : WithZipExtension(zipedFileName);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(target))!);
        using var zip = CreateZip(target, compressionLevel);
        AddFile(zip, filePath, Path.GetFileName(filePath), DateTime.Now);
    }

    public static void ZipFile(string fileToZip, string zipedFile)
    {
        RequireFile(fileToZip);
        using var zip = CreateZip(zipedFile, SingleFileLevel);
        AddFile(zip, fileToZip, Path.GetFileName(fileToZip), DateTime.Now);
    }

    /// <returns>Whether every path was packed.</returns>
    public static bool ZipManyFilesOrDictorys(IEnumerable<string> paths, string zipedFile, string? password)
    {
        using var zip = CreateZip(zipedFile, ManyFilesLevel);
        zip.Password = password;
        var packedAll = true;
        foreach (var path in paths)
            packedAll &= Directory.Exists(path) ? ZipFileDictory(path, zip, "") : ZipFileWithStream(path, zip);
        return packedAll;
    }

    /// <summary>Packs a folder with its subfolders, up to the first file that cannot be read.</summary>
    public static bool ZipFileDictory(string folderToZip, ZipOutputStream stream, string parentFolderName)
    {
        var prefix = $"{parentFolderName}{new DirectoryInfo(folderToZip).Name}/";
        stream.PutNextEntry(new ZipEntry(prefix) { IsUnicodeText = true });
        stream.CloseEntry();
        return Directory.GetFiles(folderToZip).All(file => TryAddFile(stream, file, prefix + Path.GetFileName(file)))
            && Directory.GetDirectories(folderToZip).All(folder => ZipFileDictory(folder, stream, prefix));
    }

    public static bool ZipFileWithStream(string fileToZip, ZipOutputStream stream)
    {
        RequireFile(fileToZip);
        return TryAddFile(stream, fileToZip, Path.GetFileName(fileToZip));
    }

    /// <summary>The last-write time of every file below a folder, by path.</summary>
    static Dictionary<string, DateTime> GetAllFies(string folder)
    {
        if (!Directory.Exists(folder))
            throw new FileNotFoundException($"目录:{Path.GetFullPath(folder)}没有找到!");
        return Directory
            .GetFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(path => path, File.GetLastWriteTime);
    }

    static ZipOutputStream CreateZip(string path, int level)
    {
        var zip = new ZipOutputStream(File.Create(path));
        zip.SetLevel(level);
        return zip;
    }

    static bool TryAddFile(ZipOutputStream zip, string path, string entryName)
    {
        try
        {
            AddFile(zip, path, entryName, DateTime.Now);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static void AddFile(ZipOutputStream zip, string path, string entryName, DateTime time)
    {
        using var file = File.OpenRead(path);
        zip.PutNextEntry(
            new ZipEntry(entryName)
            {
                DateTime = time,
                Size = file.Length,
                IsUnicodeText = true,
            }
        );
        file.CopyTo(zip, BlockSize);
        zip.CloseEntry();
    }

    static string WithZipExtension(string path) => Path.GetExtension(path) == ".zip" ? path : path + ".zip";

    static void RequireFile(string path)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"指定要压缩的文件: {path} 不存在!");
    }
}
