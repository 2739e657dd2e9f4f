/*
 * Builds the clips of a character group as keyframe tracks, one track per named part. ForGroup
 * chooses the variants: the flying flag shapes idle, move and down, the design number picks the
 * attack, and appeal and knockback are the same for all groups. Looping clips finish in the pose
 * they start with, counting a full turn as the same angle, so that the wrap shows no jump. Tracks
 * are not matched against the parts of a particular rig: idle, for instance, carries cape, kite
 * and aura for every group.
 */
namespace AssetGen;

/// <summary>The seven states of every group, authored for a 140-unit reference figure.</summary>
internal static class ClipLibrary
{
    /// <summary>
    /// ForGroup returns its clips under these names and in this order, but nothing links the two
    /// lists, so a new state has to be added to both.
    /// </summary>
    public static readonly string[] States = ["idle", "move", "move2", "attack", "appeal", "knockback", "down"];

    public static List<Clip> ForGroup(int group)
    {
        bool air = CharacterLook.IsFlying(group);
        // IsFlying takes the group itself, whereas Attack takes the number from DesignOf, so the
        // cases in Attack are designs. The second move has a shorter cycle and 1.45 times the
        // swing: a walking leg turns 28 × 1.45 = 40.6 instead of 28.
        return [Idle(air), Move(air, "move", 0.6f, 1f), Move(air, "move2", 0.42f, 1.45f), Attack(CharacterLook.DesignOf(group)), Appeal(), Knockback(), Down(air)];
    }

    /// <summary>
    /// The defaults give the neutral key, with no offset, no turn and full size, so K(0.6f) means
    /// back to neutral at 0.6. Arguments are positional: setting a scale means spelling out x, y
    /// and r first. Positive y is up, and a scale of 0 makes the part vanish.
    /// </summary>
    private static Key K(float t, float x = 0, float y = 0, float r = 0, float sx = 1, float sy = 1) => new(t, x, y, r, sx, sy);

    private static Clip Idle(bool air)
    {
        // Flyers sink 5 units at mid-cycle and keep their height; walkers sink 1.5 and are
        // squashed to 0.975 instead.
        float bob = air ? 5 : 1.5f;
        // On the ground both legs hold neutral keys for the whole loop, so they stay still while
        // the body breathes; in the air they swing in opposite directions. The first and last key
        // of each track must stay equal because the clip loops.
        return new Clip("idle", 1.2f, true)
            .Track("body", K(0), K(0.6f, 0, -bob, 0, 1.01f, air ? 1 : 0.975f), K(1.2f))
            .Track("head", K(0), K(0.6f, 0, -0.5f, 2), K(1.2f))
            .Track("frontArm", K(0), K(0.6f, 0, 0, air ? -4 : 4), K(1.2f))
            .Track("backArm", K(0), K(0.6f, 0, 0, air ? 4 : -4), K(1.2f))
            .Track("frontLeg", air ? [K(0, 0, 0, 6), K(0.6f, 0, 0, -4), K(1.2f, 0, 0, 6)] : [K(0), K(1.2f)])
            .Track("backLeg", air ? [K(0, 0, 0, -4), K(0.6f, 0, 0, 6), K(1.2f, 0, 0, -4)] : [K(0), K(1.2f)])
            .Track("scarf", K(0, 0, 0, 4), K(0.3f, 0, 0, -6), K(0.6f, 0, 0, 5), K(0.9f, 0, 0, -5), K(1.2f, 0, 0, 4))
            .Track("cape", K(0), K(0.6f, 0, 0, -4), K(1.2f))
            .Track("kite", K(0, 0, 0, 0), K(0.6f, 0, 3, 4), K(1.2f))
            .Track("aura", K(0, 0, 0, 0, 1, 1), K(0.6f, 0, 0, 0, 1.06f, 1.08f), K(1.2f));
    }

