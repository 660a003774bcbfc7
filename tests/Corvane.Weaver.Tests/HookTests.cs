using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using OrvikFramework.HotFix;

namespace Corvane.Weaver.Tests;

public class HookTests
{
    /// <summary>
    /// Single makes this throw unless the name matches just one hookable method. A null hook brings
    /// the method's own code back.
    /// </summary>
    static void Hook(Type type, string name, Func<object?[], object?>? hook) =>
        MethodHooks.Set(MethodHooks.Find(type, name).Single(), hook);

    [Fact]
    public void ByReferenceArgumentsAreWrittenBack()
    {
        var count = 1;
        Assert.False(Sample.TryStep(2.5, ref count, out _));

        // For a static method the array starts at the first parameter: size, count, note. The
        // plain call has already raised count from 1 to 2, and the hook makes it 20; 21 would mean
        // that the finally block had run as well.
        Hook(
            typeof(Sample),
            nameof(Sample.TryStep),
            arguments =>
            {
                (arguments[1], arguments[2]) = ((int)arguments[1]! * 10, $"{arguments[0]}");
                return true;
            }
        );

        Assert.True(Sample.TryStep(2.5, ref count, out var note));
        Assert.Equal((20, "2.5"), (count, note));
    }

    [Fact]
    public void GenericsAndPrivateTypesPassThroughAHook()
    {
        Assert.Equal(1, new Box<int>(1).Pick("a", 2));
        Assert.Equal(("x", "y"), (new Box<string>("x").Either(true, "y"), new Box<string>("x").Either(false, "y")));
        // An instance method has its object at index 0, so index 2 is the parameter other. The
        // hook is set on the open generic type and serves both Box<int> and Box<string>.
        Hook(typeof(Box<>), nameof(Box<>.Pick), arguments => arguments[2]);
        // Secret is private to Sample, so the hook returns a boxed blank one that Sample hands out
        // as an object. Reveal(4) then gives 0.
        Hook(typeof(Sample), "Hide", _ => Sample.BlankSecret);

        Assert.Equal(2, new Box<int>(1).Pick("a", 2));
        Assert.Equal("y", new Box<string>("x").Pick(0.5f, "y"));
        Assert.Equal(0, Sample.Reveal(4));
    }

    [Fact]
    public void AReplacedConstructorStillRunsItsBase()
    {
        Assert.Equal(["argument", "base", "body"], new Derived().Steps);
        // The hook replaces only the constructor's own body: the argument for the base is still
        // made and the base still runs, so just "body" goes missing.
        Hook(typeof(Derived), ".ctor", _ => null);
        Assert.Equal(["argument", "base"], new Derived().Steps);
    }

    /// <summary>
    /// These are a method with a span parameter, which cannot be boxed into an object array, one
    /// that returns a reference, one marked NoHotFix, and the getter of an auto-property.
    /// </summary>
    [Theory]
    [InlineData(nameof(Sample.Length))]
    [InlineData(nameof(Sample.First))]
    [InlineData(nameof(Sample.OffThread))]
    [InlineData("get_Plain")]
    public void SomeMethodsHaveNoHook(string name) => Assert.Empty(MethodHooks.Find(typeof(Sample), name));

    [Theory]
    [InlineData(typeof(PDef.KeyNum), true)]
    [InlineData(typeof(PDef.DItem), false)]
    [InlineData(typeof(Corvane.Protocol.Frames), false)]
    public void OfTheMessagesOnlyKeyNumHasHooks(Type type, bool isHooked)
    {
        // Reflection reports a static class as abstract, which picks out Frames; it has Length
        // where the messages have CalculateSize.
        var name = type.IsAbstract ? "Length" : "CalculateSize";
        Assert.Equal(isHooked, MethodHooks.Find(type, name).Any());
    }

