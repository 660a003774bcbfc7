/*
 * Finds one heap model for each threshold in nums on waking, and Init switches on the one whose
 * range holds the drop's count.
 */
namespace Corvane.Battle.Presentation;

/// <summary>Coins, in a heap that grows with their number.</summary>
public sealed class DropCoin : DropBase
{
    static readonly int[] nums = [1, 10, 100, 1000];

    SceneObject[] coins = [];

    public override void Init(ItemDropData data)
    {
        base.Init(data);
        // 250 coins show the 100 heap; the last heap has no upper bound.
        for (var i = 0; i < coins.Length; i++)
            coins[i].SetActive(data.num >= nums[i] && (i == nums.Length - 1 || data.num < nums[i + 1]));
    }

    protected override void OnWake()
    {
        base.OnWake();
        coins = Array.ConvertAll(nums, num => Transform.Find($"{Looks}/jinbi_skin_{num}")!.SceneObject);
    }
}
