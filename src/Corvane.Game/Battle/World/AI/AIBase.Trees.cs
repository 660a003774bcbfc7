/*
 * Fills the skill, attack and move selectors that Init has just created, using pooled nodes bound
 * to this AI. Table columns become sequences under a selector, and the order in which they are
 * added is their priority. The AI's CanAttack and CanMove, and a boss's CanUseSkill, later tick
 * the selectors, and treat an empty one as having no say. Unbind calls ReleaseTrees before a new
 * Init and on recycling.
 */
namespace Corvane.Battle.AI;

// Builds the three trees from the monster's row of the AIAction table.
public partial class AIBase
{
    const int KeepDistanceRoute = 2;

    /// <summary>A node's id and its five values.</summary>
    const int NodeEntrySize = 6;

    /// <summary>The slack between backing away and standing, in hundredths of a unit for each unit of speed.</summary>
    const int SlackPerSpeed = 5;

    protected SelectorNode m_ChooseSkillSelectorNode { get; private set; } = null!;

    protected SelectorNode m_ChooseNormalSelectorNode { get; private set; } = null!;

    protected SelectorNode m_ChooseMoveSelectorNode { get; private set; } = null!;

    public BasicNode MakeNode(ActionIndex index) => Adopt(AIPoolTool.GetTreeNodeByIndex(index));

    public T MakeNode<T>()
        where T : BasicNode, new() => Adopt(AIPoolTool.GetTreeNode<T>());

    protected virtual SelectorNode MakeSelectorNode() => MakeNode<SelectorNode>();

    /// <summary>Without a row the trees stay empty, and the monster simply closes in and attacks.</summary>
    protected virtual void OnSetAIEditorActions()
    {
        if (GameGlobal.Data.GetAIData(m_Entity.aiMode) is not { } row)
            return;
        AddSkills(row);

        // A column with no values behind its header adds nothing, so CanAttack falls back to the
        // plain attack range check.
        if (row.GetInts(AIActionColumn.NormalAttack) is { Length: > (int)AISkillColumn.Nodes } normal)
        {
            var attack = Add<SequenceNode>(m_ChooseNormalSelectorNode);
            Add<CheckNormalAttackDistance>(attack);
            AddEntries(attack, normal.AsSpan((int)AISkillColumn.Nodes));
        }

        foreach (var route in Columns(row, AIActionColumn.Routes, AIActionColumn.HpSteps))
            m_ChooseMoveSelectorNode.AddChild(AddMoveRoute(route));
        // Comes last because the selector tries its children in order: the monster walks forward
        // only when no route has succeeded.
        Add<TriggerMoveType>(m_ChooseMoveSelectorNode).OnSetData((int)EMoveMode.Foward);

        foreach (var step in Columns(row, AIActionColumn.HpSteps, (AIActionColumn)row.GetDataCount()))
            m_Entity.AddHpStepList(step[(int)AIHpStepColumn.Threshold]);
    }

    /// <summary>
    /// Stops at the first empty column, so a gap hides what follows: with columns 1 and 3 filled
    /// and 2 empty, only column 1 is returned.
    /// </summary>
    static IEnumerable<int[]> Columns(XData row, AIActionColumn first, AIActionColumn end)
    {
        for (var column = first; column < end && row.GetInts(column) is { Length: > 0 } values; column++)
            yield return values;
    }

    // The table's entries come first, in their order; a skill without one needs only to be ready and in range.
    void AddSkills(XData row)
    {
        // Remembers the skills that have an entry, so that the second loop adds only the others,
        // at lower priority.
        var listed = new HashSet<int>();
        foreach (var entry in Columns(row, AIActionColumn.Skills, AIActionColumn.NormalAttack))
        {
            var index = entry[(int)AISkillColumn.SkillIndex];
            listed.Add(index);
            AddEntries(AddCommonSkillNode(index), entry.AsSpan((int)AISkillColumn.Nodes));
        }
        for (var index = 0; index < logicController.SkillCtrl.GetActiveSkillCount(); index++)
        {
            if (!listed.Contains(index))
                AddCommonSkillNode(index);
        }
    }

