/*
 * Checks how the graphics level is chosen, kept and applied. Tests set the device name, the
 * processor count or a stored level first, because InitQuality reads them when it picks the level.
 * SetQuality then changes the level, and ApplyQualitySetting puts the change into effect and
 * stores it.
 */
namespace Corvane.Game.Tests.App;

public sealed class QualityTests : GameTest
{
    static QualityManager Quality => QualityManager.Instance;

    /// <summary>
    /// For the named chip families the model decides: an Adreno 530 gets MEDIUM with 2 cores, an
    /// Adreno 510 LOW with 8. A chip of no known family goes by its cores, 8 giving MEDIUM and 4
    /// LOW. "Mali-G" without a number must still give a level, and gets LOW.
    /// </summary>
    [Theory]
    [InlineData("Adreno (TM) 530 ", 2, EQualityType.MEDIUM)]
    [InlineData("Adreno (TM) 430", 2, EQualityType.MEDIUM)]
    [InlineData("Adreno (TM) 510", 8, EQualityType.LOW)]
    [InlineData("Mali-G52", 2, EQualityType.MEDIUM)]
    [InlineData("Mali-G51", 8, EQualityType.LOW)]
    [InlineData("Mali-G", 8, EQualityType.LOW)]
    [InlineData("Mali-T860", 8, EQualityType.LOW)]
    [InlineData("PowerVR Rogue GE8320", 8, EQualityType.LOW)]
    [InlineData("Other", 8, EQualityType.MEDIUM)]
    [InlineData("Other", 4, EQualityType.LOW)]
    public void The_first_level_follows_the_device(string chip, int cores, int expected)
    {
        RenderSystem.Current.DeviceName = chip;
        Settings = Settings with { ProcessorCount = cores };

        Quality.InitQuality();

        Assert.Equal(expected, Quality.CurQuality);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    public void A_stored_level_that_the_game_lacks_is_chosen_afresh(int stored)
    {
        // An unknown chip with 8 cores gives MEDIUM, which differs from both stored values, so a
        // level kept by mistake would show.
        RenderSystem.Current.DeviceName = "Other";
        Settings = Settings with { ProcessorCount = 8 };
        PreferenceStore.Current.SetInt(QualityManager.QKey, stored);

        Quality.InitQuality();

        Assert.Equal(EQualityType.MEDIUM, Quality.CurQuality);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("Mali-T860", true)]
    [InlineData("Adreno (TM) 306", true)]
    [InlineData("Adreno (TM) 640", false)]
    public void The_simple_look_is_for_the_weakest_chips_and_for_a_device_without_a_name(string chip, bool simple)
    {
        RenderSystem.Current.DeviceName = chip;

        Quality.InitQuality();

        Assert.Equal(simple, QualityManager.specialT860);
    }

    [Fact]
    public void The_simple_look_of_a_low_level_goes_with_a_change_of_level()
    {
        RenderSystem.Current.DeviceName = "Other";
        PreferenceStore.Current.SetInt(QualityManager.QKey, EQualityType.LOW);
        Quality.InitQuality();
        var template = GameGlobal.Resources.LoadAsset<SceneObject>(
            StrUtil.Format(EquipViewMediator.UI_PLAYER_FORMAT, 80000)
        )!;
        Assert.False(ShowsExtraPass(template));

        Quality.SetQuality(EQualityType.HIGH);
        Quality.ApplyQualitySetting();

        // The same loaded template is used on both sides of the change, so the low look must not
        // stick to it.
        Assert.True(ShowsExtraPass(template));
    }

    bool ShowsExtraPass(SceneObject template)
    {
        // Looks at a new copy each time, and steps a frame before reading its material.
        var model = SceneObject.Instantiate(template);
        World.Step();
        return model.GetComponentInChildren<UIOrlixMode>()!.tpRender!.Material.IsPassEnabled(ShaderProperty.ShadowPass);
    }

    [Fact]
    public void Only_a_changed_and_applied_choice_is_stored()
    {
        Quality.InitQuality();
        // Choosing the current level returns false, and the apply that follows must store nothing,
        // as the missing key shows below.
        Assert.False(Quality.SetQuality(Quality.CurQuality));
        Quality.ApplyQualitySetting();
        Assert.True(Quality.SetQuality(EQualityType.HIGH));
        Assert.False(PreferenceStore.Current.HasKey(QualityManager.QKey));

        Quality.ApplyQualitySetting();
        // After the restart the level has to come from the store, which proves that the second
        // apply wrote it.
        Restart();
        Quality.InitQuality();

        Assert.Equal(EQualityType.HIGH, Quality.CurQuality);
    }
}
