using Corvane.Engine;
using Corvane.Engine.Rendering;
using Raylib_cs;
using Color = Corvane.Engine.Color;
using Material = Corvane.Engine.Rendering.Material;

namespace Corvane.Desktop.Rendering;

/// <summary>Runs the full-screen passes.</summary>
sealed class ScreenPainter(GraphicsDevice device) : IScreenPasses
{
    static readonly ShaderValues NoValues = new();

    readonly ShaderProgram?[] programs = new ShaderProgram?[Enum.GetValues<ScreenPass>().Length];
    readonly uint emptyVertexArray = Rlgl.LoadVertexArray();
    RenderTexture? screen;
    bool drewToScreen;

    /// <summary>Runs an effect with <paramref name="result"/> standing for the screen. False if it drew nothing there.</summary>
    public bool Apply(ImageEffect effect, RenderTexture source, RenderTexture result)
    {
        (screen, drewToScreen) = (result, false);
        try
        {
            effect.OnRenderImage(this, source, null);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        return drewToScreen;
    }

    public void Blit(
        Texture source,
        RenderTexture? destination,
        ScreenPass pass = ScreenPass.Copy,
        Material? material = null
    )
    {
        drewToScreen |= destination == null;
        device.DrawInto(destination == null ? screen! : destination);
        Draw(Prepare(pass, source, material == null ? NoValues : material.Values), blend: false);
    }

    /// <summary>Lays a picture over the current target.</summary>
    public void Overlay(RenderTexture layer, float opacity) =>
        Draw(Prepare(ScreenPass.Copy, layer, NoValues, opacity), blend: true);

    /// <summary>Shows a finished picture in an area of the window, with black bars around it.</summary>
    public void Present(RenderTexture picture, Rect area)
    {
        var program = Prepare(ScreenPass.Copy, picture, NoValues);
        device.DrawIntoWindow(area);
        device.Clear(Color.Black);
        Draw(program, blend: false, upsideDown: true);
    }

    ShaderProgram Prepare(ScreenPass pass, Texture source, ShaderValues values, float opacity = 1)
    {
        var program = programs[(int)pass] ??= new ShaderProgram("screen", pass.ToString());
        var picture = device.Resident(source).Id;
        var bloom = values.GetTexture(ShaderProperty.BlurTexture);
        program.Use();
        if (bloom != null && pass is ScreenPass.Combine or ScreenPass.CombineAntiAliased)
            program.SetTexture("bloom", device.Resident(bloom).Id, slot: 1);
        program.SetTexture("picture", picture);
        program.Set("texel", 1f / source.Width, 1f / source.Height);
        program.Set("curve", values.GetVector(ShaderProperty.ThresholdCurve));
        program.Set("offsets", values.GetVector(ShaderProperty.BlurOffsets));
        program.Set(
            "amounts",
            values.GetFloat(ShaderProperty.Threshold),
            values.GetFloat(ShaderProperty.BloomFactor),
            values.GetFloat(ShaderProperty.RadialFactor),
            opacity
        );
        return program;
    }

    void Draw(ShaderProgram program, bool blend, bool upsideDown = false)
    {
        program.Set("upsideDown", upsideDown ? 1 : 0);
        GraphicsDevice.SetState(blend);
        Rlgl.EnableVertexArray(emptyVertexArray);
        Rlgl.DrawVertexArray(0, 3);
        device.DrawCalls++;
    }
}
