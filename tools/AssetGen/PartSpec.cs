using SkiaSharp;

namespace AssetGen;

/// <summary>
/// One cut-out part of a character, in reference units (a 140-unit tall figure). The picture is
/// drawn y-down from its top-left; positions and rotations are y-up, counter-clockwise positive.
/// </summary>
internal sealed record PartSpec(
    string Name,
    float Width,
    float Height,
    float PivotX,
    float PivotY,
    string? Parent,
    float X,
    float Y,
    float Rotation,
    int Order,
    Action<SKCanvas> Draw);
