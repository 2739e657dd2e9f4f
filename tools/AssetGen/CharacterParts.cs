/*
 * Turns one character look into a list of jointed parts, each with its canvas size, joint, resting
 * pose, paint order and a delegate that draws it. Build only describes the parts; the private
 * methods paint when a delegate is invoked, on a canvas the invoker supplies. They work in the
 * part's own coordinates with y downwards, so the sizes and joints in Build must agree with the
 * numbers in the drawing method. The look is captured by the delegates and supplies colours,
 * width, side and the extras that come with higher variations. The code keeps no state between
 * calls.
 */
using SkiaSharp;

namespace AssetGen;

/// <summary>Draws the cut-out parts of one character look.</summary>
internal static class CharacterParts
{
    /// <summary>
    /// Outline width of the large shapes. Hands and feet use 0.8 of it, 1.92, and small details
    /// pass their own thinner widths.
    /// </summary>
    public const float Line = 2.4f;

    /// <summary>
    /// The PartSpec numbers read as canvas width and height, joint inside that canvas, parent name,
    /// offset from the parent, resting angle and paint order. Offsets count upwards while drawing
    /// counts downwards: the hand centre lies 27 below the arm's joint (34 - 7), and the weapons
    /// therefore hang at about -28. Parents are linked by the name string, so renaming "body" or
    /// "frontArm" means changing the children as well.
    /// </summary>
    public static List<PartSpec> Build(CharacterLook l)
    {
        var parts = new List<PartSpec>();
        // Widens the body, limbs and cape sideways only; the head, scarf, kite and weapons keep
        // fixed sizes. At a width of 1.3 the body canvas is 57.2 wide and its joint sits at 28.6,
        // still the centre line.
        float w = l.Width;
        (float frontArm, float backArm, float weaponRot) = l.Design switch
        {
            1 => (35f, -12f, -80f),
            2 => (25f, -15f, 0f),
            3 => (165f, 172f, -165f),
            4 => (88f, 78f, -88f),
            5 => (28f, -10f, -28f),
            6 => (40f, -14f, -40f),
            _ => (62f, -12f, -62f),
        };

        // The aura and the body have no parent, so the aura does not follow the body's joint.
        // Paint order 0 puts it behind the rest.
        if (l.HasAura)
        {
            parts.Add(new PartSpec("aura", 150, 170, 75, 160, null, 0, 0, 0, 0, c => Aura(c, l)));
        }

        if (l.Design == 3)
        {
            parts.Add(new PartSpec("kite", 112, 100, 56, 92, "body", -4, 88, -6, 1, c => Kite(c, l)));
        }

        if (l.HasCape)
        {
            parts.Add(new PartSpec("cape", 50 * w, 60, 25 * w, 6, "body", -6, 36, -8, 2, c => Cape(c, l)));
        }

        // The near and far limbs share a drawing method and differ in the back flag, the side of
        // the body they hang from and the paint order: the far arm and leg get 3 and 4, below the
        // body's 6.
        parts.Add(new PartSpec("backArm", 20 * w, 42, 10 * w, 7, "body", -7 * w, 31, backArm, 3, c => Arm(c, l, back: true)));
        parts.Add(new PartSpec("backLeg", 22 * w, 50, 11 * w, 5, "body", -6 * w, 2, 0, 4, c => Leg(c, l, back: true)));
        parts.Add(new PartSpec("frontLeg", 22 * w, 50, 11 * w, 5, "body", 6 * w, 2, 0, 5, c => Leg(c, l, back: false)));
        // The joint sits at hip height, 40 above the origin. The legs hang 2 higher and their
        // soles are 40 below their own joint (45 - 5), so the feet end 2 above the origin.
        parts.Add(new PartSpec("body", 44 * w, 52, 22 * w, 46, null, 0, 40, 0, 6, c => Body(c, l)));
        parts.Add(new PartSpec("scarf", 50, 20, 46, 7, "body", -3, 36, 0, l.Design == 3 ? 9 : 7, c => Scarf(c, l)));
        parts.Add(new PartSpec("head", 90, 84, 45, 80, "body", 2 * w, 38, 0, l.Design == 3 ? 10 : 8, c => Head(c, l)));

        // In designs 3 to 7 the weapon angle is the negative of the front arm's, such as -62
        // against 62, so the weapon stays level although it hangs from a turned arm. Change the
        // two together. The shield has paint order 11, above the arm's 10, so it hides the hand.
        PartSpec weapon = l.Design switch
        {
            1 => new PartSpec("weapon", 16, 84, 8, 66, "frontArm", 0, -28, weaponRot, 9, c => Katana(c, l)),
            2 => new PartSpec("weapon", 34, 34, 17, 17, "frontArm", 0, -30, weaponRot, 9, c => Star(c, l)),
            3 => new PartSpec("weapon", 50, 12, 25, 6, "frontArm", 0, -28, weaponRot, 7, c => Bar(c, l)),
            4 => new PartSpec("weapon", 30, 96, 19, 48, "frontArm", 0, -28, weaponRot, 9, c => Bow(c, l)),
            5 => new PartSpec("weapon", 56, 72, 28, 36, "frontArm", 2, -24, weaponRot, 11, c => Shield(c, l)),
            6 => new PartSpec("weapon", 34, 42, 17, 27, "frontArm", 0, -30, weaponRot, 9, c => Bomb(c, l)),
            _ => new PartSpec("weapon", 52, 26, 26, 13, "frontArm", 0, -29, weaponRot, 9, c => Scroll(c, l)),
        };
        // List position is neither paint order nor parent order: the weapon is added before the
        // arm it hangs from, and the limbs before the body. A reader of the list has to find
        // parents by name and sort by the order number.
        parts.Add(weapon);
        // The kite flyer holds the bar above and behind the head.
        int frontArmOrder = l.Design == 3 ? 8 : 10;
        parts.Add(new PartSpec("frontArm", 20 * w, 42, 10 * w, 7, "body", 7 * w, 31, frontArm, frontArmOrder, c => Arm(c, l, back: false)));
        return parts;
    }

