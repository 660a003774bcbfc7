/*
 * Drives the strengthening panel of the weapon slot in a running game, with a server answering,
 * and checks its texts, toasts, slot level and outgoing requests. A test calls Wear to fill the
 * slot, then Open to feed the panel, then taps a widget or hands the client a reply built by hand.
 * The helpers that read widgets go through the live panel, so they work only after Open. State
 * changed directly on the slot reaches the panel through another Open.
 */
using System.Globalization;

namespace Corvane.Game.Tests.Meta.Equipment;

public class StrengthenPanelTests : PlayerTest
{
    const int Sword = 11101; // attack 20
    const int Whetstone = 1007;
    /// <summary>
    /// Colour wrapped round a held count that falls short of the price; a sufficient count, as in
    /// "1/1", carries no tag.
    /// </summary>
    const string Short = "ff4931";

    static EquipModule Slots => GameGlobal.GetModule<EquipModule>();
    /// <summary>
    /// Looked up on each use, because a resync replaces the slots and a hole kept in a local would
    /// be the old one.
    /// </summary>
    static EquipHole Weapon => Slots.GetHole(EquipHoleType.weapon);

    static EquipIntensifyController Panel =>
        (EquipIntensifyController)GameGlobal.UIController.GetUIController(UIConst.EquipIntensifyPanel)!;

    static SceneObject Widget(string key) => Panel.ViewMediator.View.GetUIGameObject(key)!;

    static string Text(string key) => Widget(key).GetComponent<Label>()!.Text;

    static string SlotText(string key) => Panel.Mediator.holeVM.View.GetUIGameObject(key)!.GetComponent<Label>()!.Text;

    /// <summary>
    /// False too when only a parent is hidden, so a widget inside a closed group counts as not
    /// shown.
    /// </summary>
    static bool Shown(string key) => Widget(key).ActiveInHierarchy;

    /// <summary>
    /// Collects inactive labels as well, then keeps those whose direct parent is switched on, so
    /// unused lines of the layout drop out whatever their labels still say.
    /// </summary>
    static string[] Lines() =>
        [
            .. Widget("layout")
                .GetComponentsInChildren<Label>(includeInactive: true)
                .Where(text => text.Transform.Parent!.SceneObject.ActiveSelf)
                .Select(text => text.Text),
        ];

    /// <summary>
    /// Gives one flag per child of the layout, used or not, which is why one line of text can go
    /// with six flags.
    /// </summary>
    static bool[] Flashes() =>
        [.. Widget("layout").Transform.Children.Select(line => line.Find("Effect")!.SceneObject.ActiveSelf)];

    /// <summary>On both sides, as the page's wear request and its reply do.</summary>
    void Wear()
    {
        Earn(Sword, 1);
        var sword = (BagModule.Equip)Bag.GetItemByPid(Sword)!;
        var packet = CTS_EQUIPMENTWEAR_MSG_PF.CreatePacket();
        (packet.GetMessage().Pos, packet.GetMessage().NewEquipId) = (sword.pos, sword.id);
        packet.SendPacket();
        Settle();
        Slots.GetOnEquip(sword, showUIAnim: false);
    }

    void Open(bool anim = false)
    {
        // The controller is fetched by Panel only after the open and a step; the half second then
        // lets the panel settle before it is read.
        GameGlobal.UIController.OpenUI(UIConst.EquipIntensifyPanel, EUILayerType.Dialog1);
        World.Step();
        Panel.SetData(Weapon, anim);
        StepSeconds(0.5f);
    }

    /// <summary>
    /// Goes through real pointer input, so a hidden or covered widget fails the test. Press and
    /// release get a step each.
    /// </summary>
    void Tap(string key)
    {
        var point = World.GetSystem<PointerDispatcher>().FindReachablePoint(Widget(key));
        Assert.True(point.HasValue, $"{key} is hidden or covered.");
        var input = World.GetSystem<InputQueue>();
        input.PointerDown(InputQueue.Mouse, point.Value);
        World.Step();
        input.PointerUp(InputQueue.Mouse, point.Value);
        World.Step();
    }

