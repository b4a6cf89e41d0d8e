/*
 * Checks numbers read from the enemy templates without playing a fight. Enemies lists the template
 * files, and the theory spawns each one, takes the sword's damage from a real ninja and works out
 * the hits needed and the warning before each attack.
 */
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.AI.Enemies.RoboSoldier;
using Kurokage.Game.AI.States.Attacks;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.AI;

/// <summary>The roster's design rules, read off the templates: one to four sword hits, a tell of 0.3 s or more before every attack.</summary>
public class RosterDesignTests
{
    /// <summary>
    /// Lists the JSON files directly in the folder and not those in subfolders. A new enemy
    /// template is tested as soon as it is there.
    /// </summary>
    public static TheoryData<string> Enemies()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(GameWorld.ContentRoot, "Resources", "Enemies"), "*.json"))
        {
            data.Add(Path.GetFileNameWithoutExtension(file));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Enemies))]
    public void Every_enemy_dies_to_one_to_four_sword_hits_and_tells_every_attack_for_at_least_0_3_seconds(string enemy)
    {
        using var game = GameWorld.Create();
        var sword = game.SpawnNinja(-50f, 0f).swordController!.damagePoints;
        var made = game.Spawn("Enemies/" + enemy, 0f, 0f);
        var behaviour = made.GetComponent<EnemyBehaviour>()!;

        // Integer division rounded up: with 10 damage, 30 health gives 39 / 10 = 3 hits and 31
        // health gives 40 / 10 = 4.
        Assert.InRange((behaviour.health + sword - 1) / sword, 1, 4);
        var states = new List<EnemyState>();
        made.GetComponents(states);
        foreach (var state in states)
        {
            // The tell is the time from the state's start to its strike. A type not listed gets
            // infinity and passes, so a new kind of attack needs its own case here to be measured.
            var tell = state switch
            {
                EnemyMeleeAttackState melee => state.stateExecuteDelay + melee.delayActivation,
                EnemyDashAttackState => state.stateExecuteDelay,
                EnemyJumpAttackState => state.stateExecuteDelay,
                EnemyOneShootState shot => state.stateExecuteDelay + shot.feedbackDuration,
                RoboSoldierAttackState => Alert(states),
                _ => float.PositiveInfinity,
            };
            // The small tolerance absorbs rounding when delays are added as floats.
            Assert.True(tell >= 0.3f - 1e-4f, $"{state.GetType().Name} strikes {tell:0.00} s after it starts");
        }
    }

    // The sentry's shot comes straight after its alert.
    private static float Alert(List<EnemyState> states)
    {
        foreach (var state in states)
        {
            if (state is RoboSoldierAlertState alert)
            {
                return alert.stateExitTime;
            }
        }
        // Without an alert there is no warning, and zero makes the check fail.
        return 0f;
    }
}
