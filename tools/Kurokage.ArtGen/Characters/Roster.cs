/*
 * Declares the enemies and bosses and turns each declaration into a CharacterArt. Two helpers do
 * the work: Humanoid wraps a costume and build in a HumanoidEnemy, while Creature takes a drawing
 * function of its own. Both collect the extra clips first and hand them to Clips.Standard, which
 * puts the five common clips in front. An extra's name is also the act passed to the drawing
 * function, so renaming a clip can change its picture. Character names must match the entries in
 * MissionRosters, whose lookup throws on an unknown name.
 */
using Kurokage.ArtGen.Characters.Bosses;
using Kurokage.ArtGen.Characters.Enemies;
using Kurokage.ArtGen.Drawing;
using Kurokage.ArtGen.Imaging;

namespace Kurokage.ArtGen.Characters;

/// <summary>
/// Every enemy and final boss, named after its controller without "Controller". Each has Idle, Move, Attack,
/// Hurt and Death, plus the states its behaviour plays (Fly, Jump, Dash, Teleport, Shield, Rise...).
/// </summary>
internal static class Roster
{
    /// <summary>
    /// Sizes not named in these builds keep the HumanoidBuild defaults, so changing a default, such
    /// as the upper arm length, alters these figures as well as the ninja.
    /// </summary>
    private static readonly HumanoidBuild Bulky = new(LegRadius: 3.2, HipRadius: 4.8, ChestRadius: 6.2, ArmRadius: 2.6, HeadRadius: 4.4, Torso: 12.5);
    private static readonly HumanoidBuild Slender = new(LegRadius: 2.0, HipRadius: 3.0, ChestRadius: 3.8, ArmRadius: 1.5, HeadRadius: 4.2, Torso: 12.5, Thigh: 9.5, Shin: 9.5);
    private static readonly HumanoidBuild Gaunt = new(LegRadius: 1.8, HipRadius: 2.8, ChestRadius: 3.6, ArmRadius: 1.4, HeadRadius: 4.2, UpperArm: 7.5, Forearm: 7);

