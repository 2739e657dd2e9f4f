/*
 * Queues the jobs that write the character assets: one per look, which draws a part sheet and
 * describes its rig, and one for the animation clips that the looks share. Nothing is built until
 * the caller runs the actions in the list; each look job then makes and disposes its own rig, so
 * the jobs share only the writer. A rig file names its clips by two-digit group number, and the
 * clips file uses the same text as its keys, so the two formats must change together.
 */
using System.Text.Json;

namespace AssetGen;

/// <summary>Part sheets, rigs and the shared clips of the 35 characters in both looks.</summary>
internal static class Characters
{
    /// <summary>
    /// Yields 7 × 5 × 2 = 70 looks lazily, the two that differ only in the last flag directly after
    /// each other.
    /// </summary>
    public static IEnumerable<CharacterLook> AllLooks()
    {
        for (int g = 1; g <= 7; g++)
        {
            for (int v = 1; v <= 5; v++)
            {
                yield return new CharacterLook(g, v, false);
                yield return new CharacterLook(g, v, true);
            }
        }
    }

    public static void AddJobs(List<Action> jobs, AssetWriter writer)
    {
        foreach (CharacterLook look in AllLooks())
        {
            // The loop variable is new in each iteration, so every job keeps its own look even
            // though it runs later.
            jobs.Add(() =>
            {
                using Rig rig = Rig.Build(look);
                // The path must match the "sheet" value in RigJson, and the sheet has to be
                // written before the using disposes the rig.
                writer.Png("CharacterParts/" + look.AssetId, rig.Sheet);
                writer.Json("CharacterRig/" + look.AssetId, RigJson(rig));
            });
        }

        jobs.Add(() => writer.Json("CharacterRig/clips", ClipsJson()));
    }

    private static string RigJson(Rig rig) => Json.Write(w =>
    {
        CharacterLook l = rig.Look;
        w.WriteStartObject();
        w.WriteString("id", l.AssetId);
        w.WriteString("sheet", "CharacterParts/" + l.AssetId);
        // Group 3 becomes "03", the key that ClipsJson writes for that group.
        w.WriteString("clips", l.Group.ToString("00"));
        w.WriteNumber("group", l.Group);
        w.WriteNumber("variation", l.Variation);
        w.WriteBoolean("enemy", l.Enemy);
        w.WriteNumber("height", l.Height);
        w.Num("clipScale", l.Scale);
        w.WriteBoolean("air", CharacterLook.IsFlying(l.Group));
        w.WriteStartArray("parts");
        // The sort is stable, so parts with equal Order keep their sequence in the rig. It ignores
        // Parent, so a child can precede its parent and a reader should resolve parents by name.
        foreach (RigPart p in rig.Parts.OrderBy(p => p.Order))
        {
            w.WriteStartObject();
            w.WriteString("name", p.Name);
            if (p.Parent is null)
            {
                w.WriteNull("parent");
            }
            else
            {
                w.WriteString("parent", p.Parent);
            }

            w.WriteStartArray("rect");
            w.WriteNumberValue(p.Source.Left);
            w.WriteNumberValue(p.Source.Top);
            w.WriteNumberValue(p.Source.Width);
            w.WriteNumberValue(p.Source.Height);
            w.WriteEndArray();
            w.WriteStartArray("pivot");
            w.Num(p.PivotX);
            w.Num(p.PivotY);
            w.WriteEndArray();
            w.WriteStartArray("position");
            w.Num(p.X);
            w.Num(p.Y);
            w.WriteEndArray();
            w.Num("rotation", p.Rotation);
            w.WriteNumber("order", p.Order);
            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteEndObject();
    });

    private static string ClipsJson() => Json.Write(w =>
    {
        w.WriteStartObject();
        // Repeats the figure height for which ClipLibrary authors its offsets; changing one means
        // changing the other.
        w.WriteNumber("referenceHeight", 140);
        w.WriteStartObject("groups");
        for (int g = 1; g <= 7; g++)
        {
            w.WriteStartObject(g.ToString("00"));
            foreach (Clip clip in ClipLibrary.ForGroup(g))
            {
                w.WriteStartObject(clip.Name);
                w.Num("length", clip.Length);
                w.WriteBoolean("loop", clip.Loop);
                // Only attack clips set a hit time. The others leave the property out instead of
                // writing null or zero.
                if (clip.HitTime is { } hit)
                {
                    w.Num("hitTime", hit);
                }

                w.WriteStartObject("tracks");
                foreach ((string part, List<Key> keys) in clip.Tracks)
                {
                    w.WriteStartArray(part);
                    foreach (Key k in keys)
                    {
                        w.WriteStartObject();
                        w.Num("t", k.T);
                        w.Num("x", k.X);
                        w.Num("y", k.Y);
                        w.Num("r", k.R);
                        w.Num("sx", k.Sx);
                        w.Num("sy", k.Sy);
                        w.WriteEndObject();
                    }

                    w.WriteEndArray();
                }

                w.WriteEndObject();
                w.WriteEndObject();
            }

            w.WriteEndObject();
        }

        w.WriteEndObject();
        w.WriteEndObject();
    });
}
