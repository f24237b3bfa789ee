/*
 * Checks the life of nodes and components in a scene: the order of their life calls, what an
 * exception stops, what copying rewires, moving between parents, and seeded random numbers. Probes
 * write the names of their life calls into the shared list, and CallsOf empties it, makes a
 * change, runs one frame and joins what was heard. xUnit builds a new instance per test, so app
 * and list start fresh.
 */
namespace Tests;

public sealed class SceneTests : IDisposable
{
    readonly TestApp app = new();
    readonly List<string> calls = [];

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_component_lives_and_dies_with_the_nodes_above_it()
    {
        // The parent starts inactive and outside the scene, so load, which comes on joining the
        // scene, can be told apart from enable, which waits for the parent to be active.
        var parent = new Node { active = false };
        var probe = parent.Add(new Node()).Attach(new Probe(calls.Add));
        Assert.Equal("", CallsOf(() => { }));
        Assert.Equal("load", CallsOf(() => Scene.root.Add(parent)));
        Assert.Same(probe, Scene.Find<Probe>());
        Assert.Equal("enable start update late", CallsOf(() => parent.active = true));
        // The inner assignment yields false and its negation sets true, so the probe goes off and
        // on within one frame. No second start follows.
        Assert.Equal("disable enable update late", CallsOf(() => probe.enabled = !(probe.enabled = false)));
        Assert.Equal("disable destroy", CallsOf(() => parent.Destroy()));
        Assert.False(probe.Exists());
        Assert.Null(Scene.Find<Probe>());
        // The parent is already destroyed, so the new probe is loaded and destroyed at once, and
        // Create hands back a component that no longer exists.
        Assert.Equal("load destroy", CallsOf(() => Assert.False(Scene.Create(new Probe(calls.Add), parent).Exists())));
    }

    [Fact]
    public void A_failing_update_or_handler_stops_only_itself()
    {
        app.allowsExceptions = true;
        Scene.Create(new Probe(call => _ = call == "update" ? throw new InvalidOperationException("broken") : call));
        Scene.Create(new Probe(calls.Add));
        Action<string> handlers = _ => throw new InvalidOperationException("handler");
        // Load and enable came before CallsOf cleared the list. What remains is the second
        // handler's word and the healthy probe's calls; the two exceptions become two error lines.
        Assert.Equal("heard start update late", CallsOf(() => (handlers + calls.Add).Raise("heard")));
        Assert.Equal(2, app.errors.Count());
    }

    [Fact]
    public void A_copy_refers_to_its_own_parts_and_starts_a_life_of_its_own()
    {
        var outsider = Scene.root.Add(new Node());
        var template = Scene.root.Add(new Node("ship"));
        var engine = template.Add(new Node("engine") { position = Vector3.UnitX });
        var original = template.Attach(new Probe(calls.Add) { parts = [engine, outsider] });
        app.Frame();
        // Silences the original, which shares the list with its copy. The copy takes over the
        // disabled state, hence the next steps switch it on before it joins the scene.
        original.enabled = false;
        var copy = Node.Copy(template);
        copy.Get<Probe>()!.enabled = true;

        Assert.Equal("load enable start update late", CallsOf(() => Scene.root.Add(copy)));
        Assert.Equal([copy.Find("engine")!, outsider], copy.Get<Probe>()!.parts);
        copy.Destroy();
        Assert.Equal([engine, outsider], original.parts);
        Assert.True(engine.Exists());
    }

    [Fact]
    public void A_node_can_change_parents_without_moving()
    {
        // The carrier doubles the cargo's offset to (0, 0, 2), turns it by 90 degrees to (2, 0, 0)
        // and adds (5, 0, 0), giving (7, 0, 0) with forward along X.
        var carrier = new Node { position = new(5, 0, 0), eulerAngles = new(0, 90, 0), scale = new(2) };
        var cargo = carrier.Add(new Node { position = Vector3.UnitZ });
        cargo.SetParent(new Node { position = new(0, 3, 0), eulerAngles = new(30, 0, 45) }, keepWorldPose: true);
        Assert.InRange(
            Vector3.Distance(new(7, 0, 0), cargo.worldPosition) + Vector3.Distance(Vector3.UnitX, cargo.forward), 0, 1e-4f);
        Assert.Throws<ArgumentException>(() => cargo.parent!.SetParent(cargo));
    }

    [Fact]
    public void The_random_numbers_of_a_seed_never_change()
    {
        // SplitMix64's published sequence for this seed begins 6457827717110365317, 3203168211198807973, 9817491932198370423.
        var rng = new Rng(1234567);
        // Range adds the remainder of the draw by the span to the lower bound: the second draw
        // ends in 973, so -1000 + 973 = -27. Restoring the saved state repeats that draw.
        Assert.Equal(110365317, rng.Range(0, 1_000_000_000));
        var saved = rng.state;
        Assert.Equal(-27, rng.Range(-1000, 0));
        Assert.Equal(0.5322073f, rng.value, 1e-6f);
        Assert.Equal(973, new Rng(saved).Range(0, 1000));
    }

    /// <summary>What the probes hear from a change to the end of the next frame.</summary>
    string CallsOf(Action change)
    {
        calls.Clear();
        change();
        app.Frame();
        return string.Join(' ', calls);
    }

    sealed class Probe(Action<string> hear) : Component
    {
        public List<Node> parts = [];

        protected override void OnLoad() => hear("load");

        protected override void OnEnable() => hear("enable");

        protected internal override void OnStart() => hear("start");

        protected internal override void OnUpdate() => hear("update");

        protected internal override void OnLateUpdate() => hear("late");

        protected override void OnDisable() => hear("disable");

        protected override void OnDestroy() => hear("destroy");
    }
}
