namespace Corvane.Meta.Heroes;

public sealed class STC_SKILLWEAR_MSGHandler : PacketHandler<STC_SkillWear_MSG>
{
    protected override PACKET_EXE Handle(STC_SkillWear_MSG msg)
    {
        if (ShowsError(msg.ErrorCode))
            return Failed;
        GameGlobal.GetModule<SkillModule>().OnSkillWearRespond(msg);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_STC_SKILL_WEAR_MSG);
        return Handled;
    }
}

public sealed class STC_SKILLSTRONG_MSGHandler : PacketHandler<STC_SkillStrong_MSG>
{
    protected override PACKET_EXE Handle(STC_SkillStrong_MSG msg)
    {
        if (ShowsError(msg.ErrorCode))
            return Failed;
        // The spent books and the new level are kept whatever the panels hold, or the bag falls out of step.
        GameGlobal.GetModule<SkillModule>().OnSkillStrongRespond(msg);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SKILLSTRONG_ServerBack);
        return Handled;
    }
}
