/*
 * Checks that the pictures of the standing hero follow a change of the hero in battle. The main
 * screen's figure must change while it is shown, and the two result panels, built straight from
 * their prefabs with no battle fought, must show him as they open.
 */
using Corvane.Game.Tests.Meta.MainScreen;

namespace Corvane.Game.Tests.Meta.Heroes;

public sealed class HeroFigureTests : MainScreenTest
{
    const int Tansy = HeroHelper.Hero_YouAi;

    static HeroModule Heroes => GameGlobal.GetModule<HeroModule>();

    /// <summary>
    /// Hidden images are searched too, and Single throws unless exactly one bears the name.
    /// </summary>
    static Image Named(SceneObject root, string name) =>
        root.GetComponentsInChildren<Image>(includeInactive: true).Single(image => image.SceneObject.Name == name);

    [Fact]
    public void EveryPictureOfTheHeroStandingShowsTheOneWhoFights()
    {
        var stage = Named(Screen.ViewMediator.View.ThisGameObject, "warden");

        // The stage follows a switch while it is shown, and a result shows him from its opening.
        Heroes.AddOneHero(Tansy);
        // Called as though the server had agreed, so no request is sent.
        Heroes.OnChangeHeroSkinRespond(Tansy);
        Rest();

        var tansy = SpriteManager.GetAtlasSprite("figure/hero_tansy");
        Assert.Same(tansy, stage.Sprite);
        foreach (var result in new[] { "BattleOverPanel", "BattleDifficultOverPanel" })
        {
            var template = GameGlobal.Resources.LoadAsset<SceneObject>($"UI/Prefabs/{result}.prefab")!;
            var shown = SceneObject.Instantiate(template, Screen.ViewMediator.View.ThisTransform);
            Rest();
            Assert.Same(tansy, Named(shown.Transform.Find("win")!.SceneObject, "portrait").Sprite);
        }
    }
}
