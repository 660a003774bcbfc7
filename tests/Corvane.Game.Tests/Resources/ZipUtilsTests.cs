/*
 * Packs a small folder in three ways with ZipUtils, unpacks the result and compares the names and
 * texts of the files.
 */
using WebAPI.App_Start;

namespace Corvane.Game.Tests.Resources;

public class ZipUtilsTests() : GameTest(withHub: false)
{
    /// <summary>
    /// Packing flat drops the folders, so sub/深.txt comes out as 深.txt. The tree keeps them under
    /// "in", beside the file that was named separately.
    /// </summary>
    [Theory]
    [InlineData("flat", "a.txt 深.txt")]
    [InlineData("tree", "a.txt in/a.txt in/sub/深.txt")]
    [InlineData("single", "a.txt")]
    public void WhatIsPackedUnpacksBesideTheZip(string way, string expected)
    {
        var folder = Directory.CreateDirectory($"{DataFolder}/in/sub").Parent!.FullName;
        File.WriteAllText($"{folder}/a.txt", "text");
        File.WriteAllText($"{folder}/sub/深.txt", "text");
        var target = $"{DataFolder}/out";

        if (way == "flat")
            ZipUtils.ZipDir(folder, target, 9);
        else if (way == "tree")
            Assert.True(ZipUtils.ZipManyFilesOrDictorys([folder, $"{folder}/a.txt"], target + ".zip", ""));
        else
            ZipUtils.ZipFile($"{folder}/a.txt", target, 0);
        // With an empty target the files go to a folder named after the zip, so out.zip unpacks to
        // out.
        ZipUtils.UnZip(target + ".zip", "");

        var files = Directory.GetFiles(target, "*", SearchOption.AllDirectories);
        var names = files.Select(file => Path.GetRelativePath(target, file).Replace('\\', '/'));
        Assert.Equal(expected.Split(' '), names.Order(StringComparer.Ordinal));
        Assert.All(files, file => Assert.Equal("text", File.ReadAllText(file)));
    }
}
