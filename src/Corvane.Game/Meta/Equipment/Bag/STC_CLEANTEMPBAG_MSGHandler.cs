/*
 * Hands the server's reply on clearing the temporary bag to the bag module.
 */
namespace Corvane.Meta.Equipment;

public sealed class STC_CLEANTEMPBAG_MSGHandler : PacketHandler<STC_CleanTempBag_MSG>
{
    protected override PACKET_EXE Handle(STC_CleanTempBag_MSG msg)
    {
        // The module checks the error code before it applies any items.
        GameGlobal.GetModule<BagModule>().OnCleanTempBagRespond(msg.ErrorCode, msg.ItemSync);
        return Handled;
    }
}
