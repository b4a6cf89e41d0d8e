namespace Kurokage.Game.Combat.Projectiles;

/// <summary>A seeker's shell: it flies as launched and hurts on every contact until it expires or leaves the screen.</summary>
public sealed class TargetChaser : ProjectileGameObject
{
    protected override void OnTargetHit()
    {
    }
}
