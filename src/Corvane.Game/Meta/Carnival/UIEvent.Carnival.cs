/*
 * Adds the carnival's three event numbers, each distinct, to the shared UIEvent class.
 */
namespace Corvane.Framework;

public static partial class UIEvent
{
    public const int UE_CARNIVAL_SERVERBACK = 50286;
    public const int UE_CARNIVAL_SERVERBACKTwo = 50287;
    public const int UE_CarnivalAward_ServerBack = 50289;
}
