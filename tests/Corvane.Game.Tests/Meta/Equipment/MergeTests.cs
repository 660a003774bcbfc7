using Corvane.Game.Tests.Meta.MainScreen;

namespace Corvane.Game.Tests.Meta.Equipment;

/// <summary>Merging, shards and the temporary bag, through their panels and against the server.</summary>
public sealed class MergeTests : MainScreenTest
{
    const int Blade = 11103;
    const int FinerBlade = 11104;
    const int PlainBlade = 11101;
    const int BladeShard = 21104;

    static EquipModule Slots => GameGlobal.GetModule<EquipModule>();
    static EquipCompositeController Merge =>
        (EquipCompositeController)Panels.GetUIController(UIConst.EquipCompositePanel)!;

    [Fact]
    public void A_worn_piece_that_is_merged_stays_worn_under_the_new_pieces_id()
    {
        // The bag holds an older copy of what the merge makes, which is the first stack of that item.
        Earn(FinerBlade, 1);
        var older = Bag.GetItemByPid(FinerBlade)!.id;
        var blades = PickThreeBladesOneWorn();
        Assert.True(Widget(UIConst.EquipCompositePanel, "ToEquipCompositeItem").ActiveSelf);
        Click(Widget(UIConst.EquipCompositePanel, "jjBtn"));
        // The waiting panel holds the picks until the reply.
        Assert.True(IsShown(UIConst.WaitingPanel));
        Rest();

        var worn = Slots.GetHole(EquipHoleType.weapon).equip!;
        Assert.Equal(FinerBlade, worn.pid);
        Assert.NotEqual(older, worn.id);
        Assert.False(((BagModule.Equip)Bag.GetItem(older)!).Equiped);
        Assert.Equal(worn.id, Server.ReadPlayer(Player.UserId)!.EPos.Single(slot => slot.Pos == 1).Id);
        Assert.Equal(worn.id, GameGlobal.DB.EquipHoleTable.Get(EquipHoleType.weapon).EquipId);
        Assert.Equal(
            [Blade],
            ((EquipCompositeResultController)Panels.GetUIController(UIConst.EquipCompositeResultPanel)!).hcIds
        );
        Assert.True(IsShown(UIConst.EquipCompositeResultPanel));
        AssertBagsAgree();
    }

    [Fact]
    public void A_cells_red_point_waits_hidden_while_it_is_picked_or_veiled_and_shows_again_once_it_is_free()
    {
        Earn(Blade, 3);
        Earn(PlainBlade, 3);
        OpenMerge();
        var (blades, plain) = (Stacks(Blade), Stacks(PlainBlade));
        bool Point(BagModule.Equip piece) =>
            Merge.Mediator.vmDic[piece.id].View.GetUIGameObject("redPoint")!.ActiveSelf;
        Assert.All(blades.Concat(plain), piece => Assert.True(Point(piece), "a mergeable piece without its point"));

        Pick(blades[0].id);
        Assert.False(Point(blades[0]), "the point under the pick's tick");
        Assert.All(blades.Skip(1), piece => Assert.True(Point(piece), "a piece that can join the pick lost its point"));
        Assert.All(plain, piece => Assert.False(Point(piece), "the point over a veiled piece"));

        Pick(blades[0].id);
        Assert.All(blades.Concat(plain), piece => Assert.True(Point(piece), "a point lost once nothing is picked"));

        // The copy that flies up into the merge slot is the piece as the slot will show it, without the cell's point.
        Click(Merge.Mediator.vmDic[blades[1].id].goSelf);
        StepSeconds(0.2f);
        var fly = Merge.Mediator.PanelFly;
        var flying = fly.GetChild(fly.ChildCount - 1).SceneObject;
        Assert.True(flying.ActiveSelf, "the copy landed before it was looked at");
        Assert.False(flying.Transform.FindDeep("redPoint")!.SceneObject.ActiveSelf, "the point on the flying copy");
    }

    /// <summary>
    /// A merge whose answer comes once its panel has let go of the picks: shut, opened again, or redrawn by a resync
    /// that was owed and rode with the merge, answered ahead of it. What the server spent and made reaches the bag and
    /// the slot all the same.
    /// </summary>
    [Theory]
    [InlineData("shut")]
    [InlineData("shut and opened again")]
    [InlineData("redrawn by a resync")]
    public void A_merge_answered_after_its_panel_let_go_of_the_picks_is_taken_in_all_the_same(string meanwhile)
    {
        var blades = PickThreeBladesOneWorn();
        if (meanwhile == "redrawn by a resync")
            ResyncIsOwed = true;
        else
            Mistreat(MessageID.PACKET_CTS_EQUIPMENTCOMPOSITE_MSG, Relay.Late(10));
        Click(Widget(UIConst.EquipCompositePanel, "jjBtn"));
        StepUntil(() => Sender.IsSending(), timeoutSeconds: 1);
        if (meanwhile != "redrawn by a resync")
        {
            Panels.CloseUI(UIConst.EquipCompositePanel);
            World.Step();
        }
        if (meanwhile == "shut and opened again")
            OpenMerge();
        Settle();

        Assert.Equal(FinerBlade, Slots.GetHole(EquipHoleType.weapon).equip?.pid);
        Assert.DoesNotContain(Bag.GetAllEquips(), piece => blades.Any(blade => blade.id == piece.id));
        Assert.False(ResyncIsOwed);
        AssertBagsAgree();
        AssertRecordsAgree();
    }

