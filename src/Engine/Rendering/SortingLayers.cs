namespace Engine.Rendering;

/// <summary>
/// The sorting layers by name, back to front: "Default", "Object", "Popup" and any defined after
/// them. An unknown name sorts as "Default".
/// </summary>
public static class SortingLayers
{
    private static readonly object s_lock = new();
    private static readonly List<string> s_names = new() { "Default", "Object", "Popup" };

    /// <summary>The layer names in drawing order.</summary>
    public static IReadOnlyList<string> Names
    {
        get
        {
            lock (s_lock)
            {
                return s_names.ToArray();
            }
        }
    }

    /// <summary>Adds a layer in front of the existing ones (or returns the index of an existing one).</summary>
    public static int Define(string name)
    {
        lock (s_lock)
        {
            var index = s_names.IndexOf(name);
            if (index >= 0)
            {
                return index;
            }

            s_names.Add(name);
            return s_names.Count - 1;
        }
    }

    /// <summary>Position of the layer in drawing order; 0 ("Default") for an unknown name.</summary>
    public static int IndexOf(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return 0;
        }

        lock (s_lock)
        {
            var index = s_names.IndexOf(name);
            return index < 0 ? 0 : index;
        }
    }
}
