/*
 * Turns a pose of joint angles into the drawing calls for one frame of a costumed figure. Draw has
 * Solve place the joints, moves the whole skeleton to the ground if the pose asks for it, and only
 * then calls the part helpers, which therefore work on final positions. Layers go from back to
 * front with NextPart between them, so the order of calls decides what covers what. Build supplies
 * lengths and radii, while Costume picks the optional parts, the head and the weapon. No frame
 * state is stored; cloth and hair sway comes from the pose's wind values.
 */
using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Characters;

/// <summary>
/// Draws a humanoid from a <see cref="Pose"/>: forward kinematics over a small skeleton (hips, chest, neck,
/// head, two arms, two legs), then the parts back to front — far limbs in the darker back material, so the
/// silhouette still shows which leg is which — and the costume on top. The figure faces +x with its feet on
/// the origin's ground line.
/// </summary>
internal sealed class Humanoid(HumanoidBuild build, Costume costume)
{
    public HumanoidBuild Build { get; } = build;
    public Costume Costume { get; } = costume;

    public void Draw(Shape s, Pose p)
    {
        var j = Solve(p);
        if (p.Grounded)
        {
            // The lowest point of the feet is found after any spin. The factors 0.8 and 0.6 are
            // the ankle and toe radii that DrawLeg gives the foot, so they must change together or
            // the soles will sink or float.
            var lowest = Math.Min(Math.Min(j.AnkleF.Y, j.AnkleB.Y) - Build.LegRadius * 0.8, Math.Min(j.ToeF.Y, j.ToeB.Y) - Build.LegRadius * 0.6);
            // This leaves a gap of 1 / Scale under the lowest sole: with Scale 2 and lowest at
            // -0.7 the figure moves up by 1.2. Because lowest already contains the pose's Y, that
            // offset has no effect on a grounded figure.
            j = j.Shifted(0, 1.0 / s.Scale - lowest);
        }
        var c = Costume;
        var b = Build;

        // Cape, far wing and tail are drawn before anything else so that the body covers the
        // places where they join it.
        if (c.Cape)
        {
            DrawCape(s, j, p);
        }
        if (c.Wings)
        {
            DrawWing(s, j, p, -1);
        }
        if (c.Tail)
        {
            var t = j.Hip;
            // The tail is laid out in fixed axes from the hip, so it follows the hip's position
            // but not the lean. The phase offsets 0, 60 and 120 make it bend along its length
            // instead of moving as one piece.
            s.Stroke([t.X - 1, t.Y, t.X - 5, t.Y - 2 + Wave(p, 0), t.X - 9, t.Y - 1 + Wave(p, 60), t.X - 12, t.Y + 2 + Wave(p, 120)], b.LegRadius * 0.8, 0.5, Material.Body);
        }
        s.NextPart();
        // Far arm and leg.
        DrawArm(s, j.Shoulder, j.ElbowB, j.HandB, Material.BodyBack);
        if (c.Weapon == WeaponKind.TwoKatanas || c.Weapon == WeaponKind.SwordAndShield)
        {
            // Solve has turned the hand by the spin but not the weapon angle, so the spin is added
            // here. The 25 degrees keep this sword from lying parallel to the one in the near
            // hand.
            DrawKatana(s, j.HandB, p.Weapon + p.Spin - 25, Material.BodyBack);
        }
        // The two legs start 0.6 to either side of the hip, so they do not coincide fully when
        // their angles match.
        DrawLeg(s, j.Hip.Add(-0.6, 0), j.KneeB, j.AnkleB, j.ToeB, Material.BodyBack);
        if (c.SheathedSword)
        {
            var back = j.Up(-90);
            var hip = j.Hip.Add(back.X * 3, back.Y * 3);
            s.Capsule(hip.X - 3, hip.Y + 2, j.Chest.X - 2 + back.X * 2, j.Chest.Y + 6, 1.1, Material.Body);
            s.Capsule(j.Chest.X - 2 + back.X * 2, j.Chest.Y + 6, j.Chest.X - 1 + back.X, j.Chest.Y + 9, 0.9, Material.AccentDark);
        }
        if (c.Scarf)
        {
            // The tails go in before the torso and hang behind it, while the wrap around the neck
            // is drawn after the head.
            DrawScarfTails(s, j, p);
        }
        s.NextPart();
        // Torso and head.
        s.Capsule(j.Hip.X, j.Hip.Y, j.Chest.X, j.Chest.Y, b.HipRadius, b.ChestRadius, Material.Body);
        if (c.Robe)
        {
            // A long robe flaring from the hips to the ankles; the hem sways with the wind.
            var hemY = Math.Min(j.AnkleF.Y, j.AnkleB.Y) + 1.5;
            // The hem reaches past the front knee and both ankles, so the robe widens with the
            // stride. With the front knee at 4 and the ankles at 6 and -5, the front edge lies at
            // 8.5.
            var front = Math.Max(j.KneeF.X, Math.Max(j.AnkleF.X, j.AnkleB.X)) + 2.5;
            var back = Math.Min(j.KneeB.X, Math.Min(j.AnkleF.X, j.AnkleB.X)) - 3 - Wave(p, 0) * 0.8;
            s.Polygon([j.Hip.X - b.HipRadius - 0.5, j.Hip.Y + 2, j.Hip.X + b.HipRadius + 0.5, j.Hip.Y + 2,
                front, hemY + Wave(p, 40) * 0.3, back, hemY - 0.5], Material.Body);
        }
        if (c.ShoulderPlates)
        {
            s.Ellipse(j.Shoulder.X, j.Shoulder.Y + 0.5, b.ArmRadius * 2.3, b.ArmRadius * 1.6, p.Lean * 0.5 - 10, Material.Metal);
        }
        if (c.Sash)
        {
            var u = j.Up(0);
            var f = j.Up(90);
            var m = j.Hip + u * 2.2;
            // The sash is built from the body's own up and forward directions, 2.2 above the hip
            // and one hip radius to each side, so it tilts with the torso.
            s.Capsule(m.X - f.X * b.HipRadius, m.Y - f.Y * b.HipRadius, m.X + f.X * b.HipRadius, m.Y + f.Y * b.HipRadius, 0.9, Material.Accent);
        }
        DrawHead(s, j, p);
        if (c.Scarf)
        {
            var n = j.Neck;
            s.Capsule(n.X - 1.8, n.Y - 0.6, n.X + 1.6, n.Y - 0.2, 1.4, Material.Accent);
        }
        s.NextPart();
        DrawLeg(s, j.Hip.Add(0.6, 0), j.KneeF, j.AnkleF, j.ToeF, Material.Body);
        // The near arm gets a layer of its own after the near leg, so a hand swung low passes in
        // front of the thigh.
        s.NextPart();
        DrawArm(s, j.Shoulder, j.ElbowF, j.HandF, Material.Body);
        // The weapon helpers read only the Weapon angle, so the spin is folded into a copy of the
        // pose. The pose itself stays unchanged for the near wing below.
        DrawWeapon(s, j, p with { Weapon = p.Weapon + p.Spin });
        if (c.Wings)
        {
            s.NextPart();
            DrawWing(s, j, p, 1);
        }
    }

