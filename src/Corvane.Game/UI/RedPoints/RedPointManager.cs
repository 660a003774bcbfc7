/*
 * Keeps one RedPointTree per id and passes each call on to it. Markers come and go by direct call
 * or by the three events in HandleEvent, while the state is set only through SetState. Add alone
 * creates an entry; on an unknown id the other methods do nothing and GetState gives false.
 */
namespace Corvane.UI;

/// <summary>
/// The dots that say a feature has something to claim. A red point exists from its first marker on: until then it is
/// off and cannot be set. Adding a marker leaves its visibility alone.
/// </summary>
public sealed class RedPointManager : IEventHandler, IDestruct
{
    readonly Dictionary<int, RedPointTree> dict = [];

    public void Add(int id, SceneObject go)
    {
        if (!dict.TryGetValue(id, out var entry))
            dict[id] = entry = new();
        entry.AddNode(go);
    }

    public void Remove(int id, SceneObject go) => dict.GetValueOrDefault(id)?.RemoveGo(go);

    /// <summary>
    /// Takes away the markers but keeps the entry with its state, so the id can still be set and
    /// read, and markers added later join it.
    /// </summary>
    public void RemoveAll(int id) => dict.GetValueOrDefault(id)?.RemoveAll();

    public void SetState(int id, bool bState) => dict.GetValueOrDefault(id)?.SetState(bState);

    public bool GetState(int id) => dict.GetValueOrDefault(id)?.GetState() ?? false;

    public void Destruct() => dict.Clear();

    public void HandleEvent(int eventId, EventCommArg? arg)
    {
        // The guards unpack the arguments as they match: an event whose arguments do not have the
        // expected types falls through and changes nothing.
        switch (eventId)
        {
            case UIEvent.UE_ADD_RED_POINT when arg.TryGet(out int id, out SceneObject go):
                Add(id, go);
                break;
            case UIEvent.UE_REMOVE_RED_POINT when arg.TryGet(out int id, out SceneObject go):
                Remove(id, go);
                break;
            case UIEvent.UE_REMOVE_ALL_RED_POINT when arg.TryGet(out int id):
                RemoveAll(id);
                break;
        }
    }

    /// <summary>
    /// These ids are the keys of dict, so two features with the same value would share one state
    /// and one set of markers.
    /// </summary>
    public static class Define
    {
        public const int None = 0;
        public const int Skill = 1;
        public const int OnHook = 2;
        public const int Carnival = 3;
        public const int Mail = 4;
        public const int EveryDayTask = 5;
        public const int ChapterRew = 6;
        public const int TempBag = 7;
        public const int OnLineRew = 8;
        public const int NPCShop = 9;
        public const int PassCheck = 10;
        public const int TopUp = 11;
        public const int SpringFestival = 12;
        public const int ActivationChip = 13;
        public const int DuanYue = 14;
        public const int ShopMainChapterGift = 15;
        public const int NewGift = 16;
        public const int MonthCard = 17;
        public const int LegendWeapon = 18;
        public const int LegendEquip = 19;
        public const int LegendSkill = 20;
    }
}
