namespace Corvane.Battle.Presentation;

/// <summary>A drop that faces the camera, with a name plate and the glow of its grade.</summary>
public abstract class NamedDrop : DropBase
{
    const int NameOrder = 101;
    const float NarrowLetter = 0.56f;
    const float PlateMargin = 1;

    Transform trRotate = null!;
    WorldText nameMesh = null!;
    SpriteRenderer txtNameBg = null!;
    EffectEntity? eff;
    int effLife;

    public override void Init(ItemDropData data)
    {
        base.Init(data);
        Transform.Rotation = trRotate.Rotation = Quaternion.Identity;

        var glows = EffectDefine.EquipOrSkillQualitys;
        var glow = glows[Math.Clamp(ItemHelper.GetGrade(data.pid), 0, glows.Length - 1)];
        eff = glow > 0 ? GameLogic.Effect.Create(glow, trRotate) : null;
        if (eff == null)
            return;
        effLife = eff.Life;
        eff.Play();
    }

    protected void ShowName(bool show, bool withCount)
    {
        txtNameBg.SceneObject.SetActive(show);
        var name = ItemHelper.GetName(data.pid);
        nameMesh.Text = withCount ? $"{name} x{data.num}" : name;
        var ems = nameMesh.Text.Sum(letter => char.IsAscii(letter) ? NarrowLetter : 1);
        txtNameBg.Size = txtNameBg.Size with { X = (ems + PlateMargin) * nameMesh.FontSize };
    }

    protected override void OnWake()
    {
        base.OnWake();
        bFlyRotate = false;
        trRotate = Transform.Find(Looks)!;
        txtNameBg = trRotate.Find("nameBg")!.GetComponent<SpriteRenderer>()!;
        nameMesh = trRotate.Find("nameBg/name")!.GetComponent<WorldText>()!;
        (nameMesh.SortingLayerId, nameMesh.SortingOrder) = (LayerManager.SL_SkillEffect, NameOrder);
    }

    protected override void RotateAwake() { }

    protected override void OnStartAbsorb() => PutOutGlow();

    protected override void OnRemoved() => PutOutGlow();

    // A door may have recycled the glow already, and somebody else may have it by now.
    void PutOutGlow()
    {
        if (eff != null && eff.Life == effLife)
            GameLogic.Effect.Recycle(eff);
        eff = null;
    }
}
