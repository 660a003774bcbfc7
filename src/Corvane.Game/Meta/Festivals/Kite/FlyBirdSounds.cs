namespace Corvane.Meta.Festivals;

/// <summary>The flying game's rows of the sound table.</summary>
public static class FlyBirdSounds
{
    public const int Music = 74;
    public const int Flap = 140;
    public const int Pass = 141;
    public const int GoldPass = 142;
    public const int Crash = 143;
}
