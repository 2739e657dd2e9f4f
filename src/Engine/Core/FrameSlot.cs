namespace Engine;

/// <summary>
/// The systems of a frame, in the order they run: this list is the frame order. Each slot belongs
/// to the <see cref="FramePhase"/> in its high bits; within a phase slots run in the order listed
/// here, and systems added to one slot run in the order they were added. Install a system with
/// <see cref="Runtime.AddSystem"/>; when it is created does not change where it runs.
/// </summary>
public enum FrameSlot
{
    /// <summary>Pointer events go to UI objects (down, up, click, drags).</summary>
    EventDispatch = (int)FramePhase.Events << 8,

    /// <summary>Start of new components, then Update of the active ones.</summary>
    ComponentUpdate = (int)FramePhase.Update << 8,

    /// <summary>A fixed-step simulation (the battle's step): after the components have read the frame's input.</summary>
    SimulationStep = ComponentUpdate + 1,

    /// <summary>Resolves the hits of the step that just ran.</summary>
    HitResolution = ComponentUpdate + 2,

    /// <summary>Services that stand in for outside systems and are polled once a frame.</summary>
    Services = ComponentUpdate + 3,

    /// <summary>Main-thread continuations: posted work, time-outs, frame waits, delays, conditions.</summary>
    MainThreadTasks = (int)FramePhase.Tasks << 8,

    /// <summary>Completed asset loads are handed to their callers.</summary>
    AssetDeliveries = MainThreadTasks + 1,

    /// <summary>Tweens advance.</summary>
    Tweens = (int)FramePhase.Tweens << 8,

    /// <summary>LateUpdate of the active components.</summary>
    ComponentLateUpdate = (int)FramePhase.LateUpdate << 8,

    /// <summary>Animators, clip players and particle systems advance.</summary>
    Animation = (int)FramePhase.Animation << 8,

    /// <summary>Playing sounds move on; clips that ran out end.</summary>
    Audio = Animation + 1,

    /// <summary>A camera follows what the frame moved and animated, before layout and drawing.</summary>
    Camera = Animation + 2,

    /// <summary>Objects and components marked for destruction are taken out.</summary>
    DestroyPending = (int)FramePhase.Structural << 8,

    /// <summary>Root canvases fit the screen, rect transforms resolve, texts lay out.</summary>
    CanvasLayout = (int)FramePhase.Layout << 8,

    /// <summary>Layout groups and content size fitters.</summary>
    LayoutGroups = CanvasLayout + 1,

    /// <summary>The sorted quad list is built for the backend.</summary>
    Draw = (int)FramePhase.Draw << 8,
}
