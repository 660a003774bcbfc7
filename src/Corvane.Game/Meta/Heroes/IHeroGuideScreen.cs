namespace Corvane.Meta.Heroes;

/// <summary>
/// The task hand's step that the skills page's targets take through the screen, so that a replacement of the screen's
/// step is the one that runs.
/// </summary>
public interface IHeroGuideScreen : IMainScreen
{
    void ShowHand(SceneObject? target);
}
