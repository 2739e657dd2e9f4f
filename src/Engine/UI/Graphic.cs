using System.Numerics;
using Engine.Graphics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Base of everything a canvas draws: a colour, an optional material, a raycast-target flag and a
/// mesh in local space that is rebuilt only when marked dirty or when the rectangle's size
/// changes. A graphic draws only under an active canvas.
/// </summary>
public abstract class Graphic : Component
{
    private readonly VertexHelper _mesh = new();
    private Color _color = Color.White;
    private Material? _material;
    private bool _meshDirty = true;
    private RectangleF _meshRect;
    private Canvas? _canvas;
    private int _canvasVersion = -1;

    /// <summary>The colour multiplied into the graphic's own colours.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value)
            {
                return;
            }

            _color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Whether raycasts (pointer events) can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The material; null for the default drawing.</summary>
    public Material? Material
    {
        get => _material;
        set
        {
            _material = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The texture the mesh samples; flat white when none.</summary>
    public virtual Texture2D MainTexture => Texture2D.White;

    /// <summary>The graphic's rect transform.</summary>
    public RectTransform RectTransform => Transform as Engine.UI.RectTransform ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The nearest active canvas up the tree, or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            if (_canvasVersion != Runtime.HierarchyVersion)
            {
                _canvas = null;
                for (var t = Transform; t is not null && _canvas is null; t = t.Parent)
                {
                    var canvas = t.GameObject.GetComponent<Canvas>();
                    if (canvas is not null && canvas.IsActiveAndEnabled)
                    {
                        _canvas = canvas;
                    }
                }

                _canvasVersion = Runtime.HierarchyVersion;
            }

            return _canvas;
        }
    }

    /// <summary>Marks the mesh for rebuilding before it is next drawn.</summary>
    public void SetVerticesDirty() => _meshDirty = true;

    /// <summary>Marks everything (layout and mesh) for rebuilding.</summary>
    public virtual void SetAllDirty() => SetVerticesDirty();

    /// <summary>Sizes the rectangle to the natural size of the content (a picture's pixel size).</summary>
    public virtual void SetNativeSize()
    {
    }

    /// <summary>
    /// Whether a raycast at <paramref name="localPoint"/> (inside the rectangle, in local units)
    /// counts as a hit; the base accepts every point.
    /// </summary>
    public virtual bool IsRaycastLocationValid(Vector2 localPoint) => true;

    /// <summary>The mesh in local space, rebuilt first when stale.</summary>
    public ReadOnlySpan<UIVertex> GetMesh()
    {
        UpdateMesh();
        return _mesh.Vertices;
    }

    /// <summary>Rebuilds the mesh when it is marked dirty or the rectangle changed; true when it did.</summary>
    protected bool UpdateMesh()
    {
        var rect = RectTransform.Rect;
        if (!_meshDirty && rect == _meshRect)
        {
            return false;
        }

        _meshDirty = false;
        _meshRect = rect;
        _mesh.Clear();
        OnPopulateMesh(_mesh);
        OnMeshRebuilt();
        return true;
    }

    /// <summary>Called after the mesh was rebuilt.</summary>
    protected virtual void OnMeshRebuilt()
    {
    }

    /// <summary>The mesh storage itself, for components that change the built vertices in place.</summary>
    protected VertexHelper Mesh => _mesh;

    /// <summary>Fills <paramref name="mesh"/> (empty) with the graphic's quads in local space.</summary>
    protected abstract void OnPopulateMesh(VertexHelper mesh);

    /// <inheritdoc />
    protected override void Awake()
    {
        if (Transform is not Engine.UI.RectTransform)
        {
            GameObject.AddComponent<RectTransform>();
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _canvasVersion = -1;
        SetVerticesDirty();
        DrawSystem.Of(Runtime).MarkStructureChanged();
    }

    /// <inheritdoc />
    protected override void OnDisable() => DrawSystem.Of(Runtime).MarkStructureChanged();
}
