using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Graphics;
using Engine.Rendering;

namespace Tamsel.View;

/// <summary>
/// Builds a character figure from its rig: one object per part (parents before children, feet at
/// the origin, a rig pixel to a unit), a sprite renderer per part ordered as the rig says, and
/// an animator on the root with every motion of the character's group.
/// </summary>
internal sealed class CharacterTemplateBuilder
{
    private readonly CharacterRig _rig;
    private readonly AnimatorController _controller;
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public CharacterTemplateBuilder(CharacterRig rig, CharacterClipSet clips, Texture2D sheet)
    {
        _rig = rig;
        _controller = CharacterAnimation.BuildController(rig, clips);
        foreach (var part in rig.Parts)
        {
            // Rig rectangles count from the sheet's top; sprites count from its bottom.
            var rect = new RectangleF(part.Rect[0], sheet.Height - part.Rect[1] - part.Rect[3], part.Rect[2], part.Rect[3]);
            var pivot = new Vector2(part.Pivot[0] / part.Rect[2], 1 - part.Pivot[1] / part.Rect[3]);
            _sprites[part.Name] = new Sprite(sheet, rect, pivot, CharacterAnimation.PIXELS_PER_UNIT, default, rig.Id + "/" + part.Name);
        }
    }

    public string Id => _rig.Id;

    public GameObject Build(Transform? parent)
    {
        var root = new GameObject(_rig.Id, parent);
        var built = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        foreach (var part in _rig.Parts)
        {
            BuildPart(part, root, built);
        }

        var animator = root.AddComponent<Animator>();
        animator.Controller = _controller;
        return root;
    }

    private GameObject BuildPart(CharacterRig.Part part, GameObject root, Dictionary<string, GameObject> built)
    {
        if (built.TryGetValue(part.Name, out var done))
        {
            return done;
        }

        var parentObject = root;
        if (part.Parent is { } parentName)
        {
            var parentPart = _rig.Parts.Find(p => p.Name == parentName)
                ?? throw new InvalidDataException($"Rig {_rig.Id}: unknown parent '{parentName}'.");
            parentObject = BuildPart(parentPart, root, built);
        }

        var go = new GameObject(part.Name, parentObject.Transform);
        go.Transform.LocalPosition = new Vector3(part.Position[0] / CharacterAnimation.PIXELS_PER_UNIT, part.Position[1] / CharacterAnimation.PIXELS_PER_UNIT, 0);
        go.Transform.LocalRotation = part.Rotation;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = _sprites[part.Name];
        renderer.SortingOrder = part.Order;
        built[part.Name] = go;
        return go;
    }
}