    // A hooked method that the runtime's compiler could inline before is always inlined, with its test; one of middle
    // size keeps only the test and a call of its moved code, which the compiler weighs as it weighed the method. A virtual
    // one that every call reaches through dispatch keeps its code, since no caller could inline it anyway.
    [Theory]
    [InlineData(nameof(Sizes.Small), true, false, 7)]
    [InlineData(nameof(Sizes.Middling), true, true, 10)]
    [InlineData(nameof(Sizes.Large), false, false, 22)]
    [InlineData(nameof(Sizes.Dispatched), false, false, 10)]
    public void WhatWasInlinedStaysInlinable(string name, bool isInlined, bool isMoved, int unhooked)
    {
        var method = typeof(Sizes).GetMethod(name)!;
        var inlining = method.MethodImplementationFlags.HasFlag(MethodImplAttributes.AggressiveInlining);
        var moved = typeof(Sizes).GetMethod($"<{name}>body", BindingFlags.NonPublic | BindingFlags.Instance);
        Assert.Equal((isInlined, isMoved), (inlining, moved != null));

        // With Count 3 and argument 4, Small gives 3 + 4 = 7 and the middle-sized ones 3 * 2 + 4 =
        // 10. Large adds 6, 5, 4 and 5 to make 20, then 2 for the length of "43".
        var sizes = new Sizes { Count = 3 };
        Assert.Equal(unhooked, method.Invoke(sizes, [4]));
        Hook(typeof(Sizes), name, arguments => (int)arguments[1]! * 100);
        Assert.Equal(400, method.Invoke(sizes, [4]));
        Hook(typeof(Sizes), name, null);
        Assert.Equal(unhooked, method.Invoke(sizes, [4]));
    }

    [Fact]
    public void StackTracesKeepTheirLines()
    {
        // Both values are taken in one statement on one line, so they agree only if the weaver
        // kept the line information.
        var (frame, line) = (new StackFrame(needFileInfo: true), Line());
        Assert.EndsWith("HookTests.cs", frame.GetFileName());
        Assert.Equal(line, frame.GetFileLineNumber());

        static int Line([CallerLineNumber] int line = 0) => line;
    }

    class Sample
    {
        public static object BlankSecret => default(Secret);
        public int Plain { get; init; }

        public static bool TryStep(in double size, ref int count, out string note)
        {
            try
            {
                note = "original";
                return size < 0;
            }
            finally
            {
                count++;
            }
        }

        public static int Reveal(int value) => Hide(value).Value;

        public static int Length(ReadOnlySpan<char> text) => text.Length;

        public static ref int First(int[] values) => ref values[0];

        [NoHotFix]
        public static void OffThread() { }

        static Secret Hide(int value) => new(value);

        readonly record struct Secret(int Value);
    }

    class Sizes
    {
        public int Count;

        public int Small(int step) => Count + step;

        public int Middling(int limit) =>
            Count > limit ? limit
            : Count < 0 ? 0
            : Count * 2 + limit;

        /// <summary>
        /// The body is the same as Middling's, so a different outcome can come only from its being
        /// virtual.
        /// </summary>
        public virtual int Dispatched(int limit) =>
            Count > limit ? limit
            : Count < 0 ? 0
            : Count * 2 + limit;

        public int Large(int limit)
        {
            var total = 0;
            for (var i = 0; i < limit; i++)
            {
                total += Count switch
                {
                    0 => i,
                    1 => i * 3,
                    2 => i * i,
                    _ => (i + Count) % 7 + Math.Max(i, Count) - Math.Min(limit, i * 2),
                };
                if (total > 1000)
                    total = total % 97 + Count;
            }
            return total + $"{limit}{Count}".Length;
        }
    }

    class Box<T>(T held)
    {
        public T Pick<TKey>(TKey key, T other) => held;

        public T Either(bool first, T other) => first && held is not null && !Equals(held, other) ? held : other;
    }

    class Base
    {
        /// <summary>
        /// The list comes from Derived's initializer and is stored before "base" is added, so its
        /// order shows which stages of construction ran.
        /// </summary>
        protected Base(List<string> steps) => (Steps = steps).Add("base");

        public List<string> Steps { get; }
    }

    class Derived : Base
    {
        public Derived()
            : base(["argument"]) => Steps.Add("body");
    }
}
