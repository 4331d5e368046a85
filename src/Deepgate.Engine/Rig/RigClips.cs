using System.Numerics;
using Deepgate.Engine.Mathematics;

namespace Deepgate.Engine.Rig;

/// <summary>
/// The part names the stock clips of <see cref="RigClips"/> address. The clips expect this hierarchy
/// (build it with <see cref="RigEntry.Parent"/>): shadow, both legs and the body directly under the rig;
/// head, both arms and the cape under the body; hair/helmet under the head; the weapon under the front arm.
/// Limbs and the cape hang down from their pivot (hip, shoulder, neck), so a positive rotation swings
/// them forward (+x, the facing side); the body stands up from the hip, so a positive rotation leans back.
/// A hero without some part (no cape, no weapon) simply leaves it out.
/// </summary>
public sealed class RigPartNames
{
    public string Shadow { get; init; } = "shadow";
    public string LegBack { get; init; } = "legBack";
    public string LegFront { get; init; } = "legFront";
    public string Body { get; init; } = "body";
    public string Head { get; init; } = "head";
    public string Hair { get; init; } = "hair";
    public string ArmBack { get; init; } = "armBack";
    public string ArmFront { get; init; } = "armFront";
    public string Weapon { get; init; } = "weapon";
    public string Cape { get; init; } = "cape";

    public static RigPartNames Default { get; } = new();
}

/// <summary>
/// Stock clips for the heroes, tuned for 16-pixel-per-unit art (amplitudes default to whole pixels).
/// Each call makes a new clip that any rig using the same part names can share. Durations are seconds.
/// </summary>
public static class RigClips
{
    /// <summary>One art pixel in world units at 16 pixels per unit.</summary>
    public const float Pixel = 1f / 16f;

    private const int Shadow = 0, LegBack = 1, LegFront = 2, Body = 3, Head = 4, Hair = 5,
        ArmBack = 6, ArmFront = 7, Weapon = 8, Cape = 9;

    private const float Tau = MathF.PI * 2f;

    private static string[] Channels(RigPartNames n) =>
        [n.Shadow, n.LegBack, n.LegFront, n.Body, n.Head, n.Hair, n.ArmBack, n.ArmFront, n.Weapon, n.Cape];

    private static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;
    private static float Smooth(float u) => u * u * (3f - 2f * u);
    private static float Length(float d) => d > 0.01f ? d : 0.01f;

    /// <summary>Looping breath: the body rises and sinks by <paramref name="bob"/>, arms, hair and cape sway a little.</summary>
    public static RigClip Idle(RigPartNames? names = null, float duration = 1.6f, float bob = Pixel)
    {
        float d = Length(duration);
        return RigClip.Procedural("idle", d, true, Channels(names ?? RigPartNames.Default), (t, slot) =>
        {
            float p = t / d * Tau;
            float up = 0.5f * (1f + MathF.Sin(p));
            return slot switch
            {
                Body => new RigPose { Offset = new Vector2(0f, bob * up) },
                Head => new RigPose { Rotation = 1.5f * MathF.Sin(p - 0.8f) },
                ArmFront => new RigPose { Rotation = 3f * MathF.Sin(p - 0.5f) },
                ArmBack => new RigPose { Rotation = -3f * MathF.Sin(p - 0.5f) },
                Hair => new RigPose { Rotation = -2f * MathF.Sin(p - 1.2f) },
                Cape => new RigPose { Rotation = -3f * MathF.Sin(p - 1f) },
                Shadow => new RigPose { Scale = new Vector2(1f - 0.04f * up, 1f) },
                _ => default,
            };
        });
    }

    /// <summary>Looping run: legs and arms swing in opposition, the body bobs twice a cycle and leans forward, the cape trails.</summary>
    public static RigClip Run(RigPartNames? names = null, float duration = 0.5f, float legSwing = 35f, float armSwing = 40f, float bob = Pixel)
    {
        float d = Length(duration);
        return RigClip.Procedural("run", d, true, Channels(names ?? RigPartNames.Default), (t, slot) =>
        {
            float p = t / d * Tau;
            float s = MathF.Sin(p);
            float lift = MathF.Abs(MathF.Cos(p)); // highest as the legs pass each other
            return slot switch
            {
                Body => new RigPose { Offset = new Vector2(0f, bob * lift), Rotation = -6f },
                Head => new RigPose { Rotation = 3f + 2f * MathF.Sin(2f * p) },
                LegFront => new RigPose { Rotation = legSwing * s },
                LegBack => new RigPose { Rotation = -legSwing * s },
                ArmFront => new RigPose { Rotation = -armSwing * s },
                ArmBack => new RigPose { Rotation = armSwing * s },
                Cape => new RigPose { Rotation = -20f - 8f * MathF.Sin(2f * p) },
                Hair => new RigPose { Rotation = -5f - 3f * MathF.Sin(2f * p + 0.5f) },
                Shadow => new RigPose { Scale = new Vector2(1f - 0.08f * lift, 1f) },
                _ => default,
            };
        });
    }

