using Engine.Graphics;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>A graphic that raycasts can hit, with the clip it was drawn under.</summary>
internal readonly record struct RaycastTarget(Graphic Graphic, Canvas Canvas, bool HasClip, RectangleF Clip);
