namespace Corvane.Battle.Bullets;

/// <summary>
/// The two heights with which a figure materialises: a glowing ghost rises first, and the solid body follows it. It
/// vanishes the other way round.
/// </summary>
public readonly record struct Reveal(float Ghost, float Solid)
{
    const float Step1Pre = 0.4f;
    const float Step2Pre = 0.6f;

    public static Reveal Appearing(float progress, float bottom, float top) =>
        new(Maths.Lerp(bottom, top, FirstStep(progress)), Maths.Lerp(bottom, top, SecondStep(progress)));

    public static Reveal Vanishing(float progress, float bottom, float top) =>
        new(Maths.Lerp(top, bottom, SecondStep(progress)), Maths.Lerp(top, bottom, FirstStep(progress)));

    /// <param name="lift">Added to both heights, for a figure that is off the ground.</param>
    public void ShowOn(Renderer renderer, float lift = 0)
    {
        renderer.Values.SetFloat(ShaderSetting.HeightKey, Ghost + lift);
        renderer.Values.SetFloat(ShaderSetting.HeightKey1, Solid + lift);
    }

    static float FirstStep(float progress) => progress / Step1Pre;

    static float SecondStep(float progress) => (progress - Step1Pre) / Step2Pre;
}