    public static IEnumerable<CharacterArt> Enemies()
    {
        yield return Humanoid("KatanaSoldier", new Costume(HeadKind.Jingasa, WeaponKind.Katana, Sash: true), Palette.Orange, AttackStyle.Slash, runs: true);
        yield return Humanoid("DemonNinja", new Costume(HeadKind.Horns, WeaponKind.Katana, Scarf: true), Palette.Magenta, AttackStyle.Slash, runs: true,
            extras: ["Dash"]);
        // Scale 1.2 gives a frame 96 wide and 80 high, and teleports adds the Teleport and
        // TeleportIn clips.
        yield return Humanoid("DemonSamurai", new Costume(HeadKind.Kabuto, WeaponKind.Katana, ShoulderPlates: true, Sash: true), Palette.Orange, AttackStyle.Slash,
            runs: true, scale: 1.2, build: Bulky, teleports: true);
        yield return Humanoid("DemonShadow", new Costume(HeadKind.Hunched, WeaponKind.Claws, Tail: true), Palette.Purple, AttackStyle.Claw, runs: true,
            build: Gaunt, extras: ["JumpAttack"]);
        yield return Humanoid("DoubleSwordman", new Costume(HeadKind.Hood, WeaponKind.TwoKatanas, Sash: true, EyeGlow: true), Palette.Teal, AttackStyle.Slash,
            teleports: true);
        yield return Humanoid("Capitana", new Costume(HeadKind.Tricorn, WeaponKind.Sabre, Cape: true), Palette.Gold, AttackStyle.Slash, runs: true,
            build: Slender, extras: ["Jump"]);
        yield return Humanoid("HatMan", new Costume(HeadKind.TopHat, WeaponKind.Claws, Cape: true), Palette.Green, AttackStyle.Claw, runs: true,
            build: Gaunt, extras: ["JumpAttack"]);
        yield return Humanoid("GoldKnight", new Costume(HeadKind.Helm, WeaponKind.SwordAndShield, ShoulderPlates: true), Palette.Gold, AttackStyle.Slash,
            scale: 1.15, build: Bulky, extras: ["Defend"]);
        yield return Humanoid("Skeleton", new Costume(HeadKind.Skull, WeaponKind.Sabre, Bones: true), Palette.Pale, AttackStyle.Slash, build: Gaunt);
        // The tweak runs last, on every pose, and holds the arms out whatever the act. A tenth of
        // the original swing survives: the walk's front arm, 12 plus or minus 22, becomes 83.2
        // plus or minus 2.2.
        yield return Humanoid("Zombie", new Costume(HeadKind.Hunched), Palette.Toxic, AttackStyle.Claw,
            tweak: p => p with { ArmF = 82 + p.ArmF * 0.1, ForeF = 92, ArmB = 72 + p.ArmB * 0.1, ForeB = 86, Lean = p.Lean + 10 });
        yield return Humanoid("RoboSoldier", new Costume(HeadKind.Visor, WeaponKind.Gun, ShoulderPlates: true), Palette.Cyan, AttackStyle.Shoot,
            extras: ["Alert"]);
        yield return Humanoid("DemonClimber", new Costume(HeadKind.Hunched, WeaponKind.Claws, Tail: true), Palette.Magenta, AttackStyle.Claw,
            build: Gaunt, extras: ["Climb"]);
        // GoOut draws the same pose as Move, and ParabolicLunge uses the claw lunge. Because it
        // flies, the legs of each pose are then replaced by hanging ones, and a Fly alias is added
        // by the helper.
        yield return Humanoid("FlyDemon", new Costume(HeadKind.Horns, WeaponKind.Claws, Wings: true, Tail: true), Palette.Orange, AttackStyle.Claw,
            flies: true, build: Gaunt, extras: ["GoOut", "ParabolicLunge"]);

        yield return Creature("Bat", 40, 28, Palette.Red, BatArt.Draw, flying: true);
        yield return Creature("Centinel", 32, 32, Palette.Red, CentinelArt.Draw, flying: true);
        yield return Creature("DroneZapper", 32, 40, Palette.Blue, DroneArt.Zapper, flying: true);
        yield return Creature("FluingBot", 36, 32, Palette.Green, DroneArt.FanBot, flying: true);
        yield return Creature("WarDroid", 48, 48, Palette.Red, DroneArt.WarDroid, flying: true);
        // FlyToPosition becomes a second alias of Move, next to the Fly alias that every flying
        // creature gets.
        yield return Creature("RoboCopter", 56, 36, Palette.Red, DroneArt.Copter, flying: true, aliases: ["FlyToPosition"]);
        yield return Creature("Medusa", 40, 40, Palette.Green, MedusaArt.Draw, flying: true);
        // Extra tuples read name, frames, frames per second, looping; Awake thus lasts half a
        // second and plays once.
        yield return Creature("AssaultDroid", 48, 48, Palette.Gold, DroidArt.Assault, extras: [("Awake", 6, 12, false)]);
        yield return Creature("ShieldDroid", 48, 48, Palette.Cyan, DroidArt.Shield, extras: [("Awake", 6, 12, false), ("Shield", 4, 8, true)]);
        // Hidden is a single still frame, while Rise plays six frames once.
        yield return Creature("TurretA1", 40, 32, Palette.Red, TurretArt.Draw, extras: [("Rise", 6, 12, false), ("Hidden", 1, 1, false)]);
        yield return Creature("GiantCrab", 72, 48, Palette.Orange, CrabArt.Draw);
        yield return Creature("HellToad", 48, 40, Palette.Orange, ToadArt.Draw, extras: [("Jump", 8, 12, false)]);
        yield return Creature("FireWorm", 64, 32, Palette.Orange, WormArt.Draw);
        yield return Creature("MecaSpider", 64, 32, Palette.Red, SpiderArt.Draw);
    }

