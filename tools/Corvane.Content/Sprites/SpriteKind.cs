using System.Xml.Linq;
using Corvane.Content.Pipeline;
using Corvane.Content.Templates;
using Corvane.Engine.Assets;

namespace Corvane.Content.Sprites;

/// <summary>
/// Draws the symbols of one SVG source. The id "atlas/name" makes a sprite of that atlas and "name.png" a picture of
/// its own; any other symbol is only there to be used.
/// </summary>
public sealed class SpriteKind : ContentKind
{
    internal const string ProductPrefix = "sprite/";

    public override int Stage => 1;

    public override IEnumerable<string> CodeDependencies => ["tools/Corvane.Content/Templates"];

    /// <summary>Pictures lie in one folder, unless their name is a whole logical path already.</summary>
    public static string PicturePath(string name) =>
        name.StartsWith("UI/", StringComparison.Ordinal)
        || name.StartsWith(ContentFolder.BuiltInPaths, StringComparison.Ordinal)
            ? name
            : $"UI/Sprites/Normal/{name}";

    public override IEnumerable<string> Plan(SourceTree sources) => sources.List("art", ".svg");

    public override void Compile(ContentJob job) => DrawAll(job, (image, at) => Add(job, image, at));

    /// <summary>Hands over each sprite of the job's source, named by its id.</summary>
    internal static void DrawAll(ContentJob job, Action<SpriteImage, SourceLocation> take)
    {
        var library = new Library(job);
        var expander = new SvgExpander(library);
        foreach (
            var (_, symbol) in expander
                .Source(job.Name)
                .ById.Where(each => each.Key.Contains('/') || IsPicture(each.Key))
        )
            job.Try(() =>
            {
                foreach (var scope in SvgExpander.Instances(symbol, new Scope(library)))
                    take(Draw(expander, symbol, scope), SvgSource.LocationOf(symbol));
            });
    }

    private static bool IsPicture(string id) => id.EndsWith(".png", StringComparison.Ordinal);

    private static SpriteImage Draw(SvgExpander expander, XElement symbol, Scope scope)
    {
        var (drawing, options) = expander.Expand(symbol, scope);
        var id = scope.Expand(SvgSource.Scalar(symbol, "id")!);
        var image = SpriteOptionsReader.Read(id.Text, options, id.Location);
        var pixels = Rasterizer.Draw(drawing, SpriteOptionsReader.ViewBox(options)!.Value, image.Width, image.Height);
        return image with { PackedPixels = BundleEntry.Pack(pixels) };
    }

    private static void Add(ContentJob job, SpriteImage image, SourceLocation at)
    {
        if (IsPicture(image.Name))
        {
            job.AddAsset(PicturePath(image.Name), AssetKinds.Picture, AtlasPage.PackAlone(image), at);
            return;
        }
        job.Declare(Symbol.Sprite(image.Name), at);
        var withinAtlas = image with { Name = image.Name.Split('/', 2)[1] };
        job.AddProduct(ProductPrefix + image.Name.ToLowerInvariant(), withinAtlas.ToProduct());
    }
}
