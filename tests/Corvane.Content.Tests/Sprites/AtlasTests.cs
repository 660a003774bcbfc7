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
        Assert.Equal(4, pageOf.Values.Distinct().Count());
    }
}
