using System.Numerics;
using Kurokage.Engine;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Player;
using Kurokage.Game.Saving;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.AI;

/// <summary>
/// A flat floor from x = −20 to 40 with its top at y = 0, the level's camera looking at it, the ninja standing at the
/// origin and a mission record that counts kills: the place where a test meets an enemy.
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

    public static EnemyArena Open(float ninjaX = 0f, bool godMode = false)
    {
        var game = GameWorld.Create();
        game.Manager.currentRecord = new MissionRecordData();
        GameWorld.Block(-20, -1, 40, 0);
        game.Spawn("Camera/MainCamera", 0f, 4f);
        var ninja = game.SpawnNinja(ninjaX, 0.63f);
        ninja.godMode = godMode;
        game.Seconds(0.2f);
        return new EnemyArena(game, ninja);
    }

    public T Spawn<T>(string enemy, float x, float y = 0f)
        where T : EnemyBehaviour => Game.Spawn("Enemies/" + enemy, x, y).GetComponent<T>()!;

    public void Dispose() => Game.Dispose();
}
