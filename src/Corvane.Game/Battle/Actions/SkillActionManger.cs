namespace Corvane.Battle.Actions;

/// <summary>Builds each action id's template once, and plays pooled copies of it.</summary>
public sealed class SkillActionManger : Singleton<SkillActionManger>
{
    readonly List<SkillAction> actionList = [];
    readonly List<SkillAction> waitReleaseList = [];
    readonly Dictionary<int, SkillAction> metaActions = [];

    SkillActionManger() { }

    /// <summary>In the order in which they started.</summary>
    public IReadOnlyList<SkillAction> Running => actionList;

    public void StartUp() => GameGlobal.GameUpdater.AddUpdateAction(UpdateSlot.SkillActions, Update);

    /// <summary>Ends the battle's actions, which would otherwise go on in the next battle without their owners.</summary>
    public void Release()
    {
        GameGlobal.GameUpdater.RemoveUpdateAction(UpdateSlot.SkillActions);
        foreach (var action in actionList)
            StopAction(action, now: false);
        ReleaseWaitActions();
        SkillPromptManager.Instance.ReleaseAllPrompt();
    }

    public SkillAction PlayAction(int actionId, Skill skill)
    {
        var action = CreateAction(actionId);
        actionList.Add(action);
        action.Start(skill);
        return action;
    }

    public SkillAction CreateAction(int id)
    {
        var template = GetAcion(id);
        var action = PoolHelper.Get<SkillAction>();
        action.CloneFrom(template);
        return action;
    }

    /// <summary>The id's template, which is never played itself.</summary>
    public SkillAction GetAcion(int id) => metaActions.TryGetValue(id, out var template) ? template : LoadAction(id);

    public SkillAction LoadAction(int id)
    {
        var template = PoolHelper.Get<SkillAction>();
        template.ActionId = id;
        ActionHelper.InitAction(id, template);
        return metaActions[id] = template;
    }

    /// <param name="now">Must be false inside <see cref="Update"/>; the release then waits for the next pass.</param>
    public void StopAction(SkillAction action, bool now)
    {
        if (now)
        {
            waitReleaseList.Remove(action);
            action.Stop();
        }
        else if (!action.IsRecycled && !waitReleaseList.Contains(action))
        {
            action.Ended = true;
            waitReleaseList.Add(action);
        }
    }

    public void RemoveAction(SkillAction action) => actionList.Remove(action);

    public void Update(float delta)
    {
        ReleaseWaitActions();
        UpdateActions(delta);
        ReleaseWaitActions();
        SkillPromptManager.Instance.Update(delta);
    }

    public override void Destruct() { }

    void UpdateActions(float delta)
    {
        // An action that starts during the pass has its first update in the next frame.
        var count = actionList.Count;
        for (var i = 0; i < count && i < actionList.Count; i++)
            actionList[i].Update(delta);
    }

    void ReleaseWaitActions()
    {
        while (waitReleaseList.Count > 0)
        {
            var action = waitReleaseList[0];
            try
            {
                // It stays listed meanwhile, so that its own stop callback cannot queue it again.
                action.Stop();
            }
            finally
            {
                waitReleaseList.Remove(action);
            }
        }
    }
}
