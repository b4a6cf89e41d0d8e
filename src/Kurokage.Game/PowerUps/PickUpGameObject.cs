using System.Collections;
using Kurokage.Engine;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Rendering;
using Kurokage.Engine.Routines;
using Kurokage.Game.Audio;
using Kurokage.Game.Combat;

namespace Kurokage.Game.PowerUps;

/// <summary>
/// Something the player collects by touching it: it plays its sound, hands itself to the taker and disappears.
/// Told the layer of everything it touches, so a falling pickup can settle on the ground.
/// </summary>
public abstract class PickUpGameObject : Component
{
    /// <summary>Only an object with this tag can take it.</summary>
    public TagId tagId = TagId.Player;

    public AudioClip? pickUpSfx;

    /// <summary>First the time after creation during which it cannot be taken, then the delay before it goes once taken.</summary>
    public float destroyDelay;

    public bool powerUpWasTaken;

    public bool powerUpCanBeTaken = true;

    /// <summary>What the HUD shows while the power-up is held.</summary>
    public Sprite? uiIcon;

    /// <summary>Upper bound (exclusive) of the uses drawn at creation; negative means unlimited uses.</summary>
    public int maxAmount = -1;

    /// <summary>Uses granted; drawn at creation from <see cref="maxAmount"/>.</summary>
    public int amount = 10;

    protected Collider? _collider2D;

    public Sprite? GetUIIcon() => uiIcon;

    public int GetAmount() => amount;

    /// <summary>Told the layer of everything that touches the pickup, taker or not.</summary>
    public abstract void OnCollisionLayer(int layer);

    public abstract void ObjectWasPickedUp(SceneObject owner);

    public void InitializeComponent()
    {
        amount = maxAmount < 0 ? -1 : World.Current.Random.Range(0, maxAmount);
        _collider2D = GetComponent<Collider>();
        if (destroyDelay > 0f)
        {
            StartRoutine(HoldBack(destroyDelay));
        }
    }

    protected override void OnTriggerBegin(Collider other) => Touched(other.SceneObject);

    protected override void OnCollisionBegin(Collision collision) => Touched(collision.OtherObject);

    private void Touched(SceneObject toucher)
    {
        OnCollisionLayer(toucher.Layer);
        if (!powerUpCanBeTaken || powerUpWasTaken || toucher.Tag != TagNames.Of(tagId))
        {
            return;
        }
        if (pickUpSfx is not null)
        {
            AudioManager.instance?.PlaySfx(pickUpSfx);
        }
        ObjectWasPickedUp(toucher);
        SceneObject.Destroy(SceneObject, destroyDelay);
        powerUpWasTaken = true;
    }

    private IEnumerator HoldBack(float seconds)
    {
        powerUpCanBeTaken = false;
        yield return Wait.Seconds(seconds);
        powerUpCanBeTaken = true;
        // A taker already touching it while it was held back is not touching anew: its contact is reported again.
        var colliders = new List<Collider>();
        SceneObject.GetComponentsInChildren(colliders);
        foreach (var collider in colliders)
        {
            collider.Enabled = false;
            collider.Enabled = true;
        }
    }
}
