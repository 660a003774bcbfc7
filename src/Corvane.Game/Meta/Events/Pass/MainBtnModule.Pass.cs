namespace Corvane.Meta.MainScreen;

public sealed partial class MainBtnModule
{
    /// <summary>The pass's banner shows the running pass's picture and title, limited first; none without a pass.</summary>
    static MainBtnBannerData? PassBanner(int rank)
    {
        var passes = GameGlobal.GetModule<PassCheckUIModule>();
        return passes.GetShowBanner() is { Length: > 0 } picture
            ? new(
                FunctionType.PassCheck,
                rank,
                picture,
                passes.GetShowBannerTitleID(),
                passes.GetShowBannerTitleOutLineColor()
            )
            : null;
    }
}