    /// <summary>
    /// Falls over backwards about <paramref name="feet"/> (rig space) with a small bounce, then lies there
    /// fading to <paramref name="endAlpha"/>; holds the lying pose. A negative angle falls forwards.
    /// </summary>
    public static RigClip Die(RigPartNames? names = null, float duration = 0.9f, float fallAngle = 90f, float endAlpha = 0.6f, Vector2 feet = default)
    {
        float d = Length(duration);
        return RigClip.Procedural("die", d, false, Channels(names ?? RigPartNames.Default), (t, slot) =>
        {
            float u = Clamp01(t / d);
            const float fallEnd = 0.5f;
            float fall = Clamp01(u / fallEnd);
            float angle;
            if (u < fallEnd) angle = fallAngle * fall * fall;
            else
            {
                float v = Clamp01((u - fallEnd) / 0.2f);
                angle = v >= 1f ? fallAngle : fallAngle * (1f - 0.08f * MathF.Sin(v * MathF.PI));
            }
            float alpha = 1f + (endAlpha - 1f) * Smooth(Clamp01((u - 0.55f) / 0.45f));

            var pose = new RigPose { Alpha = alpha };
            switch (slot)
            {
                case LegBack or LegFront or Body:
                    pose.Tilt = angle;
                    pose.TiltPivot = feet;
                    break;
                case Shadow: pose.Scale = new Vector2(1f + 0.4f * fall, 1f); break;
                case ArmFront: pose.Rotation = 40f * fall; break;
                case ArmBack: pose.Rotation = 25f * fall; break;
                case Head: pose.Rotation = -10f * fall; break;
            }
            return pose;
        });
    }

    /// <summary>Looping daze: the figure leans back by <paramref name="tilt"/> about the feet and wobbles; head and arms loll.</summary>
    public static RigClip Stun(RigPartNames? names = null, float duration = 0.8f, float tilt = 8f, float wobble = 6f, Vector2 feet = default)
    {
        float d = Length(duration);
        return RigClip.Procedural("stun", d, true, Channels(names ?? RigPartNames.Default), (t, slot) =>
        {
            float p = t / d * Tau;
            return slot switch
            {
                LegBack or LegFront or Body => new RigPose { Tilt = tilt + wobble * MathF.Sin(p), TiltPivot = feet },
                Head => new RigPose { Rotation = 8f * MathF.Sin(p + 1.3f) },
                ArmFront => new RigPose { Rotation = 10f * MathF.Sin(p + 2f) },
                ArmBack => new RigPose { Rotation = -10f * MathF.Sin(p + 2f) },
                Hair => new RigPose { Rotation = -4f * MathF.Sin(p + 1.8f) },
                Cape => new RigPose { Rotation = -6f * MathF.Sin(p + 1f) },
                _ => default,
            };
        });
    }

    /// <summary>
    /// Overhead swing: the front arm winds up behind to <paramref name="windup"/> degrees, strikes down to
    /// <paramref name="strike"/>, holds, and recovers; the body leans into it. The hit lands at 55 % of the duration.
    /// </summary>
    public static RigClip Swing(RigPartNames? names = null, float duration = 0.45f, float windup = 200f, float strike = 60f)
    {
        var n = names ?? RigPartNames.Default;
        var c = RigClip.Keyframed("swing", Length(duration), false);
        float d = c.Duration;
        float w = 0.35f * d, s = 0.55f * d, h = 0.75f * d;
        Strike(c, n.ArmFront, w, s, h, d, new RigPose { Rotation = windup }, new RigPose { Rotation = strike });
        Strike(c, n.ArmBack, w, s, h, d, new RigPose { Rotation = -30f }, new RigPose { Rotation = 35f });
        Strike(c, n.Body, w, s, h, d,
            new RigPose { Rotation = 8f, Offset = new Vector2(-0.5f * Pixel, 0f) },
            new RigPose { Rotation = -10f, Offset = new Vector2(Pixel, 0f) });
        Strike(c, n.Head, w, s, h, d, new RigPose { Rotation = 4f }, new RigPose { Rotation = -6f });
        Strike(c, n.Weapon, w, s, h, d, new RigPose { Rotation = 25f }, new RigPose { Rotation = -15f });
        Strike(c, n.LegFront, w, s, h, d, new RigPose { Rotation = -5f }, new RigPose { Rotation = 18f });
        Strike(c, n.Cape, w, s, h, d, new RigPose { Rotation = -5f }, new RigPose { Rotation = -20f });
        return c;
    }

