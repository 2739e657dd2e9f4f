/*
 * Builds the object tree of one character slot in code and fills the fields that the behaviour
 * half of the class uses. The selected frame and remove button start hidden, and SetupCore later
 * decides whether they show.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Tamsel.View;

public sealed partial class PartyTopCharacterCell
{
    /// <summary>A slot of <paramref name="size"/> at <paramref name="offset"/> from its parent's centre: the icon, its selected frame and the remove button.</summary>
    public static PartyTopCharacterCell Build(Transform parent, int index, float size, Vector2 offset)
    {
        var rect = UIBuild.Centred("CharacterSlot" + (index + 1), parent, new Vector2(size, size), offset);
        var cell = rect.GameObject.AddComponent<PartyTopCharacterCell>();
        UIBuild.Plain(rect, Color.Clear);
        cell._button = rect.GameObject.AddComponent<AnimationButton>();
        rect.GameObject.AddComponent<DragPropagator>();
        // Only the icon hangs under this transform. The button, frame and remove button belong to
        // the slot itself, so turning the flip target leaves them still.
        var flip = UIBuild.Fill("Flip", rect);
        cell._flipTarget = flip;
        var scaler = UIBuild.Centred("Scaler", flip, new Vector2(IconLayout.SIZE, IconLayout.SIZE));
        // The icon is laid out at IconLayout.SIZE and scaled to the slot: a slot half that size
        // gets a scale of 0.5.
        scaler.LocalScale = new Vector3(size / IconLayout.SIZE, size / IconLayout.SIZE, 1);
        cell._characterIcon = CharacterIcon.Build(scaler);
        cell._text = cell._characterIcon.information;
        // Eighteen units larger than the slot, so the centred frame stands out nine on each side.
        var frame = UIBuild.Centred("SelectedFrame", rect, new Vector2(size + 18, size + 18));
        UIBuild.Picture(frame, "UI/selected_frame");
        cell._selectedFrame.Add(frame.GameObject);
        frame.GameObject.SetActive(false);
        var remove = UIBuild.Place(UIBuild.Rect("RemoveButton", rect), new Vector2(1, 1), new Vector2(16, 16), new Vector2(48, 48));
        UIBuild.Image(remove, "UI/close_button");
        cell._removeButton = remove.GameObject.AddComponent<AnimationButton>();
        remove.GameObject.SetActive(false);
        return cell;
    }
}
