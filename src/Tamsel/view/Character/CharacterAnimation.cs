using Engine.Animation;

namespace Tamsel.View;

/// <summary>Turns a rig and its group's shared motions into the animation controller of a character figure.</summary>
internal static class CharacterAnimation
{
    /// <summary>Rig pixels per figure unit: a rig pixel is a design pixel, so figures stand 110 to 190 units tall.</summary>
    public const float PIXELS_PER_UNIT = 1;

    /// <summary>The parameter the battle sets to speed motions up or down.</summary>
    public const string SPEED_PARAMETER = "Speed";

    /// <summary>Every state of a figure, each entered by the trigger of the same name.</summary>
    public static readonly string[] States = ["idle", "move", "move2", "attack", "appeal", "knockback", "down"];

    public static AnimatorController BuildController(CharacterRig rig, CharacterClipSet clips)
    {
        if (!clips.Groups.TryGetValue(rig.Clips, out var group))
        {
            throw new InvalidDataException($"Rig {rig.Id}: no clips for group '{rig.Clips}'.");
        }

        var controller = new AnimatorController(rig.Id);
        controller.AddFloat(SPEED_PARAMETER, 1);
        foreach (var state in States)
        {
            // A state the art lacks still exists (holding the rest pose) so triggers never dead-end.
            var clip = group.TryGetValue(state, out var source) ? BuildClip(rig, state, source) : RestClip(rig, state);
            controller.AddState(state, clip, 1, SPEED_PARAMETER);
        }

        // Any state, the same one included, answers each trigger; the one-shot motions hold their
        // last pose until their owner asks for the next state.
        foreach (var state in States)
        {
            controller.AddAnyStateTransition(state, state);
        }

        controller.DefaultState = "idle";
        return controller;
    }

    /// <summary>A clip of absolute local values: every part's rest pose plus the track's offsets.</summary>
    public static AnimationClip BuildClip(CharacterRig rig, string name, CharacterClipSet.Clip source)
    {
        var clip = new AnimationClip(name, source.Length, source.Loop);
        var k = rig.ClipScale / PIXELS_PER_UNIT;
        foreach (var part in rig.Parts)
        {
            var path = rig.PathOf(part);
            var restX = part.Position[0] / PIXELS_PER_UNIT;
            var restY = part.Position[1] / PIXELS_PER_UNIT;
            if (!source.Tracks.TryGetValue(part.Name, out var keys) || keys.Count == 0)
            {
                // Pin untracked parts so a motion never inherits the pose the previous one left.
                clip.SetCurve(path, AnimatedProperty.PositionX, Hold(restX, source.Length));
                clip.SetCurve(path, AnimatedProperty.PositionY, Hold(restY, source.Length));
                clip.SetCurve(path, AnimatedProperty.Rotation, Hold(part.Rotation, source.Length));
                clip.SetCurve(path, AnimatedProperty.ScaleX, Hold(1, source.Length));
                clip.SetCurve(path, AnimatedProperty.ScaleY, Hold(1, source.Length));
                continue;
            }

            clip.SetCurve(path, AnimatedProperty.PositionX, Curve(keys, key => restX + key.X * k));
            clip.SetCurve(path, AnimatedProperty.PositionY, Curve(keys, key => restY + key.Y * k));
            clip.SetCurve(path, AnimatedProperty.Rotation, Curve(keys, key => part.Rotation + key.R));
            clip.SetCurve(path, AnimatedProperty.ScaleX, Curve(keys, key => key.Sx));
            clip.SetCurve(path, AnimatedProperty.ScaleY, Curve(keys, key => key.Sy));
        }

        return clip;
    }

    private static AnimationClip RestClip(CharacterRig rig, string name) =>
        BuildClip(rig, name, new CharacterClipSet.Clip { Length = 1, Loop = true });

    private static AnimationCurve Hold(float value, float length) =>
        new(new Keyframe(0, value), new Keyframe(Math.Max(length, 0), value));

    private static AnimationCurve Curve(List<CharacterClipSet.Key> keys, Func<CharacterClipSet.Key, float> value)
    {
        var frames = new Keyframe[keys.Count];
        for (var i = 0; i < keys.Count; i++)
        {
            frames[i] = new Keyframe(keys[i].T, value(keys[i]));
        }

        return new AnimationCurve(frames);
    }
}
