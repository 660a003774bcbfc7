/*
 * Draws small SVG symbols, builds them into an atlas and inspects the packed result: which sprites
 * share a texture, and which part of a sprite is reported as opaque. A symbol's id gives the atlas
 * before the slash and the sprite's name after it. The opaque area is checked both against bounds
 * worked out from the drawing and against the packed pixels.
 */
using Corvane.Engine.Assets;

namespace Corvane.Content.Tests.Sprites;

public class AtlasTests : ContentTest
{
    [Fact]
    public void SpritesOfANamedPageArePackedApartFromTheRest()
    {
        Write(
            "art/a.svg",
            """
            <svg>
              <symbol id="a/icon" size="8"/>
              <symbol id="a/badge" size="16"/>
              <symbol id="a/glow" size="8" page="full-size"/>
              <symbol id="a/bar" size="12" page="full-size"/>
              <symbol id="a/picture_$it" repeat="[one, two]" size="8" page="$it"/>
            </svg>
            """
        );
        var atlas = BuildAndOpen().Load<SpriteAtlas>(SpriteAtlas.PathOf("a"))!;

        var pageOf = atlas.Sprites.ToDictionary(sprite => sprite.Name, sprite => sprite.Texture);
        Assert.Same(pageOf["icon"], pageOf["badge"]);
        Assert.Same(pageOf["glow"], pageOf["bar"]);
        // The four are the default page, full-size, and the pages one and two, which the repeated
        // symbol names through $it.
        Assert.Equal(4, pageOf.Values.Distinct().Count());
    }

    [Fact]
    public void A_sprite_knows_where_it_is_opaque_clear_of_its_rounded_corners_and_its_filtered_rim()
    {
        // The ring's stroke covers radii 20 to 28 and leaves a clear hole 40 across. The faint
        // square has alpha 80 in hex, 128 of 255, so no pixel of it is opaque.
        Write(
            "art/a.svg",
            """
            <svg>
              <symbol id="a/plate" size="120 80" slice="24"><rect width="120" height="80" rx="16" fill="FF0000"/></symbol>
              <symbol id="a/ring" size="60"><circle cx="30" cy="30" r="24" fill="none" stroke="000000" stroke-width="8"/></symbol>
              <symbol id="a/faint" size="40"><rect width="40" height="40" fill="FF000080"/></symbol>
              <symbol id="a/band" size="240 60" slice="100 8 100 8">
                <linearGradient id="band-fade"><stop stop-color="00000000"/><stop offset=".2" stop-color="000000"/><stop offset=".8" stop-color="000000"/><stop offset="1" stop-color="00000000"/></linearGradient>
                <rect width="240" height="60" fill="url(#band-fade)"/>
              </symbol>
            </svg>
            """
        );
        var atlas = BuildAndOpen().Load<SpriteAtlas>(SpriteAtlas.PathOf("a"))!;

        var plate = atlas.GetSprite("plate")!;
        // Opaque is given in fractions of the sprite's size. The bounds allow an inset of 8 to 24
        // pixels on the sides checked, 24 being the slice border.
        Assert.InRange(plate.Opaque.X, 8f / 120, 24f / 120);
        Assert.InRange(plate.Opaque.XMax, 96f / 120, 112f / 120);
        Assert.InRange(plate.Opaque.Y, 8f / 80, 24f / 80);
        var (texture, region, opaque) = (plate.Texture, plate.Region, plate.Opaque);
        var pixels = texture.Pixels;
        // Opaque measures y from the bottom, whereas pixel rows run from the top, so the two ends
        // swap. With a height of 80, Y = 0.1 and YMax = 0.7 cover rows 24 up to 72. Alpha is the
        // fourth byte of a pixel, hence the + 3.
        for (var y = region.Y + (1 - opaque.YMax) * region.Height; y < region.Y + (1 - opaque.Y) * region.Height; y++)
        for (var x = region.X + opaque.X * region.Width; x < region.X + opaque.XMax * region.Width; x++)
            Assert.Equal(255, pixels[((int)y * texture.Width + (int)x) * Engine.Rendering.Texture.BytesPerPixel + 3]);
        // A band that fades out at both ends is opaque across its middle and from its top to its bottom.
        var band = atlas.GetSprite("band")!.Opaque;
        // The gradient is fully opaque from 0.2 to 0.8 of the width, so the area must begin and
        // end just within that.
        Assert.InRange(band.X, 0.2f, 0.3f);
        Assert.InRange(band.XMax, 0.7f, 0.8f);
        // The lower bound lies above 0 because the filtered rim at the edge does not count as
        // opaque.
        Assert.InRange(band.Y, 0.01f, 0.2f);
        Assert.InRange(band.YMax, 0.8f, 0.99f);
        // A hole in the middle, or a picture that is nowhere opaque, hides nothing.
        Assert.True(atlas.GetSprite("ring")!.Opaque.IsEmpty);
        Assert.True(atlas.GetSprite("faint")!.Opaque.IsEmpty);
    }
}
