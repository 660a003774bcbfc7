/*
 * The figures that rise from the floor, each naming the panel that it opens. NPCEffectBase runs
 * the rise and calls OnOpenNPCUI once per placing, after the figure has been spent and recycled,
 * so an override should not count on it still standing in the room.
 */
namespace Corvane.Battle.Rooms;

public sealed class NPCAcceptOrReject : NPCEffectBase
{
    protected override void OnOpenNPCUI() => Open(UIConst.BattleNPCAcceptOrRejectPanel);
}

public sealed class NPCAdventure : NPCEffectBase
{
    protected override void OnOpenNPCUI() => Open(UIConst.BattleAdventurePanel);
}

/// <summary>A hero on loan. It wears a hero's figure, so it turns off the after-images of a dodge.</summary>
public sealed class NPCAdventureRole : NPCEffectBase
{
    static readonly int motionKey = ShaderProperty.Id("_Movedirection");

    public override void OnCreate()
    {
        // The base restarts the rise and must run at each placing, even without a figure.
        base.OnCreate();
        if (figure == null)
            return;
        figure.OwnMaterial.DisableKeyword("Motion");
        figure.OwnMaterial.SetVector(motionKey, Vector4.Zero);
    }

    protected override void OnOpenNPCUI() => Open(UIConst.BattleAdventureRolePanel);
}

public sealed class NPCEncounter : NPCEffectBase
{
    protected override void OnOpenNPCUI() => Open(UIConst.BattleNPCEncounterPanel);
}

public sealed class NPCShop : NPCEffectBase
{
    /// <summary>
    /// Opens on Normal2, not on the default Normal3 that the others here use.
    /// </summary>
    protected override void OnOpenNPCUI() => Open(UIConst.BattleNPCShopTipPanel, EUILayerType.Normal2);
}

public sealed class NPCTurntable : NPCEffectBase
{
    protected override void OnOpenNPCUI() => Open(UIConst.RoulettePanel);
}
