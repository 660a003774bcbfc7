/*
 * Lends warning prompts, runs them and takes them back. GetPrompt makes one from its prefab, and
 * AddPrompt lists it if the manager is to drive it. ReleasePrompt recycles it at once but only
 * queues its removal in removeList; the next Update drops it from currList before running the
 * others.
 */
namespace Corvane.Battle.Actions;

public sealed class SkillPromptManager : Singleton<SkillPromptManager>
{
    public const string PROMPT_FORMAT = "Prefabs/Prompt/{0}.prefab";

    readonly List<SkillPrompt> currList = [];
    readonly List<SkillPrompt> removeList = [];
    readonly Dictionary<int, string> names = [];

    SkillPromptManager() { }

    /// <summary>
    /// Leaves out prompts released since the last Update, which can still be in currList.
    /// </summary>
    public SkillPrompt[] Showing => [.. currList.Where(prompt => !prompt.IsRecycled)];

    /// <summary>
    /// Type 3 gives Prefabs/Prompt/3.prefab, formatted once and then kept.
    /// </summary>
    public string GetName(int type) =>
        names.TryGetValue(type, out var name) ? name : names[type] = string.Format(PROMPT_FORMAT, type);

    /// <param name="type">A <see cref="PromptType"/>.</param>
    /// <returns>Null when there is no such prefab.</returns>
    public SkillPrompt? GetPrompt(int type, bool addToUpdate)
    {
        var template = GameGlobal.Resources.LoadAsset<SceneObject>(GetName(type));
        if (template == null)
            return null;
        var prompt = RecyclableGameObject.Create(template).GetComponent<SkillPrompt>()!;
        AddPrompt(prompt, addToUpdate);
        return prompt;
    }

    public void AddPrompt(SkillPrompt prompt, bool addToUpdate)
    {
        // The pool can hand a prompt out again before its last life has left the list.
        if (removeList.Remove(prompt))
            currList.Remove(prompt);
        prompt.IsRecycled = false;
        // Without this the caller must run _Update itself, or the prompt neither fills nor times
        // out.
        if (addToUpdate)
            currList.Add(prompt);
    }

    public void ReleasePrompt(SkillPrompt prompt)
    {
        // Running out of time and the owner's death can both ask for the release; the second
        // request ends here.
        if (prompt.IsRecycled)
            return;
        prompt.IsRecycled = true;
        prompt.ReleaseOwner();
        prompt.OnRecycled();
        // A prompt can hide itself from _Update while Update is looping over currList, and
        // removing it there would make the loop throw.
        removeList.Add(prompt);
        if (prompt != null)
            RecyclableGameObject.Recycle(prompt.SceneObject);
    }

    public void ReleaseAllPrompt()
    {
        foreach (var prompt in currList)
            ReleasePrompt(prompt);
        currList.Clear();
        removeList.Clear();
    }

    public void Update(float delta)
    {
        foreach (var prompt in removeList)
            currList.Remove(prompt);
        removeList.Clear();
        foreach (var prompt in currList)
            prompt._Update(delta);
    }

    public override void Destruct() => ReleaseAllPrompt();
}
