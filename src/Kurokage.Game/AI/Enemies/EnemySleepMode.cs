namespace Kurokage.Game.AI.Enemies;

/// <summary>What an awake enemy does once it is off screen; a value of 0 or more is the wait in seconds before it sleeps.</summary>
public enum EnemySleepMode
{
    /// <summary>Removed from the level the moment it leaves the screen.</summary>
    DestroyAfterSleep = -2,
    NeverSleep = -1,

    /// <summary>On the frame after it leaves the screen.</summary>
    NormalSleep = 0,
    SleepAfterASecond = 1,
    SleepAfterTwoSeconds = 2,
    SleepAfterThreeSeconds = 3,
    SleepAfterFourSeconds = 4,

    /// <summary>Stored as 4, like <see cref="SleepAfterFourSeconds"/>: level data written with it waits 4 s.</summary>
    SleepAfterFiveSeconds = 4,
}
