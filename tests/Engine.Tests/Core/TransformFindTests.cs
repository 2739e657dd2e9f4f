/*
 * Checks slash-separated child lookup from a root: each step must match the whole name of one
 * direct child, so a grandchild's bare name, an empty step or a mere prefix finds nothing.
 */
namespace Engine.Tests.Core;

public sealed class TransformFindTests
{
    [Theory]
    [InlineData("body", "body")]
    [InlineData("body/arm", "arm")]
    [InlineData("body/arm/weapon", "weapon")]
    [InlineData("body/leg", null)]
    [InlineData("arm", null)]
    [InlineData("body/", null)]
    [InlineData("body//weapon", null)]
    [InlineData("bod", null)]
    [InlineData("body/arm/weapon/tip", null)]
    public void APathNamesOneChildPerStep(string path, string? found)
    {
        _ = new Runtime(new ManualClock(new DateTime(2026, 1, 1)));
        var root = new GameObject("root");
        var body = new GameObject("body", root.Transform);
        // Shares its first letters with "body", so a lookup that matched by prefix could pick the
        // wrong child.
        _ = new GameObject("bodyguard", root.Transform);
        var arm = new GameObject("arm", body.Transform);
        _ = new GameObject("weapon", arm.Transform);

        Assert.Equal(found, root.Transform.Find(path)?.GameObject.Name);
    }
}
