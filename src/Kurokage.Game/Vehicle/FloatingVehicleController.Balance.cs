using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Mathematics;

namespace Kurokage.Game.Vehicle;

/// <summary>The seesaw: the ninja's weight on one end of the deck tilts the vehicle towards it, up to its limits.</summary>
public sealed partial class FloatingVehicleController
{
    private const float TiltSmoothTime = 0.3f;

    /// <summary>
    /// Degrees the tilt moves per late tick while the ninja stands on an end. Per tick, not per second: the game
    /// runs at a fixed 60 Hz, so 1 is 60 degrees a second.
    /// </summary>
    public float rotationSpeed = 1f;

    /// <summary>How far the vehicle may tilt clockwise (right end down), degrees.</summary>
    public float maxRotationRight = 20f;

    /// <summary>How far the vehicle may tilt anticlockwise (left end down), degrees.</summary>
    public float maxRotationLeft = 20f;
    public bool isFacingRight;

    /// <summary>Target tilt, degrees, anticlockwise.</summary>
    public float angle;

    /// <summary>−1 with the ninja on the right end, 1 on the left end, 0 elsewhere.</summary>
    public float factor = 1f;
    public Vector3 rotation;
    public Vector3 rotationVel;
    public Vector3 targetRotation;
    private Vector3 _writtenPose = new(float.NaN);

    private void InitBalance()
    {
        Balance();
        _hum?.Play(turbineSfx, vehicleWeight);
        var (right, left) = VehicleBalance.TiltLimits(centerMassType);
        var weight = VehicleBalance.WeightFactor(vehicleWeight);
        maxRotationRight = right * weight;
        maxRotationLeft = left * weight;
    }

    /// <summary>Flame colour from fuel and health; the side the weight leans to burns bigger.</summary>
    private void InitFlames()
    {
        targetRotation = Vector3.Zero;
        angle = 0f;
        fireColor = VehicleBalance.FlameColor(fuelLevel, healthLevel);
        var size = VehicleBalance.FlameSize(centerMassType);
        var (sizeA, sizeB) = (AnimationSize.Small, AnimationSize.Small);
        if (maxRotationRight < maxRotationLeft)
        {
            (sizeA, sizeB) = isFacingRight ? (size, AnimationSize.Small) : (AnimationSize.Small, size);
        }
        else if (maxRotationRight > maxRotationLeft)
        {
            (sizeA, sizeB) = isFacingRight ? (AnimationSize.Small, size) : (size, AnimationSize.Small);
        }
        fireA?.Play(fireColor, sizeA);
        fireB?.Play(fireColor, sizeB);
    }

    private void Balance()
    {
        factor = 0f;
        var onRight = playerCheckerA?.isTouching ?? false;
        var onLeft = playerCheckerB?.isTouching ?? false;
        if (damageSfxWasPlayed)
        {
            damageSfxWasPlayed = onRight || onLeft || (playerCheckerCentral?.isTouching ?? false);
        }
        if (onRight)
        {
            factor = -1f;
        }
        if (onLeft)
        {
            factor = 1f;
        }
        if (factor != 0f)
        {
            var growLimit = isFacingRight ? maxRotationLeft : maxRotationRight;
            var shrinkLimit = isFacingRight ? maxRotationRight : maxRotationLeft;
            // A step never carries the tilt past its limit.
            if (factor > 0f && angle < growLimit)
            {
                angle = MathF.Min(angle + rotationSpeed, growLimit);
            }
            else if (factor < 0f && angle > -shrinkLimit)
            {
                angle = MathF.Max(angle - rotationSpeed, -shrinkLimit);
            }
            targetRotation.Z = angle;
        }
        targetRotation.Y = 0f;
        rotation = Mathx.SmoothDamp(rotation, targetRotation, ref rotationVel, TiltSmoothTime, World.Current.Time.DeltaTime);
        var pose = new Vector3(targetRotation.X, 0f, rotation.Z);
        // Writing a pose teleports the body and wakes what rests on it: only a change is written.
        if (pose != _writtenPose)
        {
            _writtenPose = pose;
            Transform.LocalEulerAngles = pose;
        }
    }
}