    /// <summary>
    /// Paints from back to front: quiver, torso, the details clipped to the torso, then the gold
    /// trim. The centre line cx equals the joint's x in Build, so the two must change together.
    /// </summary>
    private static void Body(SKCanvas c, CharacterLook l)
    {
        float w = l.Width;
        float cx = 22 * w;
        bool robe = l.Design is 6 or 7;
        using var torso = new SKPath();
        float top = 8, hip = robe ? 50 : 46;
        // Half-widths at the shoulder and the hem, before scaling by w. A robe goes from 17 to 19
        // and flares, while a jacket goes from 17 to 15 and tapers.
        float sh = 17 * w, hw = robe ? 19 * w : 15 * w;
        torso.MoveTo(cx - sh + 3, top);
        torso.QuadTo(cx, top - 4, cx + sh - 3, top);
        torso.QuadTo(cx + sh + 1, top + 2, cx + sh, top + 8);
        torso.LineTo(cx + hw, hip);
        torso.QuadTo(cx, hip + 3, cx - hw, hip);
        torso.LineTo(cx - sh, top + 8);
        torso.QuadTo(cx - sh - 1, top + 2, cx - sh + 3, top);
        torso.Close();

        if (l.Design == 4)
        {
            // Quiver across the back, drawn first so the torso covers its lower end.
            using var quiver = Gfx.RoundRect(cx - sh - 6, top - 10, 9, 34, 3);
            // The tilt applies to the quiver and its feathers alone; without the matching Restore
            // the torso would lean by 25 degrees too.
            c.Save();
            c.RotateDegrees(-25, cx - sh, top + 10);
            Gfx.FillOutline(c, quiver, l.Wood, l.Outline, Line);
            using SKPaint fl = Gfx.Fill(l.Accent);
            for (int i = 0; i < 3; i++)
            {
                c.DrawOval(new SKRect(cx - sh - 6 + i * 3, top - 18, cx - sh - 2 + i * 3, top - 8), fl);
            }

            c.Restore();
        }

        Gfx.FillOutline(c, torso, l.Main, l.Outline, Line);
        c.Save();
        // From here to the Restore, paint stays inside the torso. That lets the shade and the belt
        // use plain rectangles 30 * w to each side, well past the shoulders, and still end on the
        // body's curved edge.
        c.ClipPath(torso);
        using (SKPaint shade = Gfx.Fill(Gfx.Alpha(l.MainDark, 0.55f)))
        {
            // Darkens the side away from the facing direction. With w at 1 the strip ends at x
            // 14.35 (22 - 17 * 0.45), while the torso starts near 5.
            c.DrawRect(new SKRect(cx - 30 * w, top - 6, cx - sh * 0.45f, hip + 6), shade);
        }

        if (l.Design == 5)
        {
            // Armour plates of the tank.
            using SKPaint plate = Gfx.Stroke(Gfx.Alpha(l.Outline, 0.55f), 1.6f);
            // Design 5 has its hip at 46, so the lines fall at y 18, 25 and 32. The belt is
            // painted later from 32 to 38 and covers the lower half of the last one.
            for (float y = top + 10; y < hip - 8; y += 7)
            {
                c.DrawLine(cx - sh, y, cx + sh, y, plate);
            }
        }

        // Lapels of the jacket.
        using (SKPaint lapel = Gfx.Stroke(Gfx.Light(l.Main, 0.45f), 2.6f))
        {
            c.DrawLine(cx - 6, top - 1, cx + 4, top + 16, lapel);
            c.DrawLine(cx + 8, top - 1, cx + 2, top + 14, lapel);
        }

        SKColor beltColour = l.HasBand ? l.Accent : l.MainDark;
        using (SKPaint belt = Gfx.Fill(beltColour))
        {
            c.DrawRect(new SKRect(cx - 30 * w, hip - 14, cx + 30 * w, hip - 8), belt);
        }

        if (l.HasBand)
        {
            using SKPaint knot = Gfx.Fill(Gfx.Dark(beltColour, 0.2f));
            c.DrawCircle(cx - sh * 0.6f, hip - 11, 3.2f, knot);
        }

        if (l.HasCape)
        {
            // Crest on the chest of the two largest variations.
            using SKPath crest = Gfx.Shuriken(cx + 5 * w, top + 14, 6, 2.4f, 4, 0.3f);
            // The cape starts at variation 4 and the trim at 5, so variation 4 shows a steel crest
            // and the next one a gold crest.
            Gfx.FillOutline(c, crest, l.HasTrim ? l.Gold : l.Steel, l.Outline, 1.2f);
        }

        c.Restore();
        // Runs after the Restore so that the clip cannot cut away the outer half of the stroke.
        // The thinner dark line on the same path leaves 0.45 of gold showing on each side: (1.8 -
        // 0.9) / 2.
        if (l.HasTrim)
        {
            using SKPaint trim = Gfx.Stroke(l.Gold, 1.8f);
            c.DrawPath(torso, trim);
            using SKPaint outline = Gfx.Stroke(l.Outline, 0.9f);
            c.DrawPath(torso, outline);
        }
    }

