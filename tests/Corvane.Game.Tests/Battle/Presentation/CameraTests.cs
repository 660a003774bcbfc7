/*
 * Checks the camera's screen effects, its second camera, shake and zoom, and the glitch on a
 * picture. The effect test logs the passes instead of drawing them; the others step the world and
 * read the resulting transforms, sizes and material values.
 */
namespace Corvane.Game.Tests.Battle.Presentation;

public sealed class CameraTests : GameTest
{
    static CameraControlM Rig => CameraControlM.Instance;

    /// <summary>
    /// The pairs fix which switch wins: box over radial, smooth over radial, fix over bloom. Bloom
    /// still runs beside box or smooth, and each of them gives it a different chain of passes.
    /// </summary>
    [Theory]
    [InlineData("", "Copy")]
    [InlineData("box", "Copy")]
    [InlineData("box radial", "Copy")]
    [InlineData("radial", "RadialBlur")]
    [InlineData("radial smooth", "AntiAlias")]
    [InlineData("fix bloom", "ColorFix")]
    [InlineData("bloom box", "SoftThreshold:360 DownSample:180 UpSample:360 Combine")]
    [InlineData("bloom smooth", "Copy:360 Threshold:360 Blur:360 Blur:360 CombineAntiAliased")]
    public void The_picture_always_reaches_the_screen_through_the_first_switch_that_is_on(
        string switches,
        string expected
    )
    {
        var effect = GameNode.Camera!.GetComponent<BloomEffect>()!;
        effect.useBoxBlur = switches.Contains("box");
        effect.enableRadialBlur = switches.Contains("radial");
        effect.enableFxAA = switches.Contains("smooth");
        effect.onlyFixColor = switches.Contains("fix");
        effect.enableBloom = switches.Contains("bloom");
        var passes = new PassLog();

        // The source is 720 high, so 360 in the expected text is half size and 180 a quarter. The
        // null destination is the screen.
        effect.OnRenderImage(passes, new RenderTexture(400, 720), null);

        Assert.Equal(expected, string.Join(' ', passes));
    }

    [Fact]
    public void The_second_camera_runs_while_it_has_users_and_keeps_one_backdrop()
    {
        var second = Rig.Transform.Find("Child/RTCamera")!;
        for (var round = 0; round < 2; round++)
        {
            // Released once with no users. Were the count to drop to -1, two enables and one
            // release would bring it to 0 and the camera would be off at the check below.
            Rig.DisRtCamera();
            Rig.EnableRtCamera();
            Rig.EnableRtCamera();
            Rig.DisRtCamera();
            Assert.True(second.SceneObject.ActiveSelf);
            Assert.Equal(Screen.Height / 4, second.GetComponent<Camera>()!.PixelHeight);
            Rig.DisRtCamera();
            Assert.False(second.SceneObject.ActiveSelf);
        }

        // Two rounds of switching on must reuse the one child, not add another.
        Assert.Equal(1, second.ChildCount);
    }

    [Theory]
    [InlineData(0.28f, false, false)]
    [InlineData(0.28f, true, true)]
    [InlineData(0.35f, false, true)]
    public void A_shake_soon_after_another_needs_force(float gap, bool force, bool shakes)
    {
        CameraControlM.CameraShake(false);
        StepSeconds(gap);
        CameraControlM.CameraShake(force);
        World.Step(3);

        // The refused case at 0.28 seconds shows that the first shake has settled by now, so a
        // larger offset comes from the second.
        Assert.Equal(shakes, GameNode.Camera!.Transform.LocalPosition.Length() > 0.05f);
    }

    [Fact]
    public void The_zoom_ends_at_the_usual_size_and_says_so_once()
    {
        var ends = 0;
        Rig.PlayStartAnimate(() => ends++);
        World.Step(3);
        Assert.InRange(GameNode.Camera!.OrthographicSize, 6, 7);

        StepSeconds(1);
        Assert.Equal(1, ends);
        Assert.Equal(10.5f, GameNode.Camera.OrthographicSize, 0.001f);
    }

    [Fact]
    public void A_glitch_rises_after_its_first_wait_and_dies_away_for_its_pause()
    {
        var picture = RectTransform.Create("Picture").SceneObject.AddComponent<Image>();
        var noise = picture.SceneObject.AddComponent<AddNoise>();
        var jitter = ShaderProperty.Id("_ScanLineJitter");

        // Stops on the first step near the peak of 0.5, not exactly on it, hence the tolerances
        // below.
        StepUntil(() => noise.scanLineJitter >= 0.499f);
        Assert.Equal(0.00825f, picture.Material!.GetVector(jitter).X, 0.0005f);
        Assert.Equal(0.4f, picture.Material.GetVector(jitter).Y, 0.02f);

        StepSeconds(20);
        // Y falls to about 0.4 at the peak and is back at exactly 1 once the jitter has died away.
        Assert.Equal(1, picture.Material.GetVector(jitter).Y);
    }

    sealed class PassLog : List<string>, IScreenPasses
    {
        /// <summary>
        /// Draws nothing. A pass into a texture is logged with its height and a pass to the screen
        /// by name alone, so a bare last entry shows that the picture arrived.
        /// </summary>
        public void Blit(Texture source, RenderTexture? destination, ScreenPass pass, Material? material) =>
            Add(destination == null ? $"{pass}" : $"{pass}:{destination.Height}");
    }
}
