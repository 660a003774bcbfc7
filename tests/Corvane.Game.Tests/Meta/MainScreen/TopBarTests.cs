namespace Corvane.Game.Tests.Meta.MainScreen;

public sealed class TopBarTests : MainScreenTest
{
    [Fact]
    public void The_portraits_material_is_given_the_frame_of_each_heros_sprite_that_it_cuts_round()
    {
        var icon = Widget(UIConst.MainTopPanel, "heroIcon").GetComponent<Image>()!;
        List<Vector4> frames = [];
        foreach (var hero in (int[])[HeroHelper.Hero_YouAi, 1])
        {
            Events.Dispatch(UIEvent.UE_HeroSkinChanged, hero);
            var uv = icon.Sprite!.Uv;
            frames.Add(icon.Material!.GetVector(ShaderProperty.UvRect));
            Assert.Equal(new Vector4(uv.X, uv.Y, uv.XMax, uv.YMax), frames[^1]);
        }
        Assert.NotEqual(frames[0], frames[1]);
        Assert.Equal(1, icon.Material!.GetFloat(ShaderProperty.Round));
    }
}