    /// <summary>
    /// Sways between -1.2 and 1.2 and repeats every 360 degrees of WindPhase, so a clip that
    /// advances the phase by whole turns loops without a jump. Different offsets let parts move out
    /// of step.
    /// </summary>
    private static double Wave(Pose p, double offset) => DMath.Sin(p.WindPhase + offset) * 1.2;

    /// <summary>
    /// Places each joint at its parent's position plus a direction times a bone length, so the
    /// order runs from the hip outwards. Limb angles are absolute, not relative to the parent:
    /// swinging a thigh to 90 carries the knee forward to hip height, but a shin at 0 still hangs
    /// straight down from it.
    /// </summary>
    private Joints Solve(Pose p)
    {
        var b = Build;
        // Up measures from vertical, leaning towards +x, for the spine. Along is at right angles
        // to Dir, so a foot points straight forward when its shin is vertical.
        static Vec Up(double a) => new(DMath.Sin(a), DMath.Cos(a));
        static Vec Along(double a) => new(DMath.Cos(a), DMath.Sin(a));
        // With both legs straight down and Y at 0, this height puts the ankles one leg radius
        // above the ground line.
        var hip = new Vec(p.X, b.Thigh + b.Shin + b.LegRadius + p.Y);
        var kneeF = hip + Dir(p.ThighF) * b.Thigh;
        var ankleF = kneeF + Dir(p.ShinF) * b.Shin;
        var kneeB = hip + Dir(p.ThighB) * b.Thigh;
        var ankleB = kneeB + Dir(p.ShinB) * b.Shin;
        var chest = hip + Up(p.Lean) * b.Torso;
        // The neck takes half of the head's turn and the head all of it, which spreads the bend:
        // lean 10 and head 20 give a neck at 20 and a head at 30 degrees.
        var neck = chest + Up(p.Lean + p.Head * 0.5) * (b.Neck + b.ChestRadius * 0.5);
        var head = neck + Up(p.Lean + p.Head) * (b.HeadRadius * 0.85);
        // Both arms hang from this one point, 1.2 back down the spine from the chest.
        var shoulder = chest - Up(p.Lean) * 1.2;
        var elbowF = shoulder + Dir(p.ArmF) * b.UpperArm;
        var handF = elbowF + Dir(p.ForeF) * b.Forearm;
        var elbowB = shoulder + Dir(p.ArmB) * b.UpperArm;
        var handB = elbowB + Dir(p.ForeB) * b.Forearm;
        var j = new Joints(hip, kneeF, ankleF, ankleF + Along(p.ShinF) * b.Foot, kneeB, ankleB, ankleB + Along(p.ShinB) * b.Foot,
            chest, neck, head, shoulder, elbowF, handF, elbowB, handB, p.Lean + p.Head, p.Lean);
        if (p.Spin != 0)
        {
            // The spin comes last and turns the finished skeleton as one piece about a point 35%
            // of the way up the torso, so a somersault pivots near the waist and not at the feet.
            var centre = hip + Up(p.Lean) * (b.Torso * 0.35);
            j = j.Rotated(centre, p.Spin);
        }
        return j;
    }

