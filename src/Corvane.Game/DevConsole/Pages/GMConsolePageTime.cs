namespace Corvane.DevConsole;

/// <summary>The game's speed, which is forced for as long as this page shows, and the window's frame rate.</summary>
public sealed class GMConsolePageTime : GMConsolePage
{
    const int NormalSpeed = 100;

    int speed = NormalSpeed;
    int fps = 60;

    public override string Name { get; set; } = "时间";

    public override void OnGUI()
    {
        speed = Row("速度", speed, least: 0, ("2倍速", 2 * NormalSpeed), ("正常", NormalSpeed), ("停止", 0));
        Time.Scale = (float)speed / NormalSpeed;
        fps = Row("FPS", fps, least: 1, ("快速", 60), ("正常", 30), ("慢", 10));
        World.Current.TargetFrameRate = fps;
    }

    int Row(string label, int value, int least, params (string Caption, int Value)[] presets)
    {
        int? clicked = null;
        var buttons = Array.ConvertAll(
            presets,
            preset => new GMConsoleCommand(preset.Caption, () => clicked = preset.Value)
        );
        var text = DrawBtnWithInput(value.ToString(), label, buttons);
        return clicked ?? (int.TryParse(text, out var typed) && typed >= least ? typed : value);
    }
}
