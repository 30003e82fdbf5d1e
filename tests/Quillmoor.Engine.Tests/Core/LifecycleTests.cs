/*
 * Pins down the order in which the engine calls a behaviour's lifecycle methods. Most tests attach
 * probes that write to a shared journal, then step or run the world and compare the entries. They
 * cover waking during a scene build, activation and deactivation, delayed destruction, and physics
 * steps against frames.
 */
using Quillmoor.Engine;

namespace Quillmoor.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Scene_objects_wake_in_creation_order_then_start_before_their_first_frame()
    {
        var journal = new List<string>();
        var world = TestWorld.Create(s =>
        {
            s.Create("one").AddComponent(new Probe { Journal = journal, Label = "a" });
            s.Create("two").AddComponent(new Probe { Journal = journal, Label = "b" });
        });
        // Each object finishes Awake and OnEnable before the next one wakes, and Start waits for
        // the first step.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, journal);

        journal.Clear();
        // A frame of 0.02 seconds is just long enough for one physics step, so FixedUpdate appears
        // once. Each stage runs for both behaviours before the next stage begins.
        world.Step(0.02f);
        Assert.Equal(new[] { "a.Start", "b.Start", "a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, journal);
    }

    [Fact]
    public void Fields_wired_after_adding_are_seen_by_awake_during_a_scene_build()
    {
        string? seen = null;
        TestWorld.Create(s =>
        {
            // Both fields are set after AddComponent returns, so Awake must be held back until the
            // callback is done; otherwise OnAwake would still be null and seen would stay null.
            var w = s.Create("w").AddComponent<Wired>();
            w.OnAwake = () => seen = w.Value;
            w.Value = "wired";
        });
        Assert.Equal("wired", seen);
    }

    private sealed class Wired : Behaviour
    {
        public string Value = "";
        public Action? OnAwake;
        protected override void Awake() => OnAwake?.Invoke();
    }

    [Fact]
    public void Inactive_objects_wake_only_when_activated_and_disable_enable_pairs_follow_the_flag()
    {
        var journal = new List<string>();
        SceneObject? obj = null;
        var world = TestWorld.Create(s =>
        {
            obj = s.Create("o");
            obj.SetActive(false);
            obj.AddComponent(new Probe { Journal = journal });
        });
        Assert.Empty(journal);
        obj!.SetActive(true);
        obj.SetActive(false);
        // A frame passes while the object is inactive, and the list below shows that no Start came
        // from it. Awake is not repeated at the second activation.
        world.Step(TestWorld.Frame);
        obj.SetActive(true);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.OnDisable", "p.OnEnable" }, journal);
        // Start is only due now, in the first frame the object spends active.
        world.Step(TestWorld.Frame);
        Assert.Contains("p.Start", journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_children_and_destroy_runs_at_the_end_of_the_frame()
    {
        var journal = new List<string>();
        SceneObject? parent = null;
        var world = TestWorld.Create(s =>
        {
            parent = s.Create("parent");
            new SceneObject("child", parent).AddComponent(new Probe { Journal = journal });
        });
        world.Step(TestWorld.Frame);
        parent!.SetActive(false);
        Assert.Equal("p.OnDisable", journal[^1]);
        Assert.False(parent.FindChild("child")!.ActiveInHierarchy);

        parent.SetActive(true);
        journal.Clear();
        // Destroy only schedules the removal: the child still gets its Update and LateUpdate in
        // the next step, before OnDisable and OnDestroy.
        world.Destroy(parent);
        Assert.DoesNotContain(journal, j => j.EndsWith("OnDestroy"));
        world.Step(TestWorld.Frame);
        // FixedUpdate entries are left out because whether a frame holds a physics step depends on
        // the time built up before it.
        Assert.Equal(new[] { "p.Update", "p.LateUpdate", "p.OnDisable", "p.OnDestroy" }, journal.Where(j => !j.EndsWith("FixedUpdate")));
        Assert.True(parent.IsDestroyed);
        Assert.Null(world.Find("parent"));
    }

    [Fact]
    public void Physics_steps_follow_scaled_time_in_fixed_slices()
    {
        var journal = new List<string>();
        var world = TestWorld.Create(s => s.Create("o").AddComponent(new Probe { Journal = journal }));
        world.Run(1f);
        // One scaled second in slices of 0.02 gives 50 steps, however many frames it is drawn in.
        Assert.Equal(50, journal.Count(j => j == "p.FixedUpdate"));
        world.Clock.TimeScale = 0;
        journal.Clear();
        world.Run(1f);
        Assert.DoesNotContain("p.FixedUpdate", journal);
        // Frames go on at scale 0: one second still brings 60 updates, but no physics step.
        Assert.Equal(60, journal.Count(j => j == "p.Update"));
    }
}
