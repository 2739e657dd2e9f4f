using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The root of a tree of UI graphics, drawn as one unit: the canvas sorts as a whole by its
/// sorting layer and order, and its graphics draw in tree order. A root canvas covers the screen
/// (its rect transform is sized to the screen divided by the scale factor); a nested canvas is
/// part of its parent's drawing unless it overrides sorting.
/// </summary>
public sealed class Canvas : Component
{
    private CanvasRenderMode _renderMode;
    private string _sortingLayerName = "Default";
    private int _sortingOrder;
    private bool _overrideSorting;

    /// <summary>How the canvas is placed on the screen.</summary>
    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set
        {
            _renderMode = value;
            DrawSystem.Of(Runtime).MarkStructureChanged();
        }
    }

    /// <summary>The camera whose view a camera-mode canvas covers; the main camera when null.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Sorting layer by name (see <see cref="SortingLayers"/>).</summary>
    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value;
            DrawSystem.Of(Runtime).MarkOrderChanged();
        }
    }

    /// <summary>Order within the sorting layer; higher draws in front.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            DrawSystem.Of(Runtime).MarkOrderChanged();
        }
    }

    /// <summary>Whether a nested canvas sorts by its own layer and order instead of drawing with its parent.</summary>
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set
        {
            _overrideSorting = value;
            DrawSystem.Of(Runtime).MarkStructureChanged();
        }
    }

    /// <summary>UI units to screen points; set by a canvas scaler on the root canvas, else 1.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>Whether no canvas lies above this one.</summary>
    public bool IsRootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>The outermost canvas this canvas belongs to.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var canvas = t.GameObject.GetComponent<Canvas>();
                if (canvas is not null && canvas.IsActiveAndEnabled)
                {
                    root = canvas;
                }
            }

            return root;
        }
    }

    /// <summary>The canvas's rect transform.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Whether this canvas draws as its own sorted unit.</summary>
    internal bool SortsSeparately => IsRootCanvas || _overrideSorting;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (Transform is not Engine.UI.RectTransform)
        {
            GameObject.AddComponent<RectTransform>();
        }

        UISystem.Of(Runtime);
        EventSystem.Of(Runtime);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        UISystem.Of(Runtime).Register(this);
        DrawSystem.Of(Runtime).MarkStructureChanged();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        UISystem.Of(Runtime).Unregister(this);
        DrawSystem.Of(Runtime).MarkStructureChanged();
    }

    /// <summary>The camera a camera-mode canvas follows, or null for an overlay canvas.</summary>
    internal Camera? ViewCamera => _renderMode == CanvasRenderMode.ScreenSpaceCamera ? WorldCamera ?? Camera.MainOf(Runtime) : null;

    /// <summary>Sizes and places a root canvas over the screen (or the camera's view).</summary>
    internal void FitToScreen(Screen screen)
    {
        var scaler = GameObject.GetComponent<CanvasScaler>();
        if (scaler is not null && scaler.IsActiveAndEnabled)
        {
            ScaleFactor = scaler.ComputeScaleFactor(screen.Width, screen.Height);
        }

        var scale = ScaleFactor <= 0 ? 1f : ScaleFactor;
        var rect = RectTransform;
        rect.SetRootSize(new Vector2(screen.Width / scale, screen.Height / scale));
        if (rect.AnchorMin != Vector2.Zero || rect.AnchorMax != Vector2.One || rect.SizeDelta != Vector2.Zero)
        {
            rect.SetAnchors(Vector2.Zero, Vector2.One);
            rect.SizeDelta = Vector2.Zero;
        }

        if (rect.Pivot != new Vector2(0.5f, 0.5f))
        {
            rect.Pivot = new Vector2(0.5f, 0.5f);
        }

        Vector3 position;
        float unit;
        var camera = ViewCamera;
        if (camera is null)
        {
            position = new Vector3(screen.Width / 2f, screen.Height / 2f, 0);
            unit = scale;
        }
        else
        {
            var eye = camera.Transform.Position;
            position = new Vector3(eye.X, eye.Y, 0);
            unit = scale * camera.WorldUnitsPerScreenPoint(screen);
        }

        var localScale = new Vector3(unit, unit, 1);
        if (rect.LocalScale != localScale)
        {
            rect.LocalScale = localScale;
        }

        if (rect.LocalPosition != position)
        {
            rect.LocalPosition = position;
        }

        if (rect.LocalRotation != 0)
        {
            rect.LocalRotation = 0;
        }

        rect.Resolve();
    }
}
