using Kurokage.Engine;
using Kurokage.Engine.Content;
using Kurokage.Game.Combat;

namespace Kurokage.Game.PowerUps;

/// <summary>
/// A power-up box: it breaks when struck (by the sword or a power-up) and leaves what it held, a power-up, gold or
/// nothing, drawn when it appears.
/// </summary>
public sealed class PowerUpProvederController : Component, IDamageReporter
{
    public ObjectTemplate? destroyEffect;

    /// <summary>The gold pickup.</summary>
    public ObjectTemplate? gold;

    /// <summary>What breaking the box releases; drawn at creation unless <see cref="forcePickUp"/>.</summary>
    public ObjectTemplate? pickUpGameObject;

    public List<ObjectTemplate> availablePowerUps = [];

    public bool forceGold;

    public bool forcePickUp;

    /// <summary>The box stays when struck, releasing its content at every hit.</summary>
    public bool avoidDestroy;

    private bool _broken;

    public void TakeDamage(int damagePoints)
    {
        // Two hits in one frame (the sword and a power-up) break the box once, not twice.
        if (_broken)
        {
            return;
        }
        var position = Transform.Position;
        if (destroyEffect is not null)
        {
            SceneObject.Instantiate(destroyEffect, position);
        }
        if (pickUpGameObject is not null)
        {
            SceneObject.Instantiate(pickUpGameObject, position);
        }
        if (!avoidDestroy)
        {
            _broken = true;
            SceneObject.Destroy(SceneObject);
        }
    }

    /// <summary>A box cannot be killed outright: only breaking it counts.</summary>
    public void Die()
    {
    }

    protected override void OnCreate()
    {
        if (!forcePickUp)
        {
            pickUpGameObject = Draw();
        }
        if (forceGold)
        {
            pickUpGameObject = gold;
        }
    }

    // A power-up 2 times in 13; otherwise gold 3 times in 14. A box with no power-ups listed goes straight on to gold.
    private ObjectTemplate? Draw()
    {
        var random = World.Current.Random;
        if (random.Range(-10, 3) > 0 && availablePowerUps.Count > 0)
        {
            return availablePowerUps[random.Range(0, availablePowerUps.Count)];
        }
        return random.Range(-10, 4) > 0 ? gold : null;
    }
}
