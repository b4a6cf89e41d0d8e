/*
 * Builds the player's clips by pairing each animation name with a function that picks a pose for
 * the clip phase and draws it through one of two shared bodies. Attacks and dashes use the body
 * with a katana in hand, and the other clips use the one without. Most poses come from Poses,
 * while the wall and dash poses are set here because they belong to the ninja alone. Clips that
 * read a key array have as many frames as the array has keys, so the two must change together.
 */
using Kurokage.ArtGen.Drawing;
using Kurokage.ArtGen.Imaging;

namespace Kurokage.ArtGen.Characters;

/// <summary>
/// The player: a hooded ninja with a red scarf and a katana on the back, every animation its controller plays.
/// The shadow clone of the Veskar power-up is the same figure with a violet scarf under its own name.
/// </summary>
internal static class NinjaArt
{
    public const int Width = 80;
    public const int Height = 64;

    /// <summary>
    /// Holds no weapon, so the Weapon angle of its poses is left at the default.
    /// </summary>
    private static readonly Humanoid Sheathed = new(HumanoidBuild.Ninja, new Costume(Scarf: true, SheathedSword: true));
    /// <summary>
    /// Differs from Sheathed only in the held katana; the sword on the back stays in both.
    /// </summary>
    private static readonly Humanoid Armed = new(HumanoidBuild.Ninja, new Costume(Weapon: WeaponKind.Katana, Scarf: true, SheathedSword: true));

    /// <summary>
    /// Recipe arguments run name, frames per second, looping, frame count, drawing function.
    /// DoubleJump goes through one full turn over its phase, so its six frames are 60 degrees
    /// apart.
    /// </summary>
    public static CharacterArt Create(string name, Rgba[] accent) => new(name, Width, Height, accent,
    [
        new ClipRecipe("Idle", 6, true, 4, (s, t) => Sheathed.Draw(s, Poses.Idle(t))),
        new ClipRecipe("Walk", 14, true, 8, (s, t) => Sheathed.Draw(s, Poses.Run(t))),
        new ClipRecipe("Jump", 10, false, 3, (s, t) => Sheathed.Draw(s, Poses.Key(Poses.JumpKeys, t))),
        new ClipRecipe("Fall", 8, true, 2, (s, t) => Sheathed.Draw(s, Poses.Fall(t))),
        new ClipRecipe("Attack", 18, false, 5, (s, t) => Armed.Draw(s, Poses.Key(Poses.SlashKeys, t))),
        new ClipRecipe("DoubleJump", 18, false, 6, (s, t) => Sheathed.Draw(s, Poses.Tuck(-360 * t))),
        new ClipRecipe("TouchGround", 16, false, 3, (s, t) => Sheathed.Draw(s, Poses.Key(Poses.LandKeys, t))),
        new ClipRecipe("WallSliding", 10, true, 2, (s, t) => Sheathed.Draw(s, WallSlide(t))),
        new ClipRecipe("AttackJump", 18, false, 4, (s, t) => Armed.Draw(s, Poses.Key(Poses.AirSlashKeys, t))),
        new ClipRecipe("GrabOnWall", 4, true, 2, (s, t) => Sheathed.Draw(s, Hang(t))),
        new ClipRecipe("Hurt", 12, false, 2, (s, t) => Sheathed.Draw(s, Poses.Hurt(t))),
        new ClipRecipe("DashAttackUp", 16, true, 2, (s, t) => Dash(s, t, up: true)),
        new ClipRecipe("DashAttackDown", 16, true, 2, (s, t) => Dash(s, t, up: false)),
    ]);

    /// <summary>The body left lying where the ninja fell.</summary>
    public static CharacterArt DeadBody(Rgba[] accent) => new("Ninja", Width, 16, accent,
    [
        new ClipRecipe("DeadBody", 1, false, 1, (s, _) => Sheathed.Draw(s, new Pose(Lean: 0, Head: 8, ThighF: 4, ShinF: -6, ThighB: -4, ShinB: -10,
            ArmF: 172, ForeF: 178, ArmB: 150, ForeB: 160, Spin: -90, Grounded: false, X: 2, Y: -21.5, Wind: 0, WindPhase: 40))),
    ]);

    /// <summary>
    /// Only the wind phase depends on t: the limbs hold still while the scarf's phase moves from 0
    /// to 180 between the two frames.
    /// </summary>
    private static Pose WallSlide(double t) => new(Lean: -8, Head: 8, ThighF: 72, ShinF: 24, ThighB: 12, ShinB: -14,
        ArmF: 150, ForeF: 118, ArmB: -42, ForeB: 6, X: -1, Wind: 85, WindPhase: t * 360);

    private static Pose Hang(double t)
    {
        var s = DMath.Sin(t * 360);
        return new Pose(Lean: 4 + s, Head: -6, ThighF: 16 + 3 * s, ShinF: 6, ThighB: 4 - 2 * s, ShinB: -6, ArmF: 166, ForeF: 176,
            ArmB: 158, ForeB: 170, Grounded: false, X: -1, Y: -2, Wind: 215, WindPhase: t * 360);
    }

    private static void Dash(Shape s, double t, bool up)
    {
        var pose = up
            ? new Pose(Lean: 42, Head: -20, ThighF: -18, ShinF: -30, ThighB: -34, ShinB: -46, ArmF: 132, ForeF: 134, ArmB: -62, ForeB: -58,
                Weapon: 134, Grounded: false, X: -2, Y: -1, Wind: 205, WindPhase: t * 360)
            : new Pose(Lean: 84, Head: -36, ThighF: -66, ShinF: -80, ThighB: -84, ShinB: -96, ArmF: 92, ForeF: 92, ArmB: -84, ForeB: -78,
                Weapon: 92, Grounded: false, X: -1, Y: -8, Wind: 178, WindPhase: t * 360);
        // Speed streaks trail behind the dash.
        var a = up ? 225.0 : 185.0;
        // Here the angle is measured counter-clockwise from forward, unlike the limb angles. 225
        // points back and down, 185 almost straight back, each roughly opposite to the dash.
        var dx = DMath.Cos(a);
        var dy = DMath.Sin(a);
        for (var k = 0; k < 3; k++)
        {
            // (-dy, dx) is the sideways direction, so k = 0, 1, 2 puts the streaks 5 apart around
            // a centre line. Their start slides from 4 back to 6 between the two frames.
            var ox = (k - 1) * 5 * -dy + dx * (4 + t * 4);
            var oy = (k - 1) * 5 * dx + dy * (4 + t * 4) + (up ? 20 : 22);
            // Lengths alternate between 7 and 11 and swap each half clip: 7, 11, 7 at t = 0, then
            // 11, 7, 11 at t = 0.5, which makes them flicker.
            var len = 7 + ((k + (int)(t * 2)) % 2) * 4;
            s.Capsule(ox, oy, ox + dx * len, oy + dy * len, 0.5, Material.Blade);
        }
        s.NextPart();
        Armed.Draw(s, pose);
    }
}
