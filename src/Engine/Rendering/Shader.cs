namespace Engine.Rendering;

/// <summary>
/// A drawing program known by name. The engine draws every quad the same way; a shader only
/// names which built-in treatment a material gets ("Sprites/Default", "UI/Default",
/// "Hidden/SpriteFillAmount").
/// </summary>
public sealed class Shader
{
    private static readonly object s_lock = new();
    private static readonly Dictionary<string, int> s_propertyIds = new();
    private static readonly Dictionary<string, Shader> s_shaders = new()
    {
        ["Sprites/Default"] = new Shader("Sprites/Default"),
        ["UI/Default"] = new Shader("UI/Default"),
        ["Hidden/SpriteFillAmount"] = new Shader("Hidden/SpriteFillAmount"),
    };

    private Shader(string name) => Name = name;

    /// <summary>The shader's name.</summary>
    public string Name { get; }

    /// <summary>The shader that cuts a sprite to a fill amount: floats "_FillAmount", "_IsVertical", "_IsReverse".</summary>
    public static Shader SpriteFillAmount => s_shaders["Hidden/SpriteFillAmount"];

    /// <summary>The shader of a name, or null when there is none.</summary>
    public static Shader? Find(string name)
    {
        lock (s_lock)
        {
            return s_shaders.GetValueOrDefault(name);
        }
    }

    /// <summary>A number that stands for a property name; the same name always gives the same number.</summary>
    public static int PropertyToID(string name)
    {
        lock (s_lock)
        {
            if (!s_propertyIds.TryGetValue(name, out var id))
            {
                id = s_propertyIds.Count + 1;
                s_propertyIds[name] = id;
            }

            return id;
        }
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
