/*
 * Verifies when components receive their lifecycle calls and when destroyed objects really go
 * away. A recorder component writes "object:callback" entries to one static list, which the tests
 * compare with the expected sequence. Creating the runtime through the helper also empties that
 * list, so it has to happen before any recorder is added. Destruction is queued and carried out by
 * a later frame or an explicit flush, whereas a scene change takes effect at once.
 */
using Engine;

namespace Engine.Tests.Core;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Static, so it is shared by all recorders and shows the order across objects. It would
        /// carry over between tests if it were not cleared.
        /// </summary>
        public static List<string> Calls { get; } = new();

        public string Tag { get; set; } = "";

        protected override void Awake() => Calls.Add($"{Name()}:Awake");

        protected override void OnEnable() => Calls.Add($"{Name()}:OnEnable");

        protected override void Start() => Calls.Add($"{Name()}:Start");

        protected override void Update() => Calls.Add($"{Name()}:Update");

        protected override void OnDisable() => Calls.Add($"{Name()}:OnDisable");

        protected override void OnDestroy() => Calls.Add($"{Name()}:OnDestroy");

        private string Name() => GameObject.Name;
    }

    private static Runtime NewRuntime()
    {
        Recorder.Calls.Clear();
        return new Runtime(new ManualClock(new DateTime(2026, 1, 1)));
    }

    private static void Step(Runtime runtime, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            runtime.RunFrame(1f / 60, InputState.Idle);
        }
    }

    /// <summary>
    /// Awake and OnEnable run inside AddComponent, but Start waits for the first frame, just before
    /// the first Update. Destroy only marks the object: it still counts as alive until the next
    /// frame, which tears it down without a third Update.
    /// </summary>
    [Fact]
    public void CreateStartUpdateDestroy_RunInEngineOrder()
    {
        var runtime = NewRuntime();
        var go = new GameObject("a");
        go.AddComponent<Recorder>();
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, Recorder.Calls);

        Step(runtime, 2);
        EngineObject.Destroy(go);
        Assert.False(go.IsDestroyed);
        Step(runtime);

        Assert.True(go.IsDestroyed);
        Assert.Equal(
            new[] { "a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:Update", "a:OnDisable", "a:OnDestroy" },
            Recorder.Calls);
    }

    /// <summary>
    /// A component added under an inactive parent receives no call at all, not even Awake.
    /// Activating the parent lets it catch up, and the next frame brings Start and Update together.
    /// </summary>
    [Fact]
    public void InactiveParent_DefersAwakeUntilActivation()
    {
        var runtime = NewRuntime();
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c", parent.Transform);
        child.AddComponent<Recorder>();
        Step(runtime);
        Assert.Empty(Recorder.Calls);

        parent.SetActive(true);
        Step(runtime);
        Assert.Equal(new[] { "c:Awake", "c:OnEnable", "c:Start", "c:Update" }, Recorder.Calls);
    }

    [Fact]
    public void DestroyingParent_DisablesWholeTreeBeforeAnyDestroy()
    {
        var runtime = NewRuntime();
        var parent = new GameObject("p");
        parent.AddComponent<Recorder>();
        new GameObject("c", parent.Transform).AddComponent<Recorder>();
        // Drops the Awake and OnEnable entries so that the comparison covers the teardown alone.
        Recorder.Calls.Clear();

        EngineObject.Destroy(parent);
        runtime.DestroyPending();

        // Disabling goes from parent to child and finishes for the whole tree first. Destroying
        // then goes from child to parent, so a parent's OnDestroy comes after its children's.
        Assert.Equal(new[] { "p:OnDisable", "c:OnDisable", "c:OnDestroy", "p:OnDestroy" }, Recorder.Calls);
        Assert.Empty(runtime.Roots);
    }

    /// <summary>
    /// The component is destroyed before it has seen a frame, so it must not get an Update in the
    /// frame that removes it.
    /// </summary>
    [Fact]
    public void DestroyingComponent_LeavesObjectAlive()
    {
        var runtime = NewRuntime();
        var go = new GameObject("a");
        var recorder = go.AddComponent<Recorder>();
        EngineObject.Destroy(recorder);
        Step(runtime);

        Assert.True(recorder.IsDestroyed);
        Assert.False(go.IsDestroyed);
        Assert.Null(go.GetComponent<Recorder>());
        Assert.DoesNotContain("a:Update", Recorder.Calls);
    }

    /// <summary>
    /// The downward search skips a component on an inactive object unless asked to include it,
    /// while the upward search still finds a Transform from the inactive child.
    /// </summary>
    [Fact]
    public void ComponentsFoundInChildren_RespectInactiveFlag()
    {
        NewRuntime();
        var root = new GameObject("r");
        var child = new GameObject("c", root.Transform);
        child.AddComponent<Recorder>();
        child.SetActive(false);

        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.NotNull(root.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.NotNull(child.GetComponentInParent<Transform>());
    }

    [Fact]
    public void ChangeScene_KeepsOnlyPersistentRoots()
    {
        var runtime = NewRuntime();
        var keep = new GameObject("keep");
        keep.PersistAcrossScenes();
        var drop = new GameObject("drop");

        runtime.ChangeScene();

        // No frame is stepped here: objects that do not persist must be gone when ChangeScene
        // returns.
        Assert.False(keep.IsDestroyed);
        Assert.True(drop.IsDestroyed);
    }
}
