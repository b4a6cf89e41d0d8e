using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Content;
using Kurokage.Engine.Diagnostics;
using Kurokage.Game.Settings;

namespace Kurokage.Game.PowerUps;

/// <summary>
/// Carries the player's power-up: puts its holder on the hand, extends it when the same power-up is taken again,
/// replaces it with another, counts its uses and seconds down, dismisses it, and fires it on every attack. Every
/// <see cref="IPowerUpOwnerReporter"/> (the HUD) hears each change.
/// </summary>
public sealed class PowerUpOwnerController : Component, IPowerUpOwner
{
    public PowerUpId currentPowerUpId = PowerUpId.None;

    private int _powerUpAmount = PowerUpAllowance.UnlimitedUses;

    private float _powerUpDuration = PowerUpAllowance.NoTimeLimit;

    /// <summary>The owner character: the weapon holder of every holder's weapon.</summary>
    public Transform? parentOwner;

    /// <summary>Where the holder is placed and parented.</summary>
    public Transform? handTransform;

    public PickUpGameObject? currentPickedPowerUp;

    /// <summary>The holder on the hand, while a power-up is held.</summary>
    public PowerUpHolderGameObject? powerUpGameObject;

    // Reporters hear whole seconds: the count-down writes the duration every frame, but tells only when the whole
    // number changes, which is all a reporter can show.
    private int _reportedSeconds = int.MinValue;

    private readonly Action<IPowerUpOwnerReporter> _tellAmount;
    private readonly Action<IPowerUpOwnerReporter> _tellSeconds;
    private readonly Action<IPowerUpOwnerReporter> _tellPickUp;
    private static readonly Action<IPowerUpOwnerReporter> TellDismissed = static reporter => reporter.DissmissPowerUp();

    // One switched-off holder per holder template of the pickups lying in the level, made before play: building a
    // holder costs tens of KB, which the first pickup of each would otherwise allocate mid-play. Each is used once;
    // its hooks first run when the hand it is moved to switches it on, as a freshly made one's would.
    private readonly Dictionary<ObjectTemplate, PowerUpHolderGameObject> _readyHolders = [];

    public PowerUpOwnerController()
    {
        _tellAmount = reporter => reporter.SetPowerUpAmount(_powerUpAmount);
        _tellSeconds = reporter => reporter.UpdatePowerUpDuration(_reportedSeconds);
        _tellPickUp = reporter => reporter.UpdatePowerUp(currentPickedPowerUp!);
    }

    /// <summary>Uses left; negative means unlimited. Reporters hear every change.</summary>
    public int powerUpAmount
    {
        get => _powerUpAmount;
        set
        {
            if (value == _powerUpAmount)
            {
                return;
            }
            _powerUpAmount = value;
            Broadcast<IPowerUpOwnerReporter>.Send(_tellAmount);
        }
    }

    /// <summary>Seconds left; 0 or less means no count-down. Reporters hear the whole seconds when they change.</summary>
    public float powerUpDuration
    {
        get => _powerUpDuration;
        set
        {
            var seconds = (int)value;
            if (value != _powerUpDuration && seconds != _reportedSeconds)
            {
                _reportedSeconds = seconds;
                Broadcast<IPowerUpOwnerReporter>.Send(_tellSeconds);
            }
            _powerUpDuration = value;
        }
    }

    public bool HasPowerUp() => powerUpGameObject != null;

    public bool CurretPowerUpIs(PowerUpId powerUpId) => powerUpId == currentPowerUpId;

    public void SetExternForce(Vector2 force)
    {
        if (powerUpGameObject != null)
        {
            powerUpGameObject!.SetExternForce(force);
        }
    }

    /// <summary>Fires the held power-up and spends one of its uses; the last use dismisses it.</summary>
    public void Attack()
    {
        if (powerUpGameObject == null || !powerUpGameObject!.CanAttack())
        {
            return;
        }
        powerUpGameObject.Attack();
        if (PowerUpAllowance.IsUnlimited(powerUpAmount) || PlayerSettings.Current.InfinitePowerUps)
        {
            return;
        }
        powerUpAmount = Math.Max(powerUpAmount - 1, 0);
        if (powerUpAmount == 0)
        {
            DismissPowerUp();
        }
    }

