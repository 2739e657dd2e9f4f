/// <summary>Registry of plain (non-component) singletons, one per class, keyed by the class's full name.</summary>
public static class SingletonContainer
{
    private static readonly Dictionary<string, object?> s_singletonContainer = new(StringComparer.Ordinal);

    public static Dictionary<string, object?> singletonContainer => s_singletonContainer;

    public static T GetInstance<T>() where T : class, new()
    {
        string key = KeyOf<T>();
        if (!s_singletonContainer.TryGetValue(key, out object? instance))
        {
            instance = new T();
            s_singletonContainer[key] = instance;
        }

        // An entry that holds null yields null.
        return (T)instance!;
    }

    public static bool HasInstance<T>() where T : class, new()
    {
        return s_singletonContainer.ContainsKey(KeyOf<T>());
    }

    public static void SetInstance<T>(T? instance) where T : class, new()
    {
        s_singletonContainer[KeyOf<T>()] = instance;
    }

    public static void RemoveInstance<T>() where T : class, new()
    {
        s_singletonContainer.Remove(KeyOf<T>());
    }

    public static void Clear()
    {
        s_singletonContainer.Clear();
    }

    private static string KeyOf<T>()
    {
        return typeof(T).FullName ?? typeof(T).Name;
    }
}