    // A battle's end discards every timer, the one that ends a merge's showing with them.
    [Fact]
    public void A_merge_whose_showing_a_battles_end_cut_short_shows_nothing_under_way_at_the_next_opening()
    {
        Earn(Blade, 3);
        OpenMerge();
        foreach (var blade in Stacks(Blade))
            Pick(blade.id);
        Click(Widget(UIConst.EquipCompositePanel, "jjBtn"));
        Settle();
        var shown = Merge.Mediator.Effect;
        Assert.True(shown.ActiveSelf);
        GameGlobal.TimeTask.SetStop();
        World.Step();
        Reopen();

        OpenMerge();
        Assert.False(shown.ActiveSelf);
        Assert.False(Merge.Mediator.effMaskBg.ActiveSelf);
    }

    [Fact]
    public void Merging_all_makes_each_chosen_merge_on_the_server_and_leaves_the_others()
    {
        // A new hero starts with a plain blade in hand, which merging all uses first.
        Assert.Equal(PlainBlade, Slots.GetHole(EquipHoleType.weapon).equip!.pid);
        User.SetUserLevel(GameGlobal.Data.GetIntParam(Param.UNLOCK_AUTO_COMPOSITE_EQUIP));
        Earn(PlainBlade, 9 - Stacks(PlainBlade).Count);
        OpenMerge();
        Click(Widget(UIConst.EquipCompositePanel, "autoBtn"));
        Rest();
        var auto = (EquipAutoCompositeController)Panels.GetUIController(UIConst.EquipAutoCompositePanel)!;
        Assert.Equal(3, auto.list.Count);
        Click(auto.Mediator.Rows[1].goSelf);
        Click(Widget(UIConst.EquipAutoCompositePanel, "jjBtn"));
        Rest();

        Assert.False(IsShown(UIConst.EquipAutoCompositePanel));
        Assert.Equal(
            [PlainBlade, PlainBlade],
            ((EquipCompositeResultController)Panels.GetUIController(UIConst.EquipCompositeResultPanel)!).hcIds
        );
        // The first and the last three were merged; the worn blade went in the first, and its slot wears what it made.
        Assert.Equal((4, 1), (Stacks(PlainBlade).Count, Stacks(11102).Count));
        Assert.Equal(11102, Slots.GetHole(EquipHoleType.weapon).equip!.pid);
        AssertBagsAgree();
    }

    [Fact]
    public void An_open_merge_all_panel_follows_the_bag_that_a_resync_brings_after_a_merge_whose_reply_was_lost()
    {
        User.SetUserLevel(GameGlobal.Data.GetIntParam(Param.UNLOCK_AUTO_COMPOSITE_EQUIP));
        Earn(PlainBlade, 2 - Stacks(PlainBlade).Count);
        OpenMerge();
        Click(Widget(UIConst.EquipCompositePanel, "autoBtn"));
        Rest();
        var auto = (EquipAutoCompositeController)Panels.GetUIController(UIConst.EquipAutoCompositePanel)!;
        Assert.Single(auto.list);

        // The server makes the merge, and its answer never comes: the run shows nothing made, and the resync brings
        // the bag without the three blades.
        LoseReplyForGoodTo(MessageID.PACKET_CTS_EQUIPMENTCOMPOSITE_MSG);
        Click(Widget(UIConst.EquipAutoCompositePanel, "jjBtn"));
        Rest();
        Ping();
        Rest();
        TakeErrors();

        AssertBagsAgree();
        Assert.Empty(Stacks(PlainBlade));
        Assert.True(IsShown(UIConst.EquipAutoCompositePanel));
        Assert.Equal((0, 0), (auto.list.Count, auto.Mediator.Rows.Count));
    }

    [Fact]
    public void Merging_all_that_the_server_refuses_every_time_shows_no_result()
    {
        // Two blades that only the game has: the server knows neither stack.
        User.SetUserLevel(GameGlobal.Data.GetIntParam(Param.UNLOCK_AUTO_COMPOSITE_EQUIP));
        ItemHelper.SaveItem(PlainBlade, 2, "test");
        OpenMerge();
        Click(Widget(UIConst.EquipCompositePanel, "autoBtn"));
        Rest();
        Assert.Single(((EquipAutoCompositeController)Panels.GetUIController(UIConst.EquipAutoCompositePanel)!).list);
        Click(Widget(UIConst.EquipAutoCompositePanel, "jjBtn"));
        Rest();

        Assert.False(IsOpen(UIConst.EquipCompositeResultPanel));
        Assert.Equal(PlainBlade, Slots.GetHole(EquipHoleType.weapon).equip!.pid);
    }

