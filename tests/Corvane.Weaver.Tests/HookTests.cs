using System.Diagnostics;
using System.Runtime.CompilerServices;
using OrvikFramework.HotFix;

namespace Corvane.Weaver.Tests;

public class HookTests
{
    static void Hook(Type type, string name, Func<object?[], object?>? hook) =>
        MethodHooks.Set(MethodHooks.Find(type, name).Single(), hook);

    [Fact]
    public void ByReferenceArgumentsAreWrittenBack()
    {
        var count = 1;
        Assert.False(Sample.TryStep(2.5, ref count, out _));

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
        Hook(typeof(Box<>), nameof(Box<>.Pick), arguments => arguments[2]);
        Hook(typeof(Sample), "Hide", _ => Sample.BlankSecret);

        Assert.Equal(2, new Box<int>(1).Pick("a", 2));
        Assert.Equal("y", new Box<string>("x").Pick(0.5f, "y"));
        Assert.Equal(0, Sample.Reveal(4));
    }

    [Fact]
    public void AReplacedConstructorStillRunsItsBase()
    {
        Assert.Equal(["argument", "base", "body"], new Derived().Steps);
        Hook(typeof(Derived), ".ctor", _ => null);
        Assert.Equal(["argument", "base"], new Derived().Steps);
    }

    [Theory]
    [InlineData(nameof(Sample.Length))]
    [InlineData(nameof(Sample.First))]
    [InlineData(nameof(Sample.OffThread))]
    [InlineData("get_Plain")]
    public void SomeMethodsHaveNoHook(string name) => Assert.Empty(MethodHooks.Find(typeof(Sample), name));

    [Fact]
    public void StackTracesKeepTheirLines()
    {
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

    class Box<T>(T held)
    {
        public T Pick<TKey>(TKey key, T other) => held;
    }

    class Base
    {
        protected Base(List<string> steps) => (Steps = steps).Add("base");

        public List<string> Steps { get; }
    }

    class Derived : Base
    {
        public Derived()
            : base(["argument"]) => Steps.Add("body");
    }
}
