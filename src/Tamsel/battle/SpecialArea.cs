using Engine;

namespace Tamsel.Battle;

/// <summary>The band on the ground that shows where the charged special attack would land.</summary>
public sealed class SpecialArea : Component
{
    public bool IsAreaDisp { get; set; }

    public void Setup(int specialId) => IsAreaDisp = false;

    public void StartAreaDisp() => IsAreaDisp = true;

    public void StopAreaDisp() => IsAreaDisp = false;
}
