/*
 * Picks the shake preset CameraController.ShakeCamera starts; None matches no case there, so
 * nothing starts.
 */
namespace Kurokage.Game.Cameras;

public enum ShackeCameraIntensity
{
    None = 0,
    Smoth = 1,
    Middle = 2,
    Heavy = 3,
    VeryHeavy = 4,
}
