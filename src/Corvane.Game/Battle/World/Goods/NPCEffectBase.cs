namespace Corvane.Battle.Rooms;

/// <summary>Somebody who rises out of the floor, first as a ghost, and gives way to a panel at the hero's touch.</summary>
public abstract class NPCEffectBase : GoodsBase
{
    const int StepStart = 0;
    const int StepShow = 1;
    const int StepEnd = 2;
    const float MaxHeight = 4;
    const float MaxTime = 0.5f;

    /// <summary>A hero who stands on the spot gets this long to see who has come.</summary>
    const float GraceSeconds = 1;

    static readonly int HeightKey = ShaderProperty.Id("_Height");
    static readonly int HeightKey2 = ShaderProperty.Id("_Height2");

    /// <summary>The height from which the figure appears.</summary>
    public float offsetY = 0.8f;

    /// <summary>Shown once it has appeared.</summary>
    public SceneObject[] exEffects = [];

    /// <summary>Takes the heights of the effect for all the meshes below it.</summary>
    public Renderer? figure;

    bool bCreate;
    int showStep = StepEnd;
    float basePos;
    float curTime;

    public override void OnCreate()
    {
        base.OnCreate();
        (showStep, curTime) = (StepStart, 0);
        basePos = Transform.Position.Y + offsetY;
        ShowExEffects(false);
        SetHeight(HeightKey, basePos);
        SetHeight(HeightKey2, basePos);
        bCreate = false;
        EnableGoodsTrigger(false);
        After(GraceSeconds, () => EnableGoodsTrigger(true));
    }

    public override void ChildTriggerEnter(SceneObject other) => Meet();

    public override void ChildTriggerStay(SceneObject other) => Meet();

    public override void ChildTriggerExit(SceneObject other) => Meet();

    protected abstract void OnOpenNPCUI();

    protected static void Open(int panel, EUILayerType layer = EUILayerType.Normal3) =>
        GameGlobal.UIController.OpenUIAsync(panel, layer);

    protected override void UpdateProcess()
    {
        if (showStep == StepEnd)
            return;
        var t = (curTime += Time.Delta) / MaxTime;
        SetHeight(showStep == StepShow ? HeightKey2 : HeightKey, basePos + Maths.Lerp(0, MaxHeight, t * t));
        if (t < 1)
            return;
        curTime = 0;
        if (++showStep == StepEnd)
            ShowExEffects(true);
    }

    void Meet()
    {
        if (bCreate || !IsPlaced)
            return;
        bCreate = true;
        Spend();
        Vanish();
        OnOpenNPCUI();
    }

    void SetHeight(int key, float height)
    {
        if (figure != null)
            figure.Values.SetFloat(key, height);
    }

    void ShowExEffects(bool show)
    {
        foreach (var effect in exEffects)
            effect.SetActive(show);
    }
}
