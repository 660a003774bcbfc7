/*
 * Names the numeric text ids that main-screen code shows, such as the locked-talents tip.
 */
namespace Corvane.Meta.MainScreen;

static class MainScreenTexts
{
    public const int TalentsLocked = 406;
    public const int EnergyHint = 602;
    public const int HardRunNeedsNetwork = 605;
    public const int TalentPoints = 2122;
}