    public void ChangePowerUp(ObjectTemplate? powerUpGameObject, PickUpGameObject powerUpPickUp)
    {
        EngineConsole.Log("PowerUpOwnerController- ChangePowerUp powerUpGameObject " + (powerUpGameObject?.Path ?? "none"));
        if (powerUpPickUp is not PowerUpPickUpController pickUp)
        {
            return;
        }
        if (HasPowerUp() && currentPowerUpId == pickUp.powerUpId)
        {
            powerUpAmount = PowerUpAllowance.AddUses(powerUpAmount, pickUp.amount);
            powerUpDuration = PowerUpAllowance.AddSeconds(powerUpDuration, pickUp.GetDuration());
            currentPickedPowerUp = pickUp;
            return;
        }
        // A pickup whose holder is missing grants nothing, rather than a power-up that neither fires nor ends.
        var holder = MakeHolder(powerUpGameObject);
        if (holder is null)
        {
            return;
        }
        DismissPowerUp();
        currentPickedPowerUp = pickUp;
        Broadcast<IPowerUpOwnerReporter>.Send(_tellPickUp);
        powerUpAmount = pickUp.amount;
        powerUpDuration = pickUp.GetDuration();
        currentPowerUpId = pickUp.powerUpId;
        this.powerUpGameObject = holder;
        holder.SetWeaponHolder(parentOwner);
    }

    /// <summary>Takes the held power-up away; uses and seconds keep their values.</summary>
    public void DismissPowerUp()
    {
        // The id alone decides: a holder already gone with its owner still has to be reported as dismissed.
        if (currentPowerUpId == PowerUpId.None)
        {
            return;
        }
        currentPowerUpId = PowerUpId.None;
        SceneObject.Destroy(powerUpGameObject?.SceneObject);
        powerUpGameObject = null;
        Broadcast<IPowerUpOwnerReporter>.Send(TellDismissed);
    }

    protected override void OnCreate()
    {
        currentPowerUpId = PowerUpId.None;
        Broadcast<IPowerUpOwnerReporter>.Send(_tellAmount);
    }

    protected override void OnStart() => ReadyHolders();

    protected override void Tick()
    {
        // The infinite power-ups assist stops the count-down where it stands.
        if (powerUpGameObject == null || PowerUpAllowance.IsUnlimited(powerUpDuration) || PlayerSettings.Current.InfinitePowerUps)
        {
            return;
        }
        powerUpDuration -= World.Current.Time.DeltaTime;
        if (powerUpDuration <= 0f)
        {
            powerUpDuration = 0f;
            DismissPowerUp();
        }
    }

    // The owner dies with its character: the HUD must not go on showing a power-up nobody holds.
    protected override void OnDestroyed() => DismissPowerUp();

    /// <summary>The holder on the hand, or none (one console line) when the template has no holder.</summary>
    private PowerUpHolderGameObject? MakeHolder(ObjectTemplate? template)
    {
        if (template is null)
        {
            EngineConsole.Log("PowerUpOwnerController- no holder template: the pickup grants nothing");
            return null;
        }
        var hand = handTransform ?? Transform;
        if (_readyHolders.Remove(template, out var ready))
        {
            return OnHand(ready, hand);
        }
        var made = SceneObject.Instantiate(template, hand.Position, Quaternion.Identity);
        var holder = made?.GetComponent<PowerUpHolderGameObject>();
        if (holder is null)
        {
            EngineConsole.Log("PowerUpOwnerController- " + template.Path + " has no power-up holder: the pickup grants nothing");
            SceneObject.Destroy(made);
            return null;
        }
        return OnHand(holder, hand);
    }

    private static PowerUpHolderGameObject OnHand(PowerUpHolderGameObject holder, Transform hand)
    {
        // On the hand, turned with it: a holder made while the owner faces left must still fire the way it faces.
        holder.Transform.SetParent(hand, keepWorldPose: false);
        holder.Transform.LocalPosition = Vector3.Zero;
        holder.Transform.LocalRotation = Quaternion.Identity;
        return holder;
    }

    private void ReadyHolders()
    {
        var pickUps = new List<PowerUpPickUpController>();
        SceneObject.FindObjectsOfType(pickUps);
        SceneObject? shelf = null;
        foreach (var pickUp in pickUps)
        {
            var template = pickUp.powerUpGameObject;
            if (template is null || _readyHolders.ContainsKey(template))
            {
                continue;
            }
            if (shelf is null)
            {
                shelf = new SceneObject("Ready holders");
                shelf.SetActive(false);
                shelf.Transform.SetParent(Transform, keepWorldPose: false);
            }
            var holder = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity, shelf.Transform)?.GetComponent<PowerUpHolderGameObject>();
            if (holder is not null)
            {
                _readyHolders.Add(template, holder);
            }
        }
    }
}