    private static Clip Move(bool air, string name, float length, float amount)
    {
        // Half and quarter of the walking cycle, for example 0.3 and 0.15 for a length of 0.6. The
        // flying branch does not use them, as it has a longer cycle.
        float h = length / 2, q = length / 4;
        if (air)
        {
            // Flight stretches the cycle by 1.4, so 0.6 becomes 0.84 and 0.42 becomes 0.588. The
            // factors 0.35, 0.7 and 1.05 are the quarters of 1.4; change the stretch and they must
            // all follow. Only the body lean grows with amount here, while legs, kite, scarf and
            // cape swing the same in both moves.
            return new Clip(name, length * 1.4f, true)
                .Track("body", K(0, 0, 0, -6 * amount), K(length * 0.7f, 0, 5, -10 * amount), K(length * 1.4f, 0, 0, -6 * amount))
                .Track("frontLeg", K(0, 0, 0, 14), K(length * 0.7f, 0, 0, -6), K(length * 1.4f, 0, 0, 14))
                .Track("backLeg", K(0, 0, 0, -6), K(length * 0.7f, 0, 0, 14), K(length * 1.4f, 0, 0, -6))
                .Track("kite", K(0, 0, 0, 6), K(length * 0.7f, 0, 2, 10), K(length * 1.4f, 0, 0, 6))
                .Track("scarf", K(0, 0, 0, 8), K(length * 0.35f, 0, 0, -8), K(length * 0.7f, 0, 0, 8), K(length * 1.05f, 0, 0, -8), K(length * 1.4f, 0, 0, 8))
                .Track("cape", K(0, 0, 0, 8), K(length * 0.7f, 0, 0, 16), K(length * 1.4f, 0, 0, 8));
        }

        // With amount 1 the lean is -5 and the bump 2.5; with 1.45 they are -7.25 and 3.625.
        // Negative rotation tips the body forward.
        float leg = 28 * amount, arm = 24 * amount, lean = -5 * amount, bump = 2.5f * amount;
        // Each arm swings against the leg of its own side. The legs are furthest apart at 0, h and
        // length and pass each other at q and h + q, which is where the body rises, giving two
        // bumps per cycle. The head turns back by half the lean.
        return new Clip(name, length, true)
            .Track("body", K(0, 0, 0, lean), K(q, 0, bump, lean), K(h, 0, 0, lean), K(h + q, 0, bump, lean), K(length, 0, 0, lean))
            .Track("head", K(0, 0, 0, -lean * 0.5f), K(length, 0, 0, -lean * 0.5f))
            .Track("frontLeg", K(0, 0, 0, leg), K(h, 0, 0, -leg), K(length, 0, 0, leg))
            .Track("backLeg", K(0, 0, 0, -leg), K(h, 0, 0, leg), K(length, 0, 0, -leg))
            .Track("frontArm", K(0, 0, 0, -arm), K(h, 0, 0, arm), K(length, 0, 0, -arm))
            .Track("backArm", K(0, 0, 0, arm), K(h, 0, 0, -arm), K(length, 0, 0, arm))
            .Track("scarf", K(0, 0, 0, 10), K(q, 0, 0, -4), K(h, 0, 0, 10), K(h + q, 0, 0, -4), K(length, 0, 0, 10))
            .Track("cape", K(0, 0, 0, 12 * amount), K(h, 0, 0, 18 * amount), K(length, 0, 0, 12 * amount));
    }