    /// <summary>
    /// Layers the head from back to front: tails and hood point, hood, face, headband, the design's
    /// headgear, horns, trim. Later steps rely on covering earlier ones, so the order matters. The
    /// centre (45, 48) and radius 29 put the hood's lowest point at y 77, just above the joint at y
    /// 80.
    /// </summary>
    private static void Head(SKCanvas c, CharacterLook l)
    {
        const float cx = 45, cy = 48, r = 29;
        // Design 6 gets no tails on either side: an enemy of that design fails this test and then
        // the one in the else branch. The tails start inside the hood's circle, and the hood
        // painted later hides where they join.
        if (l.Design != 6 && l.Enemy)
        {
            // Enemies tie the hood in a hard knot with long, torn tails.
            using var tails = new SKPath();
            tails.MoveTo(cx - r + 6, cy - 8);
            tails.LineTo(cx - r - 10, cy - 18);
            tails.LineTo(cx - r - 7, cy - 11);
            tails.LineTo(cx - r - 16, cy - 10);
            tails.LineTo(cx - r - 9, cy - 5);
            tails.LineTo(cx - r - 17, cy + 1);
            tails.LineTo(cx - r + 4, cy + 1);
            tails.Close();
            tails.MoveTo(cx - r + 6, cy + 1);
            tails.LineTo(cx - r - 12, cy + 6);
            tails.LineTo(cx - r - 6, cy + 9);
            tails.LineTo(cx - r - 14, cy + 16);
            tails.LineTo(cx - r + 6, cy + 8);
            tails.Close();
            Gfx.FillOutline(c, tails, l.HasBand ? l.Accent : l.MainDark, l.Outline, Line);
            using SKPath knot = Gfx.Circle(cx - r + 5, cy - 2, 5);
            Gfx.FillOutline(c, knot, Gfx.Dark(l.HasBand ? l.Accent : l.MainDark, 0.2f), l.Outline, 1.8f);
        }
        else if (l.Design != 6)
        {
            // Knot tails of the hood, flying behind.
            using var tails = new SKPath();
            // Both contours are left open. Skia fills an open contour as if it were closed, and
            // the edge that gets no outline lies under the hood.
            tails.MoveTo(cx - r + 6, cy - 6);
            tails.QuadTo(cx - r - 10, cy - 14, cx - r - 14, cy - 4);
            tails.QuadTo(cx - r - 6, cy - 2, cx - r + 4, cy + 2);
            tails.MoveTo(cx - r + 6, cy);
            tails.QuadTo(cx - r - 8, cy + 4, cx - r - 12, cy + 14);
            tails.QuadTo(cx - r - 2, cy + 8, cx - r + 6, cy + 6);
            Gfx.FillOutline(c, tails, l.HasBand ? l.Accent : l.MainDark, l.Outline, Line);
        }

        if (l.Design == 2)
        {
            using var point = new SKPath();
            // Both ends of the point's base lie within the hood's circle, so the hood covers the
            // seam and only the tip stands out behind.
            point.MoveTo(cx - 20, cy - 18);
            point.QuadTo(cx - 26, cy - 38, cx - 34, cy - 40);
            point.QuadTo(cx - 10, cy - 36, cx + 4, cy - 26);
            point.Close();
            Gfx.FillOutline(c, point, l.Main, l.Outline, Line);
        }

        using SKPath hood = Gfx.Circle(cx, cy, r);
        Gfx.FillOutline(c, hood, l.Main, l.Outline, Line);
        c.Save();
        c.ClipPath(hood);
        using (SKPaint shade = Gfx.Fill(Gfx.Alpha(l.MainDark, 0.5f)))
        {
            // A circle as large as the hood but shifted left and down. Clipped to the hood, it
            // leaves a lit crescent at the upper right, where the highlight goes next.
            c.DrawCircle(cx - 14, cy + 10, r, shade);
        }

        using (SKPaint hi = Gfx.Fill(Gfx.Alpha(Gfx.Light(l.Main, 0.6f), 0.55f)))
        {
            c.DrawOval(new SKRect(cx - 6, cy - r + 3, cx + 16, cy - r + 11), hi);
        }

        c.Restore();

        // Eye opening, turned to the right.
        using SKPath slit = Gfx.RoundRect(cx - 4, cy - 6, 34, 15, 7);
        Gfx.FillOutline(c, slit, l.Skin, l.Outline, 1.8f);
        if (l.Enemy)
        {
            // The glow goes under the brows and eyes, centred between the two eyes, so it tints
            // the skin without washing out the pupils. Each brow drops 4 pixels towards the
            // middle, which makes the scowl.
            using var glow = new SKPaint { IsAntialias = true, Shader = Gfx.Radial(cx + 15, cy + 1, 16, [Gfx.Alpha(l.Eye, 0.55f), Gfx.Alpha(l.Eye, 0f)]) };
            c.DrawCircle(cx + 15, cy + 1, 16, glow);
            using SKPaint brow = Gfx.Stroke(l.Outline, 2.4f);
            c.DrawLine(cx + 4, cy - 5, cx + 13, cy - 1, brow);
            c.DrawLine(cx + 26, cy - 5, cx + 19, cy - 1, brow);
        }

        using (SKPaint eye = Gfx.Fill(l.Eye))
        {
            c.DrawOval(new SKRect(cx + 7, cy - 3, cx + 13, cy + 6), eye);
            c.DrawOval(new SKRect(cx + 18, cy - 3, cx + 24, cy + 6), eye);
        }

        using (SKPaint glint = Gfx.Fill(SKColors.White))
        {
            // Each glint sits 1 right of and 2 above its eye's centre, the same shift for both, so
            // the eyes seem lit from one side.
            c.DrawCircle(cx + 11, cy - 0.5f, 1.3f, glint);
            c.DrawCircle(cx + 22, cy - 0.5f, 1.3f, glint);
        }

        if (l.Enemy)
        {
            // Fangs of the oni mask under the eye opening.
            foreach (float fx in new[] { cx + 9f, cx + 21f })
            {
                using var fang = new SKPath();
                fang.MoveTo(fx - 3, cy + 8);
                fang.LineTo(fx + 3, cy + 8);
                fang.LineTo(fx, cy + 15);
                fang.Close();
                Gfx.FillOutline(c, fang, Gfx.Hex("#F4ECD8"), l.Outline, 1.4f);
            }
        }

        // Designs 5 and 6 are left out because their helmet and hat take the forehead. The band is
        // clipped to the hood, but the plate comes after the Restore: at its top edge, y 27, the
        // hood ends at x 65 while the plate runs on to 69.
        if (l.HasBand && l.Design != 5 && l.Design != 6)
        {
            // Headband with a metal plate.
            c.Save();
            c.ClipPath(hood);
            using SKPaint band = Gfx.Fill(l.Accent);
            c.DrawRect(new SKRect(cx - r, cy - 19, cx + r, cy - 11), band);
            c.Restore();
            using SKPath plate = Gfx.RoundRect(cx + 6, cy - 21, 18, 11, 2.5f);
            Gfx.FillOutline(c, plate, l.HasTrim ? l.Gold : l.Steel, l.Outline, 1.6f);
            using SKPaint mark = Gfx.Stroke(l.Outline, 1.2f);
            c.DrawLine(cx + 11, cy - 16, cx + 19, cy - 16, mark);
        }

        // Designs 1 and 2 have no case and keep the plain hood. The headgear is painted after the
        // headband, so goggles cover the upper part of its plate.
        switch (l.Design)
        {
            case 3:
            {
                // Goggles pushed up on the forehead.
                using SKPaint strap = Gfx.Fill(l.Outline);
                c.DrawRect(new SKRect(cx - 6, cy - 22, cx + r - 1, cy - 18), strap);
                // Lenses of radius 5.5 placed 11 apart just touch, which reads as one pair of
                // goggles.
                for (int i = 0; i < 2; i++)
                {
                    using SKPath lens = Gfx.Circle(cx + 8 + i * 11, cy - 20, 5.5f);
                    Gfx.FillOutline(c, lens, l.Accent, l.Outline, 1.8f);
                }

                break;
            }
            case 4:
            {
                using var feather = new SKPath();
                feather.MoveTo(cx - 14, cy - 22);
                feather.QuadTo(cx - 30, cy - 44, cx - 20, cy - 56);
                feather.QuadTo(cx - 12, cy - 40, cx - 8, cy - 24);
                feather.Close();
                Gfx.FillOutline(c, feather, l.Accent, l.Outline, 1.8f);
                break;
            }
            case 5:
            {
                // Helmet dome with a crest.
                using var dome = new SKPath();
                // The arc is the upper half of a circle 3 larger than the hood. The two lines then
                // widen it into a brim 35 to each side at y 42, which is where the eye opening
                // begins, so the helmet meets the face without covering it.
                dome.AddArc(new SKRect(cx - r - 3, cy - r - 3, cx + r + 3, cy + r + 3), 180, 180);
                dome.LineTo(cx + r + 6, cy - 6);
                dome.LineTo(cx - r - 6, cy - 6);
                dome.Close();
                Gfx.FillOutline(c, dome, l.Steel, l.Outline, Line);
                using SKPaint rim = Gfx.Fill(Gfx.Dark(l.Steel, 0.25f));
                c.DrawRect(new SKRect(cx - r - 5, cy - 10, cx + r + 5, cy - 6), rim);
                // Enemies are left out because Horns paints over the same part of the head for
                // them.
                if (l.Variation >= 3 && !l.Enemy)
                {
                    using var crest = new SKPath();
                    crest.MoveTo(cx - 4, cy - r);
                    crest.QuadTo(cx - 22, cy - r - 10, cx - 16, cy - r - 24);
                    crest.QuadTo(cx - 10, cy - r - 8, cx, cy - r - 4);
                    crest.QuadTo(cx + 10, cy - r - 8, cx + 16, cy - r - 24);
                    crest.QuadTo(cx + 22, cy - r - 10, cx + 4, cy - r);
                    crest.Close();
                    Gfx.FillOutline(c, crest, l.Gold, l.Outline, 1.8f);
                }

                break;
            }
            case 6:
            {
                // Wide straw hat of the fire mage.
                using var hat = new SKPath();
                hat.MoveTo(cx - 44, cy - 10);
                // A quadratic curve goes only halfway to its control point here: the ends are at y
                // 38 and the control at 0, so the crown peaks at 19, level with the hood's top.
                // The lower curve rises to 33 in the middle and stays clear of the eyes, which
                // begin at 45.
                hat.QuadTo(cx, cy - 48, cx + 44, cy - 10);
                hat.QuadTo(cx, cy - 20, cx - 44, cy - 10);
                hat.Close();
                Gfx.FillOutline(c, hat, Gfx.Hex(l.Enemy ? "#7A6040" : "#E9C46A"), l.Outline, Line);
                c.Save();
                c.ClipPath(hat);
                using SKPaint band = Gfx.Stroke(l.Accent, 3.5f);
                using var bandPath = new SKPath();
                bandPath.MoveTo(cx - 30, cy - 15);
                bandPath.QuadTo(cx, cy - 31, cx + 30, cy - 15);
                c.DrawPath(bandPath, band);
                c.Restore();
                break;
            }
            case 7:
            {
                // Flower charm of the support.
                using SKPath flower = Gfx.Star(cx - 14, cy - 22, 8, 4.5f, 5);
                Gfx.FillOutline(c, flower, l.Accent, l.Outline, 1.6f);
                using SKPaint mid = Gfx.Fill(l.Main);
                c.DrawCircle(cx - 14, cy - 22, 2.4f, mid);
                break;
            }
        }

        if (l.Enemy)
        {
            // Called after the headgear so that the horns stand in front of helmet and hat.
            Horns(c, l, cx, cy, r);
        }

        if (l.HasTrim)
        {
            using SKPaint trim = Gfx.Stroke(l.Gold, 2f);
            // Angles run clockwise from the right, so 20 to 160 degrees follows the underside of
            // the hood, 2 pixels inside its edge, as a chin line.
            c.DrawArc(new SKRect(cx - r + 2, cy - r + 2, cx + r - 2, cy + r - 2), 20, 140, false, trim);
        }
    }

