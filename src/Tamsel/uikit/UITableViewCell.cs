using Engine;
using Engine.UI;

namespace UIKit;

/// <summary>The base of every table-view cell.</summary>
public class UITableViewCell : Component
{
    protected override void Awake() => _rectTransform = Transform as RectTransform;

    private Func<Transform?, UITableViewCell>? _build;
    private RectTransform? _rectTransform;

    /// <summary>The cell's own rect transform, recorded when the cell is created.</summary>
    public RectTransform? rectTransform => _rectTransform ??= Transform as RectTransform;

    /// <summary>The key of the pool queue the cell belongs to.</summary>
    public string reuseIdentifier { get; set; } = "";

    /// <summary>Whether the table view sets the cell's size.</summary>
    public bool isAutoResize { get; set; }

    public UITableViewCellLifeCycle lifeCycle { get; set; }

    /// <summary>The index the cell is loaded at; null while the cell is pooled.</summary>
    public int? index { get; set; }

    /// <summary>
    /// A cell to copy from: built once by <paramref name="build"/> under <paramref name="parent"/>
    /// and kept inactive; its copies are built the same way.
    /// </summary>
    public static T CreateTemplate<T>(Func<Transform?, T> build, Transform? parent)
        where T : UITableViewCell
    {
        var template = build(parent);
        template._build = build;
        template.GameObject.SetActive(false);
        return template;
    }

    /// <summary>A new copy of this template, without a parent.</summary>
    internal UITableViewCell CreateCopy()
    {
        var build = _build ?? throw new InvalidOperationException("A cell template must be made with UITableViewCell.CreateTemplate.");
        var copy = build(null);
        copy._build = build;
        return copy;
    }
}