    private void DrawLeg(Shape s, Vec hip, Vec knee, Vec ankle, Vec toe, Material m)
    {
        var r = Build.LegRadius;
        // The radii taper down the leg and agree at the knee, 0.9 on both sides, so thigh and shin
        // meet without a step.
        s.Capsule(hip.X, hip.Y, knee.X, knee.Y, r * 1.1, r * 0.9, m);
        s.Capsule(knee.X, knee.Y, ankle.X, ankle.Y, r * 0.9, r * 0.75, m);
        s.Capsule(ankle.X, ankle.Y, toe.X, toe.Y, r * 0.8, r * 0.6, m);
    }

    private void DrawArm(Shape s, Vec shoulder, Vec elbow, Vec hand, Material m)
    {
        var r = Build.ArmRadius;
        // Bare bones are thinner and do not taper, while the hand keeps its full size and stands
        // out as a knob.
        if (Costume.Bones)
        {
            s.Capsule(shoulder.X, shoulder.Y, elbow.X, elbow.Y, r * 0.7, m);
            s.Capsule(elbow.X, elbow.Y, hand.X, hand.Y, r * 0.6, m);
        }
        else
        {
            s.Capsule(shoulder.X, shoulder.Y, elbow.X, elbow.Y, r * 1.1, r * 0.95, m);
            s.Capsule(elbow.X, elbow.Y, hand.X, hand.Y, r * 0.95, r * 0.85, m);
        }
        s.Circle(hand.X, hand.Y, r * 1.05, m);
    }

    /// <summary>
    /// Builds each tail by walking seven points from the neck, each step heading along the wind
    /// angle plus a sway. The second tail starts 0.8 lower, runs a quarter cycle apart and has
    /// shorter steps, 2.4 against 2.9, so the two stay distinguishable.
    /// </summary>
    private void DrawScarfTails(Shape s, Joints j, Pose p)
    {
        var n = j.Neck.Add(-1.5, -0.5);
        for (var tail = 0; tail < 2; tail++)
        {
            var pts = new double[14];
            var x = n.X;
            var y = n.Y - tail * 0.8;
            for (var k = 0; k < 7; k++)
            {
                pts[2 * k] = x;
                pts[2 * k + 1] = y;
                // The swing grows from 10 degrees at the neck to 34 at the last step, so the free
                // end whips while the root stays nearly still.
                var a = p.Wind + DMath.Sin(p.WindPhase + k * 55 + tail * 90) * (10 + k * 4) - tail * 10;
                var len = 2.9 - tail * 0.5;
                x += DMath.Cos(a) * len;
                y += DMath.Sin(a) * len;
            }
            s.Stroke(pts, 1.25, 0.7, Material.Accent);
        }
    }

