/*
 * Lays out what an adventure gives in one of three parts: a lent weapon, a single skill, or a row
 * of up to three skill cards. Each Show method first has ShowOnly leave just its own part active,
 * then fills the columns inside it. The parts and columns come from OnBind, so it must have run
 * before any Show call.
 */
using static Corvane.Battle.Hud.BattleSelectViewMediator;

namespace Corvane.Battle.Hud;

public sealed class BattleAdventureViewMediator : UIViewMediator
{
    SceneObject equipPart = null!;
    SceneObject skillPart = null!;
    SceneObject skillDoublePart = null!;
    SceneObject laterHint = null!;
    ColumnViewMediator equipColumn = null!;
    ColumnViewMediator skillColumn = null!;
    Image equipBg = null!;
    Image equipIcon = null!;
    Label laterPoint = null!;

    /// <summary>All that takes a single gift: its button, and its card too.</summary>
    public SceneObject[] acceptButtons { get; private set; } = [];
    public ColumnViewMediator[] groupColumns { get; private set; } = [];

    public void ShowEquipPart(SkillCard weapon)
    {
        ShowOnly(equipPart);
        equipColumn.ShowTexts(weapon);
        LentWeapon.ShowIcon(equipBg, equipIcon, weapon);
    }

    public void ShowSkillPart(SkillCard card)
    {
        ShowOnly(skillPart);
        skillColumn.Show(card);
    }

    public void ShowGroupPart(List<SkillCard> groups, bool comesAgain, int roomsUntilThen)
    {
        ShowOnly(skillDoublePart);
        foreach (var (i, column) in groupColumns.Index())
        {
            // Columns past the end of the list are hidden: with two groups, the third has i = 2,
            // fails 2 < 2 and goes dark. A fourth group would find no column and not appear.
            column.goSelf.SetActive(i < groups.Count);
            if (i < groups.Count)
                column.Show(groups[i]);
        }
        laterHint.SetActive(comesAgain);
        laterPoint.Text = StrUtil.Format(GameGlobal.Data.GetLan(Language.BattleAdcenture01), roomsUntilThen);
    }

    protected override void OnBind()
    {
        equipPart = Get("equipPart");
        equipColumn = CreateMediator<ColumnViewMediator>("equip_column");
        equipBg = Get<Image>("equip_bg");
        equipIcon = Get<Image>("equip_icon");
        skillPart = Get("skillPart");
        skillColumn = CreateMediator<ColumnViewMediator>("skill_column");
        // The cards' own objects are taken from the columns, so both columns must be created above
        // this line.
        acceptButtons = [Get("equip_accept"), Get("skill_accept"), equipColumn.goSelf, skillColumn.goSelf];
        skillDoublePart = Get("skillDoublePart");
        // The names count from 1 and the array from 0, so groups[0] lands in skill_double_column1.
        groupColumns =
        [
            .. Enumerable.Range(1, 3).Select(n => CreateMediator<ColumnViewMediator>($"skill_double_column{n}")),
        ];
        laterHint = Get("Text2");
        laterPoint = Get<Label>("skill_double_point");
    }

    void ShowOnly(SceneObject part)
    {
        equipPart.SetActive(part == equipPart);
        skillPart.SetActive(part == skillPart);
        skillDoublePart.SetActive(part == skillDoublePart);
    }
}