    public static IEnumerable<CharacterArt> Bosses()
    {
        // Shared by the humanoid bosses; it gives them frames 144 high. The creature bosses set
        // their own scale and frame size.
        const double s = 2.2;
        // Summon has no case in HumanoidEnemy.Draw and so falls through to the arms-up stomp pose,
        // as do SummonEnemies, SummonThunders, StormAttack, the bullet rains and MovePlatforms
        // below. A misspelt act would land there too, without an error.
        yield return Humanoid("MartialBoss", new Costume(HeadKind.StrawHat, WeaponKind.None, Sash: true), Palette.Red, AttackStyle.Claw, runs: true,
            scale: s, build: Bulky, teleports: true, extras: ["Dash", "Defense", "LaunchHat", "Summon", "ThrowSpikes"]);
        // Attack2 and Dash draw the same lunging run, but only Dash loops; Attack3 uses the
        // shooting pose.
        yield return Humanoid("HeavyArmorBoss", new Costume(HeadKind.Helm, WeaponKind.Katana, ShoulderPlates: true), Palette.Blue, AttackStyle.Slash,
            scale: s, build: Bulky, extras: ["Attack2", "Attack3", "Dash", "SummonEnemies", "SummonThunders"]);
        // Fly is listed here, so the helper makes the alias at this place and does not add another
        // for flies.
        yield return Humanoid("IceWomanBoss", new Costume(HeadKind.LongHair, WeaponKind.Staff, Robe: true), Palette.Ice, AttackStyle.Shoot,
            flies: true, scale: s, build: Slender, teleports: true, extras: ["Fly", "StormAttack", "ShootStormAttack"]);
        // Both hand shots draw the same shooting pose; they are separate clips so that each state
        // has its own name.
        yield return Humanoid("Dracula", new Costume(HeadKind.Crown, WeaponKind.Claws, Cape: true), Palette.Red, AttackStyle.Claw,
            scale: s, build: Slender, extras: ["LeftHandShoot", "RightHandShoot", "CircularBulletRain", "SpiralBulletRain", "MovePlatforms"]);
        yield return Humanoid("GhostWarriorBoss", new Costume(HeadKind.Kabuto, WeaponKind.Katana, Robe: true, ShoulderPlates: true), Palette.Pale, AttackStyle.Slash,
            runs: true, scale: s, build: Bulky, teleports: true, extras: ["BombAttack", "DashAttack", "SlashAttack"]);
        yield return Humanoid("RinoBoss", new Costume(HeadKind.Rhino, WeaponKind.None, ShoulderPlates: true), Palette.Orange, AttackStyle.Claw,
            runs: true, scale: s, build: Bulky, extras: ["PushAttack", "FireAttack", "SummonEnemies"]);
        // Uses the same drawing function as the small MecaSpider. Width and height are final
        // pixels that the scale does not enlarge, so a larger scale may need a larger frame as
        // well.
        yield return Creature("MecaSpiderBoss", 160, 96, Palette.Red, SpiderArt.Draw, scale: 2.8,
            extras: [("Presentation", 8, 12, false), ("Push", 6, 12, true), ("Walk", 6, 10, true)]);
        yield return Creature("AbominationBoss", 168, 136, Palette.Toxic, AbominationArt.Draw, scale: 1.8,
            extras: [("Stomp", 6, 10, false), ("ShootBomb", 5, 10, false), ("ShootPlayerChaser", 5, 10, false)], aliases: ["Chase"]);
        yield return Creature("AlienFinalBoss", 112, 128, Palette.Magenta, AlienArt.Draw, scale: 1.3,
            extras: [("CircularBulletRain", 6, 10, false), ("LaunchFireWave", 5, 10, false), ("ThrowSpikes", 5, 10, false)]);
        yield return Creature("HeadBoss", 136, 168, Palette.Orange, HeadArt.Draw, flying: true, scale: 1.6,
            extras: [("FireRain", 6, 10, false), ("LaunchFireChaser", 5, 10, false), ("LaunchSpiralBullets", 6, 10, false)]);
    }

    /// <summary>The weak point of each boss, in that boss's accent colour.</summary>
    public static IEnumerable<CharacterArt> WeakPoints()
    {
        // Builds the boss list again just to read names and accents, so a new boss gets its weak
        // point with no further entry.
        foreach (var boss in Bosses())
        {
            // Carries the boss's own name, with clip names that differ from the boss's clips. The
            // drawing function is given Idle and Hurt as acts, not the clip names.
            yield return new CharacterArt(boss.Name, 28, 28, boss.Accent,
            [
                new ClipRecipe("WeakPoint", 8, true, 4, (sh, t) => WeakPointArt.Draw(sh, "Idle", t)),
                new ClipRecipe("WeakPointHit", 12, false, 2, (sh, t) => WeakPointArt.Draw(sh, "Hurt", t)),
            ], 0.5, 0.5);
        }
    }

