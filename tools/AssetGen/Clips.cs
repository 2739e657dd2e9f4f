namespace AssetGen;

/// <summary>A key of one part: time in seconds, offset from the rest position (reference units, y up), added rotation in degrees (counter-clockwise), scale.</summary>
internal readonly record struct Key(float T, float X, float Y, float R, float Sx = 1, float Sy = 1);

/// <summary>One animation state of a group: tracks by part name, linear between keys.</summary>
internal sealed class Clip
{
    public Clip(string name, float length, bool loop, float? hitTime = null)
    {
        Name = name;
        Length = length;
        Loop = loop;
        HitTime = hitTime;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public float? HitTime { get; }

    public SortedDictionary<string, List<Key>> Tracks { get; } = new(StringComparer.Ordinal);

    public Clip Track(string part, params Key[] keys)
    {
        Tracks[part] = keys.OrderBy(k => k.T).ToList();
        return this;
    }

    /// <summary>The pose of a part at time t; the last key holds past the end.</summary>
    public Key Sample(string part, float t)
    {
        if (!Tracks.TryGetValue(part, out List<Key>? keys) || keys.Count == 0)
        {
            return new Key(t, 0, 0, 0);
        }

        if (Loop && Length > 0)
        {
            t %= Length;
        }

        if (t <= keys[0].T)
        {
            return keys[0];
        }

        for (int i = 1; i < keys.Count; i++)
        {
            if (t <= keys[i].T)
            {
                Key a = keys[i - 1], b = keys[i];
                float u = b.T > a.T ? (t - a.T) / (b.T - a.T) : 1;
                return new Key(t, a.X + (b.X - a.X) * u, a.Y + (b.Y - a.Y) * u, a.R + (b.R - a.R) * u,
                    a.Sx + (b.Sx - a.Sx) * u, a.Sy + (b.Sy - a.Sy) * u);
            }
        }

        return keys[^1];
    }
}
