namespace Tamsel.View;

/// <summary>
/// Marks a static class that registers the layouts of one screen folder. It must declare
/// <c>public static void Register(AssetCatalogue catalogue)</c>; <see cref="GameTemplates"/> finds
/// and calls every such class before the first screen loads, so adding a screen touches no
/// central list.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TemplateRegistrarAttribute : Attribute;
