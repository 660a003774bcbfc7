/*
 * Feeds damaged table files and damaged dependency files to the game's readers through Mutations.
 * A reader may refuse an input only in its own agreed way: the table reader by
 * InvalidDataException, the dependency reader by null.
 */
namespace Corvane.Game.Tests.Faults;

public class MutatedFileTests : GameTest
{
    const int LargestSeed = 8 * 1024;

    [Fact]
    public void TheTableReaderRefusesCleanly()
    {
        // Sorted, because the folder's listing has no promised order and Mutations picks seeds by
        // index; the same table must meet the same edits on every run.
        var tables = Directory.GetFiles(Path.Combine(Settings.ContentFolder, "Data")).Order().Select(File.ReadAllBytes);

        Mutations.Feed([.. tables.Where(table => table.Length is > 32 and < LargestSeed)], ReadsTable);
    }

    [Fact]
    public void TheDependencyFileReaderRefusesCleanly()
    {
        var writer = new AssetBundleDataWriter();
        // The three bundles depend on each other in a ring, a to b to c to a, so collecting all
        // dependencies has to cope with a cycle.
        writer.Add(new() { name = "a", dependencies = ["b", "c"] }, ["UI/图.png", "UI/other.png"]);
        writer.Add(new() { name = "b", dependencies = ["c"] }, ["b/1"]);
        writer.Add(new() { name = "c", dependencies = ["a"] }, ["c/1"]);

        Mutations.Feed(
            [writer.ToBytes(AssetBuildConfig.Format.Text), writer.ToBytes(AssetBuildConfig.Format.Bin)],
            bytes =>
            {
                var table = GameGlobal.ResourcesMng.ReadBytes(bytes);
                table?.GetByAssetName("b/1")?.GetAllDependencies();
                // Errors logged over damaged input are expected, and would otherwise fail the test
                // when it is disposed.
                TakeErrors();
                return table != null;
            }
        );
    }

    static bool ReadsTable(byte[] bytes)
    {
        TableFile file;
        try
        {
            file = TableFile.Read(bytes);
        }
        catch (InvalidDataException)
        {
            return false;
        }

        // A table of one shape may be asked for as any other.
        Action[] shapes = [() => file.ToMap(), () => file.ToRecord(), () => file.ToTexts(), () => file.ToSounds()];
        // A wrong shape may be refused, but only by InvalidDataException; the input still counts
        // as accepted, since Read took it.
        foreach (var shape in shapes)
            if (Record.Exception(shape) is { } fault)
                Assert.IsType<InvalidDataException>(fault);
        return true;
    }
}
