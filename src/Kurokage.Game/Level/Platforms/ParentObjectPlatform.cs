using Kurokage.Engine;
using Kurokage.Engine.Physics;
using Kurokage.Game.Flow;

namespace Kurokage.Game.Level.Platforms;

/// <summary>
/// A platform that carries the ninja while it stands on it (through the <see cref="PlatformCarrier"/> beside it).
/// Carrying starts only in game, so a ninja placed during a level load is not caught; it stops as soon as the
/// ninja no longer stands on the deck or the contact ends, whatever the game state.
/// </summary>
/// <remarks>
/// Standing means the ninja's feet are at the deck's top: a ninja touching the platform's side or its underside is
/// not dragged along. The check runs on every contact and in every physics tick, so climbing onto the deck from a
/// ledge hang counts too.
/// </remarks>
public sealed class ParentObjectPlatform : Component
{
    // How far the feet may sink below the deck's top and still count as standing on it (contacts keep a small overlap).
    private const float StandingTolerance = 0.1f;

    private PlatformCarrier _carrier = null!;
    private Collider? _deck;
    private SceneObject? _player;
    private Collider? _playerCollider;
    private int _contacts;

    public PlatformCarrier Carrier => _carrier;

    protected override void OnCreate()
    {
        _carrier = PlatformCarrier.On(SceneObject);
        _deck = GetComponent<Collider>();
    }

    protected override void OnCollisionBegin(Collision collision)
    {
        var other = collision.OtherObject;
        if (!other.CompareTag("Player"))
        {
            return;
        }
        _contacts = _player == other ? _contacts + 1 : 1;
        _player = other;
        _playerCollider = collision.OtherCollider;
        UpdateRide();
    }

    protected override void OnCollisionEnd(Collision collision)
    {
        if (collision.OtherObject != _player || --_contacts > 0)
        {
            return;
        }
        _player = null;
        _playerCollider = null;
        _carrier.Release();
    }

    protected override void OnDeactivated()
    {
        _player = null;
        _playerCollider = null;
        _contacts = 0;
    }

    protected override void PhysicsTick() => UpdateRide();

    private void UpdateRide()
    {
        if (_player is null)
        {
            return;
        }
        if (!StandsOnDeck())
        {
            _carrier.Release();
        }
        else if (!_carrier.IsCarrying(_player) && GameManager.instance?.InGameState() == true)
        {
            _carrier.Carry(_player);
        }
    }

    private bool StandsOnDeck()
    {
        if (_deck is null || _playerCollider is null)
        {
            return false;
        }
        var deck = _deck.Bounds;
        var feet = _playerCollider.Bounds;
        return feet.Min.Y >= deck.Max.Y - StandingTolerance && feet.Max.X > deck.Min.X && feet.Min.X < deck.Max.X;
    }
}
