/*
 * Offers a cast that gives null on a mismatch and a log call that returns its object for chaining.
 */
namespace OrvikFramework.Common;

using Log = Corvane.Engine.Log;

public static class ObjectExtension
{
    public static T? As<T>(this EngineObject selfObj)
        where T : EngineObject => selfObj as T;

    public static T LogInfo<T>(this T selfObj, string msgContent, params object?[] args)
        where T : EngineObject
    {
        // The text goes through string.Format even without arguments, so a literal brace must be
        // doubled.
        Log.Info(string.Format(msgContent, args));
        return selfObj;
    }
}
