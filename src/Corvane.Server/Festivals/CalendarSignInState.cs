namespace Corvane.Server.Festivals;

/// <summary>Each festival's sign-in calendar, by the festival's function type.</summary>
internal sealed class CalendarSignInState
{
    public Dictionary<int, CalendarSignInBook> Books { get; set; } = [];
}

/// <summary>One festival's calendar in one of its openings.</summary>
internal sealed class CalendarSignInBook
{
    /// <summary>The opening it belongs to; the next opening starts a new calendar.</summary>
    public int Opening { get; set; }

    /// <summary>Days claimed, by sign-ins and make-ups alike.</summary>
    public int Signed { get; set; }

    /// <summary>The server day of the last plain sign-in.</summary>
    public DateOnly LastSigned { get; set; }

    /// <summary>Make-ups in this opening.</summary>
    public int MakeUps { get; set; }

    /// <summary>The server day that <see cref="Adverts"/> counts.</summary>
    public DateOnly AdvertDay { get; set; }

    /// <summary>Make-ups for an advert in that day.</summary>
    public int Adverts { get; set; }
}
