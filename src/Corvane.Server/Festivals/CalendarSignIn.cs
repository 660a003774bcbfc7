using System.Globalization;
using Corvane.Server.Calendar;

namespace Corvane.Server.Festivals;

/// <summary>
/// The rules of a festival's sign-in calendar. Its days are the SignIn rows of the festival, one claimed at a time in
/// order. Each server day of the opening may be signed once; after today's sign-in, the days missed before it may be
/// made up, for an advert or for a price, within the opening's and the day's limits.
/// </summary>
internal sealed class CalendarSignIn
{
    public const int Today = 0;
    public const int ForAdvert = 1;
    public const int ForPrice = 2;

    private readonly Player player;
    private readonly CalendarFestival festival;
    private readonly FestivalPlayRow terms;
    private readonly CalendarSignInBook book;
    private readonly CalendarSignInOpening calendar;
    private readonly int dayOfOpening;
    private readonly CalendarPeriod? opening;

    public CalendarSignIn(Player player, CalendarFestival festival)
    {
        (this.player, this.festival) = (player, festival);
        terms = festival.Terms(player);
        Days =
        [
            .. player
                .Tables.Rows<SignInColumn>()
                .Select(row => new SignInRow(row))
                .Where(row => row.FunctionNodeId == festival.Node)
                .OrderBy(row => row.Day),
        ];
        opening = festival.Opening(player);
        IsOn = opening != null;
        var books = player.State<CalendarSignInState>().Books;
        if (!books.TryGetValue(festival.Node, out var found))
            books[festival.Node] = found = new CalendarSignInBook();
        book = found;
        // Out of season nothing is signed, and the calendar shows empty.
        calendar = opening is { } on ? book.Of(on.Number) : new CalendarSignInOpening();
        if (book.AdvertDay != player.Today)
            (book.AdvertDay, book.Adverts) = (player.Today, 0);
        dayOfOpening = opening is { } period ? Math.Clamp(CalendarFestival.DayOf(player, period), 1, Days.Length) : 0;
    }

    public SignInRow[] Days { get; }

    public bool IsOn { get; }

    public int ClosedCode => festival.ClosedCode;

    /// <summary>The opening's first and last server days, as the calendar's title gives them.</summary>
    public string TimeRange =>
        opening is { } on
            ? string.Create(
                CultureInfo.InvariantCulture,
                $"{CalendarFestival.FirstDay(player, on.Start):M/d} - {CalendarFestival.FirstDay(player, on.End).AddDays(-1):M/d}"
            )
            : "";

    public bool SignedToday => IsOn && book.LastSigned == player.Today;

    /// <summary>Whether a day waits to be signed today: the hub's red point on the calendar's row.</summary>
    public bool Unsigned => IsOn && !SignedToday && Signed < Days.Length;

    public int Signed => Math.Min(calendar.Signed, Days.Length);

    /// <summary>The days of the opening so far, today's among them, as many as the calendar has.</summary>
    public int DaysSoFar => dayOfOpening;

    public bool MakeUpPaid => terms.MakeUpPaid;

    public KeyNum Price => new() { Key = terms.MakeUpItem, Num = terms.MakeUpCount };

    public int MakeUpMax => terms.MakeUpMax;

    /// <summary>
    /// Days missed before today that may be made up now or once today is signed: never more than the opening's and, for
    /// adverts, the day's make-ups left.
    /// </summary>
    public int MakeUpsLeft
    {
        get
        {
            if (!IsOn)
                return 0;
            var missed = dayOfOpening - Signed - (SignedToday ? 0 : 1);
            var left = Math.Min(missed, terms.MakeUpMax - calendar.MakeUps);
            if (!terms.MakeUpPaid)
                left = Math.Min(left, terms.MakeUpAdverts - book.Adverts);
            return Math.Max(0, left);
        }
    }

    public IEnumerable<KeyNum> Rewards => Days.Select(day => new KeyNum { Key = day.ItemId, Num = day.Count });

    /// <summary>
    /// What the lost state signed cannot be told: it may have claimed a day of the calendar for each day of the opening
    /// up to today, or up to the latest of it that the game heard the clock read ahead, and of a later opening up to
    /// the latest that it heard there, making up those it missed; so those count as claimed, none to be made up, and
    /// today as signed, with the day's make-ups for adverts spent. The next day that has not had its turn claims the
    /// next day.
    /// </summary>
    public void GivenBack()
    {
        // Make-ups take a calendar up to the day of the opening, so the latest day heard in one bounds it.
        int DayOf(CalendarPeriod period, DateOnly day) =>
            Math.Clamp(day.DayNumber - CalendarFestival.FirstDay(player, period.Start).DayNumber + 1, 0, Days.Length);
        var latest = dayOfOpening;
        if (opening is { } on)
            foreach (var ahead in player.HadAhead(CalendarFestival.FirstDay(player, on.End)))
                latest = Math.Max(latest, DayOf(on, ahead));
        calendar.Signed = Math.Max(calendar.Signed, latest);
        foreach (var (later, _, heard) in player.OpeningsHadAhead(festival.Kind))
        {
            var signed = book.Of(later.Number);
            signed.Signed = Math.Max(signed.Signed, DayOf(later, heard));
        }
        (book.LastSigned, book.Adverts) = (player.Today, terms.MakeUpAdverts);
    }

    /// <summary>Claims the next day, or refuses with the calendar's reply as it stands.</summary>
    public KeyNum Sign(int type, Func<IMessage> refusal)
    {
        void Refuse(int code, string reason) => throw new Refusal(code, reason) { Reply = refusal() };

        if (!IsOn)
            Refuse(festival.ClosedCode, "the festival is not on");
        if (Signed >= Days.Length)
            Refuse(ErrorCode.SPRING_FUN_SIGNIN_MAX, "every day is claimed");
        switch (type)
        {
            case Today:
                if (SignedToday)
                    Refuse(ErrorCode.SIGNIN_ERROR_SIGNINED, "today is signed");
                book.LastSigned = player.Today;
                break;
            case ForAdvert or ForPrice:
                if ((type == ForPrice) != terms.MakeUpPaid)
                    Refuse(ErrorCode.SPRING_FUN_SIGNIN_REISSUE_TYPE_ERROR, $"make-ups are not had by type {type}");
                if (!SignedToday)
                    Refuse(ErrorCode.SPRING_FUN_SIGNIN_STATUS_ERROR, "today comes before a make-up");
                if (MakeUpsLeft < 1)
                    Refuse(ErrorCode.SPRING_FUN_SIGNIN_REISSUE_NOHAVE, "no make-up is left");
                if (type == ForPrice && player.Bag.Count(terms.MakeUpItem) < terms.MakeUpCount)
                    Refuse(Money.ErrorIfShort(terms.MakeUpItem), "the price of a make-up is not held");
                if (type == ForPrice)
                    player.Bag.Spend(terms.MakeUpItem, terms.MakeUpCount);
                else
                    book.Adverts++;
                calendar.MakeUps++;
                break;
            default:
                Refuse(ErrorCode.SPRING_FUN_SIGNIN_REISSUE_TYPE_ERROR, $"there is no sign-in of type {type}");
                break;
        }
        var day = Days[Signed];
        calendar.Signed = Signed + 1;
        player.Bag.Grant(day.ItemId, day.Count);
        return new KeyNum { Key = day.ItemId, Num = day.Count };
    }
}
