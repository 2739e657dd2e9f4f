using System.Numerics;

namespace Tamsel.Battle;

/// <summary>
/// The one place where the battle's three spaces meet. Field positions are virtual units; the
/// field's objects are placed in local units (virtual x 18 / 1280); the field's root scales local
/// units back to world pixels, so a virtual unit is a design pixel on screen. Figures are drawn one
/// rig pixel to a unit, so a unit's own space (where its overlays and effects sit) is a figure
/// pixel, and the unit's scale 0.4 is applied on top of the figure's size in local units.
/// </summary>
public static class FieldSpace
{
    /// <summary>Local units per virtual unit.</summary>
    public static readonly float LocalPerVirtual = BattleDefine.LocalPositonMod / BattleDefine.FieldBaseWidth;

    /// <summary>World pixels per local unit: the scale of the field's root.</summary>
    public static readonly float WorldPerLocal = BattleDefine.FieldBaseWidth / BattleDefine.LocalPositonMod;

    /// <summary>
    /// Local units per figure pixel before the unit scale: a figure of 100 rig pixels at the unit
    /// scale 0.4 stands about 82 pixels tall on screen.
    /// </summary>
    public static readonly float LocalPerFigurePixel = 0.0288f;

    /// <summary>Figure pixels per unit-space unit of the layouts' offsets (a status bar 6.2 above the feet).</summary>
    public static readonly float FigurePixelsPerUnitSpace = 1f / LocalPerFigurePixel;

    /// <summary>The local scale of a picture drawn one pixel to a virtual unit (forts, backgrounds).</summary>
    public static float PictureScale => LocalPerVirtual;

    /// <summary>A virtual position in local units: x and y scaled, z kept.</summary>
    public static Vector3 VirtualToLocal(Vector3 position) => new(position.X * LocalPerVirtual, position.Y * LocalPerVirtual, position.Z);

    /// <summary>The local scale of a unit's figure for the unit scale <paramref name="unitScale"/> (0.4, times the boss scale).</summary>
    public static float FigureScale(float unitScale) => unitScale * LocalPerFigurePixel;

    /// <summary>A unit-space offset of the layouts in figure pixels.</summary>
    public static float UnitSpaceToFigure(float value) => value * FigurePixelsPerUnitSpace;
}
