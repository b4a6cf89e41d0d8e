/*
 * Names the target platform; GameManager shows joysticks only for Android.
 */
namespace Kurokage.Game.Flow;

public enum PlatformId
{
    PC = 0,
    Android = 1,
}