    [Fact]
    public void Shards_merge_as_often_as_they_are_chosen_and_a_tip_without_a_stack_sends_nothing()
    {
        ItemHelper.ShowTip(BladeShard, beInEquip: true);
        Rest();
        var tip = (ChipShowInfoController)Panels.GetUIController(UIConst.ChipShowInfoPanel)!;
        Assert.False(tip.ChipShow.okBtn.GetComponent<Button>()!.Interactable);
        Click(tip.ChipShow.okBtn);
        Rest();
        Assert.Null(Slots.ShardCompositeMsg);

        Earn(BladeShard, 70);
        var pieces = Stacks(FinerBlade).Count;
        ItemHelper.ShowTip(BladeShard, beInEquip: true);
        Rest();
        Assert.Equal(("2", false), (Text(UIConst.ChipShowInfoPanel, "selectCount"), Interactable("addBtn")));
        Click(tip.ChipShow.reduceBtn);
        Assert.Equal(("1", true), (Text(UIConst.ChipShowInfoPanel, "selectCount"), Interactable("addBtn")));
        Click(tip.ChipShow.addBtn);
        Click(tip.ChipShow.okBtn);
        Rest();

        Assert.Equal((pieces + 2, 10), (Stacks(FinerBlade).Count, Bag.GetItemCount(BladeShard)));
        Assert.True(IsShown(UIConst.BattleRewardPanel));
        Assert.False(IsShown(UIConst.ChipShowInfoPanel));
        AssertBagsAgree();
    }

    [Fact]
    public void Shards_merged_to_the_last_leave_no_shard_in_the_lists_though_their_empty_stack_stays()
    {
        Earn(BladeShard, 30);
        ItemHelper.ShowTip(BladeShard, beInEquip: true);
        Rest();
        Click(((ChipShowInfoController)Panels.GetUIController(UIConst.ChipShowInfoPanel)!).ChipShow.okBtn);
        Rest();

        // Shards stack without bound, and such a stack stays, empty, on both sides.
        AssertBagsAgree();
        Assert.Equal(0, Bag.GetItemByPid(BladeShard)!.Amount);
        for (var run = 0; run < 2; run++)
        {
            Assert.Empty(Bag.GetAllChip(byPos: true));
            Assert.False(Bag.BeHaveChip());
            RestartGame();
        }
    }

    [Fact]
    public void An_open_shard_tip_follows_the_bag_that_a_resync_brings_after_a_merge_whose_reply_was_lost()
    {
        Earn(BladeShard, 70);
        var pieces = Stacks(FinerBlade).Count;
        ItemHelper.ShowTip(BladeShard, beInEquip: true);
        Rest();
        var tip = (ChipShowInfoController)Panels.GetUIController(UIConst.ChipShowInfoPanel)!;
        Assert.Equal("2", Text(UIConst.ChipShowInfoPanel, "selectCount"));

        // The server makes the two pieces, and its answer never comes: ten shards are left, too few for another.
        LoseReplyForGoodTo(MessageID.PACKET_CTS_SHARDCOMPOSITE_MSG);
        Click(tip.ChipShow.okBtn);
        Rest();
        Ping();
        Rest();
        TakeErrors();

        AssertBagsAgree();
        Assert.Equal((pieces + 2, 10), (Stacks(FinerBlade).Count, Bag.GetItemCount(BladeShard)));
        Assert.True(IsShown(UIConst.ChipShowInfoPanel));
        Assert.Equal(
            ("1", false, "<color=#ff4931>10</color>/30"),
            (
                Text(UIConst.ChipShowInfoPanel, "selectCount"),
                Interactable("okBtn"),
                Text(UIConst.ChipShowInfoPanel, "allCount")
            )
        );
    }

