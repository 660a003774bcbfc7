// Stand-ins for generated messages and the protocol's own layer, which the weaver tells apart by name.
namespace PDef
{
    public sealed class KeyNum
    {
        public int Key;

        public int CalculateSize() => Key;
    }

    public sealed class DItem
    {
        public int Num;

        public int CalculateSize() => Num;
    }
}

namespace Corvane.Protocol
{
    public static class Frames
    {
        public static int Length(int body) => body + 10;
    }
}
