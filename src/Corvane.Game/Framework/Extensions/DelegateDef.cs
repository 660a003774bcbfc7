/*
 * Declares delegate types only, with no code to run. The names follow a pattern: what comes after
 * Delegate lists the parameter types in order, and Re marks the types that return a value. The
 * typed shapes pass their values as they are, while the Common ones take and return object, for
 * callbacks whose types are not known beforehand. Delegate types are told apart by name and not by
 * signature, so a DelegateInt variable does not accept an existing Action<int> without a new
 * delegate around it.
 */
using System.Collections;

namespace OrvikFramework.Common;

/// <summary>Named callback shapes that scripts can bind their functions to.</summary>
public static class DelegateDef
{
    public delegate void DelegateVoid();
    public delegate void DelegateInt(int i);
    public delegate void DelegateFloat(float f);
    public delegate void DelegateLong(long l);
    public delegate void DelegateBool(bool b);
    public delegate void DelegateString(string s);
    public delegate void DelegateStringString(string s1, string s2);
    /// <summary>
    /// Order counts: a method that takes (bool, long) fits this type but not DelegateLongBool.
    /// </summary>
    public delegate void DelegateBoolLong(bool b, long l);
    public delegate void DelegateLongBool(long l, bool b);
    public delegate void DelegateBoolInt(bool b, int i);
    public delegate void DelegateIntInt(int i1, int i2);
    public delegate void DelegateBoolString(bool b, string s);
    public delegate void DelegateVector3(Vector3 vector);
    public delegate void DelegateVector2(Vector2 vector);
    public delegate void DelegateStringInt(string s, int i);
    public delegate void DelegateArrayList(ArrayList al);
    public delegate void DelegateBoolBool(bool b1, bool b2);
    public delegate void DelegateLongInt(long l, int i);
    public delegate void DelegateLongString(long l, string s);
    public delegate void DelegateTransform(Transform t);

    public delegate bool ReDelegateBool();
    public delegate int ReDelegateInt();
    public delegate float ReDelegateFloat();
    /// <summary>
    /// Bool is the return type here; the one argument is an object.
    /// </summary>
    public delegate bool ReDelegateBoolParam1(object? param1);

    /// <summary>
    /// In the object shapes a value type is boxed, and the receiver must unbox it to its exact
    /// type: casting a boxed int straight to long throws.
    /// </summary>
    public delegate void CommonDelegateParam1(object? param1);
    public delegate void CommonDelegateParam2(object? param1, object? param2);
    public delegate void CommonDelegateParam3(object? param1, object? param2, object? param3);
    public delegate void CommonDelegateParam4(object? param1, object? param2, object? param3, object? param4);
    public delegate void CommonDelegateParam5(
        object? param1,
        object? param2,
        object? param3,
        object? param4,
        object? param5
    );
    public delegate void CommonDelegateParam6(
        object? param1,
        object? param2,
        object? param3,
        object? param4,
        object? param5,
        object? param6
    );
    public delegate void CommonDelegateParam7(
        object? param1,
        object? param2,
        object? param3,
        object? param4,
        object? param5,
        object? param6,
        object? param7
    );

    /// <summary>
    /// Without a number in its name it takes no argument; the numbered ones below take as many as
    /// the number says.
    /// </summary>
    public delegate object? CommonReDelegateParam();
    public delegate object? CommonReDelegateParam1(object? param1);
    public delegate object? CommonReDelegateParam2(object? param1, object? param2);
    public delegate object? CommonReDelegateParam3(object? param1, object? param2, object? param3);
    public delegate object? CommonReDelegateParam4(object? param1, object? param2, object? param3, object? param4);
    public delegate object? CommonReDelegateParam5(
        object? param1,
        object? param2,
        object? param3,
        object? param4,
        object? param5
    );
}