    /// <summary>
    /// The last constructor argument is the hit time, and each design has keys at exactly that time
    /// for its moment of contact or release, so move both together: design 1 hits at 0.3, when the
    /// front arm reaches -55. In designs 2 and 6 the weapon's scale falls from 1 to 0 within 0.01
    /// after the hit, stays 0, and returns just before the end. All parts finish neutral, or after
    /// a full turn. The discard case serves every number other than 1 to 6, so a new design without
    /// its own case gets the scroll attack.
    /// </summary>
    private static Clip Attack(int group) => group switch
    {
        // Sword: raise behind, cut down forward with a step.
        1 => new Clip("attack", 0.65f, false, 0.3f)
            .Track("body", K(0), K(0.2f, -3, 1, 8), K(0.3f, 7, 0, -12), K(0.42f, 7, 0, -10), K(0.65f))
            .Track("frontArm", K(0), K(0.2f, 0, 0, 120), K(0.3f, 0, 0, -55), K(0.42f, 0, 0, -50), K(0.65f))
            .Track("weapon", K(0), K(0.2f, 0, 0, 30), K(0.3f, 0, 0, -25), K(0.65f))
            .Track("backArm", K(0), K(0.2f, 0, 0, -30), K(0.3f, 0, 0, 30), K(0.65f))
            .Track("frontLeg", K(0), K(0.3f, 0, 0, 25), K(0.42f, 0, 0, 25), K(0.65f))
            .Track("backLeg", K(0), K(0.3f, 0, 0, -20), K(0.42f, 0, 0, -20), K(0.65f))
            .Track("scarf", K(0), K(0.3f, 0, 0, 18), K(0.65f)),
        // Throw: the star leaves the hand at the hit time and is back in hand at the end.
        2 => new Clip("attack", 0.6f, false, 0.3f)
            .Track("body", K(0), K(0.22f, -3, 0, 8), K(0.3f, 4, 0, -10), K(0.6f))
            .Track("frontArm", K(0), K(0.22f, 0, 0, 140), K(0.3f, 0, 0, 60), K(0.4f, 0, 0, 40), K(0.6f))
            .Track("weapon", K(0), K(0.22f, 0, 0, 180), K(0.3f, 0, 0, 360, 1, 1), K(0.31f, 0, 0, 360, 0, 0), K(0.55f, 0, 0, 360, 0, 0), K(0.6f, 0, 0, 360, 1, 1))
            .Track("backArm", K(0), K(0.22f, 0, 0, -30), K(0.3f, 0, 0, 30), K(0.6f))
            .Track("frontLeg", K(0), K(0.3f, 0, 0, 18), K(0.6f)),
        // Kite flyer: swoops down and drops a kunai.
        3 => new Clip("attack", 0.65f, false, 0.32f)
            .Track("body", K(0), K(0.2f, -2, 6, 8), K(0.32f, 6, -8, -14), K(0.45f, 4, -6, -10), K(0.65f))
            .Track("kite", K(0), K(0.2f, 0, 0, -6), K(0.32f, 0, 0, 12), K(0.65f))
            .Track("frontArm", K(0), K(0.32f, 0, 0, -20), K(0.65f))
            .Track("frontLeg", K(0), K(0.32f, 0, 0, 40), K(0.45f, 0, 0, 30), K(0.65f))
            .Track("backLeg", K(0), K(0.32f, 0, 0, 20), K(0.65f)),
        // Bow: draw the string back, loose, recoil.
        4 => new Clip("attack", 0.65f, false, 0.32f)
            .Track("body", K(0), K(0.25f, -2, 0, 4), K(0.32f, -4, 0, 6), K(0.65f))
            .Track("backArm", K(0), K(0.25f, -5, 0, 15), K(0.32f, 2, 0, -40), K(0.45f, 0, 0, -30), K(0.65f))
            .Track("frontArm", K(0), K(0.25f, 0, 0, 4), K(0.32f, 0, 0, 10), K(0.65f))
            .Track("weapon", K(0), K(0.25f, 0, 0, -4, 0.92f, 1), K(0.32f, 0, 0, 4, 1.05f, 1), K(0.4f), K(0.65f)),
        // Shield: crouch and bash forward.
        5 => new Clip("attack", 0.7f, false, 0.32f)
            .Track("body", K(0), K(0.2f, -5, -2, 8, 1.04f, 0.95f), K(0.32f, 12, 0, -10), K(0.45f, 10, 0, -8), K(0.7f))
            .Track("frontArm", K(0), K(0.2f, 0, 0, 30), K(0.32f, 0, 0, 60), K(0.45f, 0, 0, 55), K(0.7f))
            .Track("weapon", K(0), K(0.2f, 0, 0, -30), K(0.32f, 0, 0, -60), K(0.45f, 0, 0, -55), K(0.7f))
            .Track("frontLeg", K(0), K(0.32f, 0, 0, 28), K(0.45f, 0, 0, 28), K(0.7f))
            .Track("backLeg", K(0), K(0.32f, 0, 0, -24), K(0.45f, 0, 0, -24), K(0.7f)),
        // Bomb: lift overhead and hurl; the bomb is gone until the hand comes back.
        6 => new Clip("attack", 0.7f, false, 0.36f)
            .Track("body", K(0), K(0.25f, -3, 2, 10), K(0.36f, 5, 0, -12), K(0.7f))
            .Track("frontArm", K(0), K(0.25f, 0, 0, 150), K(0.36f, 0, 0, 40), K(0.5f, 0, 0, 20), K(0.7f))
            .Track("weapon", K(0), K(0.25f, 0, 0, 0, 1.15f, 1.15f), K(0.36f, 0, 0, 0, 1, 1), K(0.37f, 0, 0, 0, 0, 0), K(0.64f, 0, 0, 0, 0, 0), K(0.7f))
            .Track("backArm", K(0), K(0.25f, 0, 0, -40), K(0.36f, 0, 0, 30), K(0.7f))
            .Track("frontLeg", K(0), K(0.36f, 0, 0, 20), K(0.7f)),
        // Scroll: raise it and read out the spell.
        _ => new Clip("attack", 0.65f, false, 0.32f)
            .Track("body", K(0), K(0.2f, 0, 3, 4), K(0.32f, 3, 4, -6), K(0.45f, 3, 2, -4), K(0.65f))
            .Track("frontArm", K(0), K(0.2f, 0, 0, 50), K(0.32f, 0, 0, 70), K(0.45f, 0, 0, 60), K(0.65f))
            .Track("weapon", K(0), K(0.2f, 0, 0, -50, 1.1f, 1.1f), K(0.32f, 0, 0, -70, 1.3f, 1.3f), K(0.45f, 0, 0, -60, 1.2f, 1.2f), K(0.65f))
            .Track("backArm", K(0), K(0.32f, 0, 0, 40), K(0.65f))
            .Track("head", K(0), K(0.32f, 0, 0, 8), K(0.65f)),
    };

