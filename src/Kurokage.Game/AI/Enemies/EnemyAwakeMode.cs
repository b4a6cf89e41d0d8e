namespace Kurokage.Game.AI.Enemies;

/// <summary>How an enemy wakes once it is seen; the value is the wait in seconds.</summary>
public enum EnemyAwakeMode
{
    /// <summary>Awake from creation, and again at once whenever it is seen while inactive.</summary>
    AlwaysAwake = -1,

    /// <summary>On the frame after it is seen.</summary>
    NormalAwake = 0,
    AwakeAfterASecond = 1,
    AwakeAfterTwoSeconds = 2,
    AwakeAfterThreeSeconds = 3,
    AwakeAfterFourSeconds = 4,

    /// <summary>Stored as 4, like <see cref="AwakeAfterFourSeconds"/>: level data written with it waits 4 s.</summary>
    AwakeAfterFiveSeconds = 4,
}
