/*
 * Packs the sprite products of each atlas into one asset, taking the atlas name from the second
 * part of a product's path.
 */
using Corvane.Content.Pipeline;
using Corvane.Engine.Assets;

namespace Corvane.Content.Sprites;

/// <summary>Packs the sprites of one atlas, whichever sources drew them.</summary>
public sealed class AtlasKind : ContentKind
{
    public override int Stage => 2;

    public override IEnumerable<string> Plan(SourceTree sources) =>
        sources.ListProducts(SpriteKind.ProductPrefix).Select(product => product.Split('/')[1]);

    public override void Compile(ContentJob job)
    {
        // The closing slash keeps an atlas "shop" from taking the sprites of "shopfront".
        var images = job.ListProducts($"{SpriteKind.ProductPrefix}{job.Name}/")
            .Select(name => SpriteImage.FromProduct(job.ReadProduct(name)!));
        job.AddAsset(SpriteAtlas.PathOf(job.Name), AssetKinds.Atlas, AtlasPage.Pack(images));
    }
}
