/*
 * Supplies the look that Setup applies to a figure for each display mode. Setup indexes the table
 * by mode, puts the entry's scale on the scaler and switches the shadow on or off. It then takes
 * one of the entry's two group corrections, or the neutral one, for the figure's own scale and for
 * the figure and shadow positions. Setup only reads the table, and each display component builds
 * its own copy.
 */
using System.Numerics;
using Engine;

namespace Tamsel.View;

public sealed partial class OutgameCharacter : Component
{
    /// <summary>The extra sorting order of a figure shown in a popup.</summary>
    public const int POPUP_LAYER_DISTANCE = 100;

    /// <summary>
    /// A mode added here needs an entry in the table too, because Setup's lookup throws
    /// KeyNotFoundException for a missing key.
    /// </summary>
    public enum Mode
    {
        Home = 0,
        PowerUp = 1,
        Collection = 2,
        DetailPopup = 3,
    }

    /// <summary>A correction for a character group whose pictures are drawn differently.</summary>
    public sealed class AdjustingParameter
    {
        /// <summary>
        /// Goes on the figure alone, on top of the mode scale, so the shadow keeps its size: in
        /// Collection 66.3 / 50 * 0.9 draws a figure at about 1.19 beside a shadow at 1.33.
        /// </summary>
        public readonly Vector3 scale;
        /// <summary>
        /// Measured below the scaler, so the mode scale and unit step shrink or stretch it: 4.66 in
        /// Home lifts the figure 4.66 * 30 / 50, about 2.8 units.
        /// </summary>
        public readonly Vector3 characterPosition;
        public readonly Vector3 shadowPosition;

        public AdjustingParameter(Vector3 scale, Vector3 characterPosition, Vector3 shadowPosition)
        {
            this.scale = scale;
            this.characterPosition = characterPosition;
            this.shadowPosition = shadowPosition;
        }
    }

    /// <summary>The look of one display mode.</summary>
    public sealed class Parameter
    {
        public readonly Vector3 scale;
        public readonly bool needsShadow;
        public readonly AdjustingParameter adjustingParameterForSelvit;
        public readonly AdjustingParameter adjustingParameterForFaddon;

        public Parameter(Vector3 scale, bool needsShadow, AdjustingParameter forSelvit, AdjustingParameter forFaddon)
        {
            this.scale = scale;
            this.needsShadow = needsShadow;
            adjustingParameterForSelvit = forSelvit;
            adjustingParameterForFaddon = forFaddon;
        }
    }

    private static readonly AdjustingParameter s_noAdjustment = new(Vector3.One, Vector3.Zero, Vector3.Zero);

    private readonly Dictionary<Mode, Parameter> _modeParameterTable = new()
    {
        [Mode.Home] = new Parameter(new Vector3(30f, 30f, 1f), true,
            new AdjustingParameter(new Vector3(1f, 1f, 1f), new Vector3(0f, 4.66f, 0f), new Vector3(-0.33f, 0f, 0f)),
            new AdjustingParameter(new Vector3(1f, 1f, 1f), Vector3.Zero, new Vector3(-0.24f, 0.08f, 0f))),
        [Mode.PowerUp] = new Parameter(new Vector3(31f, 31f, 1f), false,
            new AdjustingParameter(new Vector3(1f, 1f, 1f), Vector3.Zero, Vector3.Zero),
            new AdjustingParameter(new Vector3(1f, 1f, 1f), Vector3.Zero, Vector3.Zero)),
        [Mode.Collection] = new Parameter(new Vector3(66.3f, 66.3f, 1f), true,
            new AdjustingParameter(new Vector3(0.9f, 0.9f, 1f), new Vector3(0f, 0.65f, 0f), new Vector3(-0.72f, -0.3f, 0f)),
            new AdjustingParameter(new Vector3(1f, 1f, 1f), Vector3.Zero, new Vector3(-0.53f, 0.18f, 0f))),
        [Mode.DetailPopup] = new Parameter(new Vector3(55f, 55f, 1f), true,
            new AdjustingParameter(new Vector3(0.72f, 0.72f, 1f), new Vector3(0f, 0.91f, 0f), new Vector3(-0.6f, 0f, 0f)),
            new AdjustingParameter(new Vector3(1f, 1f, 1f), Vector3.Zero, new Vector3(-0.44f, 0.15f, 0f))),
    };
}
