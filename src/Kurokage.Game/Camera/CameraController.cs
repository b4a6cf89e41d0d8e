using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Mathematics;
using Kurokage.Engine.Routines;
using Kurokage.Game.Player;
using Kurokage.Game.Settings;
using EngineCamera = Kurokage.Engine.Rendering.Camera;

namespace Kurokage.Game.Cameras;

/// <summary>
/// Follows the ninja from the level's main camera: looks ahead of it in the way it faces, keeps the height of the
/// ground it last stood on, never shows anything outside the level's boundary, and shakes on request.
/// </summary>
public sealed class CameraController : Component
{
    private const float SmoothTime = 0.22f;

    /// <summary>An allowed range narrower than this pins the camera to its lower end.</summary>
    private const float NarrowRange = 1f;

    public Vector2 separation;
    public float minLimitClampX;
    public float maxLimitClampX;
    public float minLimitClampY;
    public float maxLimitClampY;
    public bool freezeX;
    public bool freezeY;
    public BoundaryData? boundaryData = new();
    public float offSetZ = -10f;
    public CameraSize? cameraSize;
    public Vector3 targetPosition;
    public float lastPositionGroundY;
    public Vector3 velDamp;
    public Vector3 shakeVector;
    public bool shake;
    public bool smallShake;
    public bool mediumShake;
    public bool heavyShake;
    public bool cameraIsShaking;
    public Vector2 shakeFactor;
    public float shakeDuration;
    public float shakeSpeed;
    public float shakeAmplitude;
    public Vector2 initialPosition;

    private Countdown _shaking;

    /// <summary>The main camera's controller, added to it if it has none.</summary>
    public static CameraController? instace
    {
        get
        {
            var main = EngineCamera.Main;
            if (main is null)
            {
                return null;
            }
            return main.GetComponent<CameraController>() ?? main.SceneObject.AddComponent<CameraController>();
        }
    }

    public void ShakeCamera(ShackeCameraIntensity shackeCameraIntensity)
    {
        switch (shackeCameraIntensity)
        {
            case ShackeCameraIntensity.Smoth:
                ShakeVerticalCameraSmooth();
                break;
            case ShackeCameraIntensity.Middle:
                ShakeVerticalCameraMedium();
                break;
            case ShackeCameraIntensity.Heavy:
                ShakeVerticalCameraHeavy();
                break;
            case ShackeCameraIntensity.VeryHeavy:
                ShakeVerticalCameraVeryHeavy();
                break;
        }
    }

    public void ShakeVerticalCameraSmooth() => StartShake(0.4f, 50f, 3f);

    public void ShakeVerticalCameraMedium() => StartShake(0.4f, 110f, 3f);

    public void ShakeVerticalCameraHeavy() => StartShake(0.4f, 120f, 3f);

    public void ShakeVerticalCameraVeryHeavy() => StartShake(0.44f, 140f, 4f);

    public BoundaryData? GetBoundaryData() => boundaryData;

    /// <summary>Measures the view from the viewport's corners, relative to the camera.</summary>
    public CameraSize GetCameraSize()
    {
        var size = new CameraSize();
        var camera = GetComponent<EngineCamera>() ?? EngineCamera.Main;
        if (camera is not null)
        {
            var position = Transform.Position;
            var bottomLeft = camera.ViewportToWorldPoint(new Vector3(0f, 0f, 0f));
            var bottomRight = camera.ViewportToWorldPoint(new Vector3(1f, 0f, 0f));
            var topLeft = camera.ViewportToWorldPoint(new Vector3(0f, 1f, 0f));
            size.boundaryX.min = bottomLeft.X - position.X;
            size.boundaryX.max = bottomRight.X - position.X;
            size.boundaryY.min = bottomLeft.Y - position.Y;
            size.boundaryY.max = topLeft.Y - position.Y;
        }
        cameraSize = size;
        return size;
    }

    protected override void OnCreate()
    {
        initialPosition = Transform.Position2D;
        GetCameraSize();
    }

    protected override void Tick()
    {
        if (_shaking.Elapsed())
        {
            cameraIsShaking = false;
            shakeVector = Vector3.Zero;
        }
        var player = NinjaController.instance;
        if (player is null || boundaryData is null || cameraSize is null)
        {
            return;
        }
        // A player who turned screen shake off sees none, whoever asks for it.
        if (cameraIsShaking && PlayerSettings.Current.ScreenShake)
        {
            var wave = MathF.Cos((float)World.Current.Time.Time * shakeSpeed) * shakeAmplitude;
            shakeVector = new Vector3(shakeFactor.X * wave, shakeFactor.Y * wave, 0f);
        }
        ServeDebugRequests();

        minLimitClampX = boundaryData.boundaryX.min - cameraSize.boundaryX.min;
        maxLimitClampX = boundaryData.boundaryX.max - cameraSize.boundaryX.max;
        minLimitClampY = boundaryData.boundaryY.min - cameraSize.boundaryY.min;
        maxLimitClampY = boundaryData.boundaryY.max - cameraSize.boundaryY.max;

        var playerPosition = player.Transform.Position;
        float baseX;
        float offsetX;
        if (freezeX)
        {
            baseX = initialPosition.X;
            offsetX = separation.X;
        }
        else
        {
            offsetX = separation.X * player.Transform.Right.X;
            baseX = maxLimitClampX - minLimitClampX < NarrowRange ? minLimitClampX : playerPosition.X;
        }
        var baseY = MathF.Abs(maxLimitClampY - minLimitClampY) < NarrowRange ? minLimitClampY : lastPositionGroundY;
        if (freezeY)
        {
            baseY = initialPosition.Y;
        }

        targetPosition = new Vector3(
            Clamp(baseX + offsetX, minLimitClampX, maxLimitClampX),
            Clamp(baseY + separation.Y, minLimitClampY, maxLimitClampY),
            offSetZ);
        Transform.Position = Mathx.SmoothDamp(Transform.Position, targetPosition + shakeVector, ref velDamp, SmoothTime, World.Current.Time.DeltaTime);

        // In the air the camera keeps the height of the last ground; it catches up on landing or on a wall.
        if (player.playerIsOnGround || !player.playerIsVisible || player.playerIsClimbingAWall)
        {
            lastPositionGroundY = playerPosition.Y;
        }
    }

    /// <summary>The lower bound wins when the range is empty or inverted.</summary>
    private static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    private void ServeDebugRequests()
    {
        if (shake)
        {
            shake = false;
            Shake(shakeDuration);
        }
        if (smallShake)
        {
            smallShake = false;
            ShakeVerticalCameraSmooth();
        }
        if (mediumShake)
        {
            mediumShake = false;
            ShakeVerticalCameraMedium();
        }
        if (heavyShake)
        {
            heavyShake = false;
            ShakeVerticalCameraHeavy();
        }
    }

    private void StartShake(float duration, float speed, float amplitude)
    {
        shakeFactor = new Vector2(0f, 1f);
        shakeDuration = duration;
        shakeSpeed = speed;
        shakeAmplitude = amplitude;
        Shake(duration);
    }

    // A countdown, not a routine: heavy weapons shake the camera at every shot. A shake asked for during another
    // lasts its own full time.
    private void Shake(float duration)
    {
        cameraIsShaking = true;
        _shaking.Start(duration);
    }
}
