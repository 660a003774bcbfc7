using System.Text.Json.Serialization;
using Corvane.Server.Calendar;

namespace Corvane.Server.Festivals;

/// <summary>Each festival's sign-in calendar, by the festival's function type.</summary>
internal sealed class CalendarSignInState
{
    public Dictionary<int, CalendarSignInBook> Books { get; set; } = [];
}

/// <summary>
/// One festival's calendars: one for each of its openings, and what counts by the server day in whichever opening, so
/// that a day signs one day of one calendar however the clock moved between openings.
/// </summary>
internal sealed class CalendarSignInBook : IJsonOnDeserialized
{
    public Dictionary<int, CalendarSignInOpening> Openings { get; set; } = [];

    /// <summary>The server day of the last plain sign-in.</summary>
    public DateOnly LastSigned { get; set; }

    /// <summary>The server day that <see cref="Adverts"/> counts.</summary>
    public DateOnly AdvertDay { get; set; }

    /// <summary>Make-ups for an advert in that day.</summary>
    public int Adverts { get; set; }

    /// <summary>The one opening that a file of an older version kept: moved into <see cref="Openings"/> once read.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public int Opening { get; set; }

    /// <inheritdoc cref="Opening"/>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public int Signed { get; set; }

    /// <inheritdoc cref="Opening"/>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public int MakeUps { get; set; }

    public CalendarSignInOpening Of(int opening) => Openings.Of(opening);

    void IJsonOnDeserialized.OnDeserialized()
    {
        if (Opening != 0)
            Openings.TryAdd(Opening, new CalendarSignInOpening { Signed = Signed, MakeUps = MakeUps });
        (Opening, Signed, MakeUps) = (0, 0, 0);
    }
}

/// <summary>One festival's calendar in one of its openings.</summary>
internal sealed class CalendarSignInOpening
{
    /// <summary>Days claimed, by sign-ins and make-ups alike.</summary>
    public int Signed { get; set; }

    /// <summary>Make-ups in this opening.</summary>
    public int MakeUps { get; set; }
}
