using Engine.Graphics;

namespace Engine.Animation;

/// <summary>
/// Curves over time, each bound to an object by its path below the animated object ("" for the
/// object itself, "Body/Arm" for a grandchild). A clip is shared data: the players that sample it
/// keep their own time.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<FloatBinding> _floats = new();
    private readonly List<SpriteBinding> _sprites = new();
    private float _length;

    /// <summary>Creates an empty clip.</summary>
    /// <param name="name">Name for logs.</param>
    /// <param name="length">Length in seconds; grows to the last key of any curve added later.</param>
    /// <param name="loop">Whether playback wraps at the end instead of holding the last frame.</param>
    public AnimationClip(string name, float length = 0, bool loop = false)
    {
        Name = name;
        _length = Math.Max(0, length);
        Loop = loop;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Length in seconds: the given length or the last key, whichever is later.</summary>
    public float Length => _length;

    /// <summary>Whether playback wraps at the end; otherwise it holds the last frame.</summary>
    public bool Loop { get; set; }

    internal List<FloatBinding> Floats => _floats;

    internal List<SpriteBinding> Sprites => _sprites;

    internal int BindingCount => _floats.Count + _sprites.Count;

    /// <summary>A clip that flips through <paramref name="frames"/> at <paramref name="framesPerSecond"/> on the object itself.</summary>
    public static AnimationClip FromFrames(string name, IReadOnlyList<Sprite> frames, float framesPerSecond, bool loop = true)
    {
        var clip = new AnimationClip(name, frames.Count / framesPerSecond, loop);
        var keys = new SpriteKeyframe[frames.Count];
        for (var i = 0; i < frames.Count; i++)
        {
            keys[i] = new SpriteKeyframe(i / framesPerSecond, frames[i]);
        }

        clip.SetSpriteCurve("", keys);
        return clip;
    }

    /// <summary>Binds <paramref name="curve"/> to <paramref name="property"/> of the object at <paramref name="path"/>, replacing an earlier curve for the same pair.</summary>
    public AnimationClip SetCurve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        _floats.RemoveAll(b => b.Path == path && b.Property == property);
        _floats.Add(new FloatBinding(path, property, curve));
        _length = Math.Max(_length, curve.Duration);
        return this;
    }

    /// <summary>Switches the object at <paramref name="path"/> on and off at the given times.</summary>
    public AnimationClip SetActiveCurve(string path, params (float Time, bool Active)[] keys)
    {
        var frames = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            frames[i] = new Keyframe(keys[i].Time, keys[i].Active ? 1 : 0, KeyInterpolation.Constant);
        }

        return SetCurve(path, AnimatedProperty.Active, new AnimationCurve(frames));
    }

    /// <summary>Shows the given sprites, each from its time on, in the image or sprite renderer at <paramref name="path"/>.</summary>
    public AnimationClip SetSpriteCurve(string path, params SpriteKeyframe[] keys)
    {
        var sorted = (SpriteKeyframe[])keys.Clone();
        Array.Sort(sorted, static (a, b) => a.Time.CompareTo(b.Time));
        _sprites.RemoveAll(b => b.Path == path);
        _sprites.Add(new SpriteBinding(path, sorted));
        if (sorted.Length > 0)
        {
            _length = Math.Max(_length, sorted[^1].Time);
        }

        return this;
    }

    /// <summary>
    /// The time within the clip that playback time <paramref name="time"/> shows: wrapped when
    /// looping, else held at the end.
    /// </summary>
    public float LocalTime(float time)
    {
        if (_length <= 0)
        {
            return 0;
        }

        if (Loop)
        {
            var t = time % _length;
            return t < 0 ? t + _length : t;
        }

        return Math.Clamp(time, 0, _length);
    }

    /// <summary>Writes the clip's values at <paramref name="time"/> onto the tree under <paramref name="root"/>.</summary>
    public void SampleAnimation(Transform root, float time) => Sample(root, time, null);

    internal void Sample(Transform root, float time, Transform?[]? cache)
    {
        var local = LocalTime(time);
        for (var i = 0; i < _floats.Count; i++)
        {
            var binding = _floats[i];
            var target = Resolve(root, binding.Path, cache, i);
            if (target is not null)
            {
                PropertyWriter.WriteFloat(target, binding.Property, binding.Curve.Evaluate(local));
            }
        }

        for (var i = 0; i < _sprites.Count; i++)
        {
            var binding = _sprites[i];
            var target = Resolve(root, binding.Path, cache, _floats.Count + i);
            if (target is not null && binding.Keys.Length > 0)
            {
                PropertyWriter.WriteSprite(target, binding.SpriteAt(local));
            }
        }
    }

    private static Transform? Resolve(Transform root, string path, Transform?[]? cache, int slot)
    {
        if (cache is not null)
        {
            var cached = cache[slot];
            if (cached is not null && !cached.IsDestroyed)
            {
                return cached;
            }
        }

        var found = path.Length == 0 ? root : root.Find(path);
        if (cache is not null)
        {
            cache[slot] = found;
        }

        return found;
    }

    internal readonly record struct FloatBinding(string Path, AnimatedProperty Property, AnimationCurve Curve);

    internal readonly record struct SpriteBinding(string Path, SpriteKeyframe[] Keys)
    {
        public Sprite? SpriteAt(float time)
        {
            var index = 0;
            for (var i = 1; i < Keys.Length && Keys[i].Time <= time; i++)
            {
                index = i;
            }

            return Keys[index].Sprite;
        }
    }
}
