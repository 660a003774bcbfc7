/*
 * Writes a broken built-in bundle, or none, into a temporary folder, points the asset library
 * there and loads a resource from it. A missing bundle must give null, while a truncated or
 * meaningless one must throw an error that names the bundle file.
 */
using Corvane.Engine.Assets;

namespace Corvane.Engine.Tests.Assets;

// What a start puts up first is built in: a damaged bundle must not pass for content that has none, whose objects are
// then missing, but be told of as damaged.
public sealed class BuiltInBundleTests : WorldTest
{
    readonly string folder = Directory.CreateTempSubdirectory("corvane-built-in-").FullName;

    [Theory]
    [InlineData("missing")]
    [InlineData("cut short")]
    [InlineData("garbage")]
    public void ADamagedBuiltInBundleIsRefusedWhereAMissingOneHoldsNothing(string damage)
    {
        using var written = new MemoryStream();
        using (var writer = new BinaryWriter(written))
            if (damage == "cut short")
            {
                // The header and entry are well formed, but the entry announces 100 bytes and only
                // 10 follow.
                writer.Write("CVB1"u8);
                writer.Write("builtin");
                writer.Write(1);
                writer.Write(ContentFolder.BuiltInPaths + "Root");
                writer.Write("prefab");
                writer.Write(100);
                writer.Write(new byte[10]);
            }
            else if (damage == "garbage")
                writer.Write(new Random(3).GetItems<byte>([0xA5, 0x00, 0x7F, 0xFF], 64));
        // Disposing the writer has closed the stream, but ToArray still works on a closed
        // MemoryStream.
        if (damage != "missing")
            File.WriteAllBytes(Path.Combine(folder, ContentFolder.BuiltInBundle), written.ToArray());

        using (World.EnterMainThread())
        {
            AssetLibrary.Current.Folder = folder;
            if (damage == "missing")
                Assert.Null(BuiltInResources.Load("Root"));
            else
                Assert.Contains(
                    ContentFolder.BuiltInBundle,
                    Assert.Throws<InvalidDataException>(() => BuiltInResources.Load("Root")).Message
                );
        }
    }

    public override void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }
}
