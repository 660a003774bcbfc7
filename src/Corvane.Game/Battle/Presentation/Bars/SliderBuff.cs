namespace Corvane.Battle.Presentation;

/// <summary>One state's icon, with the seconds that it has left.</summary>
public sealed class SliderBuff : Component
{
    /// <summary>Its show flag, less 1.</summary>
    public int index;
    public Label timeText = null!;

    public void SetTime(int seconds) => timeText.Text = StrUtil.GetNumStr(seconds);
}
