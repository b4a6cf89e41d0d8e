/*
 * Checks the direction, speed, timing and spread of shots from the ranged weapons, and when they
 * accept or refuse an attack. RangeFixture builds a weapon on a holder with a shoot force of 10
 * and full precision unless a test changes them. A ShotRecorder made before the first attack notes
 * each shot's angle, velocity, position and time. Collect picks up what an attack fired at once,
 * while the recorder's Seconds and Step move the game and go on recording. IsShooting shows the
 * guard that makes a weapon refuse a new attack until its pattern is over.
 */
using System.Numerics;
using Kurokage.Game.Combat.Ranged;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.Combat;

/// <summary>Where ranged weapons aim, how fast shots leave, and each firing pattern's count, timing and guard.</summary>
public class RangedWeaponTests
{
    /// <summary>
    /// Facing left mirrors the angle to 180 minus the weapon's own: 10 becomes 170 and -30 becomes
    /// 210. With notTakeRotationYHolder set, the holder's turn is left out and 10 stays 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 10f)]
    [InlineData(180f, 10f, false, 170f)]
    [InlineData(180f, 10f, true, 10f)]
    [InlineData(180f, -30f, false, 210f)]
    public void A_shot_leaves_along_the_weapon_angle_mirrored_when_the_holder_faces_left(float holderY, float weaponZ, bool notTakeRotationYHolder, float expected)
    {
        using var game = GameWorld.Create();
        var shots = new ShotRecorder(game);
        var weapon = RangeFixture.Weapon<OneShootController>(game, w => w.notTakeRotationYHolder = notTakeRotationYHolder, holderY, weaponZ);

        weapon.Attack();
        shots.Collect();

        var shot = Assert.Single(shots.Shots);
        Assert.Equal(expected, shot.Angle, 1);
        Assert.Equal(10f, shot.Velocity.Length(), 3);
    }

    /// <summary>
    /// Cannon i adds i times 12 to -12, giving -12, 0 and 12, or 348, 0 and 12 as full-circle
    /// angles. Facing left, each is taken from 180: 192, 180 and 168. The order is the firing
    /// order.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 348f, 0f, 12f })]
    [InlineData(180f, new[] { 192f, 180f, 168f })]
    public void A_fan_fires_every_cannon_in_one_frame_from_the_initial_angle(float holderY, float[] expected)
    {
        using var game = GameWorld.Create();
        var shots = new ShotRecorder(game);
        var weapon = RangeFixture.Weapon<MultiCannonGunController>(game, w =>
        {
            w.cannonsNumber = 3;
            w.initialAngle = -12f;
            w.deltaAngle = 12f;
        }, holderY);

        weapon.Attack();
        shots.Collect();

        Assert.Equal(expected, shots.Shots.Select(s => s.Angle));
        Assert.All(shots.Shots, s => Assert.Equal(0f, s.Time));
    }

    [Fact]
    public void A_semi_automatic_burst_fires_on_its_rate_and_takes_the_next_attack_after_its_delay()
    {
        using var game = GameWorld.Create();
        var shots = new ShotRecorder(game);
        var weapon = RangeFixture.Weapon<SemiAutomaticLauncherController>(game, w =>
        {
            w.shootsPerDeltaSecond = 3;
            w.shootRate = 0.2f;
            w.activationDelay = 1f;
        });

        weapon.Attack();
        shots.Collect();
        // Three shots take 3 x 0.2 s and the delay adds 1 s, so the burst is over at 1.6 s. At
        // 1.55 s the weapon ignores both a new attack and a plain stop.
        shots.Seconds(1.55f);
        weapon.Attack();
        weapon.StopAttack();
        Assert.True(weapon.isShooting);
        shots.Seconds(0.05f);
        Assert.False(weapon.isShooting);
        weapon.Attack();
        shots.Collect();

        Assert.Equal([0f, 0.2f, 0.4f, 1.6f], shots.Times(), new ToleranceComparer(0.001f));
    }

    /// <summary>
    /// A plain StopAttack leaves the guard up and the pattern running. The overload with a delay
    /// drops the guard, and with 0 it does so at once, without a step in between.
    /// </summary>
    [Theory]
    [InlineData(typeof(SemiAutomaticLauncherController))]
    [InlineData(typeof(OneShootController))]
    [InlineData(typeof(MultiCannonGunController))]
    [InlineData(typeof(RandomLauncherController))]
    public void A_guarded_weapon_finishes_its_pattern_through_stop_attack_but_not_through_a_delayed_stop(Type kind)
    {
        using var game = GameWorld.Create();
        var weapon = Make(game, kind, w => w.shootRate = 1f);

        weapon.Attack();
        weapon.StopAttack();
        Assert.True(weapon.IsShooting());
        weapon.StopAttack(0f);

        Assert.False(weapon.IsShooting());
    }

