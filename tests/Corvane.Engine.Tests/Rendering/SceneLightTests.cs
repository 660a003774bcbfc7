/*
 * Checks how room lights take turns at the scene's current lighting, which falls back to Dusk when
 * no room light is showing.
 */
using Corvane.Engine.Rendering;

namespace Corvane.Engine.Tests.Rendering;

public sealed class SceneLightTests : WorldTest
{
    static Lighting Current => RenderSystem.Current.Lighting;

    static SceneLight Room(Color lit)
    {
        var light = new SceneObject("Room").AddComponent<SceneLight>();
        // The light is off while its colour is set, so that switching it on brings in the finished
        // colour.
        light.Enabled = false;
        light.Lit = lit;
        light.Enabled = true;
        return light;
    }

    [Fact]
    public void A_pooled_room_gives_its_light_back_while_hidden_and_takes_it_again_when_reused()
    {
        var moon = Room(new(0.8f, 0.9f, 1, 1));
        Assert.Equal(moon.Lit, Current.Lit);

        // A pool keeps the room active on the hidden layer.
        moon.SceneObject.Layer = Layers.Hidden;
        Assert.Same(Lighting.Dusk, Current);

        moon.SceneObject.Layer = Layers.Default;
        Assert.Equal(moon.Lit, Current.Lit);
    }

    [Fact]
    public void A_room_that_leaves_after_the_next_has_come_keeps_the_next_ones_light()
    {
        var first = Room(new(1, 0.9f, 0.8f, 1));
        var second = Room(new(0.8f, 0.9f, 1, 1));
        // The second room's light has replaced this one, so hiding the first must not reset the
        // lighting to Dusk.
        first.SceneObject.Layer = Layers.Hidden;
        Assert.Equal(second.Lit, Current.Lit);

        // The first light is still enabled, but its room is hidden, so it does not take over
        // again.
        second.Enabled = false;
        Assert.Same(Lighting.Dusk, Current);
    }
}
