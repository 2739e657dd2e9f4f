namespace Engine;

/// <summary>
/// The phases of one frame, in the order <see cref="Runtime.RunFrame"/> runs them.
/// Nothing in the engine or the game runs outside one of these phases; the systems within a
/// phase run in the order of their <see cref="FrameSlot"/>.
/// </summary>
public enum FramePhase
{
    /// <summary>Pointer, back key and focus are read into <see cref="Runtime.Input"/>.</summary>
    Input,
    /// <summary>Pointer events are dispatched to UI objects.</summary>
    Events,
    /// <summary>Start of new components, then Update of the active ones.</summary>
    Update,
    /// <summary>Main-thread task continuations: frame waits, delays, conditions, completed loads.</summary>
    Tasks,
    /// <summary>Tweens advance.</summary>
    Tweens,
    /// <summary>LateUpdate of the active components.</summary>
    LateUpdate,
    /// <summary>Animators, clip players and particle systems advance.</summary>
    Animation,
    /// <summary>Destroyed objects and components are taken out of the scene.</summary>
    Structural,
    /// <summary>Rect transforms, canvas scalers and layout groups are resolved.</summary>
    Layout,
    /// <summary>The sorted quad list is built for the backend.</summary>
    Draw,
}