    /// <summary>Oni horns, the enemy side's silhouette mark; they grow with the variation.</summary>
    private static void Horns(SKCanvas c, CharacterLook l, float cx, float cy, float r)
    {
        // Variation 1 gives 14.2 and variation 5 gives 23. With the lift for design 5 or 6 the
        // base is at y 23, so the taller horn of variation 5 ends at y 0, the top of the head
        // canvas. Faster growth needs a taller canvas and a lower joint in Build.
        float grow = 12 + l.Variation * 2.2f;
        SKColor bone = Gfx.Hex("#EFE4C8");
        // Helmets and hats sit higher, so the horns start from their brim.
        float lift = l.Design is 5 or 6 ? 4 : 0;
        // Each entry holds the base x, the side the tip leans to and a size factor. The left horn
        // is at 0.85, which makes it look further away.
        foreach ((float bx, float dir, float size) in new[] { (cx - 9f, -1f, 0.85f), (cx + 15f, 1f, 1f) })
        {
            float by = cy - r + 8 - lift;
            float h = grow * size;
            using var horn = new SKPath();
            horn.MoveTo(bx - 5.5f, by + 2);
            horn.QuadTo(bx - 4 + dir * 1, by - h * 0.6f, bx + dir * 7, by - h);
            horn.QuadTo(bx + 4 + dir * 2, by - h * 0.45f, bx + 5.5f, by + 2);
            horn.Close();
            Gfx.FillOutline(c, horn, bone, l.Outline, 2f);
            using SKPaint ring = Gfx.Stroke(Gfx.Alpha(l.Outline, 0.45f), 1.2f);
            c.DrawLine(bx - 4.5f + dir * 0.5f, by - h * 0.25f, bx + 4.5f + dir * 0.5f, by - h * 0.3f, ring);
        }
    }

