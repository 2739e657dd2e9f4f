namespace Engine.UI.Scroll;

/// <summary>What a <see cref="ScrollRect"/> does when its content is moved past the viewport's edges.</summary>
public enum ScrollRectMovementType
{
    /// <summary>No limits.</summary>
    Unrestricted,

    /// <summary>The content may be dragged past an edge and springs back.</summary>
    Elastic,

    /// <summary>The content stops at the edges.</summary>
    Clamped,
}
