/*
 * Switches one icon between a special attack with its level and the empty or blank looks. Setup
 * looks up the master row, loads the picture and then applies the whole look in one go; the slot
 * methods act at once. Each of these raises the generation counter, so a load finished late cannot
 * undo a newer look. Bind has to come first.
 */
using Engine;
using Engine.Graphics;
using Engine.Text;
using Engine.UI;
using Tamsel.Asset;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>A square special-attack icon with its level caption, or the empty look.</summary>
public sealed partial class SpecialAttackIcon : Component
{
    private Image _icon = null!;
    private GameObject _iconNone = null!;
    private GameObject _selectedLabel = null!;
    private TextLabel _information = null!;
    private GameObject _grayOutCover = null!;
    private GameObject _grayOutCoverOnlyIcon = null!;
    /// <summary>
    /// Number of the latest set-up, compared after a load to tell whether that load is still
    /// wanted.
    /// </summary>
    private int _generation;

    public void Bind(Image icon, GameObject iconNone, GameObject selectedLabel, TextLabel information, GameObject grayOutCover, GameObject grayOutCoverOnlyIcon)
    {
        _icon = icon;
        _iconNone = iconNone;
        _selectedLabel = selectedLabel;
        _information = information;
        _grayOutCover = grayOutCover;
        _grayOutCoverOnlyIcon = grayOutCoverOnlyIcon;
    }

    /// <summary>
    /// The selection and gray-out flags take effect only once the picture has arrived; for an
    /// unknown id they are ignored and the empty look is shown.
    /// </summary>
    public async Task Setup(int specialAttackId, bool isSelected = false, bool isGrayOut = false, bool isGrayOutOnlyIcon = false)
    {
        var generation = ++_generation;
        var row = SpecialAttackData.GetDataById(specialAttackId);
        if (row is null)
        {
            _icon.GameObject.SetActive(false);
            ShowEmptySlot();
            return;
        }

        // Drops the former attack's picture so it is not seen under the new id during the load.
        _icon.Sprite = null;
        var sprite = await AssetManager.instance!.Load<Sprite>(IconAddress.SpecialAttack(row.AssetId), GameObject);
        // Also stops when the icon was destroyed during the load, before its widgets are touched.
        if (generation != _generation || IsDestroyed)
        {
            return;
        }

        _icon.Sprite = sprite;
        _icon.GameObject.SetActive(true);
        _iconNone.SetActive(false);
        _selectedLabel.SetActive(isSelected);
        var owned = UserData.instance.GetUserSpecialAttackBySpecialAttackId(row.Id);
        // An attack the player does not own is still shown, with Lv.0.
        _information.Text = string.Format("Lv.{0}", owned?.level ?? 0);
        _information.GameObject.SetActive(true);
        _grayOutCover.SetActive(isGrayOut);
        _grayOutCoverOnlyIcon.SetActive(isGrayOutOnlyIcon);
    }

    public void SetupAsEmptySlot()
    {
        _generation++;
        ShowEmptySlot();
    }

    /// <summary>
    /// Hides all bound parts, including the placeholder that the empty look shows, so only the
    /// background panel remains.
    /// </summary>
    public void SetupAsBlankSlot()
    {
        _generation++;
        _icon.GameObject.SetActive(false);
        _iconNone.SetActive(false);
        _selectedLabel.SetActive(false);
        _information.GameObject.SetActive(false);
        _grayOutCover.SetActive(false);
        _grayOutCoverOnlyIcon.SetActive(false);
    }

    /// <summary>
    /// Leaves the counter alone, since both callers have already raised it.
    /// </summary>
    private void ShowEmptySlot()
    {
        _icon.GameObject.SetActive(false);
        _information.GameObject.SetActive(false);
        _selectedLabel.SetActive(false);
        _grayOutCover.SetActive(false);
        _grayOutCoverOnlyIcon.SetActive(false);
        _iconNone.SetActive(true);
    }
}
