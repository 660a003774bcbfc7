/*
 * Each draw passes the stored speed and frame rate through Row, then writes both to the engine, so
 * a value set elsewhere is overwritten at the next draw.
 */
namespace Corvane.DevConsole;

/// <summary>The game's speed, which is forced for as long as this page shows, and the window's frame rate.</summary>
public sealed class GMConsolePageTime : GMConsolePage
{
    const int NormalSpeed = 100;

    int speed = NormalSpeed;
    int fps = 60;

    public override string Name { get; set; } = "Time";

    public override void OnGUI()
    {
        speed = Row("Speed", speed, least: 0, ("2x", 2 * NormalSpeed), ("Normal", NormalSpeed), ("Stop", 0));
        // Speed is a percentage: 50 gives 0.5, which integer division would turn into 0.
        Time.Scale = (float)speed / NormalSpeed;
        fps = Row("FPS", fps, least: 1, ("Fast", 60), ("Normal", 30), ("Slow", 10));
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
        // A pressed preset wins over the text. Otherwise a non-number or one below the least keeps
        // the old value: typing 0 for FPS leaves 60.
        return clicked ?? (int.TryParse(text, out var typed) && typed >= least ? typed : value);
    }
}
