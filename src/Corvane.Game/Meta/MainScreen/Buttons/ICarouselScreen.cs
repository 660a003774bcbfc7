using System.Collections;

namespace Corvane.Meta.MainScreen;

/// <summary>
/// The banners' steps that the main screen keeps by name. The carousel takes each of them through the screen, so that
/// a replacement of the screen's step is the one that runs.
/// </summary>
public interface ICarouselScreen : IMainScreen
{
    void RefreshBanner();

    void RefreshBannerView(SceneObject copy, MainBtnModule.MainBtnBannerData banner);

    IEnumerator LayoutFitEnumerator();

    void PlayDoCarouseAnim();

    void MoveToPage(int index, float time);

    void SetPage(int index);

    void OnSvValueChange(Vector2 position);

    void OnBannerClick(MainBtnModule.MainBtnBannerData banner);
}
