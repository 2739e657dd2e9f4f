namespace Tamsel.Battle;

/// <summary>One camera shake: the largest vertical offset in local units and its seconds.</summary>
public readonly record struct ShakeParam(float Width, float Duration);
