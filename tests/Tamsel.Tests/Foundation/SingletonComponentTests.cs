/*
 * Checks the rules of SingletonComponent: the first component of a type registers itself, a second
 * one is removed, and destroying the registered one frees the place. Registration is kept per
 * component type and per engine, and the static instance answers for the current engine.
 */
using Engine;
using Tamsel.Common;

namespace Tamsel.Tests.Foundation;

public sealed class SingletonComponentTests
{
    private sealed class FirstManager : SingletonComponent<FirstManager>
    {
    }

    /// <summary>
    /// A second type, used to show that registering a FirstManager leaves other types without an
    /// instance.
    /// </summary>
    private sealed class OtherManager : SingletonComponent<OtherManager>
    {
    }

    [Fact]
    public void SecondObjectLosesItsComponentAndTheFirstStaysRegistered()
    {
        var engine = new TestEngine();
        var first = new GameObject("a").AddComponent<FirstManager>();
        var secondObject = new GameObject("b");
        var second = secondObject.AddComponent<FirstManager>();
        // The surplus component is gone by the end of this frame; the object that carried it lives
        // on.
        engine.Step();

        Assert.Same(first, FirstManager.instance);
        Assert.True(second.IsDestroyed);
        Assert.False(secondObject.IsDestroyed);
        Assert.Null(secondObject.GetComponent<FirstManager>());
        Assert.Null(OtherManager.instance);
    }

    [Fact]
    public void DestroyingTheRegisteredOneClearsItAndALaterOneRegisters()
    {
        var engine = new TestEngine();
        var first = new GameObject("a").AddComponent<FirstManager>();
        EngineObject.Destroy(first.GameObject);
        engine.Step();
        Assert.Null(FirstManager.instance);

        var later = new GameObject("c").AddComponent<FirstManager>();
        Assert.Same(later, FirstManager.instance);
    }

    [Fact]
    public void EachEngineHasItsOwnInstance()
    {
        var one = new TestEngine();
        var inOne = new GameObject("a").AddComponent<FirstManager>();
        // Creating an engine makes it current, so objects made from here on belong to the second
        // one.
        var two = new TestEngine();
        var inTwo = new GameObject("a").AddComponent<FirstManager>();

        Assert.Same(inTwo, FirstManager.instance);
        one.Runtime.MakeCurrent();
        Assert.Same(inOne, FirstManager.instance);
        // The second engine's component is not treated as a surplus copy of the first's.
        Assert.False(inTwo.IsDestroying);
    }
}