    private void DrawCape(Shape s, Joints j, Pose p)
    {
        var sh = j.Shoulder;
        var back = j.Up(-90);
        // A wind heading towards -x lets the cape stream fully: its tip trails 9 behind the
        // shoulder instead of 6, before sway.
        var flow = DMath.Cos(p.Wind) < 0 ? 1.0 : 0.4;
        // The hem follows the lower knee, so the cape shortens when the figure crouches.
        var lowY = Math.Min(j.KneeF.Y, j.KneeB.Y) - 1;
        var tipX = sh.X - 4 - 5 * flow + Wave(p, 0);
        s.Polygon([sh.X + 1 + back.X, sh.Y + 1.5, sh.X - 3, sh.Y + 1,
            tipX - 2, lowY + 2 + Wave(p, 90), tipX + 1, lowY - 1 + Wave(p, 30), j.Hip.X + 1, lowY + 1], Material.Body);
    }

    /// <summary>A bat wing from the shoulder blade: a bony leading edge to the tip, a scalloped membrane behind.</summary>
    private void DrawWing(Shape s, Joints j, Pose p, int side)
    {
        var root = j.Shoulder + j.Up(-90) * 1.5;
        var flap = DMath.Sin(p.WindPhase) * 38;
        // The far wing is smaller and turned a further 16 degrees, so it shows beside the near one
        // instead of hiding behind it.
        var span = 20.0 * (side < 0 ? 0.85 : 1);
        static Vec Polar(double a) => new(DMath.Cos(a), DMath.Sin(a));
        // Without flap the near wing points almost straight back at 172 degrees, and the beat
        // carries it between 134 and 210.
        var a = 172 + flap + (side < 0 ? -16 : 0);
        var elbow = root + Polar(a - 20) * (span * 0.45);
        // The membrane's corners fan out from the tip by 38, 70 and 100 degrees with shrinking
        // reach: on the near wing 20, 16, 12 and 7 units from the root. All of them derive from a,
        // so the wing beats as a rigid shape.
        var tip = root + Polar(a) * span;
        var f1 = root + Polar(a - 38) * (span * 0.8);
        var f2 = root + Polar(a - 70) * (span * 0.6);
        var low = root + Polar(a - 100) * (span * 0.35);
        var m = side < 0 ? Material.BodyBack : Material.Body;
        // Takes the midpoint of two corners and pulls it 22% of the way to the root, which hollows
        // the edge between them: a midpoint 10 units out ends up at 7.8.
        Vec Scallop(Vec x, Vec y) => (x + y) * 0.5 + (root - (x + y) * 0.5) * 0.22;
        var s1 = Scallop(tip, f1);
        var s2 = Scallop(f1, f2);
        var s3 = Scallop(f2, low);
        // The near membrane glows faintly in the accent, so the wing reads against the body behind it.
        s.Polygon([root.X, root.Y, elbow.X, elbow.Y, tip.X, tip.Y, s1.X, s1.Y, f1.X, f1.Y, s2.X, s2.Y, f2.X, f2.Y, s3.X, s3.Y, low.X, low.Y],
            side < 0 ? m : Material.AccentDark);
        // The bones go on after the membrane, which would otherwise cover them.
        s.Capsule(root.X, root.Y, elbow.X, elbow.Y, 1.1, 0.9, m);
        s.Capsule(elbow.X, elbow.Y, tip.X, tip.Y, 0.9, 0.4, m);
        s.Capsule(elbow.X, elbow.Y, f1.X, f1.Y, 0.6, 0.3, m);
        s.Capsule(elbow.X, elbow.Y, f2.X, f2.Y, 0.6, 0.3, m);
    }