    [Theory]
    [InlineData(typeof(AutomaticLauncherController))]
    [InlineData(typeof(MultiCannonMachinegunController))]
    public void Attacking_a_looping_weapon_again_while_it_fires_does_not_stack_a_second_stream(Type kind)
    {
        using var game = GameWorld.Create();
        var shots = new ShotRecorder(game);
        var weapon = Make(game, kind, w =>
        {
            w.shootRate = 0.25f;
            // The machine-gun has its own rhythm fields. A single cannon makes each firing one
            // shot, so its times can be compared like those of the automatic.
            if (w is MultiCannonMachinegunController machinegun)
            {
                machinegun.cannonsNumber = 1;
                machinegun.deltaSecond = 0.25f;
                machinegun.shootsPerDeltaSecond = 2;
            }
        });

        weapon.Attack();
        shots.Collect();
        // 59 frames end just short of 1 s, which keeps the shot due at 1 s out of the list.
        // Attacking on each frame would multiply the shots if streams could stack.
        for (var frame = 0; frame < 59; frame++)
        {
            shots.Step();
            weapon.Attack();
        }
        weapon.StopAttack();
        shots.Seconds(1f);

        // Automatic: a shot every 0.25 s. Machine-gun: two shots 0.25 s apart, then 0.25 s of pause.
        var expected = kind == typeof(AutomaticLauncherController) ? new[] { 0f, 0.25f, 0.5f, 0.75f } : [0f, 0.25f, 0.75f];
        // Measured from the first shot, so only the spacing matters. The extra second after the
        // stop must add nothing.
        Assert.Equal(expected, shots.Times().Select(t => t - shots.Shots[0].Time), new ToleranceComparer(0.001f));
        Assert.False(weapon.IsShooting());
    }

    [Fact]
    public void The_sweep_fires_one_shot_fewer_than_its_cannons_a_tenth_of_its_rate_apart()
    {
        using var game = GameWorld.Create();
        var shots = new ShotRecorder(game);
        var sweep = RangeFixture.Weapon<RandomLauncherController>(game, w =>
        {
            w.cannonsNumber = 3;
            w.initialAngle = 0f;
            w.deltaAngle = 10f;
            w.shootRate = 1f;
        });
        // With one cannon, one shot fewer means none, yet the weapon still stays busy for its 0.5
        // s rate. Any shot from it would spoil the angles checked below.
        var single = RangeFixture.Weapon<RandomLauncherController>(game, w =>
        {
            w.cannonsNumber = 1;
            w.shootRate = 0.5f;
        });

        sweep.Attack();
        single.Attack();
        shots.Collect();
        shots.Seconds(0.5f);
        Assert.False(single.IsShooting());
        shots.Seconds(0.65f);
        // At 1.15 s the sweep is still waiting; the next 0.1 s crosses its end at 1.2 s.
        Assert.True(sweep.IsShooting());
        shots.Seconds(0.1f);

        // 0.1 s after each shot, then the shoot rate after the last: done at 1.2 s.
        Assert.Equal([10f, 20f], shots.Shots.Select(s => s.Angle));
        Assert.Equal([0f, 0.1f], shots.Times(), new ToleranceComparer(0.001f));
        Assert.False(sweep.IsShooting());
    }

    [Fact]
    public void The_plain_weapon_fires_only_once_begun_and_waits_its_rate_before_each_shot()
    {
        using var game = GameWorld.Create();
        var shots = new ShotRecorder(game);
        var weapon = RangeFixture.Weapon<CombatRangedGameObject>(game, w => w.shootRate = 0.5f);

        weapon.Attack();
        shots.Seconds(1f);
        Assert.Empty(shots.Shots);
        // Called at 1 s, so with a wait of 0.5 s before each shot they come at 1.5 and 2 s. The
        // doubled attack adds no second stream.
        weapon.BeginShoot();
        weapon.Attack();
        weapon.Attack();
        shots.Seconds(1.1f);

        Assert.Equal([1.5f, 2f], shots.Times(), new ToleranceComparer(0.001f));
    }

    [Fact]
    public void The_holders_motion_is_added_only_to_shots_of_the_frame_it_was_reported_in()
    {
        using var game = GameWorld.Create();
        var shots = new ShotRecorder(game);
        var weapon = RangeFixture.Weapon<OneShootController>(game, w => w.shootRate = 0.1f);

        weapon.SetExternForce(new Vector2(6f, 0f));
        weapon.Attack();
        shots.Collect();
        // Outlasts the 0.1 s guard so that the next attack is accepted, and leaves the frame in
        // which the motion was reported.
        shots.Seconds(0.2f);
        // Standing still reports nothing: the run of the previous attack must not push this shot.
        weapon.Attack();
        shots.Collect();
        shots.Seconds(0.2f);
        // Motion within 1 of the shot direction is not added.
        weapon.SetExternForce(new Vector2(0.5f, 0f));
        weapon.Attack();
        shots.Collect();

        // The shot flies at 10 along x. A reported 6 makes it 16, while 0.5 is too close to the
        // shot's own direction and leaves it at 10.
        Assert.Equal([new Vector2(16f, 0f), new Vector2(10f, 0f), new Vector2(10f, 0f)], shots.Shots.Select(s => s.Velocity));
        Assert.Equal(Vector2.Zero, RangeFixture.Weapon<OneShootController>(game).externForce);
    }

