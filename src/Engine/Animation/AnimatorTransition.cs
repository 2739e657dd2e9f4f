namespace Engine.Animation;

/// <summary>
/// A change of state: from <see cref="From"/> (null: from any state) to <see cref="To"/> when
/// <see cref="Trigger"/> is set, or, with no trigger, once the state's normalised time reaches
/// <see cref="ExitTime"/>.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, string? Trigger, float ExitTime = 1);