    /// <summary>
    /// Draws the headgear chosen by the costume, then the shared glowing eyes. Kinds that end in
    /// return have drawn their own face and skip those eyes; kinds that end in break go on to them,
    /// so a new kind must choose one of the two.
    /// </summary>
    private void DrawHead(Shape s, Joints j, Pose p)
    {
        var h = j.Head;
        var r = Build.HeadRadius;
        var up = j.Up(0, head: true);
        // This is up turned a quarter turn clockwise: an upright head with up (0, 1) faces (1, 0).
        var fwd = new Vec(up.Y, -up.X);
        // Converts head coordinates, f forward and u up from the centre, into figure coordinates.
        // Offsets given as multiples of r therefore follow both the tilt and the size of the head.
        Vec At(double f, double u) => h + fwd * f + up * u;
        var eye = At(r * 0.55, r * 0.15);
        switch (Costume.Head)
        {
            case HeadKind.Hood:
                s.Circle(h.X, h.Y, r, Material.Body);
                var tie = At(-r * 0.9, r * 0.2);
                // The loose end is offset in figure axes, so the knot trails behind and down
                // however the head is tilted.
                s.Capsule(tie.X, tie.Y, tie.X - 2.2, tie.Y - 1.5 + Wave(p, 200) * 0.6, 0.8, 0.5, Material.Body);
                var e0 = At(r * 0.2, r * 0.12);
                var e1 = At(r * 0.85, r * 0.12);
                s.Capsule(e0.X, e0.Y, e1.X, e1.Y, 0.55, Material.White);
                return;
            case HeadKind.Kabuto:
                s.Circle(h.X, h.Y, r, Material.Body);
                var brimL = At(-r * 1.3, r * 0.1);
                var brimR = At(r * 1.0, r * 0.35);
                s.Capsule(brimL.X, brimL.Y, brimR.X, brimR.Y, 0.9, Material.Metal);
                var top = At(0, r * 0.9);
                var hornL = At(-r * 0.9, r * 2.1);
                var hornR = At(r * 1.1, r * 2.0);
                s.Stroke([top.X, top.Y, At(-r * 0.5, r * 1.5).X, At(-r * 0.5, r * 1.5).Y, hornL.X, hornL.Y], 0.9, 0.4, Material.Accent);
                s.Stroke([top.X, top.Y, At(r * 0.6, r * 1.5).X, At(r * 0.6, r * 1.5).Y, hornR.X, hornR.Y], 0.9, 0.4, Material.Accent);
                break;
            case HeadKind.Jingasa:
                s.Circle(h.X, h.Y - 0.5, r * 0.9, Material.Body);
                var l = At(-r * 1.9, r * 0.3);
                var rr = At(r * 1.9, r * 0.3);
                var peak = At(0, r * 1.5);
                s.Polygon([l.X, l.Y, rr.X, rr.Y, peak.X, peak.Y], Material.Body);
                break;
            case HeadKind.StrawHat:
                s.Circle(h.X, h.Y - 0.5, r * 0.9, Material.Body);
                var sl = At(-r * 2.2, r * 0.2);
                var sr = At(r * 2.2, r * 0.2);
                s.Polygon([sl.X, sl.Y, sr.X, sr.Y, At(r * 1.0, r * 1.0).X, At(r * 1.0, r * 1.0).Y, At(0, r * 1.5).X, At(0, r * 1.5).Y, At(-r * 1.0, r * 1.0).X, At(-r * 1.0, r * 1.0).Y], Material.Body);
                var band = At(0, r * 0.55);
                s.Capsule(band.X - r * 0.9, band.Y, band.X + r * 0.9, band.Y, 0.6, Material.Accent);
                break;
            case HeadKind.Tricorn:
                s.Circle(h.X, h.Y, r * 0.95, Material.Body);
                var tl = At(-r * 1.8, r * 1.2);
                var tr = At(r * 1.6, r * 1.0);
                s.Polygon([tl.X, tl.Y, At(-r * 0.6, r * 0.5).X, At(-r * 0.6, r * 0.5).Y, At(r * 0.6, r * 0.5).X, At(r * 0.6, r * 0.5).Y,
                    tr.X, tr.Y, At(r * 0.2, r * 1.9).X, At(r * 0.2, r * 1.9).Y], Material.Body);
                var f0 = At(-r * 1.0, r * 0.75);
                var f1 = At(r * 0.9, r * 0.7);
                s.Capsule(f0.X, f0.Y, f1.X, f1.Y, 0.5, Material.Accent);
                s.Stroke([At(-r * 2.0, r * 1.3).X, At(-r * 2.0, r * 1.3).Y, At(-r * 3.0, r * 2.4).X, At(-r * 3.0, r * 2.4).Y], 0.9, 0.4, Material.Accent);
                // Long hair down the back.
                var nape = At(-r * 0.8, -r * 0.2);
                // The hair falls in figure axes from a nape that follows the head, so it hangs
                // down even when the head tilts; only its last point sways.
                s.Stroke([nape.X, nape.Y, nape.X - 2, nape.Y - 3, nape.X - 2.5 + Wave(p, 0), nape.Y - 6], 1.6, 0.7, Material.Body);
                break;
            case HeadKind.TopHat:
                s.Circle(h.X, h.Y, r * 0.95, Material.Body);
                var b0 = At(-r * 1.5, r * 0.6);
                var b1 = At(r * 1.6, r * 0.6);
                s.Capsule(b0.X, b0.Y, b1.X, b1.Y, 0.8, Material.Body);
                // The crown of the hat widens slightly upwards, from 0.85 to 0.95 of the head
                // radius on each side.
                s.Polygon([At(-r * 0.85, r * 0.6).X, At(-r * 0.85, r * 0.6).Y, At(r * 0.85, r * 0.6).X, At(r * 0.85, r * 0.6).Y,
                    At(r * 0.95, r * 2.6).X, At(r * 0.95, r * 2.6).Y, At(-r * 0.95, r * 2.6).X, At(-r * 0.95, r * 2.6).Y], Material.Body);
                var hb = At(0, r * 1.0);
                s.Capsule(hb.X - r * 0.8, hb.Y, hb.X + r * 0.8, hb.Y, 0.55, Material.Accent);
                break;
            case HeadKind.Skull:
                s.Circle(h.X, h.Y + 0.3, r * 0.9, Material.Bone);
                var jaw = At(r * 0.3, -r * 0.7);
                s.Capsule(jaw.X - 1, jaw.Y, jaw.X + 1.2, jaw.Y, 1.1, Material.Bone);
                s.Circle(eye.X, eye.Y, 1.1, Material.None);
                // The glow must follow the socket circle, which is centred on the same point and
                // larger.
                s.Dot(eye.X, eye.Y, Material.Glow);
                return;
            case HeadKind.Visor:
                s.Ellipse(h.X, h.Y, r * 1.05, r * 0.95, j.HeadAngle, Material.Metal);
                var v0 = At(r * 0.05, r * 0.1);
                var v1 = At(r * 0.95, r * 0.1);
                s.Capsule(v0.X, v0.Y, v1.X, v1.Y, 0.75, Material.Glow);
                var ant = At(-r * 0.4, r * 0.9);
                s.Capsule(ant.X, ant.Y, ant.X - 1.5, ant.Y + 3, 0.45, Material.Metal);
                return;
            case HeadKind.Horns:
                s.Circle(h.X, h.Y, r, Material.Body);
                var hr = At(r * 0.1, r * 0.8);
                s.Stroke([hr.X, hr.Y, At(-r * 0.3, r * 1.7).X, At(-r * 0.3, r * 1.7).Y, At(-r * 1.2, r * 2.2).X, At(-r * 1.2, r * 2.2).Y], 1.1, 0.4, Material.Body);
                var hf = At(r * 0.6, r * 0.6);
                s.Stroke([hf.X, hf.Y, At(r * 1.1, r * 1.4).X, At(r * 1.1, r * 1.4).Y, At(r * 0.9, r * 2.1).X, At(r * 0.9, r * 2.1).Y], 1.0, 0.4, Material.Body);
                break;
            case HeadKind.LongHair:
                s.Circle(h.X, h.Y, r * 0.95, Material.Body);
                var crown = At(-r * 0.3, r * 0.7);
                // Wave enters only the X of the two lower points, so the hair swings sideways
                // while its root and its heights stay put.
                s.Stroke([crown.X, crown.Y, At(-r * 1.4, r * 0.2).X, At(-r * 1.4, r * 0.2).Y, At(-r * 2.0 + Wave(p, 0), -r * 1.4).X, At(-r * 2.0, -r * 1.4).Y,
                    At(-r * 2.6 + Wave(p, 90), -r * 3.2).X, At(-r * 2.6, -r * 3.2).Y], 2.2, 0.8, Material.Body);
                var tiara = At(r * 0.2, r * 0.9);
                s.Capsule(tiara.X - 1.5, tiara.Y, tiara.X + 1.5, tiara.Y + 0.6, 0.6, Material.Accent);
                break;
            case HeadKind.Crown:
                s.Circle(h.X, h.Y, r, Material.Body);
                for (var k = -1; k <= 1; k++)
                {
                    var cb = At(k * r * 0.55, r * 0.75);
                    // The tips spread wider than their bases and the outer two are 0.6 shorter.
                    // For r = 4 the outer spikes run from 2.2 to 3 off centre and rise to 6.2, the
                    // middle one to 6.8.
                    var ct = At(k * r * 0.75, r * 1.7 - Math.Abs(k) * 0.6);
                    s.Polygon([cb.X - 1.2, cb.Y, cb.X + 1.2, cb.Y, ct.X, ct.Y], Material.Accent);
                }
                // High collar of a cloak.
                var col = j.Neck;
                // The collar is anchored to the neck joint, so it stays on the shoulders instead
                // of tipping over with the head.
                s.Polygon([col.X - 2, col.Y - 2, col.X - 5.5, col.Y + 4.5, col.X - 0.5, col.Y + 1], Material.Body);
                break;
            case HeadKind.Rhino:
                s.Ellipse(h.X + fwd.X * 1.5, h.Y + fwd.Y * 1.5, r * 1.35, r * 0.95, j.HeadAngle, Material.Body);
                var snout = At(r * 1.6, -r * 0.1);
                var horn = At(r * 2.4, r * 1.2);
                s.Polygon([snout.X - 1.5, snout.Y + 0.5, snout.X + 1.2, snout.Y - 0.5, horn.X, horn.Y], Material.Bone);
                var ear = At(-r * 0.6, r * 1.0);
                s.Polygon([ear.X - 1, ear.Y - 1, ear.X + 1, ear.Y - 1, ear.X - 0.5, ear.Y + 2.2], Material.Body);
                // This skull is longer and pushed forward, so the default eye position is replaced
                // before the shared eyes are drawn.
                eye = At(r * 0.5, r * 0.35);
                break;
            case HeadKind.Helm:
                s.Ellipse(h.X, h.Y + 0.3, r * 0.95, r * 1.1, j.HeadAngle, Material.Metal);
                var slit0 = At(r * 0.15, r * 0.15);
                var slit1 = At(r * 0.95, r * 0.15);
                s.Capsule(slit0.X, slit0.Y, slit1.X, slit1.Y, 0.5, Material.Glow);
                var plume = At(-r * 0.1, r * 1.0);
                s.Stroke([plume.X, plume.Y, At(-r * 1.0, r * 1.9).X, At(-r * 1.0, r * 1.9).Y, At(-r * 2.2 + Wave(p, 0), r * 1.2).X, At(-r * 2.2, r * 1.2).Y,
                    At(-r * 2.6 + Wave(p, 60), r * 0.0).X, At(-r * 2.6, r * 0.0).Y], 1.3, 0.6, Material.Accent);
                return;
            case HeadKind.Hunched:
                s.Circle(h.X + fwd.X * 1.2 - up.X, h.Y + fwd.Y * 1.2 - up.Y * 1.2, r * 0.95, Material.Body);
                // The head sits forward of and below its joint, and the eye has to move with it.
                eye = At(r * 1.2, -r * 0.1);
                break;
        }
        if (Costume.EyeGlow)
        {
            s.Dot(eye.X, eye.Y, Material.Glow);
            s.Dot(eye.X + fwd.X * 0.9, eye.Y + fwd.Y * 0.9, Material.Glow);
        }
    }