    /// <summary>
    /// Draws either arm hanging straight down; the pose comes from the angle in Build. The back arm
    /// takes darker sleeve, cuff and skin colours so it recedes, and goes without a shoulder guard.
    /// </summary>
    private static void Arm(SKCanvas c, CharacterLook l, bool back)
    {
        float w = l.Width;
        float cx = 10 * w;
        SKColor sleeve = back ? l.MainDark : l.Main;
        using var arm = new SKPath();
        arm.AddRoundRect(new SKRect(cx - 6 * w, 2, cx + 6 * w, 32), 6 * w, 6);
        Gfx.FillOutline(c, arm, sleeve, l.Outline, Line);
        using (SKPaint cuff = Gfx.Fill(back ? Gfx.Dark(l.MainDark, 0.3f) : l.MainDark))
        {
            // Half a unit narrower per side than the sleeve, so the sleeve's outline stays visible
            // beside the cuff. The hand follows and overlaps the sleeve's lower end.
            c.DrawRect(new SKRect(cx - 5.5f * w, 25, cx + 5.5f * w, 30), cuff);
        }

        using SKPath hand = Gfx.Circle(cx, 34, 5.6f * w);
        Gfx.FillOutline(c, hand, back ? Gfx.Dark(l.Skin, 0.12f) : l.Skin, l.Outline, Line * 0.8f);
        if (l.HasShoulderGuard && !back)
        {
            using var guard = new SKPath();
            // The upper half of an oval, closed by a straight line at y 8, forms a cap over the
            // shoulder joint at y 7. It is steel at variations 3 and 4 and gold from 5.
            guard.AddArc(new SKRect(cx - 9 * w, -1, cx + 9 * w, 17), 180, 180);
            guard.Close();
            Gfx.FillOutline(c, guard, l.HasTrim ? l.Gold : l.Steel, l.Outline, 1.8f);
        }
    }

