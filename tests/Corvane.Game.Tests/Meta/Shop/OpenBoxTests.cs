/*
 * Plays the shop's box-opening panel through the game's own events and clock, and checks what it
 * shows for one prize and for ten, when a tap may close it, and how a reward card draws itself.
 * Open shows the panel and then sends it the rewards; a test steps time until the cards are up
 * before it reads them. The last two tests need only a live card, so they open a box with one
 * prize and refresh its card with values of their own.
 */
using Corvane.Game.Tests.UI;

namespace Corvane.Game.Tests.Meta.Shop;

public sealed class OpenBoxTests : UITest
{
    const int Sword = 11102;
    const int Ore = 1001;

    /// <summary>
    /// Looked up anew on each use, and usable only once Open has run, since the lookup has no
    /// controller to give before that.
    /// </summary>
    static ShopOpenBoxController Box => (ShopOpenBoxController)Panels.GetUIController(UIConst.ShopOpenBoxPanel)!;

    static Transform Holder => Widget(UIConst.ShopOpenBoxPanel, "modelParent").Transform;

    static ShopOpenBoxArgs Open(string model, Action? closed, params (int Id, long Num)[] prizes)
    {
        GameGlobal.UIController.ReopenUI(UIConst.ShopOpenBoxPanel, EUILayerType.Dialog1);
        var args = RecyclableObject.Create<ShopOpenBoxArgs>();
        args.modelName = model;
        args.closedCallback = closed;
        // Equal prizes are not merged: ten times three ore makes ten entries of three, not one of
        // thirty.
        foreach (var (id, num) in prizes)
            args.rewards.Add(new KeyNum { Key = id, Num = num });
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOPBOX_OPEN_REWARD, args);
        return args;
    }

    /// <summary>
    /// The mediator's list may hold inactive cards as well, so only active ones count as shown.
    /// </summary>
    List<ShopRewardItem> Shown => Box.Mediator.items.Where(item => item.self.ActiveSelf).ToList();

    [Fact]
    public void One_prize_shows_its_name_above_a_high_box_and_the_cloth_closes_only_once_it_is_down()
    {
        var closed = 0;
        Open("ShopBlueBox.prefab", () => closed++, (Sword, 1));

        Assert.Equal(new Vector2(0, -880), Holder.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Equal(Animator.Hash("open"), Holder.GetComponentInChildren<Animator>()!.CurrentStateHash);
        // The tap at 1.5 seconds must do nothing. At 2 seconds the card is up and the same tap
        // closes the panel.
        StepSeconds(1.5f);
        Tap(Widget(UIConst.ShopOpenBoxPanel, "black"));
        Assert.True(IsShown(UIConst.ShopOpenBoxPanel));

        StepSeconds(0.5f);
        var card = Assert.Single(Shown);
        Assert.Equal(ItemHelper.GetName(Sword), card.View.GetUIComponent<Label>("name")!.Text);
        Assert.False(card.View.GetUIGameObject("count")!.ActiveSelf);
        Tap(Widget(UIConst.ShopOpenBoxPanel, "black"));

        Assert.Equal((1, false), (closed, IsShown(UIConst.ShopOpenBoxPanel)));
        // The callback and the closing are checked at once, but the box object is looked for only
        // after another step.
        World.Step();
        Assert.Equal(0, Holder.ChildCount);
    }

    [Fact]
    public void Ten_prizes_go_unnamed_above_a_low_box_and_a_second_opening_replaces_the_first_box()
    {
        Open("ShopPurpleBox.prefab", null, [.. Enumerable.Repeat((Ore, 3L), 10)]);
        // At 1.2 seconds the first opening is still under way, so the second one interrupts it.
        StepSeconds(1.2f);
        Open("ShopPurpleBox.prefab", null, [.. Enumerable.Repeat((Ore, 3L), 10)]);
        StepSeconds(2);

        World.Step();
        // Two openings were asked for, so a box left over from the first would make this 2.
        Assert.Equal(1, Holder.ChildCount);
        Assert.Equal(new Vector2(0, -1100), Holder.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Equal(10, Shown.Count);
        Assert.All(Shown, card => Assert.Equal("", card.View.GetUIComponent<Label>("noTagName")!.Text));
        Assert.Equal("3", Shown[9].View.GetUIComponent<Label>("count")!.Text);
    }

    [Theory]
    [InlineData(9, 1, "T2", true, false)]
    [InlineData(7, 25000, "", true, true)]
    [InlineData(3, 2, "", false, true)]
    public void A_card_shows_its_tier_beyond_the_highest_grade_and_shines_its_name_from_grade_seven(
        int quality,
        long count,
        string tier,
        bool gradient,
        bool counted
    )
    {
        Open("ShopBlueBox.prefab", null, (Ore, 1));
        StepSeconds(2);
        var card = Box.Mediator.items[0];

        // Replaces what the opening put on the card, so the ore sent above has no part in the
        // result.
        card.Refresh(quality, "gem", count, "Prize", showTag: false);

        Assert.Equal(tier.Length > 0, card.goTLv.ActiveSelf);
        if (tier.Length > 0)
            Assert.Equal(tier, card.View.GetUIComponent<Label>("tLvText")!.Text);
        Assert.Equal(counted, card.View.GetUIGameObject("count")!.ActiveSelf);
        Assert.Equal(gradient, card.View.GetUIComponent<Label>("noTagName")!.GetComponent<GradientTint>()!.Enabled);
        // The text is set even for a count of 1, whose label is hidden.
        Assert.Equal(StrUtil.GetLongNumStrWithWan(count), card.View.GetUIComponent<Label>("count")!.Text);
    }

    [Fact]
    public void Every_grade_s_name_reads_on_the_cloth_by_its_letters_or_by_an_edge_that_they_stand_out_from()
    {
        Open("ShopBlueBox.prefab", null, (Ore, 1));
        StepSeconds(2);
        var card = Box.Mediator.items[0];
        var cloth = Widget(UIConst.ShopOpenBoxPanel, "black").GetComponent<Image>()!.Color;

        foreach (var tagged in (bool[])[true, false])
            for (var quality = 1; quality <= 6; quality++)
            {
                // Gear of the lowest grade wears no stars, and shows no such card.
                if (tagged && UIHelper.EQUIP_QUALITY_TYPE[quality] == UIHelper.NULL)
                    continue;
                card.Refresh(quality, "gem", 1, "Prize", tagged);
                var name = card.View.GetUIComponent<Label>(tagged ? "name" : "noTagName")!;
                var (letters, edge) = (Color.Contrast(name.Color, cloth), Color.Contrast(name.OutlineColor, cloth));
                // One of the two is enough: letters at 3 pass if their edge reaches 7. The next
                // check then keeps the letters from merging with that edge.
                Assert.True(Math.Max(letters, edge) >= 7, $"grade {quality}: letters {letters:0.0}, edge {edge:0.0}");
                Assert.True(Color.Contrast(name.Color, name.OutlineColor) >= 2, $"grade {quality}: a blot");
            }
    }
}
