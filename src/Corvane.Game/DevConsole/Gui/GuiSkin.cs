namespace Corvane.DevConsole;

/// <summary>The console's sizes, which all follow from the width of a button, and its colours.</summary>
public readonly record struct GuiSkin(int ButtonWidth)
{
    public static readonly Color Backdrop = Color.Parse("#1E1B3AE6");
    public static readonly Color Frame = Color.Parse("#2E2A5C");
    public static readonly Color Face = Color.Parse("#4C468F");
    public static readonly Color Well = Color.Parse("#14122A");
    public static readonly Color Ink = Color.Parse("#F6E9CE");
    public static readonly Color Selected = Color.Parse("#FFC53D");

    public int ButtonHeight => ButtonWidth / 3;
    public int FontSize => (int)(ButtonHeight * 0.6f);
    public int Margin => (int)(ButtonHeight * 0.1f);
}

/// <summary>The size that a control asks for. Below 1, a width means "share the room" and a height "as needed".</summary>
public readonly record struct GuiSize(float Width = 0, float Height = 0);
