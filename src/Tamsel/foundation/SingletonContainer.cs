using Tamsel;

/// <summary>
/// Registry of plain (non-component) singletons, one per class, keyed by the class's full name.
/// It belongs to the running game (<see cref="GameContext.current"/>), not the process.
/// </summary>
public static class SingletonContainer
{
    public static Dictionary<string, object?> singletonContainer => GameContext.current.singletons;

    public static T GetInstance<T>() where T : class, new()
    {
        Dictionary<string, object?> container = singletonContainer;
        string key = KeyOf<T>();
        if (!container.TryGetValue(key, out object? instance))
        {
            instance = new T();
            container[key] = instance;
        }

        // An entry that holds null yields null.
        return (T)instance!;
    }

    public static bool HasInstance<T>() where T : class, new()
    {
        return singletonContainer.ContainsKey(KeyOf<T>());
    }

    public static void SetInstance<T>(T? instance) where T : class, new()
    {
        singletonContainer[KeyOf<T>()] = instance;
    }

    public static void RemoveInstance<T>() where T : class, new()
    {
        singletonContainer.Remove(KeyOf<T>());
    }

    public static void Clear()
    {
        singletonContainer.Clear();
    }

    private static string KeyOf<T>()
    {
        return typeof(T).FullName ?? typeof(T).Name;
    }
}
