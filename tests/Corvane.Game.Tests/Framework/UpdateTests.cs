/*
 * Covers what runs each frame: the tiered updates, the linked list of updaters, the state machine
 * and the scene singleton behind the tiers. Small nested classes stand in for game objects and
 * record what reaches them: the deltas, a count of updates, or lines in a shared list. The tests
 * then compare those records, because order and number of calls are what matter here.
 */
namespace Corvane.Game.Tests.Framework;

public sealed class UpdateTests : GameTest
{
    [Fact]
    public void Each_tier_runs_at_its_own_rate_and_only_the_first_follows_the_time_scale()
    {
        // Both carries the low and the high interface, and the high one must win. Over 30 frames
        // at 60 a second it gets 30 deltas of half size, 0.25 s in all; the others get 6 and 2
        // calls whose deltas still add up to the full 0.5 s.
        Updater[] updaters = [new Both(), new Updater(), new Low()];
        Array.ForEach(updaters, DevideUpdate.AddUpdateListener);
        Time.Scale = 0.5f;

        World.Step(30);
        Array.ForEach(updaters, DevideUpdate.RemoveUpdateListener);
        // These frames must add nothing, since the listeners are gone.
        World.Step(30);

        Assert.Equal([30, 6, 2], updaters.Select(updater => updater.Deltas.Count));
        Assert.Equal([0.25, 0.5, 0.5], updaters.Select(updater => Math.Round(updater.Deltas.Sum(), 3)));
    }

    [Fact]
    public void A_linked_walk_survives_nodes_that_remove_themselves()
    {
        var list = new LinkUpdater<Node>();
        var nodes = Enumerable.Range(0, 5).Select(value => new Node(list, value)).ToList();
        nodes.ForEach(list.Add);

        // Nodes 0, 2 and 4 leave during their own update, so the walk must still reach the node
        // after each. Node 4 is then added again, which leaves 1, 3 and 4.
        list.Update(1);
        list.Remove(nodes[0]);
        list.Add(nodes[4]);

        Assert.All(nodes, node => Assert.Equal(1, node.Updates));
        // The node that left by itself is not counted out twice.
        Assert.Equal(3, list.Count);
        var left = new XList<Node>();
        list.FillList(left);
        Assert.Equal([1, 3, 4], left.Select(node => node.Value));
        // The second delegate compares a candidate with the best so far, which is null for the
        // first one; 3 is the largest value below 4.
        Assert.Same(nodes[3], list.GetSuit(node => node.Value < 4, (node, best) => node.Value > (best?.Value ?? -1)));
        Assert.True(list.Visit(node => node.Value == 3, true));
        Assert.False(list.Visit(node => node.Value == 3, false));

        list.Clear();
        Assert.True(list.IsEmpty);
        Assert.Equal(0, list.Count);
        // Clearing must also cut each node's own links, or a node would still point into the old
        // chain.
        Assert.All(nodes, node => Assert.True(node.Pre == null && node.Next == null));
    }

    [Fact]
    public void A_state_machine_names_the_target_before_it_exits_and_refuses_unknown_transitions()
    {
        var calls = new List<string>();
        var machine = new FSM<string, int>();
        machine.RegistState("a", new State(calls));
        machine.RegistState("b", new State(calls));
        machine.RegistTransition(5, "a", "b");
        machine.SetStartState("a");

        machine.StartFSM();
        machine.DoTransition(5);
        // The transition starts from a only, so in b it is refused with a warning and no state is
        // called.
        machine.DoTransition(5);
        World.Step();
        machine.ResetState();
        // Terminating calls no exit on a, and the step after it brings no update.
        machine.Terminate();
        World.Step();

        Assert.Equal(["enter a", "exit a>b", "enter b", "update b", "exit b>", "enter a"], calls);
        Assert.Equal(["无法转换到 : 5"], Warnings);
    }

    [Fact]
    public void A_scene_singleton_is_made_once_and_never_again_after_its_destruction()
    {
        var instance = DevideUpdate.Instance;
        Assert.Same(instance.SceneObject, SceneObject.Find("[SingletonObjects]/DevideUpdate"));

        instance.SceneObject.DestroyNow();
        // Use after destruction warns and drops the listener instead of building a second
        // singleton.
        DevideUpdate.AddUpdateListener(new Low());

        Assert.Contains("already destroyed", Assert.Single(Warnings));
        Assert.Empty(SceneObject.FindAll<DevideUpdate>());
    }

    class Updater : IUpdater
    {
        public List<float> Deltas { get; } = [];

        public void FrameUpdate(float deltaTime) => Deltas.Add(deltaTime);
    }

    class Low : Updater, ILowUpdater;

    sealed class Both : Low, IHighUpdater;

    sealed class Node(LinkUpdater<Node> list, int value) : ILinkUpdaterNode<Node>
    {
        public int Value => value;
        public int Updates { get; private set; }
        public Node? Pre { get; set; }
        public Node? Next { get; set; }

        public void UpdateNode(float delta)
        {
            Updates++;
            if (value % 2 == 0)
                list.Remove(this);
        }
    }

    sealed class State(List<string> calls) : FSMState<string, int>
    {
        public override void OnEnter(object? param) => calls.Add($"enter {Id}");

        public override void OnUpdate(float deltaTime) => calls.Add($"update {Id}");

        /// <summary>
        /// On a transition CurrState is already the target here, giving "a&gt;b"; on a reset it is
        /// null, so nothing follows the sign.
        /// </summary>
        public override void OnExit(object? param) => calls.Add($"exit {Id}>{fsm!.CurrState?.Id}");
    }
}
