using Kurokage.Engine;
using Kurokage.Engine.Mathematics;

namespace Kurokage.Game.Combat.Motion;

/// <summary>Spins its object about its own axes by <see cref="eulers"/> × <see cref="rotationSpeed"/> degrees a second.</summary>
public sealed class GameObjectRotation : Component
{
    public float rotationSpeed;

    public System.Numerics.Vector3 eulers;

    public bool activated = true;

    public void Activate() => activated = true;

    public void Desactivate() => activated = false;

    protected override void Tick()
    {
        if (activated)
        {
            var step = eulers * (rotationSpeed * World.Current.Time.DeltaTime);
            Transform.LocalRotation *= Rotations.Euler(step);
        }
    }
}