    /// <summary>
    /// The body crouches at 0.1, peaks 16 units up at 0.3, lands squashed at 0.5 and is neutral
    /// from 0.6, which leaves a pause before the next jump. The weapon makes one full turn between
    /// 0.3 and 0.6 and then holds 360, since a key of 0 at the end would spin it back; on the wrap,
    /// 360 and 0 look alike.
    /// </summary>
    private static Clip Appeal() => new Clip("appeal", 1.0f, true)
        .Track("body", K(0), K(0.1f, 0, -2, 0, 1.05f, 0.92f), K(0.3f, 0, 16, 0), K(0.5f, 0, 0, 0, 1.05f, 0.92f), K(0.6f), K(1.0f))
        .Track("frontArm", K(0), K(0.3f, 0, 0, 150), K(0.8f, 0, 0, 150), K(1.0f))
        .Track("weapon", K(0), K(0.3f, 0, 0, 0), K(0.6f, 0, 0, 360), K(1.0f, 0, 0, 360))
        .Track("backArm", K(0), K(0.3f, 0, 0, -60), K(0.8f, 0, 0, -60), K(1.0f))
        .Track("frontLeg", K(0), K(0.3f, 0, 0, 20), K(0.5f), K(1.0f))
        .Track("backLeg", K(0), K(0.3f, 0, 0, -25), K(0.5f), K(1.0f))
        .Track("head", K(0), K(0.3f, 0, 0, 8), K(0.8f, 0, 0, 8), K(1.0f))
        .Track("scarf", K(0), K(0.3f, 0, 0, -20), K(0.6f, 0, 0, 10), K(1.0f));

    /// <summary>
    /// The strongest recoil comes early, at 0.12, with the body 8 back, 9 up and tilted by 20. The
    /// rest of the clip eases every part to neutral, so the figure ends upright.
    /// </summary>
    private static Clip Knockback() => new Clip("knockback", 0.6f, false)
        .Track("body", K(0), K(0.12f, -8, 9, 20), K(0.3f, -6, 0, 10), K(0.45f, -2, 0, 2), K(0.6f))
        .Track("head", K(0), K(0.12f, 0, 0, 14), K(0.45f, 0, 0, 4), K(0.6f))
        .Track("frontArm", K(0), K(0.12f, 0, 0, 70), K(0.3f, 0, 0, 40), K(0.6f))
        .Track("backArm", K(0), K(0.12f, 0, 0, -60), K(0.3f, 0, 0, -30), K(0.6f))
        .Track("frontLeg", K(0), K(0.12f, 0, 0, 30), K(0.3f, 0, 0, 10), K(0.6f))
        .Track("backLeg", K(0), K(0.12f, 0, 0, -10), K(0.3f, 0, 0, -4), K(0.6f))
        .Track("scarf", K(0), K(0.12f, 0, 0, 25), K(0.6f))
        .Track("cape", K(0), K(0.12f, 0, 0, 20), K(0.6f))
        .Track("kite", K(0), K(0.12f, 0, 0, 14), K(0.6f));

    private static Clip Down(bool air)
    {
        // Height of the body once it lies flat, slightly lower for flyers. The key at 0.55 adds 4
        // for a small bounce: -12, -8, -12 on the ground and -14, -10, -14 for flyers.
        float lie = air ? -14 : -12;
        // Unlike the other clips that do not loop, this one ends away from neutral, with the body
        // turned by 90. The last keys are the lying pose, so a player has to hold them for the
        // figure to stay down. Body, head and limbs repeat their values up to 0.8 to keep still
        // while the kite finishes tipping over.
        return new Clip("down", 0.8f, false)
            .Track("body", K(0), K(0.15f, -4, 8, 30), K(0.45f, -12, lie, 90), K(0.55f, -13, lie + 4, 88), K(0.65f, -14, lie, 90), K(0.8f, -14, lie, 90))
            .Track("head", K(0), K(0.15f, 0, 0, 10), K(0.45f, 0, 0, -12), K(0.8f, 0, 0, -12))
            .Track("frontArm", K(0), K(0.15f, 0, 0, 80), K(0.45f, 0, 0, 30), K(0.8f, 0, 0, 30))
            .Track("backArm", K(0), K(0.15f, 0, 0, -40), K(0.45f, 0, 0, 20), K(0.8f, 0, 0, 20))
            .Track("frontLeg", K(0), K(0.15f, 0, 0, 30), K(0.45f, 0, 0, -8), K(0.8f, 0, 0, -8))
            .Track("backLeg", K(0), K(0.15f, 0, 0, -10), K(0.45f, 0, 0, 10), K(0.8f, 0, 0, 10))
            .Track("scarf", K(0), K(0.45f, 0, 0, -30), K(0.8f, 0, 0, -30))
            .Track("kite", K(0), K(0.3f, 0, 0, -40), K(0.8f, 0, 0, -95));
    }
}
