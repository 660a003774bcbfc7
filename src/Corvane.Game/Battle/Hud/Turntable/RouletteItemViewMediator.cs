using static Corvane.Battle.Hud.RouletteUIModule;

namespace Corvane.Battle.Hud;

/// <summary>A prize in its frame: a cell of the ring, or the one that was won.</summary>
public sealed class RouletteItemViewMediator : UIViewMediator
{
    const float EdgeOn = 90;

    Image select = null!;
    Image quality = null!;
    Image icon = null!;
    Image qualityTag = null!;
    Label count = null!;
    Label tLvText = null!;
    SceneObject goTLv = null!;

    public NpcTurnData? data { get; private set; }
    public bool IsLit => select.SceneObject.ActiveSelf;

    public void SetItemData(NpcTurnData prize)
    {
        data = prize;
        UIHelper.SetAtlasImageSprite(icon, prize.icon);
        count.Text = prize.itemNumber > 1 ? prize.itemNumber.ToString() : "";
        var tier = prize.quality - ItemHelper.MaxGrade;
        goTLv.SetActive(tier > 0);
        tLvText.Text = $"T{tier}";
        qualityTag.SceneObject.SetActive(false);
        if (prize.isItem)
            UIHelper.SetAtlasImageSprite(
                quality,
                UIHelper.EQUIP_QULITY_BG_PRE + ItemHelper.GetImageGrade(prize.quality)
            );
        else
            SkillCard.ShowGrade(quality, qualityTag, prize.quality);
    }

    public void ShowSelect(bool show) => select.SceneObject.SetActive(show);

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
        var axis = (cell % (RouletteBoard.CellCount / 2)) switch
        {
            < 3 => -Vector3.UnitY,
            < 5 => Vector3.UnitY,
            _ => -Vector3.UnitX,
        };
        HalfTurn(axis, 0, EdgeOn, seconds / 2)
            .OnComplete(() =>
            {
                SetItemData(prize);
                HalfTurn(axis, -EdgeOn, 0, seconds / 2);
            });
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
