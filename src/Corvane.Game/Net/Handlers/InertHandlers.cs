namespace Corvane.Net;

// These replies need no work. They have handlers so that the tutorial hears of them.

public sealed class STC_GET_ALL_DATA_MSGHandler : PacketHandler<STC_Get_All_Data_MSG>
{
    protected override PACKET_EXE Handle(STC_Get_All_Data_MSG msg) => Handled;
}

public sealed class STC_SETTING_MSGHandler : PacketHandler<STC_Setting_MSG>
{
    protected override PACKET_EXE Handle(STC_Setting_MSG msg) => Handled;
}
