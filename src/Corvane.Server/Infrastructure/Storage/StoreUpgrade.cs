namespace Corvane.Server.Infrastructure.Storage;

/// <summary>
/// Brings a file of an older version up to date, once, in one transaction: what the store keeps beside the documents
/// (the names taken, the boards, the answers kept) is filled from them.
/// </summary>
internal static class StoreUpgrade
{
    /// <summary>
    /// The form of the file that this version writes. From 2 on, names are held as they are compared now, look-alikes
    /// as one: a file of 1 holds them again from the documents too. From 3 on, a board holds a line for each period of
    /// an account, not one in all. From 4 on, names are normalised and their case mapped by ICU in every process: the
    /// game's own server, whose process normalised nothing beyond ASCII, holds its names again.
    /// </summary>
    public const int Current = 4;

    /// <param name="states">The classes that the server stores as documents.</param>
    /// <param name="steps">What the requests' own layer moves, within the same transaction.</param>
    public static void Run(Database database, Func<IEnumerable<Type>> states, params Action<Database>[] steps)
    {
        if (database.Version >= Current)
            return;
        var classes = states().ToList();
        database.InTransaction(() =>
        {
            database.ForgetRankings();
            foreach (var type in classes.Where(type => type.IsAssignableTo(typeof(IRanked))))
            foreach (var (userId, data) in database.ReadDocuments(type.Name))
                database.WriteRanking(userId, type.Name, ((IRanked)Documents.Read(type, data)).Ranked());
            // Two accounts may have taken one name before the store held names, or before names were compared as
            // now: the older one keeps it.
            database.ForgetNames();
            foreach (var type in classes.Where(type => type.IsAssignableTo(typeof(IHeldName))))
            foreach (var (userId, data) in database.ReadDocuments(type.Name).OrderBy(stored => stored.UserId))
                if (((IHeldName)Documents.Read(type, data)).HeldKey() is { Length: > 0 } key)
                    database.HoldNameIfFree(userId, key);
            foreach (var step in steps)
                step(database);
            database.SetVersion(Current);
        });
    }
}