    /// <summary>
    /// Precision 0.5 gives 10 / 0.5 x 0.01 = 0.2 to either side. Precision 1 would give 0.1 by the
    /// same sum but means no scatter at all, and 0 also gives none instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.2f)]
    public void Precision_scatters_the_spawn_point_by_ten_over_precision_times_the_multiplier(float precision, float reach)
    {
        using var game = GameWorld.Create();
        var shots = new ShotRecorder(game);
        var weapon = RangeFixture.Weapon<AutomaticLauncherController>(game, w =>
        {
            w.weaponPrecision = precision;
            w.weaponPrecisionMultiplier = 0.01f;
            // A rate of 0 fires on each frame, which yields enough samples in 40 steps to judge
            // the spread.
            w.shootRate = 0f;
        });

        weapon.Attack();
        shots.Step(40);

        Assert.True(shots.Shots.Count >= 40);
        // Positions are read a frame after launch: x has flown on, y only scatters.
        Assert.All(shots.Shots, s => Assert.InRange(s.Position.Y, -reach - 1e-4f, reach + 1e-4f));
        if (reach == 0f)
        {
            Assert.All(shots.Shots, s => Assert.Equal(0f, s.Position.Y));
        }
        else
        {
            // Demands a shot beyond half the reach, so a scatter that is far too small fails even
            // though it lies within the range.
            Assert.Contains(shots.Shots, s => MathF.Abs(s.Position.Y) > reach / 2f);
        }
    }

    [Fact]
    public void A_weapon_switched_off_in_the_middle_of_its_pattern_takes_attacks_again_when_switched_back_on()
    {
        using var game = GameWorld.Create();
        var shots = new ShotRecorder(game);
        var weapon = RangeFixture.Weapon<SemiAutomaticLauncherController>(game, w =>
        {
            w.shootsPerDeltaSecond = 3;
            w.shootRate = 0.5f;
        });

        weapon.Attack();
        // Switching off cuts the burst after its first shot and must also release the guard. The
        // second attack then fires at once, making two shots in total.
        weapon.SceneObject.SetActive(false);
        game.Seconds(0.2f);
        weapon.SceneObject.SetActive(true);
        weapon.Attack();
        shots.Collect();

        Assert.Equal(2, shots.Shots.Count);
    }

    [Fact]
    public void A_multi_weapon_fires_and_stops_every_weapon_of_its_list()
    {
        using var game = GameWorld.Create();
        var shots = new ShotRecorder(game);
        var first = RangeFixture.Weapon<AutomaticLauncherController>(game, w => w.shootRate = 0.5f);
        var second = RangeFixture.Weapon<OneShootController>(game, w => w.shootRate = 0.5f, weaponZ: 90f);
        // The null entry checks that the weapon passes over empty places in its list.
        var multi = RangeFixture.Weapon<MultiCombatRangedGameObject>(game, w => w.combatRanngedObjects = [first, second, null!]);

        multi.Attack();
        shots.Collect();
        Assert.True(multi.IsShooting() && first.IsShooting());
        // The automatic would fire again at 0.5 s, so finding just two shots shows that firing
        // ends at once, although the stop is given a delay of 1 s.
        multi.StopAttack(1f);
        shots.Seconds(1f);

        Assert.Equal([0f, 90f], shots.Shots.Select(s => s.Angle));
        Assert.False(multi.IsShooting() || first.IsShooting());
    }

    /// <summary>
    /// Builds a weapon whose type is known only at run time, as theory data cannot supply a type
    /// argument. Weapon is closed over that type by reflection, and the callback is first turned
    /// into a matching Action.
    /// </summary>
    private static CombatRangedGameObject Make(GameWorld game, Type kind, Action<CombatRangedGameObject> configure)
    {
        var make = typeof(RangeFixture).GetMethod(nameof(RangeFixture.Weapon))!.MakeGenericMethod(kind);
        var configureTyped = typeof(RangedWeaponTests).GetMethod(nameof(Typed), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .MakeGenericMethod(kind).Invoke(null, [configure]);
        // Reflection does not fill in default values here, so all five arguments are passed, in
        // the order of Weapon's parameters. A parameter added there has to be added here too.
        return (CombatRangedGameObject)make.Invoke(null, [game, configureTyped, 0f, 0f, RangeFixture.Bullet])!;
    }

    /// <summary>
    /// Lets a callback written for the base weapon type serve as the Action of T that Weapon asks
    /// for.
    /// </summary>
    private static Action<T> Typed<T>(Action<CombatRangedGameObject> configure)
        where T : CombatRangedGameObject => w => configure(w);

    /// <summary>
    /// Shots fall on whole frames and times are summed floats, so they are compared within a margin
    /// rather than exactly.
    /// </summary>
    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values that count as equal must share a hash code, and nearby floats do not hash alike,
        /// so all get the same one.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