    /// <summary>
    /// Forward thrust: pulls the front arm back, drives it out level (90°) with a lunge, holds, recovers.
    /// The hit lands at 50 % of the duration; <paramref name="reach"/> pushes the weapon out along the arm.
    /// </summary>
    public static RigClip Thrust(RigPartNames? names = null, float duration = 0.4f, float reach = Pixel)
    {
        var n = names ?? RigPartNames.Default;
        var c = RigClip.Keyframed("thrust", Length(duration), false);
        float d = c.Duration;
        float w = 0.35f * d, s = 0.5f * d, h = 0.7f * d;
        Strike(c, n.ArmFront, w, s, h, d,
            new RigPose { Rotation = -25f, Offset = new Vector2(-Pixel, 0f) },
            new RigPose { Rotation = 90f, Offset = new Vector2(2f * Pixel, 0f) });
        Strike(c, n.ArmBack, w, s, h, d, new RigPose { Rotation = 20f }, new RigPose { Rotation = -30f });
        Strike(c, n.Body, w, s, h, d,
            new RigPose { Rotation = 6f, Offset = new Vector2(-Pixel, 0f) },
            new RigPose { Rotation = -12f, Offset = new Vector2(1.5f * Pixel, 0f) });
        Strike(c, n.Head, w, s, h, d, new RigPose { Rotation = 3f }, new RigPose { Rotation = -5f });
        // The weapon hangs from the arm, so "along the arm" is its parent's -y.
        Strike(c, n.Weapon, w, s, h, d, default, new RigPose { Offset = new Vector2(0f, -reach) });
        Strike(c, n.LegFront, w, s, h, d, new RigPose { Rotation = -8f }, new RigPose { Rotation = 25f });
        Strike(c, n.LegBack, w, s, h, d, new RigPose { Rotation = 5f }, new RigPose { Rotation = -15f });
        Strike(c, n.Cape, w, s, h, d, new RigPose { Rotation = -5f }, new RigPose { Rotation = -22f });
        Strike(c, n.Shadow, w, s, h, d, default, new RigPose { Scale = new Vector2(1.1f, 1f) });
        return c;
    }

    /// <summary>
    /// Spell cast: both arms rise to <paramref name="armsUp"/> degrees, the body leans back and lifts,
    /// the figure pulses <paramref name="pulses"/> times toward <paramref name="glow"/>, then all settles.
    /// </summary>
    public static RigClip Cast(RigPartNames? names = null, float duration = 0.9f, Color? glow = null, float armsUp = 160f, int pulses = 3)
    {
        float d = Length(duration);
        var g = glow ?? new Color(0.55f, 0.85f, 1f);
        float count = pulses > 0 ? pulses : 1;
        return RigClip.Procedural("cast", d, false, Channels(names ?? RigPartNames.Default), (t, slot) =>
        {
            float u = Clamp01(t / d);
            float k = Smooth(Clamp01(u / 0.3f)) * (1f - Smooth(Clamp01((u - 0.8f) / 0.2f)));
            float pulse = k * 0.5f * (1f - MathF.Cos(Tau * count * u));
            var pose = new RigPose { Tint = Color.LerpUnclamped(Color.White, g, pulse) };
            switch (slot)
            {
                case Shadow: return default;
                case ArmFront: pose.Rotation = armsUp * k; break;
                case ArmBack: pose.Rotation = (armsUp - 20f) * k; break;
                case Body: pose.Rotation = 5f * k; pose.Offset = new Vector2(0f, Pixel * k); break;
                case Head: pose.Rotation = 8f * k; break;
                case Cape: pose.Rotation = -8f * k - 4f * pulse; break;
                case Hair: pose.Rotation = -4f * k; break;
            }
            return pose;
        });
    }

    // rest → windup → strike → strike held → rest; the strike itself is fast (linear), the rest eased.
    private static void Strike(RigClip c, string part, float windupAt, float strikeAt, float holdUntil, float end, RigPose windup, RigPose strike)
    {
        c.Key(part, 0f, default, RigEase.Smooth)
            .Key(part, windupAt, windup, RigEase.Linear)
            .Key(part, strikeAt, strike, RigEase.Linear)
            .Key(part, holdUntil, strike, RigEase.Smooth)
            .Key(part, end, default);
    }
}