    /// <summary>
    /// Draws what the near hand holds, expecting a Weapon angle that already includes the spin. A
    /// kind without a case here draws nothing.
    /// </summary>
    private void DrawWeapon(Shape s, Joints j, Pose p)
    {
        var hand = j.HandF;
        switch (Costume.Weapon)
        {
            case WeaponKind.Katana:
            case WeaponKind.TwoKatanas:
                DrawKatana(s, hand, p.Weapon, Material.Body);
                break;
            case WeaponKind.Sabre:
                {
                    var d = Dir(p.Weapon);
                    var n = new Vec(-d.Y, d.X);
                    // The sideways offset grows faster than the length, 0.6 at 7 units and 1.8 at
                    // 13, which gives the blade its curve.
                    var tip = hand + d * 13 + n * 1.8;
                    var mid = hand + d * 7 + n * 0.6;
                    s.Capsule(hand.X - d.X * 2, hand.Y - d.Y * 2, hand.X + d.X, hand.Y + d.Y, 0.9, Material.Body);
                    s.Capsule(hand.X + d.X + n.X * 1.2, hand.Y + d.Y + n.Y * 1.2, hand.X + d.X - n.X * 1.2, hand.Y + d.Y - n.Y * 1.2, 0.6, Material.Accent);
                    s.Stroke([hand.X + d.X * 1.5, hand.Y + d.Y * 1.5, mid.X, mid.Y, tip.X, tip.Y], 0.95, 0.5, Material.Blade);
                    break;
                }
            case WeaponKind.Gun:
                {
                    var d = Dir(p.Weapon);
                    var back = hand - d * 1.5;
                    var muzzle = hand + d * 7;
                    s.Capsule(back.X, back.Y, muzzle.X, muzzle.Y, 1.4, 1.1, Material.Metal);
                    var grip = hand + new Vec(d.Y, -d.X) * -2.2;
                    s.Capsule(hand.X, hand.Y, grip.X, grip.Y, 0.8, Material.Metal);
                    s.Dot(muzzle.X + d.X * 0.5, muzzle.Y + d.Y * 0.5, Material.Glow);
                    break;
                }
            case WeaponKind.SwordAndShield:
                // Only the shield belongs to this hand; Draw has already put the sword in the far
                // one.
                s.Ellipse(hand.X + 1, hand.Y + 1, 3.4, 5.6, p.Lean, Material.Metal);
                s.Ellipse(hand.X + 1.3, hand.Y + 1, 1.4, 3.6, p.Lean, Material.Accent);
                break;
            case WeaponKind.Claws:
                for (var k = -1; k <= 1; k++)
                {
                    // Three claws leave the hand 18 degrees apart, centred on the weapon angle.
                    var d = Dir(p.Weapon + k * 18);
                    s.Capsule(hand.X, hand.Y, hand.X + d.X * 5, hand.Y + d.Y * 5, 0.7, 0.3, Material.Accent);
                }
                break;
            case WeaponKind.Staff:
                {
                    var d = Dir(p.Weapon);
                    // The hand grips the staff below its middle, with 12 units ahead of it and 8
                    // behind.
                    var top = hand + d * 12;
                    var bottom = hand - d * 8;
                    s.Capsule(bottom.X, bottom.Y, top.X, top.Y, 0.9, Material.Body);
                    s.Circle(top.X, top.Y, 2.0, Material.Accent);
                    s.Dot(top.X - 0.5, top.Y + 0.5, Material.Glow);
                    break;
                }
        }
    }

