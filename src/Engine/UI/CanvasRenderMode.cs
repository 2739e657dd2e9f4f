namespace Engine.UI;

/// <summary>How a canvas is placed on the screen.</summary>
public enum CanvasRenderMode
{
    /// <summary>Drawn over everything, in screen points; sorted among overlay canvases by order.</summary>
    ScreenSpaceOverlay,

    /// <summary>Covers the view of a camera and sorts with world sprites by sorting layer and order.</summary>
    ScreenSpaceCamera,
}
