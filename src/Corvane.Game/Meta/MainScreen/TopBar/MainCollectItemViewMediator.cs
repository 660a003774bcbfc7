namespace Corvane.Meta.MainScreen;

/// <summary>Where on the top bar each kind of money lands, and under what it flies.</summary>
public sealed record MainCollectInitArgs(Transform Coin, Transform Diamond, Transform PeakCoin, Transform Parent);

public sealed class MainCollectItemViewMediator : UIViewMediator
{
    const string IconPath = "UI/Prefabs/Main_Collect/MainPanelCollectItem.prefab";
    const int ScatterX = 90;
    const int ScatterY = 50;
    const float StartY = -150;
    const float StartScale = 0.1f;
    const float StaggerSeconds = 0.05f;
    const float PopSeconds = 0.2f;
    const float HoverSeconds = 0.1f;
    const float FlightSeconds = 0.8f;
    const float Overshoot = 1.2f;

    // Where each kind lands, and its icon.
    readonly Dictionary<int, Transform> targetCollectPos = [];
    readonly Dictionary<int, string> targetIconName = [];
    Transform itemCollectParent = null!;
    SceneObject itemPrefab = null!;

    public void Init(MainCollectInitArgs targets)
    {
        (targetCollectPos[ItemDefine.Coin], targetIconName[ItemDefine.Coin]) = (targets.Coin, "case/case_icon_jinbi");
        (targetCollectPos[ItemDefine.Diamond], targetIconName[ItemDefine.Diamond]) = (
            targets.Diamond,
            "case/case_icon_zuanshi"
        );
        (targetCollectPos[ItemDefine.TopDollar], targetIconName[ItemDefine.TopDollar]) = (
            targets.PeakCoin,
            "case/case_icon_dianf"
        );
        itemCollectParent = targets.Parent;
        itemPrefab = GameGlobal.Resources.LoadAsset<SceneObject>(IconPath)!;
    }

    public bool HasTarget(int id) => targetCollectPos.ContainsKey(id);

    /// <summary>Pops up an icon and flies it to its counter. One that is destroyed on the way never arrives.</summary>
    /// <param name="place">How many of its burst go before it.</param>
    public SceneObject Launch(int id, int place, Action<SceneObject> arrive)
    {
        var icon = CreatePrefab(itemPrefab, itemCollectParent, new(StartScale));
        UIHelper.SetAtlasImageSprite(icon.GetComponentInChildren<Image>(includeInactive: true)!, targetIconName[id]);
        var node = icon.Transform;
        node.LocalPosition = new(
            MathVoq.RandomInt(-ScatterX, ScatterX),
            StartY + MathVoq.RandomInt(-ScatterY, ScatterY),
            0
        );
        new Sequence(node)
            .AppendWait(place * StaggerSeconds)
            .Append(node.TweenScale(1, PopSeconds).WithEase(Ease.OutSine))
            .AppendWait(HoverSeconds)
            .Append(node.TweenPosition(targetCollectPos[id].Position, FlightSeconds).WithEase(Ease.InBack, Overshoot))
            .OnComplete(() => arrive(icon));
        return icon;
    }
}