    /// <summary>
    /// Layers trousers, leg wrap and foot from the hip down, with the foot last to cover the
    /// trouser end. The toe points right, the way the face looks, and reaches 22 * w, the full
    /// width of the canvas in Build.
    /// </summary>
    private static void Leg(SKCanvas c, CharacterLook l, bool back)
    {
        float w = l.Width;
        float cx = 11 * w;
        SKColor trousers = back ? Gfx.Dark(l.MainDark, 0.25f) : l.MainDark;
        using var leg = new SKPath();
        leg.AddRoundRect(new SKRect(cx - 7 * w, 1, cx + 7 * w, 38), 6, 6);
        Gfx.FillOutline(c, leg, trousers, l.Outline, Line);
        using (SKPaint wrap = Gfx.Fill(back ? Gfx.Hex(l.Enemy ? "#6F6470" : "#B9C2CC") : Gfx.Hex(l.Enemy ? "#8E8290" : "#E6ECF2")))
        {
            c.DrawRect(new SKRect(cx - 6 * w, 27, cx + 6 * w, 36), wrap);
        }

        using (SKPaint lines = Gfx.Stroke(Gfx.Alpha(l.Outline, 0.45f), 1f))
        {
            c.DrawLine(cx - 6 * w, 30, cx + 6 * w, 32, lines);
            c.DrawLine(cx - 6 * w, 33.5f, cx + 6 * w, 35.5f, lines);
        }

        using var foot = new SKPath();
        foot.MoveTo(cx - 7 * w, 36);
        foot.LineTo(cx + 6 * w, 36);
        foot.QuadTo(cx + 12 * w, 38, cx + 11 * w, 45);
        foot.LineTo(cx - 7 * w, 45);
        foot.Close();
        Gfx.FillOutline(c, foot, back ? Gfx.Dark(l.Outline, 0.1f) : Gfx.Hex(l.Enemy ? "#2A1A26" : "#3A3346"), l.Outline, Line * 0.8f);
    }

    /// <summary>
    /// Both shapes start and end at x 46, between y 4 and 12, around the joint (46, 7), and stream
    /// to the left. A new shape should keep that end in place or the scarf will come loose from the
    /// neck.
    /// </summary>
    private static void Scarf(SKCanvas c, CharacterLook l)
    {
        if (l.Enemy)
        {
            // Torn ends: the enemy's scarf is ragged where the player's is smooth.
            using var torn = new SKPath();
            torn.MoveTo(46, 4);
            torn.CubicTo(34, 0, 24, 9, 13, 5);
            torn.LineTo(6, 1);
            torn.LineTo(9, 7);
            torn.LineTo(1, 7);
            torn.LineTo(8, 11);
            torn.LineTo(3, 16);
            torn.LineTo(15, 12);
            torn.LineTo(19, 15);
            torn.CubicTo(28, 12, 38, 11, 46, 12);
            torn.Close();
            Gfx.FillOutline(c, torn, l.Accent, l.Outline, 2f);
            // Leaves before the trim below, so an enemy scarf has no gold line even at variation
            // 5.
            return;
        }

        using var scarf = new SKPath();
        scarf.MoveTo(46, 4);
        scarf.CubicTo(34, 0, 24, 12, 4, 6);
        scarf.CubicTo(10, 12, 20, 16, 30, 12);
        scarf.CubicTo(36, 10, 42, 12, 46, 12);
        scarf.Close();
        Gfx.FillOutline(c, scarf, l.Accent, l.Outline, 2f);
        if (l.HasTrim)
        {
            using SKPaint trim = Gfx.Stroke(l.Gold, 1.4f);
            c.DrawLine(12, 9, 30, 10, trim);
        }
    }

    private static void Cape(SKCanvas c, CharacterLook l)
    {
        float w = l.Width;
        using var cape = new SKPath();
        cape.MoveTo(10 * w, 4);
        cape.LineTo(40 * w, 4);
        cape.QuadTo(46 * w, 30, 44 * w, 56);
        if (l.Enemy)
        {
            // A saw-tooth hem instead of the player's soft scallops.
            for (int i = 1; i <= 5; i++)
            {
                float x = 44 * w - i * 8 * w;
                cape.LineTo(x + 4 * w, 47);
                cape.LineTo(x, i == 5 ? 56 : 57);
            }
        }
        else
        {
            cape.QuadTo(34 * w, 50, 25 * w, 57);
            cape.QuadTo(16 * w, 50, 4 * w, 56);
        }

        cape.QuadTo(4 * w, 30, 10 * w, 4);
        cape.Close();
        SKColor colour = Gfx.Mix(l.Accent, l.MainDark, 0.35f);
        Gfx.FillOutline(c, cape, colour, l.Outline, Line);
        if (l.HasTrim)
        {
            using SKPaint trim = Gfx.Stroke(l.Gold, 2.2f);
            using var hem = new SKPath();
            // Repeats the smooth hem's curve 3 pixels higher, so the gold lies on the cloth and
            // not on its outline.
            hem.MoveTo(44 * w, 53);
            hem.QuadTo(34 * w, 47, 25 * w, 54);
            hem.QuadTo(16 * w, 47, 5 * w, 53);
            c.DrawPath(hem, trim);
        }
    }

