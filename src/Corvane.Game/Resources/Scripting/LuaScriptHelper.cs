/*
 * Gives Lua scripts helpers for work that needs C# generics or the game's event dispatcher. The
 * generic helpers close an open type with the types passed in, and Create then makes the instance
 * by reflection. The results come back as IList, IDictionary or EventCommArg, since the element
 * types are known at run time alone.
 */
using System.Collections;

namespace Corvane.Resources;

/// <summary>What scripts cannot do for themselves, chiefly making instances of generic classes.</summary>
public static class LuaScriptHelper
{
    public static IList CreateListInstance(Type itemType) => Create<IList>(MakeGenericListType(itemType));

    public static Type MakeGenericListType(Type itemType) => typeof(List<>).MakeGenericType(itemType);

    public static IDictionary CreateDictionaryInstance(Type keyType, Type valueType) =>
        Create<IDictionary>(MakeGenericDictionaryType(keyType, valueType));

    public static Type MakeGenericDictionaryType(Type keyType, Type valueType) =>
        typeof(Dictionary<,>).MakeGenericType(keyType, valueType);

    public static EventCommArg MakeEventOneArg(Type t1) => MakeEventArg(typeof(EventOneArg<>), t1);

    public static EventCommArg MakeEventTwoArg(Type t1, Type t2) => MakeEventArg(typeof(EventTwoArg<,>), t1, t2);

    public static EventCommArg MakeEventThreeArg(Type t1, Type t2, Type t3) =>
        MakeEventArg(typeof(EventThreeArg<,,>), t1, t2, t3);

    public static EventCommArg MakeEventFourArg(Type t1, Type t2, Type t3, Type t4) =>
        MakeEventArg(typeof(EventFourArg<,,,>), t1, t2, t3, t4);

    public static EventCommArg MakeEventFiveArg(Type t1, Type t2, Type t3, Type t4, Type t5) =>
        MakeEventArg(typeof(EventFiveArg<,,,,>), t1, t2, t3, t4, t5);

    /// <summary>A plain test of the reference: a destroyed scene object is not null.</summary>
    public static bool CheckObjectIsNull(object? value) => value is null;

    /// <summary>
    /// An argument of another class becomes null through "as", and the event is still dispatched,
    /// with null.
    /// </summary>
    public static void ShowRewardPanel(object? arg) =>
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOW_REWARD, arg as BattleRewardArg);

    public static void ShowRewardPanel_Mail(object? arg) =>
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOW_REWARD_MAIL, arg as BattleRewardArg_Mail);

    /// <summary>
    /// The number of values must equal the holder's type parameters, two for EventTwoArg&lt;,&gt;,
    /// or MakeGenericType throws.
    /// </summary>
    static EventCommArg MakeEventArg(Type holder, params Type[] values) =>
        Create<EventCommArg>(holder.MakeGenericType(values));

    /// <summary>
    /// T is just the type of the reference handed back; the class made is the one in the parameter,
    /// which needs a public parameterless constructor.
    /// </summary>
    static T Create<T>(Type type) => (T)Activator.CreateInstance(type)!;
}
