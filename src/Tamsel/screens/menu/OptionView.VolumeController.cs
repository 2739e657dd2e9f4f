/*
 * Runs one volume row without knowing which volume it changes: the owner registers a reader and a
 * writer, then calls Setup. Setup shows the current step and rewires the four buttons for it, and
 * each permitted click writes a new step and runs Setup again.
 */
using System.Globalization;
using Engine.Text;

namespace Tamsel.View;

public sealed partial class OptionView
{
    /// <summary>One volume row: off, minus, the step, plus and max.</summary>
    public sealed class VolumeController
    {
        internal VolumeControlButton _offButton = null!;
        internal VolumeControlButton _maxButton = null!;
        internal VolumeControlButton _minusButton = null!;
        internal VolumeControlButton _plusButton = null!;
        internal TextLabel _volumeText = null!;
        /// <summary>
        /// While these are unregistered, Setup shows 0 and a new volume goes nowhere.
        /// </summary>
        private Action<int>? _setVolume;
        private Func<int>? _getCurrentVolume;

        public void RegisterSetVolumeAction(Action<int> action) => _setVolume = action;

        public void RegisterGetCurrentVolumeAction(Func<int> function) => _getCurrentVolume = function;

        /// <summary>
        /// The click handlers capture v, so Setup must run again after each change or minus and
        /// plus would count from an old step. At 10, plus and max are covered and minus writes 9;
        /// the next Setup reads 9 and uncovers both.
        /// </summary>
        public void Setup()
        {
            var v = _getCurrentVolume?.Invoke() ?? 0;
            _volumeText.Text = v.ToString(CultureInfo.InvariantCulture);
            _offButton.Setup(v != VOLUME_MIN, () => SetupWithNewVolume(VOLUME_MIN));
            _minusButton.Setup(v != VOLUME_MIN, () => SetupWithNewVolume(v - 1));
            _maxButton.Setup(v != VOLUME_MAX, () => SetupWithNewVolume(VOLUME_MAX));
            _plusButton.Setup(v != VOLUME_MAX, () => SetupWithNewVolume(v + 1));
        }

        /// <summary>
        /// The row is redrawn from the reader, not from newVolume, so it shows what was really
        /// stored, clamping included.
        /// </summary>
        public void SetupWithNewVolume(int newVolume)
        {
            _setVolume?.Invoke(newVolume);
            Setup();
        }
    }

    /// <summary>A button of a volume row with the cover it shows while it cannot be used.</summary>
    public sealed class VolumeControlButton
    {
        internal AnimationButton _button = null!;
        internal Engine.GameObject _cover = null!;

        /// <summary>
        /// When the action is not possible, an empty handler replaces the earlier one, so a tap
        /// cannot change the volume.
        /// </summary>
        public void Setup(bool canPerform, Action? onClick)
        {
            if (canPerform)
            {
                _button.SetupAsPositiveButton(onClick is null ? null : () => onClick());
            }
            else
            {
                _button.Setup(static () => { }, null, "SE/tamsel_se_05", true, false);
            }

            _cover.SetActive(!canPerform);
        }
    }
}
