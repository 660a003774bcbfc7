using static Corvane.Battle.Hud.RouletteUIModule;

namespace Corvane.Battle.Hud;

/// <summary>A prize in its frame: a cell of the ring, or the one that was won.</summary>
public sealed class RouletteItemViewMediator : UIViewMediator
{
    const float EdgeOn = 90;

    /// <summary>The axis about which a cell turns over, and which way: X tips its top away.</summary>
    public enum RotateAxis
    {
        X,
        Y,
        AntiX,
        AntiY,
    }

    Image select = null!;
    Image quality = null!;
    Image icon = null!;
    Image qualityTag = null!;
    Label count = null!;
    Label tLvText = null!;
    SceneObject goTLv = null!;

    public NpcTurnData? data { get; private set; }
    public bool IsLit => select.SceneObject.ActiveSelf;

    /// <summary>A prize of no count is a skill.</summary>
    public void SetItemData(NpcTurnData prize)
    {
        data = prize;
        if (prize.isItem)
            SetIsItemData(prize);
        else
            SetIsSkillData(prize);
    }

    public void ShowSelect(bool show) => select.SceneObject.SetActive(show);

    public void ShowQualityTag(bool show) => qualityTag.SceneObject.SetActive(show);

    /// <summary>Fades the highlight in and out, each over a share of the time, and leaves it on.</summary>
    public void Flash(float seconds, float fadeShare)
    {
        var fade = seconds * fadeShare;
        select.ColorAlpha(0);
        new Sequence(select)
            .Append(select.TweenAlpha(1, fade))
            .AppendWait(Math.Max(seconds - 2 * fade, 0))
            .Append(select.TweenAlpha(0, fade))
            .Unscaled()
            .OnComplete(() => select.ColorAlpha(1));
    }

    /// <summary>Turns over like a card, about an axis that depends on its side of the ring, to show a new prize.</summary>
    public void Rotate(int cell, float seconds, NpcTurnData prize)
    {
        var turn = (cell % (RouletteBoard.CellCount / 2)) switch
        {
            < 3 => RotateAxis.Y,
            < 5 => RotateAxis.AntiY,
            _ => RotateAxis.X,
        };
        // The first half turns towards the negative angle of the axis.
        var axis = turn switch
        {
            RotateAxis.X => -Vector3.UnitX,
            RotateAxis.Y => -Vector3.UnitY,
            RotateAxis.AntiX => Vector3.UnitX,
            _ => Vector3.UnitY,
        };
        HalfTurn(axis, 0, EdgeOn, seconds / 2)
            .OnComplete(() =>
            {
                SetItemData(prize);
                HalfTurn(axis, -EdgeOn, 0, seconds / 2);
            });
    }

    void SetIsItemData(NpcTurnData prize)
    {
        SetIcon(prize);
        SetItemQulity(prize.quality);
    }

    void SetIsSkillData(NpcTurnData prize)
    {
        SetIcon(prize);
        SetSkillQuality(prize.quality);
    }

    void SetIcon(NpcTurnData prize)
    {
        UIHelper.SetAtlasImageSprite(icon, prize.icon);
        count.Text = prize.itemNumber > 1 ? prize.itemNumber.ToString() : "";
        ShowQualityTag(false);
    }

    /// <summary>Grades above the highest frame are told as tiers on it.</summary>
    void SetItemQulity(int grade)
    {
        goTLv.SetActive(grade > ItemHelper.MaxGrade);
        tLvText.Text = $"T{grade - ItemHelper.MaxGrade}";
        UIHelper.SetAtlasImageSprite(quality, UIHelper.EQUIP_QULITY_BG_PRE + ItemHelper.GetImageGrade(grade));
    }

    void SetSkillQuality(int grade)
    {
        goTLv.SetActive(false);
        SkillCard.ShowGrade(quality, qualityTag, grade);
    }

    protected override void OnBind()
    {
        select = Get<Image>("select");
        quality = Get<Image>("back(quality)");
        icon = Get<Image>("item");
        qualityTag = Get<Image>("qualityTag");
        count = Get<Label>("count");
        tLvText = Get<Label>("tLvText");
        goTLv = Get("tLv");
    }

    ValueTween HalfTurn(Vector3 axis, float from, float to, float seconds)
    {
        var node = View.ThisTransform;
        return Tweens
            .Value(from, to, seconds, degrees => node.LocalEulerAngles = axis * degrees)
            .WithEase(Ease.Linear)
            .WithTarget(node)
            .Unscaled();
    }
}