    /// <summary>
    /// Turns one humanoid declaration into its clips and frame size; a null build means the ninja's
    /// proportions.
    /// </summary>
    private static CharacterArt Humanoid(string name, Costume costume, Rgba[] accent, AttackStyle attack, bool runs = false, bool flies = false,
        double scale = 1, HumanoidBuild? build = null, bool teleports = false, string[]? extras = null, Func<Pose, Pose>? tweak = null)
    {
        // One instance serves all the clips of this character, so the style, flight and tweak
        // apply to each of them alike.
        var enemy = new HumanoidEnemy(new Humanoid(build ?? HumanoidBuild.Ninja, costume), attack, runs, flies, tweak);
        var more = new List<ClipRecipe>();
        foreach (var e in extras ?? [])
        {
            // Held states get 4 frames and loop, and other acts get 5 and play once, except Dash,
            // which loops with 5. Five frames fit the five slash keys one to one; JumpAttack has
            // only four air keys, so rounding shows keys 0, 1, 2, 2, 3.
            more.Add(e == "Fly" ? ClipRecipe.Alias("Fly", "Move", 10) : Clips.Extra(enemy.Draw, e, e is "Alert" or "Defend" or "Defense" or "Climb" ? 4 : 5,
                e is "Alert" or "Climb" ? 8 : 12, e is "Alert" or "Defend" or "Defense" or "Climb" or "Dash"));
        }
        if (teleports)
        {
            more.AddRange(Clips.Teleport(enemy.Draw));
        }
        // The check keeps the clip name unique when the extras already asked for Fly.
        if (flies && !more.Exists(c => c.Name == "Fly"))
        {
            more.Add(ClipRecipe.Alias("Fly", "Move", 10));
        }
        // Wide enough for a blade held at full reach, tall enough for a raised one.
        var height = (int)Math.Ceiling(62 * scale / 8) * 8;
        // Rounds up to a multiple of 8, as the height does: scale 1 gives 80 by 64, the same frame
        // as the ninja's.
        var width = (int)Math.Ceiling(80 * scale / 8) * 8;
        // HumanoidEnemy has a hurt pose of its own, hence drawsHurt. A run takes 8 frames at 14
        // per second and a walk 6 at 10, so both cycles last about 0.6 seconds.
        return new CharacterArt(name, width, height, accent, Clips.Standard(enemy.Draw, drawsHurt: true, more, moveFrames: runs ? 8 : 6,
            moveFps: runs ? 14 : 10), 0.5, 0, scale);
    }

    /// <summary>
    /// Unlike Humanoid, takes its frame size as given and does not derive it from the scale.
    /// </summary>
    private static CharacterArt Creature(string name, int w, int h, Rgba[] accent, CreatureDraw draw, bool flying = false, double scale = 1,
        (string Name, int Frames, int Fps, bool Loop)[]? extras = null, string[]? aliases = null)
    {
        var more = new List<ClipRecipe>();
        if (flying)
        {
            // Flying creatures have no flight drawing of their own: Fly points at the Move clip.
            more.Add(ClipRecipe.Alias("Fly", "Move", 10));
        }
        foreach (var e in extras ?? [])
        {
            more.Add(Clips.Extra(draw, e.Name, e.Frames, e.Fps, e.Loop));
        }
        foreach (var a in aliases ?? [])
        {
            more.Add(ClipRecipe.Alias(a, "Move", 10));
        }
        // With drawsHurt false, the drawing function is not asked for Hurt; the hurt and death
        // clips are made from its idle pose at phase 0.25, tilted back.
        return new CharacterArt(name, w, h, accent, Clips.Standard(draw, drawsHurt: false, more), 0.5, flying ? 0.5 : 0, scale);
    }
}
