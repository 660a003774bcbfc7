namespace Corvane.Meta.MainScreen;

/// <summary>
/// A module whose button's banner shows what the module knows, in place of its row's picture. The side buttons' module
/// asks the one of each row as it builds the banners.
/// </summary>
public interface IBannerSource
{
    FunctionType Banner { get; }

    /// <summary>The banner at a rank, or none while there is nothing to show.</summary>
    MainBtnModule.MainBtnBannerData? BannerAt(int rank);
}