    private static void Aura(SKCanvas c, CharacterLook l)
    {
        SKColor glow = l.Enemy ? Gfx.Hex("#FF3050") : l.Gold;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = Gfx.Radial(75, 90, 78, [Gfx.Alpha(glow, 0.55f), Gfx.Alpha(glow, 0.25f), Gfx.Alpha(glow, 0f)], [0f, 0.55f, 1f]),
        };
        // The glow fades with distance from (75, 90), a little below the canvas centre. The
        // sparkles are listed by hand, with x, y and radius, and must stay inside the 150 by 170
        // canvas set in Build.
        c.DrawOval(new SKRect(2, 10, 148, 168), paint);
        using SKPaint sparkle = Gfx.Fill(Gfx.Alpha(Gfx.Light(glow, 0.6f), 0.9f));
        foreach ((float x, float y, float r) in new[] { (18f, 60f, 6f), (132f, 48f, 7f), (26f, 120f, 5f), (128f, 112f, 5.5f), (74f, 14f, 5f) })
        {
            using SKPath star = Gfx.Star(x, y, r, r * 0.3f, 4);
            c.DrawPath(star, sparkle);
        }
    }

    private static void Kite(SKCanvas c, CharacterLook l)
    {
        // Bridle lines down to the hands.
        using (SKPaint line = Gfx.Stroke(Gfx.Alpha(l.Outline, 0.8f), 1.2f))
        {
            // Drawn first so the sail covers the upper ends: the lines start at y 70 and the sail
            // reaches down to 76. They meet at x 56, the kite's joint line.
            c.DrawLine(20, 70, 56, 98, line);
            c.DrawLine(92, 70, 56, 98, line);
        }

        using SKPath sail = Gfx.RoundRect(8, 4, 96, 72, 6);
        Gfx.FillOutline(c, sail, l.Enemy ? Gfx.Hex("#5B4A52") : Gfx.Hex("#FFF6E0"), l.Outline, Line);
        c.Save();
        c.ClipPath(sail);
        using (SKPaint border = Gfx.Stroke(l.Main, 8f))
        {
            // The stroke is centred on the sail's edge, so the clip removes its outer half and a
            // border 4 wide remains of the 8.
            c.DrawRect(new SKRect(8, 4, 104, 76), border);
        }

        c.Restore();
        using (SKPaint frame = Gfx.Stroke(l.Wood, 2.2f))
        {
            c.DrawLine(12, 8, 100, 72, frame);
            c.DrawLine(100, 8, 12, 72, frame);
        }

        using SKPath emblem = Gfx.Circle(56, 40, 20);
        Gfx.FillOutline(c, emblem, l.Accent, l.Outline, 2f);
        using SKPath star = Gfx.Shuriken(56, 40, 15, 5, 4, 0.35f, 3);
        Gfx.FillOutline(c, star, l.HasTrim ? l.Gold : l.Main, l.Outline, 1.6f);
        using SKPaint tail = Gfx.Stroke(l.Accent, 3f);
        using var tailPath = new SKPath();
        tailPath.MoveTo(8, 40);
        tailPath.QuadTo(0, 50, 4, 60);
        c.DrawPath(tailPath, tail);
    }

    /// <summary>
    /// Drawn upright with the tip at the top; Build tilts it. The joint (8, 66) lies in the grip,
    /// which spans y 63 to 81, so the sword turns about the hand. The guard is painted after the
    /// blade to cover its lower end.
    /// </summary>
    private static void Katana(SKCanvas c, CharacterLook l)
    {
        using var blade = new SKPath();
        blade.MoveTo(6, 60);
        blade.LineTo(6, 12);
        blade.QuadTo(7, 3, 12, 1);
        blade.QuadTo(11, 14, 11, 60);
        blade.Close();
        Gfx.FillOutline(c, blade, l.Steel, l.Outline, 1.8f);
        using (SKPaint edge = Gfx.Stroke(SKColors.White.WithAlpha(200), 1.2f))
        {
            c.DrawLine(9.5f, 56, 9.5f, 10, edge);
        }

        using SKPath guard = Gfx.RoundRect(1.5f, 59, 13, 5, 2);
        Gfx.FillOutline(c, guard, l.Variation >= 4 ? l.Gold : l.Outline, l.Outline, 1.2f);
        using SKPath grip = Gfx.RoundRect(5, 63, 6, 18, 2);
        Gfx.FillOutline(c, grip, l.MainDark, l.Outline, 1.6f);
        using SKPaint wrap = Gfx.Stroke(l.Accent, 1.2f);
        // Four slanted wraps, at y 66, 70, 74 and 78; the last ends at 80, inside the grip.
        for (float y = 66; y < 80; y += 4)
        {
            c.DrawLine(5.5f, y, 10.5f, y + 2, wrap);
        }
    }

    private static void Star(SKCanvas c, CharacterLook l)
    {
        using SKPath star = Gfx.Shuriken(17, 17, 15, 5, 4, 0.4f, 3);
        Gfx.FillOutline(c, star, l.HasTrim ? l.Gold : l.Steel, l.Outline, 1.8f);
    }

    private static void Bar(SKCanvas c, CharacterLook l)
    {
        using SKPath bar = Gfx.RoundRect(2, 3, 46, 6, 3);
        Gfx.FillOutline(c, bar, l.Wood, l.Outline, 1.6f);
    }

    private static void Bow(SKCanvas c, CharacterLook l)
    {
        using (SKPaint str = Gfx.Stroke(Gfx.Hex("#F4EEDD"), 1.2f))
        {
            c.DrawLine(7, 4, 7, 92, str);
        }

        using var bow = new SKPath();
        bow.MoveTo(7, 3);
        bow.QuadTo(34, 48, 7, 93);
        using SKPaint outline = Gfx.Stroke(l.Outline, 6.5f);
        // The bow is an open curve, and filling it would close it along the string. Two strokes
        // make the outline instead: 6.5 dark under 3.6 wood leaves a rim of 1.45 on each side.
        c.DrawPath(bow, outline);
        using SKPaint wood = Gfx.Stroke(l.Variation >= 4 ? Gfx.Mix(l.Wood, l.Gold, 0.5f) : l.Wood, 3.6f);
        c.DrawPath(bow, wood);
        using SKPath grip = Gfx.RoundRect(15, 42, 8, 12, 2);
        Gfx.FillOutline(c, grip, l.Accent, l.Outline, 1.4f);
    }

    private static void Shield(SKCanvas c, CharacterLook l)
    {
        using var shield = new SKPath();
        shield.MoveTo(6, 8);
        shield.QuadTo(28, 0, 50, 8);
        shield.LineTo(50, 44);
        shield.QuadTo(46, 62, 28, 70);
        shield.QuadTo(10, 62, 6, 44);
        shield.Close();
        Gfx.FillOutline(c, shield, l.Steel, l.Outline, Line);
        c.Save();
        // The coloured face is a rounded rectangle, while the shield narrows towards its point.
        // The clip keeps the lower corners of the face inside the shield, and a steel rim 5 wide
        // stays on the left and right.
        c.ClipPath(shield);
        using (SKPaint face = Gfx.Fill(l.Main))
        {
            c.DrawRoundRect(new SKRect(11, 8, 45, 62), 10, 10, face);
        }

        c.Restore();
        using SKPath emblem = Gfx.Shuriken(28, 34, 13, 4.5f, 4, 0.3f, 2.5f);
        Gfx.FillOutline(c, emblem, l.Variation >= 3 ? l.Gold : l.Accent, l.Outline, 1.6f);
        using SKPaint stud = Gfx.Fill(l.HasTrim ? l.Gold : Gfx.Dark(l.Steel, 0.3f));
        foreach ((float x, float y) in new[] { (10f, 12f), (46f, 12f), (10f, 42f), (46f, 42f) })
        {
            c.DrawCircle(x, y, 2.2f, stud);
        }
    }

    /// <summary>
    /// Goes from fuse and spark to ball and cap, because the cap has to hide the place where the
    /// fuse, starting at y 16, enters the ball, whose top is at y 15.
    /// </summary>
    private static void Bomb(SKCanvas c, CharacterLook l)
    {
        using (SKPaint fuse = Gfx.Stroke(l.Wood, 2f))
        {
            using var path = new SKPath();
            path.MoveTo(17, 16);
            path.QuadTo(20, 8, 26, 7);
            c.DrawPath(path, fuse);
        }

        using SKPath spark = Gfx.Star(27, 6, 6, 2.4f, 6);
        Gfx.FillOutline(c, spark, l.Accent, Gfx.Hex("#E04010"), 1f);
        using SKPath ball = Gfx.Circle(17, 27, 12);
        Gfx.FillOutline(c, ball, Gfx.Hex(l.Enemy ? "#2A1420" : "#30304A"), l.Outline, 1.8f);
        using SKPaint hi = Gfx.Fill(SKColors.White.WithAlpha(150));
        c.DrawOval(new SKRect(10, 19, 17, 25), hi);
        using SKPath cap = Gfx.RoundRect(13, 13, 8, 5, 1.5f);
        Gfx.FillOutline(c, cap, l.HasTrim ? l.Gold : l.Steel, l.Outline, 1.2f);
    }

    private static void Scroll(SKCanvas c, CharacterLook l)
    {
        using SKPath paper = Gfx.RoundRect(8, 5, 36, 16, 2);
        Gfx.FillOutline(c, paper, Gfx.Hex(l.Enemy ? "#B8A890" : "#FFF3D6"), l.Outline, 1.6f);
        using (SKPaint ink = Gfx.Stroke(Gfx.Alpha(l.Outline, 0.6f), 1.2f))
        {
            c.DrawLine(14, 10, 34, 10, ink);
            c.DrawLine(14, 15, 28, 15, ink);
        }

        // The rolls come after the paper so each covers 2 pixels of its ends: the paper spans x 8
        // to 44, the rolls 2 to 10 and 42 to 50. They turn gold at variation 4, one step before
        // the general trim.
        foreach (float x in new[] { 6f, 46f })
        {
            using SKPath roll = Gfx.RoundRect(x - 4, 2, 8, 22, 3);
            Gfx.FillOutline(c, roll, l.Variation >= 4 ? l.Gold : l.Accent, l.Outline, 1.6f);
        }
    }
}
