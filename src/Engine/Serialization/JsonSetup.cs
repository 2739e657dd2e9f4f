using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Serialization;

/// <summary>
/// The two ways the game reads and writes JSON.
/// </summary>
public static class JsonSetup
{
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Hand-authored table rows: members are named exactly like the properties (case-sensitive),
    /// unknown members are ignored, missing members keep the property's default, and properties
    /// with a private setter are filled too. Number columns accept only JSON numbers.
    /// </summary>
    public static JsonSerializerOptions MasterRows { get; } = CreateMasterRows();

    /// <summary>
    /// Save records, opt-in: only properties (of any visibility) that carry a
    /// <see cref="JsonPropertyNameAttribute"/> are written and read, in declaration order; enums
    /// are numbers. Output is compact.
    /// </summary>
    public static JsonSerializerOptions SaveRecords { get; } = CreateSaveRecords();

    private static JsonSerializerOptions CreateMasterRows()
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(AllowPrivateSetters);
        var options = new JsonSerializerOptions
        {
            PropertyNamingPolicy = null,
            PropertyNameCaseInsensitive = false,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
            TypeInfoResolver = resolver,
        };
        options.MakeReadOnly();
        return options;
    }

    private static JsonSerializerOptions CreateSaveRecords()
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(OnlyNamedMembers);
        var options = new JsonSerializerOptions
        {
            WriteIndented = false,
            // Files are not HTML: write '+' of a UTC offset and non-ASCII text as they are.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
            TypeInfoResolver = resolver,
        };
        options.MakeReadOnly();
        return options;
    }

    private static void AllowPrivateSetters(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        foreach (JsonPropertyInfo property in typeInfo.Properties)
        {
            if (property.Set is not null || property.AttributeProvider is not PropertyInfo info)
            {
                continue;
            }

            MethodInfo? setter = info.GetSetMethod(nonPublic: true);
            if (setter is not null)
            {
                property.Set = (target, value) => setter.Invoke(target, new[] { value });
            }
        }
    }

    private static void OnlyNamedMembers(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        typeInfo.Properties.Clear();
        int order = 0;
        foreach (PropertyInfo info in DeclaredProperties(typeInfo.Type))
        {
            JsonPropertyNameAttribute? name = info.GetCustomAttribute<JsonPropertyNameAttribute>();
            if (name is null || info.GetIndexParameters().Length > 0)
            {
                continue;
            }

            JsonPropertyInfo property = typeInfo.CreateJsonPropertyInfo(info.PropertyType, name.Name);
            property.AttributeProvider = info;
            property.Order = order++;
            MethodInfo? getter = info.GetGetMethod(nonPublic: true);
            MethodInfo? setter = info.GetSetMethod(nonPublic: true);
            if (getter is not null)
            {
                property.Get = target => getter.Invoke(target, null);
            }

            if (setter is not null)
            {
                property.Set = (target, value) => setter.Invoke(target, new[] { value });
            }

            typeInfo.Properties.Add(property);
        }
    }

    // Base-class members first, each class in declaration order, so the file keeps a stable layout.
    private static IEnumerable<PropertyInfo> DeclaredProperties(Type type)
    {
        var chain = new Stack<Type>();
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            chain.Push(t);
        }

        while (chain.Count > 0)
        {
            Type current = chain.Pop();
            foreach (PropertyInfo info in current.GetProperties(InstanceMembers | BindingFlags.DeclaredOnly).OrderBy(p => p.MetadataToken))
            {
                yield return info;
            }
        }
    }
}
