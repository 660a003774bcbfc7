using Corvane.Engine.Physics2D;

namespace Corvane.Meta.Festivals;

/// <summary>A pipe with an opening: its halves stop the bird, and the gate between them scores it once passed.</summary>
public sealed class Pipe : BirdScrollMoveBase, ITriggerEnter2D
{
    public const string PlayerTag = "Player";

    public bool isGold { get; private set; }

    public Transform normal = null!;
    public Transform gold = null!;
    public Transform center = null!;
    public Transform upNormal = null!;
    public Transform downNormal = null!;
    public Transform upGold = null!;
    public Transform downGold = null!;

    FlyBirdController? flyBirdController;
    readonly List<BoxCollider2D> collision2DList = [];

    // The bird is held while the run stands (paused, crashed, waiting after a revive), and a held bird meets nothing
    // that is held: going on inside the gate enters it again. A post is passed once for each time it comes in.
    bool passed;

    FlyBirdUIModule Module => GameGlobal.GetModule<FlyBirdUIModule>();

    protected override void OnWake()
    {
        flyBirdController = GameGlobal.UIController.GetUIController(UIConst.FlyBirdPanel) as FlyBirdController;
        foreach (var half in new[] { upNormal, downNormal, upGold, downGold })
        {
            var box = half.GetComponent<BoxCollider2D>();
            if (box != null)
                collision2DList.Add(box);
        }
    }

    public override void InitData(int id)
    {
        base.InitData(id);
        passed = false;
        isGold = Module.BeGold(id);
        normal.SceneObject.SetActive(!isGold);
        gold.SceneObject.SetActive(isGold);
        SetPipeInter(Module.GetPipInter(id));
    }

    public void SetPipeInter(int opening)
    {
        var half = opening / 2f;
        foreach (var (part, y) in new[] { (upNormal, half), (upGold, half), (downNormal, -half), (downGold, -half) })
            part.LocalPosition = new(0, y, part.LocalPosition.Z);
    }

    public void SetPipCollision(bool on)
    {
        foreach (var box in collision2DList)
            box.Enabled = on;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (passed || !other.CompareTag(PlayerTag))
            return;
        passed = true;
        Controller()?.Score(id);
    }

    FlyBirdController? Controller() =>
        flyBirdController ??= GameGlobal.UIController.GetUIController(UIConst.FlyBirdPanel) as FlyBirdController;
}