    string Toast() =>
        GameGlobal
            .UIController.GetUIController(UIConst.SimpleTipPanel)!
            .ViewMediator.View.GetUIGameObject("tip")!
            .GetComponent<Label>()!
            .Text;

    [Fact]
    public void ThePriceLinesAndTheButtonFollowTheBagAndTheLevels()
    {
        Wear();
        Open();
        // Level 2 wants player level 2, 100 coins and a whetstone; nothing of it is there.
        Assert.Equal(
            ("1/1", $"<color=#{Short}>0</color>/100", true, true),
            (Text("levelValue"), Text("coinText"), Shown("needText"), Panel.Mediator.IsGray)
        );
        Assert.Equal($"{ItemHelper.GetName(Whetstone)} <color=#{Short}>0</color>/1", Text("needText"));
        Assert.Equal(["Attack +20"], Lines());

        User.SetUserLevel(3);
        Earn(Whetstone, 1);
        // 12500 coins are shown shortened as 12.5k, while the price of 100 stays in full.
        Earn(ItemDefine.Coin, 12500);
        // A count that changes refreshes the open panel by itself.
        Assert.Equal(("1/3", "12.5k/100", false), (Text("levelValue"), Text("coinText"), Panel.Mediator.IsGray));
        Assert.Equal($"{ItemHelper.GetName(Whetstone)} 1/1", Text("needText"));
        Assert.True(Shown("intensifyBtn") && Shown("okBg") && !Shown("maxLvBtn"));

        // Level 3 adds a tenth of the attack, and the line that gained flashes.
        Weapon.Lv = 3;
        // The level was written straight into the slot, so the attributes are recomputed here
        // before the panel is fed again.
        Weapon.CalculateAttr();
        Open(anim: true);
        // A tenth of the sword's 20 is 2, shown behind the base value and not added into it.
        Assert.Equal(["Attack +20<color=#4fa800>(+2)</color>"], Lines());
        Assert.Equal([true, false, false, false, false, false], Flashes());
        Assert.Equal("+<size=30>3</size>", SlotText("lvText"));
        Assert.EndsWith("+10%", SlotText("addtiveText"));

        // The top level trades the button for the mark that says so.
        Weapon.Lv = GameGlobal.Data.GetEquipPosLevelUpDatas((int)EquipHoleType.weapon)!.Length;
        Open();
        Assert.True(Shown("maxLvBtn") && !Shown("intensifyBtn") && !Shown("needLayout"));
        Tap("maxLvBtn");
        Assert.Equal(GameGlobal.Data.GetLan(3264), Toast());
    }

