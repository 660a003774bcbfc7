/*
 * Joins the main screen to its banners by forwarding to the BannerCarousel part, which holds the
 * page index, the drag flag and the other state read here. The carousel calls its steps back
 * through ICarouselScreen, and they return to it by the methods of this class. Public methods
 * satisfy that interface directly, while the private ones need the explicit members at the end.
 */
using System.Collections;

namespace Corvane.Meta.MainScreen;

// The banners' hooks; the carousel itself is BannerCarousel.
public sealed partial class MainController : ICarouselScreen
{
    BannerCarousel carousel => Part<BannerCarousel>(BannerCarousel.Create);

    public int bannerCount => carousel.bannerCount;

    public float bannerWeight => carousel.bannerWeight;

    public int curIndex => carousel.curIndex;

    public bool isDraging => carousel.isDraging;

    void OnCreatCarousel() => carousel.OnCreate();

    void RegistCarouseEvent() => carousel.Register();

    /// <summary>
    /// Goes to a static method, so it does not ask for the carousel part as its neighbours do.
    /// </summary>
    void RefreshCarouseArea() => BannerCarousel.RefreshCarouseArea();

    void carouseHandleEvent(int eventId) => carousel.HandleEvent(eventId);

    public void RefreshBanner() => carousel.RefreshBanner();

    public void RefreshBannerView(SceneObject copy, MainBtnModule.MainBtnBannerData banner) =>
        BannerCarousel.RefreshBannerView(copy, banner);

    public void RefreshAllBannerView() => carousel.RefreshAllBannerView();

    /// <summary>
    /// Only hands over the enumerator; the caller has to step it for the layout work to advance.
    /// </summary>
    IEnumerator LayoutFitEnumerator() => carousel.LayoutFitEnumerator();

    void PlayDoCarouseAnim() => carousel.PlayDoCarouseAnim();

    void UpdateCarousel() => carousel.Update();

    public void MoveToPage(int index, float time) => carousel.MoveToPage(index, time);

    public void SetPage(int index) => carousel.SetPage(index);

    public void OnSvValueChange(Vector2 position) => carousel.OnSvValueChange(position);

    void OnBannerClick(MainBtnModule.MainBtnBannerData banner) => BannerCarousel.OnBannerClick(banner);

    IEnumerator ICarouselScreen.LayoutFitEnumerator() => LayoutFitEnumerator();

    void ICarouselScreen.PlayDoCarouseAnim() => PlayDoCarouseAnim();

    void ICarouselScreen.OnBannerClick(MainBtnModule.MainBtnBannerData banner) => OnBannerClick(banner);
}
