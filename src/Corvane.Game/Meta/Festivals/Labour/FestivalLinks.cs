namespace Corvane.Meta.Festivals;

/// <summary>The festival's outside pages, whose addresses are parameters that an update may change.</summary>
public static class FestivalLinks
{
    /// <summary>Opens the address when it is https; anything else is not followed, and the player is told so.</summary>
    /// <returns>Whether the page was opened.</returns>
    public static bool Open(string? address)
    {
        if (
            Uri.TryCreate(address, UriKind.Absolute, out var page)
            && page.Scheme == Uri.UriSchemeHttps
            && !string.IsNullOrEmpty(page.Host)
        )
        {
            Browser.Open(page.AbsoluteUri);
            return true;
        }
        SimpleTipController.OpenTip(FestivalTexts.PageNotUp);
        return false;
    }
}

/// <summary>Texts of the festivals that code fixes and no table names.</summary>
public static class FestivalTexts
{
    public static readonly int PageNotUp = TextId.Of("labour.link.none");
}
