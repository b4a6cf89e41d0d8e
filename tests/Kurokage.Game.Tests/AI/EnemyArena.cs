using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Mathematics;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Player;
using Kurokage.Game.Saving;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.AI;

/// <summary>
/// A flat floor from x = −20 to 40 with its top at y = 0, the level's camera looking at it, the ninja standing at the
/// origin and a mission record that counts kills: the place where a test meets an enemy. The camera keeps to x ≥ 0,
/// so an enemy must start right of the ninja to be on screen.
/// </summary>
internal sealed class EnemyArena : IDisposable
{
    private EnemyArena(GameWorld game, NinjaController ninja)
    {
        Game = game;
        Ninja = ninja;
    }

    public GameWorld Game { get; }

    public NinjaController Ninja { get; }

    public MissionRecordData Record => Game.Manager.currentRecord!;

    /// <param name="pit">A gap in the floor, from x to x.</param>
    public static EnemyArena Open(float ninjaX = 0f, bool godMode = false, (float From, float To)? pit = null)
    {
        var game = GameWorld.Create();
        game.Manager.currentRecord = new MissionRecordData();
        if (pit is { } gap)
        {
            GameWorld.Block(-20, -1, gap.From, 0);
            GameWorld.Block(gap.To, -1, 40, 0);
        }
        else
        {
            GameWorld.Block(-20, -1, 40, 0);
        }
        game.Spawn("Camera/MainCamera", 0f, 4f);
        var ninja = game.SpawnNinja(ninjaX, 0.63f);
        ninja.godMode = godMode;
        game.Seconds(0.2f);
        return new EnemyArena(game, ninja);
    }

    public T Spawn<T>(string enemy, float x, float y = 0f, bool facingLeft = false)
        where T : EnemyBehaviour => (T)Spawn(enemy, x, y, facingLeft);

    /// <summary>An enemy from its template, configured (and turned) before its creation hook runs.</summary>
    public EnemyBehaviour Spawn(string enemy, float x, float y, bool facingLeft)
    {
        var template = Game.World.Content.LoadTemplate("Enemies/" + enemy);
        var made = SceneObject.Instantiate(template, new Vector3(x, y, 0f), Rotations.Euler(0f, facingLeft ? 180f : 0f, 0f))!;
        return made.GetComponent<EnemyBehaviour>()!;
    }

    public void Dispose() => Game.Dispose();
}
