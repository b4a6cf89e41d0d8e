using Kurokage.Engine;
using Kurokage.Engine.Content;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Physics;

namespace Kurokage.Game.PowerUps;

/// <summary>
/// A power-up lying in the level or dropped by an enemy: it falls, comes to rest on the ground, and hands the
/// player the holder template of its power-up with the uses and seconds it grants.
/// </summary>
public sealed class PowerUpPickUpController : PickUpGameObject
{
    /// <summary>How long a pickup caught in the air stays after it was taken; one at rest goes at once.</summary>
    private const float AirborneTakenDelay = 0.3f;

    public PowerUpId powerUpId;

    /// <summary>The holder template attached to the taker's hand.</summary>
    public ObjectTemplate? powerUpGameObject;

    /// <summary>Layers it comes to rest on.</summary>
    public int groundLayerMask;

    private Rigidbody? _rigidbody2D;

    /// <summary>Seconds granted; 0 or less means no time limit.</summary>
    public int powerUpDuration = -1;

    public int GetDuration() => powerUpDuration;

    public PowerUpId GetPowerUpId() => powerUpId;

    public override void OnCollisionLayer(int layer)
    {
        if ((groundLayerMask & (1 << layer)) == 0)
        {
            return;
        }
        if (_collider2D != null)
        {
            _collider2D!.Enabled = false;
        }
        destroyDelay = 0f;
        if (_rigidbody2D != null)
        {
            _rigidbody2D!.Velocity = System.Numerics.Vector2.Zero;
            _rigidbody2D.BodyType = BodyType.Kinematic;
        }
        if (_collider2D != null)
        {
            _collider2D!.Enabled = true;
        }
    }

    public override void ObjectWasPickedUp(SceneObject owner)
    {
        EngineConsole.Log("PowerUpPickUpController- ObjectWasPickedUp");
        var pickUpOwner = owner.GetComponent<IPowerUpOwner>() ?? owner.GetComponentInChildren<IPowerUpOwner>();
        if (pickUpOwner is null)
        {
            EngineConsole.Log("pickUpOwner NULL");
            return;
        }
        EngineConsole.Log("ObjectWasPickedUp ChangePowerUp");
        pickUpOwner.ChangePowerUp(powerUpGameObject, this);
    }

    protected override void OnCreate()
    {
        InitializeComponent();
        destroyDelay = AirborneTakenDelay;
        _rigidbody2D = GetComponent<Rigidbody>();
    }
}
