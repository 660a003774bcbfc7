/*
 * Shows the servers of the hot-update info as a list of rows. On each opening the controller sorts
 * that shared list in place and hands it to the mediator, which creates the rows it lacks, refills
 * the ones it has and hides the surplus. What a click on a row does is up to SelectServerItem.
 */
namespace Corvane.Meta.Account;

/// <summary>Lets the player choose when the update server lists several game servers.</summary>
public sealed class ServerSelectController : UIController<ServerSelectViewMediator>
{
    public override bool NeedPlayOpenSound => false;
    public override bool NeedPlayCloseSound => false;

    public override void OnOpen()
    {
        base.OnOpen();
        var servers = GameGlobal.HotUpdate.Info.serverList;
        // GroupOf gives 0 to 3: an overseas mini server 0, another overseas one 1, a mini
        // elsewhere 2, the rest 3. OrderBy is stable, so servers of one group keep their order.
        // ToArray must run before Clear, because the lazy sort would otherwise read an emptied
        // list.
        var sorted = servers.OrderBy(server => GroupOf(server.Name)).ToArray();
        servers.Clear();
        servers.AddRange(sorted);
        Mediator.Show(servers);
    }

    // Overseas servers first, and among both kinds the small ones.
    static int GroupOf(string name) =>
        (name.Contains("海外") ? 0 : 2) + (name.Contains("mini", StringComparison.OrdinalIgnoreCase) ? 0 : 1);
}

public sealed class ServerSelectViewMediator : UIViewMediator
{
    readonly List<SelectServerItem> items = [];
    Transform content = null!;
    SceneObject itemPrefab = null!;
    SceneObject tips = null!;

    public void Show(IReadOnlyList<ServerInfo> servers)
    {
        while (items.Count < servers.Count)
            items.Add(CreateMediator<SelectServerItem>(itemPrefab, content));
        // Rows are kept for reuse: with 5 rows and 3 servers, rows 3 and 4 are only hidden.
        foreach (var (index, item) in items.Index())
        {
            item.ActivateView(index < servers.Count);
            if (index < servers.Count)
                item.Refresh(servers[index].Name, servers[index].Host, servers[index].Notice);
        }
        tips.SetActive(servers.Count == 0);
    }

    protected override void OnBind()
    {
        content = Get("Content").Transform;
        tips = Get("tips");
        itemPrefab = GameGlobal.Resources.LoadAsset<SceneObject>("UI/Prefabs/ServerSelectItem.prefab")!;
    }
}
