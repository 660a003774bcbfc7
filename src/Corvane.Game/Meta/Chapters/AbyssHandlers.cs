namespace Corvane.Meta.Chapters;

/// <summary>The start of an abyss fight: its damage tiers, or a refusal when its code is above 0.</summary>
public sealed class STC_SPRINGFUN_DEEP_START_MSGHandler : PacketHandler<STC_SpringFun_Deep_Start_MSG>
{
    protected override PACKET_EXE Handle(STC_SpringFun_Deep_Start_MSG msg)
    {
        // TODO(modes): SpringAbyss.OnStartServerData(msg).
        return Handled;
    }
}

/// <summary>The claim of an abyss fight's lucky bags; the fight returns to the main screen whatever its code.</summary>
public sealed class STC_SPRINGFUN_DEEP_END_MSGHandler : PacketHandler<STC_SpringFun_Deep_End_MSG>
{
    protected override PACKET_EXE Handle(STC_SpringFun_Deep_End_MSG msg)
    {
        // TODO(modes): SpringAbyss.OnEndServerData(msg).
        return Handled;
    }
}
