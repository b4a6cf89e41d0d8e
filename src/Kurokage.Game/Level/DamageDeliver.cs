using Kurokage.Engine;
using Kurokage.Engine.Physics;
using Kurokage.Game.Combat;

namespace Kurokage.Game.Level;

/// <summary>A contact damage zone: hurts (or kills outright) whatever with a listed tag begins touching it.</summary>
public sealed class DamageDeliver : Component
{
    public List<TagId> targetTags = [TagId.Player];

    /// <summary>Kills at once, even a ninja in god mode.</summary>
    public bool forceDie;

    public int damagePoints = 1;

    protected override void OnTriggerBegin(Collider other) => Deliver(other.SceneObject);

    protected override void OnCollisionBegin(Collision collision) => Deliver(collision.OtherObject);

    private void Deliver(SceneObject other)
    {
        // A tag listed twice acts twice.
        foreach (var tagId in targetTags)
        {
            if (other.Tag != TagNames.Of(tagId) || CombatTargets.ReporterOn(other) is not { } reporter)
            {
                continue;
            }
            if (forceDie)
            {
                reporter.Die();
            }
            else
            {
                reporter.TakeDamage(damagePoints);
            }
        }
    }
}