    /// <summary>
    /// Direction for limbs and weapons, in degrees from straight down: 0 gives (0, -1), 90 points
    /// forward along +x and 180 straight up.
    /// </summary>
    private static Vec Dir(double a) => new(DMath.Sin(a), -DMath.Cos(a));

    /// <summary>
    /// Serves both hands; the hilt material is what tells the far sword from the near one. All
    /// distances run along d from the hand, from 2.6 behind it to the tip at 15.5.
    /// </summary>
    private static void DrawKatana(Shape s, Vec hand, double angle, Material hilt)
    {
        var d = Dir(angle);
        var pommel = hand - d * 2.6;
        var guard = hand + d * 1.4;
        var tip = hand + d * 15.5;
        s.Capsule(pommel.X, pommel.Y, guard.X, guard.Y, 0.85, hilt);
        var n = new Vec(-d.Y, d.X);
        s.Capsule(guard.X + n.X * 1.3, guard.Y + n.Y * 1.3, guard.X - n.X * 1.3, guard.Y - n.Y * 1.3, 0.6, Material.AccentDark);
        // Moving the middle point 0.5 off the line while the tip stays on it gives the blade a
        // shallow bow.
        var bow = hand + d * 9 + n * 0.5;
        // The blade begins 0.6 beyond the guard's centre line, which leaves the guard visible.
        s.Stroke([guard.X + d.X * 0.6, guard.Y + d.Y * 0.6, bow.X, bow.Y, tip.X, tip.Y], 0.85, 0.45, Material.Blade);
    }
}