    [Fact]
    public void ARaisedSlotSaysSoWithoutCoveringThePiece()
    {
        Wear();
        Open();
        // The reply of a raise, as the server sends it.
        Slots.EquipStrongMsg = new()
        {
            Eposs = new()
            {
                Pos = (int)EquipHoleType.weapon,
                Qlv = 2,
                Id = Weapon.Id,
            },
            ItemSync = new(),
        };
        // The listener takes the reply from EquipStrongMsg, so that must be set before the event
        // goes out.
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_EQUIPSTRONG_ServerBack);
        StepSeconds(0.3f);
        Assert.Equal((2, GameGlobal.Data.GetLan(3261)), (Weapon.Lv, Toast()));
        // The toast stands in its usual place, over the top bar, clear of the piece and of the dialog's title and close.
        var ribbon = Panel.ViewMediator.View.ThisTransform.Find("frame/ribbon")!.SceneObject;
        Assert.False(
            ToastBox().CanvasRect.Overlaps(ribbon.GetComponent<RectTransform>()!.CanvasRect),
            "The toast covers the title."
        );
        foreach (var key in new[] { "name", "hole", "levelValue", "desc", "closeBtn" })
            Assert.False(
                ToastBox().CanvasRect.Overlaps(Widget(key).GetComponent<RectTransform>()!.CanvasRect),
                $"The toast covers {key}."
            );
    }

    /// <summary>
    /// Takes the toast's background, not its label, so the overlap checks cover the whole box.
    /// </summary>
    static RectTransform ToastBox() =>
        GameGlobal
            .UIController.GetUIController(UIConst.SimpleTipPanel)!
            .ViewMediator.View.GetUIGameObject("bg")!
            .GetComponent<RectTransform>()!;

    // The resync that a lost reply owes builds the slots anew; the open panel goes on with the weapon's slot as it is now.
    [Fact]
    public void ARaiseWhoseReplyIsLostForGoodShowsInTheOpenPanelOnceTheResyncHasCome()
    {
        Wear();
        // The server checks the player's level itself, so it is raised by command there. The
        // argument is the level to reach: 2 and then 3 end at 3, the cap in "2/3".
        for (var level = 2; level <= 3; level++)
        {
            GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, level.ToString(CultureInfo.InvariantCulture));
            Settle();
        }
        Earn(Whetstone, 2);
        Earn(ItemDefine.Coin, 1000);
        Open();

        LoseReplyForGoodTo(MessageID.PACKET_CTS_EQUIPMENTPOSSTRONG_MSG);
        Tap("intensifyBtn");
        Settle();
        Ping();
        // Level 2 after the ping shows that the server did the raise once, though its reply was
        // lost.
        Assert.Equal((2, "+<size=30>2</size>", "2/3"), (Weapon.Lv, SlotText("lvText"), Text("levelValue")));

        Tap("intensifyBtn");
        Settle();
        Assert.Equal((3, "+<size=30>3</size>", "3/3"), (Weapon.Lv, SlotText("lvText"), Text("levelValue")));
    }

    [Fact]
    public void AGreyedButtonStillAsksAndTheServerSaysWhy()
    {
        Wear();
        Open();
        // Drops the requests of the set-up, so that what is found below comes from the tap.
        Relay.Requests.Clear();
        Tap("intensifyBtn");
        Settle();
        Assert.Contains(
            Relay.Requests.SelectMany(batch => batch.MsgAll),
            entry => entry.MsgId == (int)MessageID.PACKET_CTS_EQUIPMENTPOSSTRONG_MSG
        );
        Assert.Equal((1, true), (Weapon.Lv, IsOpen(UIConst.EquipIntensifyPanel)));
        // Coins and whetstone are lacking too, but the refusal names the player's level.
        Assert.Equal(NetHelper.ErrorcodeToTips(ErrorCode.EQUIP_POS_STRONG_HUMANLEVEL_ERRROR), Toast());
    }

    [Fact]
    public void ATakeOffIntoAFullBagIsNotAskedFor()
    {
        Wear();
        Earn(Sword, GameGlobal.Data.GetIntParam(Param.EQUIP_BAG_UNIT_MAX));
        Open();
        // Needed for the check below: Wear has already sent this same message, which would
        // otherwise be found.
        Relay.Requests.Clear();
        Tap("xxBtn");
        Settle();
        Assert.Equal(GameGlobal.Data.GetLan(Language.BagNoSpace), Toast());
        Assert.DoesNotContain(
            Relay.Requests.SelectMany(batch => batch.MsgAll),
            entry => entry.MsgId == (int)MessageID.PACKET_CTS_EQUIPMENTWEAR_MSG
        );
        Assert.True(Weapon.HasEquip && IsOpen(UIConst.EquipIntensifyPanel));
    }

    [Fact]
    public void ATakeOffThatTheServerGrantedIsAppliedEvenIntoAFullBag()
    {
        Wear();
        Earn(Sword, GameGlobal.Data.GetIntParam(Param.EQUIP_BAG_UNIT_MAX));
        Open();
        // Kept before the call, since the slot lets go of the piece and its Equiped flag is still
        // to be checked.
        var worn = Weapon.equip!;
        // Calls the reply's handler directly, past the bag check that stops a tap on the button.
        Panel.GetOffEquipServerBack(worn);
        World.Step();
        Assert.False(Weapon.HasEquip || worn.Equiped);
        Assert.False(IsOpen(UIConst.EquipIntensifyPanel));
    }
}