    /// <summary>
    /// Readiness and range are checked before the trigger, so a failed check leaves the skill
    /// unchosen. The range check is left out when there is no active skill at the index. AddSkills
    /// appends an entry's own nodes behind the trigger.
    /// </summary>
    SequenceNode AddCommonSkillNode(int index)
    {
        var sequence = Add<SequenceNode>(m_ChooseSkillSelectorNode);
        Add<CheckSkillCd>(sequence).SetIndex(index);
        if (logicController.GetActiveSkill(index) is { } skill)
            Add<CheckInDistance>(sequence).OnSetData(0, Ground.ToHundredths(skill.AttackRange));
        Add<TriggerSkill>(sequence).OnSetData(index);
        return sequence;
    }

    /// <summary>
    /// The table's nodes come before the movement, so they act as the route's conditions. The route
    /// must reach at least to the Nodes column, or AsSpan throws.
    /// </summary>
    SequenceNode AddMoveRoute(int[] route)
    {
        var sequence = MakeNode<SequenceNode>();
        AddEntries(sequence, route.AsSpan((int)AIRouteColumn.Nodes));
        if (route[(int)AIRouteColumn.RouteType] == KeepDistanceRoute)
            AddKeepDistance(sequence, route[(int)AIRouteColumn.Distance]);
        else
            Add<TriggerMoveType>(sequence).OnSetData((int)EMoveMode.Foward);
        return sequence;
    }

    // Fails when the hero is further away than the distance, which leaves the choice to the next route.
    void AddKeepDistance(SequenceNode route, int distance)
    {
        // Zero in the table stands for the range of the normal attack.
        if (distance == 0)
            distance = Ground.ToHundredths(logicController.GetNormalSkill().AttackRange);
        // With distance 500 and speed 4, near is 500 - 5 * 4 = 480: the monster backs away within
        // 480, and stands facing the hero from there to 500. The speed loses its fraction and is
        // read once, so later changes of speed do not move the band.
        var near = distance - SlackPerSpeed * (int)State.MoveSpeed;
        var choice = Add<SelectorNode>(route);

        var backAway = Add<SequenceNode>(choice);
        Add<CheckInDistance>(backAway).OnSetData(0, near);
        Add<TriggerMoveType>(backAway).OnSetData((int)EMoveMode.Away);
        Add<TriggerMoveDistance>(backAway).OnSetData(near);

        var face = Add<SequenceNode>(choice);
        Add<CheckInDistance>(face).OnSetData(0, distance);
        Add<FaceToPlayerAction>(face);
    }

    void AddEntries(NodeParent parent, ReadOnlySpan<int> entries)
    {
        // Takes six numbers at a time and ignores a shorter remainder: 13 numbers give two nodes.
        for (; entries.Length >= NodeEntrySize; entries = entries[NodeEntrySize..])
        {
            var node = MakeNode((ActionIndex)entries[0]);
            node.OnSetData(entries[1..NodeEntrySize]);
            parent.AddChild(node);
        }
    }

    T Add<T>(NodeParent parent)
        where T : BasicNode, new()
    {
        var node = MakeNode<T>();
        parent.AddChild(node);
        return node;
    }

    /// <summary>
    /// Sets the owner before OnInit, so the node already knows its AI when it initialises, whether
    /// it is new or reused.
    /// </summary>
    T Adopt<T>(T node)
        where T : BasicNode
    {
        node.SetParent(this);
        node.OnInit();
        return node;
    }

    /// <summary>
    /// The selectors are null before the first Init, hence the null checks; clearing them
    /// afterwards makes a repeated call harmless.
    /// </summary>
    void ReleaseTrees()
    {
        m_ChooseSkillSelectorNode?.Clean();
        m_ChooseMoveSelectorNode?.Clean();
        m_ChooseNormalSelectorNode?.Clean();
        m_ChooseSkillSelectorNode = m_ChooseMoveSelectorNode = m_ChooseNormalSelectorNode = null!;
    }
}
