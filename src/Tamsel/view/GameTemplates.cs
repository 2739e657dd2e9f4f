using System.Reflection;
using Engine.Assets;

namespace Tamsel.View;

/// <summary>
/// The one place every layout of the game is registered with the catalogue, by address, before the
/// first screen loads. Each folder adds its own through a class marked <see cref="TemplateRegistrarAttribute"/>;
/// nothing here lists screens.
/// </summary>
public static class GameTemplates
{
    private static Type[]? s_registrars;

    /// <summary>Registers the layouts of every folder that has a registrar.</summary>
    public static void Register(AssetCatalogue catalogue)
    {
        foreach (var registrar in Registrars())
        {
            var register = registrar.GetMethod("Register", BindingFlags.Public | BindingFlags.Static, [typeof(AssetCatalogue)])
                ?? throw new InvalidOperationException($"{registrar.FullName} is marked as a template registrar but has no public static Register(AssetCatalogue).");
            register.Invoke(null, [catalogue]);
        }
    }

    // Sorted by full name so registration runs in the same order on every run.
    private static Type[] Registrars() => s_registrars ??= typeof(GameTemplates).Assembly.GetTypes()
        .Where(static type => type.GetCustomAttribute<TemplateRegistrarAttribute>() is not null)
        .OrderBy(static type => type.FullName, StringComparer.Ordinal)
        .ToArray();
}