    [Fact]
    public void The_temporary_bag_grows_while_open_and_its_button_goes_once_everything_moves_in()
    {
        var room = Bag.GetMaxCount(ItemHelper.TYPE_EQUIP) - Bag.GetTypeCount(ItemHelper.TYPE_EQUIP);
        Earn(PlainBlade, room + 4);
        var button = Screen.Main.chapter.mainBtnView.Buttons[FunctionType.TempBagType];
        // A button that comes and goes may stand folded away in its group: what counts is whether the screen has it.
        bool Shown() => GameGlobal.GetModule<MainBtnModule>().GetFunCofData(FunctionType.TempBagType)?.isShow == true;
        Assert.True(Shown());

        Click(button.View.ThisGameObject);
        Rest();
        Assert.Equal(141, ContentHeight());
        Earn(PlainBlade, 1);
        Assert.Equal(282, ContentHeight());

        // Nothing fits, and the panel stays.
        Click(Widget(UIConst.TempBagPanel, "saveBagBtn"));
        Rest();
        Assert.True(IsShown(UIConst.TempBagPanel));

        // Three merges make room for six.
        foreach (var three in Stacks(PlainBlade).Chunk(3).Take(3))
        {
            var packet = CTS_EQUIPMENTCOMPOSITE_MSG_PF.CreatePacket();
            packet.GetMessage().ItemIds.AddRange(three.Select(stack => stack.id));
            packet.SendPacket();
            Rest();
        }
        Click(Widget(UIConst.TempBagPanel, "saveBagBtn"));
        Rest();

        Assert.Equal(0, Bag.GetTypeCount(ItemHelper.TYPE_TEMP));
        Assert.False(IsShown(UIConst.TempBagPanel));
        Assert.False(Shown());
        AssertBagsAgree();
    }

    [Fact]
    public void An_open_temporary_bag_follows_the_bag_that_a_resync_brings_after_a_move_whose_reply_was_lost()
    {
        var room = Bag.GetMaxCount(ItemHelper.TYPE_EQUIP) - Bag.GetTypeCount(ItemHelper.TYPE_EQUIP);
        Earn(PlainBlade, room + 2);
        // A merge makes room for the two over.
        var packet = CTS_EQUIPMENTCOMPOSITE_MSG_PF.CreatePacket();
        packet.GetMessage().ItemIds.AddRange(Stacks(PlainBlade).Take(3).Select(stack => stack.id));
        packet.SendPacket();
        Rest();
        Panels.OpenUI(UIConst.TempBagPanel, EUILayerType.Normal2);
        Rest();
        var panel = (TempBagController)Panels.GetUIController(UIConst.TempBagPanel)!;
        Assert.Equal(2, panel.list.Count);

        // The server moves the two blades in, and its answer never comes: the resync brings a bag with nothing over.
        LoseReplyForGoodTo(MessageID.PACKET_CTS_CLEANTEMPBAG_MSG);
        Click(Widget(UIConst.TempBagPanel, "saveBagBtn"));
        Rest();
        Ping();
        Rest();
        TakeErrors();

        AssertBagsAgree();
        Assert.Equal(0, Bag.GetTypeCount(ItemHelper.TYPE_TEMP));
        Assert.Equal((0, false), (panel.list.Count, IsShown(UIConst.TempBagPanel)));
    }

    [Fact]
    public void A_skill_tip_above_the_top_grade_takes_the_top_frame()
    {
        var tip = (SkillShowInfoController)Panels.OpenUI(UIConst.SkillShowInfoPanel, EUILayerType.Dialog1)!;
        Rest();
        tip.SkillInfo.SetSkillBackIcon(ItemHelper.MaxGrade + 2);
        Assert.EndsWith(
            "case_frame_07",
            tip.SkillInfo.View.GetUIGameObject("headBack")!.GetComponent<Image>()!.Sprite!.Name
        );
    }

    static List<BagModule.Equip> Stacks(int pid) => [.. Bag.GetAllEquips().Where(piece => piece.pid == pid)];

    static bool Interactable(string key) => Widget(UIConst.ChipShowInfoPanel, key).GetComponent<Button>()!.Interactable;

    static float ContentHeight() =>
        Widget(UIConst.TempBagPanel, "ScrollContent").GetComponent<RectTransform>()!.SizeDelta.Y;

    /// <summary>Three equal blades earned, the first worn, and all three picked in the merge panel.</summary>
    List<BagModule.Equip> PickThreeBladesOneWorn()
    {
        Earn(Blade, 3);
        var blades = Stacks(Blade);
        Wear(blades[0]);
        OpenMerge();
        foreach (var blade in blades)
            Pick(blade.id);
        return blades;
    }

    void OpenMerge()
    {
        Panels.OpenUI(UIConst.EquipCompositePanel, EUILayerType.Dialog1);
        Rest();
    }

    void Pick(long uid)
    {
        Click(Merge.Mediator.vmDic[uid].goSelf);
        StepSeconds(0.5f);
    }

    /// <summary>As the equipment page does: the server wears it, and the reply puts it on here.</summary>
    void Wear(BagModule.Equip piece)
    {
        var packet = CTS_EQUIPMENTWEAR_MSG_PF.CreatePacket();
        packet.GetMessage().Pos = piece.pos;
        packet.GetMessage().NewEquipId = piece.id;
        packet.SendPacket();
        Rest();
        Slots.GetOnEquip(piece, showUIAnim: false);
    }
}
