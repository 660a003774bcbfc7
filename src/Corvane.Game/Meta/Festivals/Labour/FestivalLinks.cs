namespace Corvane.Meta.Festivals;

/// <summary>The festival's outside pages, whose addresses are parameters that an update may change.</summary>
public static class FestivalLinks
{
    /// <summary>Opens the address when it is https; anything else is not followed, and the player is told so.</summary>
    /// <returns>Whether the page was opened.</returns>
    public static bool Open(string? address)
    {
        if (PageOf(address) is { } page)
        {
            Browser.Open(page.AbsoluteUri);
            return true;
        }
        SimpleTipController.OpenTip(FestivalTexts.PageNotUp);
        return false;
    }

    /// <summary>The address of the attraction's outside page; null for one that has none.</summary>
    public static string? AddressOf(ActivitiesAllFunType type) =>
        type switch
        {
            ActivitiesAllFunType.OrlixPlan => GameGlobal.Data.GetStrParam(Param.Orlixlink),
            ActivitiesAllFunType.LaborLive => GameGlobal.Data.GetStrParam(Param.Orlixlink1),
            _ => null,
        };

    /// <summary>
    /// False for an attraction whose whole point is an outside page that the content does not give: its row would
    /// offer a page that is not there.
    /// </summary>
    public static bool IsReachable(ActivitiesAllFunType type) =>
        AddressOf(type) is not { } address || PageOf(address) is not null;

    static Uri? PageOf(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var page)
        && page.Scheme == Uri.UriSchemeHttps
        && !string.IsNullOrEmpty(page.Host)
            ? page
            : null;
}

/// <summary>Texts of the festivals that code fixes and no table names.</summary>
public static class FestivalTexts
{
    public static readonly int PageNotUp = TextId.Of("labour.link.none");
}
