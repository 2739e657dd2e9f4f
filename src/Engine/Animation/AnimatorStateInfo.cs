namespace Engine.Animation;

/// <summary>What an animator's layer is playing now.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(string name, float normalizedTime, float length, bool loop)
    {
        Name = name;
        NormalizedTime = normalizedTime;
        Length = length;
        Loop = loop;
    }

    /// <summary>The state's name ("" when the animator has no state).</summary>
    public string Name { get; }

    /// <summary>Plays completed so far: 0 at the start, 1 after one play, above 1 while a non-looping state holds its last frame.</summary>
    public float NormalizedTime { get; }

    /// <summary>Length of one play in seconds.</summary>
    public float Length { get; }

    /// <summary>Whether the state's clip wraps.</summary>
    public bool Loop { get; }

    /// <summary>Whether the state is named <paramref name="name"/>.</summary>
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
