using Engine;
using Engine.Text;

namespace Tamsel.Tests.Foundation;

/// <summary>The texts of the enabled text labels on active objects, in tree order.</summary>
internal static class ScreenTexts
{
    public static List<string> Read(Runtime runtime)
    {
        var texts = new List<string>();
        foreach (var root in runtime.Roots)
        {
            if (!root.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var label in root.GetComponentsInChildren<TextLabel>())
            {
                if (label.IsActiveAndEnabled)
                {
                    texts.Add(label.Text);
                }
            }
        }

        return texts;
    }
}
